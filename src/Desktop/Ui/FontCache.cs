using Raylib_cs;

namespace Furrowline.Desktop.Ui;

/// <summary>
/// The shipped typeface rasterised at each pixel size the interface asks for, so text stays crisp at every
/// window size; a size is loaded the first time it is drawn and kept.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private const int MinimumSize = 6;
    private const int MaximumSize = 240;

    private static readonly int[] _codepoints = BuildCodepoints();
    private readonly Dictionary<int, Font> _regular = [];
    private readonly Dictionary<int, Font> _bold = [];
    private readonly string _regularPath;
    private readonly string _boldPath;

    public FontCache(string fontFolder)
    {
        _regularPath = Path.Combine(fontFolder, "DejaVuSans.ttf");
        _boldPath = Path.Combine(fontFolder, "DejaVuSans-Bold.ttf");
        if (!File.Exists(_regularPath))
        {
            Platform.Core.Log.Warn($"Font '{_regularPath}' is missing; texts use raylib's built-in font.");
        }
    }

    /// <summary>The font rasterised at this pixel size (rounded), and that size.</summary>
    public (Font Font, int Size) Get(float pixelSize, bool bold)
    {
        var size = Math.Clamp((int)MathF.Round(pixelSize), MinimumSize, MaximumSize);
        var table = bold ? _bold : _regular;
        if (!table.TryGetValue(size, out var font))
        {
            var path = bold && File.Exists(_boldPath) ? _boldPath : _regularPath;
            font = File.Exists(path) ? Raylib.LoadFontEx(path, size, _codepoints, _codepoints.Length) : Raylib.GetFontDefault();
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                ReleaseGlyphImages(font);
            }
            table.Add(size, font);
        }
        return (font, size);
    }

    public void Dispose()
    {
        var fallback = Raylib.GetFontDefault().Texture.Id;
        foreach (var font in _regular.Values.Concat(_bold.Values))
        {
            if (font.Texture.Id != fallback)
            {
                Raylib.UnloadFont(font);
            }
        }
        _regular.Clear();
        _bold.Clear();
    }

    // Text is drawn from the atlas texture alone; raylib keeps a picture of every glyph as well, at every size loaded.
    private static unsafe void ReleaseGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            ref var image = ref font.Glyphs[i].Image;
            Raylib.UnloadImage(image);
            image.Data = null;
        }
    }

    /// <summary>Latin-1 plus the punctuation, arrows and signs the game's texts use.</summary>
    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++)
        {
            list.Add(c);
        }
        for (var c = 160; c <= 383; c++)
        {
            list.Add(c);
        }
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2715, 0x25B6, 0x25C0, 0x25CF]);
        return [.. list];
    }
}
