using System.Numerics;
using Furrowline.Desktop.Render;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Raylib_cs;
using Image = Furrowline.Platform.Ui.Image;

namespace Furrowline.Desktop.Ui;

/// <summary>
/// Draws the live canvases over the 3D view in sorting order, each tree depth first so later siblings cover
/// earlier ones; reference units are scaled to the window by the canvas scale factor.
/// </summary>
internal sealed partial class UiRenderer(GpuTextures textures, FontCache fonts)
{
    private static readonly Vector2 _focusRing = new(6f, 6f);
    private static readonly Platform.Core.Color _focusColor = new(1f, 0.8f, 0.3f);

    private int _screenHeight;
    private float _scale;

    /// <summary>Elements drawn in the last frame, for the benchmark.</summary>
    public int DrawnElements { get; private set; }

    public void Draw(int screenWidth, int screenHeight)
    {
        Canvas.SetScreenSize(new Vector2(screenWidth, screenHeight));
        _screenHeight = screenHeight;
        _scale = Canvas.ScaleFactor;
        DrawnElements = 0;
        foreach (var canvas in Canvas.Sorted())
        {
            if (canvas.IsActiveAndEnabled)
            {
                DrawTree(canvas.Transform, canvas);
            }
        }
    }

    private void DrawTree(Platform.Core.Transform node, Canvas root)
    {
        var go = node.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return;
        }
        if (node is RectTransform rect)
        {
            // A nested canvas with its own sorting draws in its own turn.
            if (go.GetComponent<Canvas>() is { } nested && nested != root && nested.IsRoot)
            {
                return;
            }
            DrawElement(go, rect);
        }
        var children = node.ChildCount;
        for (var i = 0; i < children; i++)
        {
            DrawTree(node.GetChild(i), root);
        }
    }

    private void DrawElement(GameObject go, RectTransform rect)
    {
        var image = go.GetComponent<Image>();
        var text = go.GetComponent<Text>();
        var slider = go.GetComponent<Slider>();
        if (image is not { IsActiveAndEnabled: true } && text is not { IsActiveAndEnabled: true } && slider is not { IsActiveAndEnabled: true })
        {
            return;
        }
        var area = rect.CanvasRect;
        var shadow = go.GetComponent<Shadow>();
        var outline = go.GetComponent<Outline>();
        var selectable = go.GetComponent<Selectable>() is { IsActiveAndEnabled: true } live ? live : null;
        var tint = selectable?.CurrentTint ?? Platform.Core.Color.White;
        if (shadow is { IsActiveAndEnabled: true })
        {
            DrawGraphics(image, text, area, shadow.EffectDistance, shadow.EffectColor, rect);
        }
        if (outline is { IsActiveAndEnabled: true })
        {
            var d = outline.EffectDistance;
            DrawGraphics(image, text, area, d, outline.EffectColor, rect);
            DrawGraphics(image, text, area, new Vector2(-d.X, d.Y), outline.EffectColor, rect);
            DrawGraphics(image, text, area, new Vector2(d.X, -d.Y), outline.EffectColor, rect);
            DrawGraphics(image, text, area, -d, outline.EffectColor, rect);
        }
        if (image is { IsActiveAndEnabled: true })
        {
            if (selectable is { IsFocused: true })
            {
                // The keyboard's focus: a ring of the image's own shape just outside it.
                DrawImage(image, new UiRect(area.Min - _focusRing, area.Size + _focusRing * 2f), _focusColor, rect);
            }
            DrawImage(image, area, Multiply(image.Color, tint), rect);
        }
        if (slider is { IsActiveAndEnabled: true })
        {
            DrawSlider(slider, area);
        }
        if (text is { IsActiveAndEnabled: true })
        {
            DrawText(text, area, text.Color);
        }
        DrawnElements++;
    }

    /// <summary>An effect's copy of the graphics: same shapes, offset, in one colour keeping each one's alpha.</summary>
    private void DrawGraphics(Image? image, Text? text, UiRect area, Vector2 offset, Platform.Core.Color color, RectTransform rect)
    {
        var moved = area with { Min = area.Min + offset };
        if (image is { IsActiveAndEnabled: true })
        {
            DrawImage(image, moved, color.WithAlpha(color.A * image.Color.A), rect);
        }
        if (text is { IsActiveAndEnabled: true })
        {
            DrawText(text, moved, color.WithAlpha(color.A * text.Color.A));
        }
    }

    private void DrawText(Text text, UiRect area, Platform.Core.Color color)
    {
        if (text.Value.Length == 0 || color.A <= 0f)
        {
            return;
        }
        var pixelSize = text.FontSize * _scale;
        var (font, size) = fonts.Get(pixelSize, text.Bold);
        // A scaled element (a card fitted to the screen, a pop-up on its way in) draws its text scaled with it,
        // from the font of its unscaled size, so no new size is rasterised while it moves.
        var scale = text.Transform is RectTransform rect ? MathF.Abs(rect.CanvasScale.Y) : 1f;
        TextDrawer.Draw(font, size * scale, text.Value, ToScreen(area), text.Alignment, RlConvert.Color(color));
    }

    /// <summary>A reference-unit rect (y up, bottom left origin) as window pixels (y down), with its flips removed.</summary>
    private Rectangle ToScreen(UiRect area)
    {
        var min = Vector2.Min(area.Min, area.Max);
        var max = Vector2.Max(area.Min, area.Max);
        return new Rectangle(min.X * _scale, _screenHeight - max.Y * _scale, (max.X - min.X) * _scale, (max.Y - min.Y) * _scale);
    }

    private static Platform.Core.Color Multiply(Platform.Core.Color a, Platform.Core.Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
