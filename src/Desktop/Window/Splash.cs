using System.Numerics;
using Raylib_cs;

namespace Furrowline.Desktop.Window;

/// <summary>
/// The window's first picture, drawn the moment it opens: the game's name on the loading screen's colours, so the
/// player sees the game at once while the renderer compiles its shaders and the first scene is built.
/// </summary>
internal static class Splash
{
    private const int TitleSize = 72;
    private static readonly Color Background = new(15, 18, 23, 255);
    private static readonly Color Title = new(255, 199, 64, 255);
    private static readonly Color Caption = new(150, 160, 172, 255);

    public static void Draw(string title, string boldFontPath)
    {
        // Only the letters of the title: a full atlas would cost more than the frame it speeds up.
        var font = File.Exists(boldFontPath) ? Raylib.LoadFontEx(boldFontPath, TitleSize, null, 0) : Raylib.GetFontDefault();
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var text = title.ToUpperInvariant();
        var size = Raylib.MeasureTextEx(font, text, TitleSize, 4f);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Background);
        Raylib.DrawTextEx(font, text, new Vector2((width - size.X) / 2f, height * 0.42f - size.Y / 2f), TitleSize, 4f, Title);
        var loading = Raylib.MeasureTextEx(font, "LOADING", TitleSize / 3f, 3f);
        Raylib.DrawTextEx(font, "LOADING", new Vector2((width - loading.X) / 2f, height * 0.56f), TitleSize / 3f, 3f, Caption);
        Raylib.EndDrawing();
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
        {
            Raylib.UnloadFont(font);
        }
        Platform.Core.Log.Info(FirstFrameLine);
    }

    /// <summary>The log's line once the window shows its first picture; the start-up benchmark waits for it.</summary>
    public const string FirstFrameLine = "Window open, first picture drawn";
}
