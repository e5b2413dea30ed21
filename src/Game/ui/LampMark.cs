using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ui;

/// <summary>
/// With the colour-safe palette, a cockpit lamp or caption that tells its state by colour (the low-fuel lamp, the seat
/// belt, the indicators, the chosen gear) takes the palette's colours and a badge: "!" for a warning (or the mark given
/// for red, where red means chosen), a tick for all good, a dot for lit.
/// </summary>
public sealed class LampMark : Behaviour, ILateUpdate
{
    public const string WarningMark = "!";
    public const string GoodMark = "\u2713";
    public const string LitMark = "\u25CF";

    private Graphic _lamp = null!;
    private Text _badge = null!;
    private string _redMark = WarningMark;
    private Palette _palette = Palette.Standard;

    /// <summary>Gives the lamp its badge at the top-right corner of <paramref name="holder"/>; with the standard palette it never shows.</summary>
    public static LampMark Add(Graphic lamp, Transform holder, Vector2? fromTopRight = null, string redMark = WarningMark)
    {
        var badge = Widgets.Text("StateMark", holder, "", 26f, Color.White);
        badge.Bold = true;
        badge.RaycastTarget = false;
        ((RectTransform)badge.Transform).Place(new Vector2(1f, 1f), fromTopRight ?? new Vector2(-16f, -16f), new Vector2(32f, 32f));
        badge.GameObject.SetActive(false);
        var mark = lamp.GameObject.AddComponent<LampMark>();
        mark._lamp = lamp;
        mark._badge = badge;
        mark._redMark = redMark;
        return mark;
    }

    /// <summary>The badge shown now, or null.</summary>
    public string? Shown => _badge.GameObject.ActiveSelf ? _badge.Value : null;

    /// <summary>Runs on the first frame: the palette is the one the scene was built with.</summary>
    protected override void Start() => _palette = Palette.Current;

    /// <summary>Runs every frame after the updates: the lamp's colour is read as its state.</summary>
    public void LateUpdate()
    {
        if (!_palette.Marks)
        {
            return;
        }
        var colour = _lamp.Color;
        string? mark = null;
        if (SameHue(colour, Palette.Standard.Warning) || SameHue(colour, _palette.Warning))
        {
            _lamp.Color = WithAlpha(_palette.Warning, colour.A);
            mark = _redMark;
        }
        else if (SameHue(colour, Palette.Standard.Good) || SameHue(colour, _palette.Good))
        {
            _lamp.Color = WithAlpha(_palette.Good, colour.A);
            mark = GoodMark;
        }
        else if (!SameHue(colour, Color.White))
        {
            mark = LitMark;
        }
        if (mark is null)
        {
            _badge.GameObject.SetActive(false);
            return;
        }
        if (_badge.Value != mark)
        {
            _badge.Value = mark;
        }
        _badge.GameObject.SetActive(true);
    }

    private static bool SameHue(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.02f && MathF.Abs(a.G - b.G) < 0.02f && MathF.Abs(a.B - b.B) < 0.02f;

    private static Color WithAlpha(Color c, float alpha) => new(c.R, c.G, c.B, alpha);
}
