using System.Numerics;
using Furrowline.Desktop.Render;
using Furrowline.Platform.Ui;
using Raylib_cs;
using Image = Furrowline.Platform.Ui.Image;

namespace Furrowline.Desktop.Ui;

internal sealed partial class UiRenderer
{
    private const int RadialSteps = 72;

    private void DrawImage(Image image, UiRect area, Platform.Core.Color color, RectTransform rect)
    {
        if (color.A <= 0f || (image.Filled && image.FillAmount <= 0f))
        {
            return;
        }
        var screen = ToScreen(area);
        var tint = RlConvert.Color(color);
        var texture = image.Texture is null ? default : textures.Get(image.Texture);
        var hasTexture = texture.Id != 0;
        var flipX = area.Size.X < 0;
        var flipY = area.Size.Y < 0;
        if (image.Texture is not null && GpuTextures.IsFlipped(image.Texture))
        {
            flipY = !flipY;
        }
        var source = new Rectangle(0, 0, hasTexture ? texture.Width : 1, hasTexture ? texture.Height : 1);
        if (image.Filled && image.FillMethod == FillMethod.Radial360 && image.FillAmount < 1f)
        {
            DrawRadial(screen, image.FillAmount, image.FillClockwise, hasTexture ? texture.Id : Rlgl.GetTextureIdDefault(), tint, flipX, flipY);
            return;
        }
        if (image.Filled && image.FillAmount < 1f)
        {
            Crop(ref screen, ref source, image.FillMethod, image.FillAmount);
        }
        var angle = ScreenAngle(rect);
        if (!hasTexture)
        {
            if (image.CornerRadius > 0f)
            {
                var shortest = MathF.Max(1f, MathF.Min(screen.Width, screen.Height));
                var roundness = Math.Clamp(image.CornerRadius * _scale * 2f / shortest, 0f, 1f);
                if (angle == 0f)
                {
                    Raylib.DrawRectangleRounded(screen, roundness, 8, tint);
                }
                else
                {
                    DrawTurnedRounded(screen, roundness * shortest / 2f, new Vector2(rect.Pivot.X, 1f - rect.Pivot.Y), angle, tint);
                }
                return;
            }
            texture = new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        if (flipX)
        {
            source.X += source.Width;
            source.Width = -source.Width;
        }
        if (flipY)
        {
            source.Y += source.Height;
            source.Height = -source.Height;
        }
        // Rotate about the element's pivot, which raylib takes as an origin inside the destination.
        var pivot = new Vector2(rect.Pivot.X * screen.Width, (1f - rect.Pivot.Y) * screen.Height);
        var destination = new Rectangle(screen.X + pivot.X, screen.Y + pivot.Y, screen.Width, screen.Height);
        Raylib.DrawTexturePro(texture, source, destination, pivot, angle, tint);
    }

    /// <summary>
    /// A rounded rect turned about its pivot (a share of its size from the top left): a fan from the centre round
    /// four corner arcs, so a turned wheel stays round and a turned bar keeps its rounded ends.
    /// </summary>
    private static void DrawTurnedRounded(Rectangle screen, float radius, Vector2 pivotShare, float degrees, Raylib_cs.Color tint)
    {
        const int arc = 8;
        var pivot = new Vector2(screen.X + pivotShare.X * screen.Width, screen.Y + pivotShare.Y * screen.Height);
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        Vector2 Turn(Vector2 p)
        {
            var d = p - pivot;
            return pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
        var centre = Turn(new Vector2(screen.X + screen.Width / 2f, screen.Y + screen.Height / 2f));
        // Corner centres clockwise on screen from the top right, each with the angle its arc starts at.
        Span<(Vector2 At, float From)> corners =
        [
            (new Vector2(screen.X + screen.Width - radius, screen.Y + radius), -MathF.PI / 2f),
            (new Vector2(screen.X + screen.Width - radius, screen.Y + screen.Height - radius), 0f),
            (new Vector2(screen.X + radius, screen.Y + screen.Height - radius), MathF.PI / 2f),
            (new Vector2(screen.X + radius, screen.Y + radius), MathF.PI),
        ];
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Vector2? previous = null;
        Vector2 first = default;
        foreach (var (at, from) in corners)
        {
            for (var i = 0; i <= arc; i++)
            {
                var a = from + MathF.PI / 2f * i / arc;
                var point = Turn(at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
                if (previous is { } p)
                {
                    Fan(centre, p, point);
                }
                else
                {
                    first = point;
                }
                previous = point;
            }
        }
        Fan(centre, previous!.Value, first);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Fan(Vector2 centre, Vector2 a, Vector2 b)
    {
        Rlgl.Vertex2f(centre.X, centre.Y);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Vertex2f(b.X, b.Y);
    }

    /// <summary>Keeps the filled part of a horizontal (from the left) or vertical (from the bottom) fill.</summary>
    private static void Crop(ref Rectangle screen, ref Rectangle source, FillMethod method, float amount)
    {
        if (method == FillMethod.Vertical)
        {
            var cut = screen.Height * (1f - amount);
            screen.Y += cut;
            screen.Height -= cut;
            var sourceCut = source.Height * (1f - amount);
            source.Y += sourceCut;
            source.Height -= sourceCut;
        }
        else
        {
            screen.Width *= amount;
            source.Width *= amount;
        }
    }

    /// <summary>A fan from the centre, starting at twelve o'clock, covering <paramref name="amount"/> of the turn.</summary>
    private static void DrawRadial(Rectangle screen, float amount, bool clockwise, uint texture, Raylib_cs.Color tint, bool flipX, bool flipY)
    {
        var center = new Vector2(screen.X + screen.Width * 0.5f, screen.Y + screen.Height * 0.5f);
        var steps = Math.Max(1, (int)MathF.Ceiling(RadialSteps * amount));
        var sweep = MathF.Tau * amount;
        Rlgl.DisableBackfaceCulling();
        // rlBegin with a new mode resets the draw's texture, so the texture comes second.
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var previous = EdgePoint(screen, 0f, clockwise);
        for (var i = 1; i <= steps; i++)
        {
            var next = EdgePoint(screen, sweep * i / steps, clockwise);
            Corner(center, screen, flipX, flipY);
            Corner(previous, screen, flipX, flipY);
            Corner(next, screen, flipX, flipY);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Culling applies when the batch is drawn, not when it is filled: draw the fan before switching it back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Where a ray from the rect's centre at this angle from straight up meets the rect's border.</summary>
    private static Vector2 EdgePoint(Rectangle r, float angle, bool clockwise)
    {
        var direction = new Vector2(MathF.Sin(angle) * (clockwise ? 1f : -1f), -MathF.Cos(angle));
        var half = new Vector2(r.Width * 0.5f, r.Height * 0.5f);
        var tx = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue;
        var ty = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue;
        return new Vector2(r.X, r.Y) + half + direction * MathF.Min(tx, ty);
    }

    private static void Corner(Vector2 p, Rectangle r, bool flipX, bool flipY)
    {
        var u = (p.X - r.X) / MathF.Max(1e-3f, r.Width);
        var v = (p.Y - r.Y) / MathF.Max(1e-3f, r.Height);
        Rlgl.TexCoord2f(flipX ? 1f - u : u, flipY ? 1f - v : v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>The element's turn on screen in degrees clockwise: its own and its parents' rotations about the view axis.</summary>
    private static float ScreenAngle(RectTransform rect)
    {
        var degrees = 0f;
        for (Platform.Core.Transform? t = rect; t is RectTransform r && r.Parent is not null; t = t.Parent)
        {
            var q = r.LocalRotation;
            degrees += 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
        }
        // The interface's y axis points up; on screen it points down, so a counter-clockwise turn reads clockwise.
        return -degrees;
    }

    private void DrawSlider(Slider slider, UiRect area)
    {
        var screen = ToScreen(area);
        var track = new Rectangle(screen.X, screen.Y + screen.Height * 0.35f, screen.Width, screen.Height * 0.3f);
        var tint = slider.CurrentTint;
        Raylib.DrawRectangleRounded(track, 1f, 6, RlConvert.Color(new Platform.Core.Color(0.15f, 0.15f, 0.18f, 0.85f * tint.A)));
        var fill = track with { Width = track.Width * slider.NormalizedValue };
        Raylib.DrawRectangleRounded(fill, 1f, 6, RlConvert.Color(new Platform.Core.Color(0.2f * tint.R, 0.65f * tint.G, 0.95f * tint.B, tint.A)));
        var handle = new Vector2(track.X + fill.Width, track.Y + track.Height * 0.5f);
        Raylib.DrawCircleV(handle, screen.Height * 0.45f, RlConvert.Color(new Platform.Core.Color(tint.R, tint.G, tint.B, tint.A)));
    }
}
