using Furrowline.Platform.Core;

namespace Furrowline.Game.Drive;

/// <summary>One location's start points; they and the location's object stay hidden until one is chosen.</summary>
public sealed class ToggleStartingPoint : Behaviour
{
    public Transform[] MyStartingPoints = [];

    /// <summary>Shows the location and one of its start points, drawn at random, and returns that point.</summary>
    public Transform GetStartingPoint()
    {
        GameObject.SetActive(true);
        var point = MyStartingPoints[Random.Shared.Next(MyStartingPoints.Length)];
        point.GameObject.SetActive(true);
        return point;
    }
}
