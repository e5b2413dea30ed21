using System.Collections;

namespace Furrowline.Platform.Core;

/// <summary>A scripted component: the lifecycle plus timed sequences and named timers on its engine's clock.</summary>
public abstract class Behaviour : Component
{
    private Sequences Sequences => GameObject.Engine.Sequences;

    /// <summary>Starts a sequence named after its method; it runs to its first wait at once.</summary>
    public Coroutine StartCoroutine(Func<IEnumerator> routine) => Sequences.Start(this, routine.Method.Name, routine());

    /// <summary>Starts a sequence under a name, for routines that take arguments.</summary>
    public Coroutine StartCoroutine(string name, IEnumerator routine) => Sequences.Start(this, name, routine);

    /// <summary>Stops every running instance of the sequence with this name on this component.</summary>
    public void StopCoroutine(string name) => Sequences.Stop(this, name);

    public void StopCoroutine(Coroutine? coroutine) => Sequences.Stop(coroutine);

    public void StopAllCoroutines() => Sequences.StopCoroutines(this);

    /// <summary>Calls the method once after a delay of game time; the timer is named after the method.</summary>
    public void Invoke(Action method, float delay) => Sequences.Invoke(this, method.Method.Name, method, delay, 0f);

    /// <summary>Calls the method after a first delay and then at every interval, on game time.</summary>
    public void InvokeRepeating(Action method, float first, float every) =>
        Sequences.Invoke(this, method.Method.Name, method, first, Math.Max(every, 1e-4f));

    public void CancelInvoke(string name) => Sequences.CancelInvoke(this, name);

    public void CancelInvoke(Action method) => Sequences.CancelInvoke(this, method.Method.Name);

    public void CancelInvoke() => Sequences.CancelInvoke(this, null);

    public bool IsInvoking(string name) => Sequences.IsInvoking(this, name);
}
