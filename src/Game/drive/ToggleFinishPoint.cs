using Furrowline.Platform.Core;

namespace Furrowline.Game.Drive;

/// <summary>One destination's finish points, each a parking bay with a trigger tagged "FinishPoint".</summary>
public sealed class ToggleFinishPoint : Behaviour
{
    public Transform[] MyFinishPoints = [];
}
