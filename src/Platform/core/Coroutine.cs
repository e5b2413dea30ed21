using System.Collections;

namespace Furrowline.Platform.Core;

/// <summary>A running timed sequence: a routine that waits and resumes, stepped once per frame.</summary>
public sealed class Coroutine
{
    internal enum WaitKind { Frame, GameTime, RealTime, Until, While, EndOfFrame, Other }

    internal readonly Stack<IEnumerator> Stack = new();

    internal Coroutine(Component owner, string name, IEnumerator routine)
    {
        Owner = owner;
        Name = name;
        Stack.Push(routine);
    }

    public string Name { get; }
    public bool IsDone { get; internal set; }

    internal Component Owner { get; }
    internal WaitKind Kind;
    internal int YieldFrame;
    internal double ResumeAt;
    internal Func<bool>? Condition;
    internal Coroutine? Awaited;
    internal bool Listed;

    // True while one of its routines is inside MoveNext.
    internal bool Running;
}
