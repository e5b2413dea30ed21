using Furrowline.Platform.Core;

namespace Furrowline.Game.Content.World;

/// <summary>One starting location's alternative start points; hidden until the drive picks one.</summary>
public sealed class ToggleStartingPoint : Behaviour
{
    public Transform[] MyStartingPoints = [];

    /// <summary>Shows the location and one of its start points, drawn at random, and returns that point.</summary>
    public Transform? GetStartingPoint()
    {
        GameObject.SetActive(true);
        if (MyStartingPoints.Length == 0)
            return null;
        var point = MyStartingPoints[Random.Shared.Next(MyStartingPoints.Length)];
        point.GameObject.SetActive(true);
        return point;
    }
}
