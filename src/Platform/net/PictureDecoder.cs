namespace Furrowline.Platform.Net;

/// <summary>
/// Decodes a downloaded picture (PNG, JPEG, BMP, GIF's first frame, TGA) into RGBA. The size is read from the
/// header first, so a picture larger than any view can show is refused before its pixels take any memory.
/// </summary>
public static class PictureDecoder
{
    /// <summary>The widest and tallest picture accepted.</summary>
    public const int MaxSide = 2048;

    /// <summary>The picture as RGBA; throws InvalidDataException, saying why, for anything it cannot or will not decode.</summary>
    public static ImageData Decode(byte[] data)
    {
        using var header = new MemoryStream(data, writable: false);
        var info = StbImageSharp.ImageInfo.FromStream(header)
            ?? throw new InvalidDataException("not a picture in a known format (PNG, JPEG, BMP, GIF, TGA)");
        if (info.Width <= 0 || info.Height <= 0)
        {
            throw new InvalidDataException($"the picture claims a size of {info.Width} x {info.Height}");
        }
        if (info.Width > MaxSide || info.Height > MaxSide)
        {
            throw new InvalidDataException($"the picture is {info.Width} x {info.Height}, larger than {MaxSide} x {MaxSide}");
        }
        StbImageSharp.ImageResult image;
        try
        {
            image = StbImageSharp.ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or IndexOutOfRangeException or ArgumentException or OverflowException)
        {
            throw new InvalidDataException($"the picture does not decode ({e.Message})", e);
        }
        if (image.Width != info.Width || image.Height != info.Height)
        {
            throw new InvalidDataException("the picture's pixels do not match its header");
        }
        return new ImageData(image.Width, image.Height, image.Data);
    }
}
