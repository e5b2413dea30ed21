using Furrowline.Platform.Core;

namespace Furrowline.Game.Scenes;

/// <summary>A cockpit mirror's picture: its camera draws only while the mirror's view is shown.</summary>
public sealed class MirrorView : Behaviour
{
    public GameObject? MirrorCamera { get; set; }

    /// <summary>Runs each time the view is shown.</summary>
    protected override void OnEnable() => MirrorCamera?.SetActive(true);

    /// <summary>Runs each time the view is hidden.</summary>
    protected override void OnDisable() => MirrorCamera?.SetActive(false);
}
