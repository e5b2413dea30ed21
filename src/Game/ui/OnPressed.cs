using System.Numerics;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Tween;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ui;

/// <summary>Press feedback of a button: an outline that grows and vanishes, and images that take a colour while pressed.</summary>
public sealed class OnPressed : Behaviour
{
    public List<Image> ImagesToEffect { get; set; } = [];
    public Color ColorToApply { get; set; } = new(0.7f, 0.7f, 0.7f);
    public float ColorApplyDuration { get; set; } = 0.1f;
    public Transform? Outline { get; set; }
    public float OutlineScale { get; set; } = 1.3f;
    public float OutlineScaleDuration { get; set; } = 0.2f;
    public Vector3 NormalScale { get; private set; } = Vector3.One;

    /// <summary>Runs on creation: the outline is hidden and its scene scale remembered.</summary>
    protected override void Awake()
    {
        if (Outline is not null)
        {
            Outline.GameObject.SetActive(false);
            NormalScale = Outline.LocalScale;
        }
    }

    /// <summary>Bound to the button's press: a second press restarts the outline from where it stands.</summary>
    public void OnDown()
    {
        if (Outline is not null)
        {
            Outline.GameObject.SetActive(true);
            Tweens.Kill(Outline);
            Outline.TweenScale(OutlineScale, OutlineScaleDuration).OnComplete(OutlineOff);
        }
        foreach (var image in ImagesToEffect)
        {
            image.TweenColor(ColorToApply, ColorApplyDuration);
        }
    }

    /// <summary>Bound to the button's release: the outline goes at once, the images fade back.</summary>
    public void OnUp()
    {
        if (Outline is not null)
        {
            Outline.GameObject.SetActive(false);
            Outline.LocalScale = NormalScale;
        }
        var rest = Color.White with { A = SettingsKeys.Transparency.Read(Engine.Current.Settings) };
        foreach (var image in ImagesToEffect)
        {
            image.TweenColor(rest, ColorApplyDuration);
        }
    }

    public void OutlineOff() => Outline?.GameObject.SetActive(false);
}
