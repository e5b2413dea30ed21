namespace Furrowline.Platform.Core;

/// <summary>A one-shot or repeating call by name on game time.</summary>
internal sealed class Timer(Component owner, string name, Action action, double due, float interval)
{
    public Component Owner { get; } = owner;
    public string Name { get; } = name;
    public Action Action { get; } = action;
    public double Due { get; set; } = due;
    public float Interval { get; } = interval;
    public bool Cancelled { get; set; }
}
