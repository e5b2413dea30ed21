using Furrowline.Platform.Core;
using Furrowline.Platform.Tween;

namespace Furrowline.Game.Ui;

/// <summary>An endless shake of an element's scale while it is shown.</summary>
public sealed class Shake : Behaviour
{
    public float ShakeDuration { get; set; } = 1f;
    public float ShakeStrength { get; set; } = 1f;
    public float ShakeRandomnes { get; set; } = 90f;
    public int ShakeVibration { get; set; } = 10;
    public bool ShakeFade { get; set; }

    private System.Numerics.Vector3 _restScale;

    /// <summary>Runs on creation: a shaking notice is meant to be seen moving, so the game clock runs at normal speed.</summary>
    protected override void Awake()
    {
        Time.TimeScale = 1f;
        Tweens.Init();
    }

    /// <summary>Runs each time the element is shown: it shakes unless the player turned shaking off.</summary>
    protected override void OnEnable()
    {
        _restScale = Transform.LocalScale;
        if (!State.AccessChoices.ShakeOn(Engine.Settings))
        {
            return;
        }
        Transform.ShakeScale(ShakeDuration, ShakeStrength, ShakeVibration, ShakeRandomnes, ShakeFade).SetLoops(-1);
    }

    /// <summary>Runs each time the element is hidden: the shake ends, so showing it again does not stack a second one.</summary>
    protected override void OnDisable()
    {
        Tweens.Kill(Transform);
        Transform.LocalScale = _restScale;
    }
}
