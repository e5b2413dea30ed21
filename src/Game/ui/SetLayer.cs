using Furrowline.Platform.Core;

namespace Furrowline.Game.Ui;

/// <summary>Puts its object on a render layer on its first frame.</summary>
public sealed class SetLayer : Behaviour
{
    public int LayerNumber { get; set; } = 12;

    /// <summary>Runs on the first frame.</summary>
    protected override void Start() => GameObject.Layer = LayerNumber;
}
