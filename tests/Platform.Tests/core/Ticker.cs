using System.Collections;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Tests.Core;

/// <summary>Counts frames with a coroutine and game-time pulses with a repeating timer from the moment it wakes.</summary>
public sealed class Ticker : Behaviour
{
    public int Ticks { get; private set; }
    public int Pulses { get; private set; }

    protected internal override void Awake()
    {
        StartCoroutine(Tick);
        InvokeRepeating(Pulse, 0.1f, 0.1f);
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            Ticks++;
            yield return null;
        }
    }

    private void Pulse() => Pulses++;
}
