using Furrowline.Platform.Core;

namespace Furrowline.Game.Content.World;

/// <summary>One destination's finish points: when first shown, one of them, drawn at random, appears.</summary>
public sealed class ToggleFinishPoint : Behaviour
{
    public Transform[] MyFinishPoints = [];

    /// <summary>The finish point drawn when the destination was first shown.</summary>
    public Transform? Chosen { get; private set; }

    /// <summary>Runs once when the destination is first shown, that is when the trailer is coupled.</summary>
    protected override void Awake()
    {
        if (MyFinishPoints.Length == 0)
            return;
        Chosen = MyFinishPoints[Random.Shared.Next(MyFinishPoints.Length)];
        Chosen.GameObject.SetActive(true);
    }
}
