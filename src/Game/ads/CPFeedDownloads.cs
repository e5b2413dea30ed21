using Furrowline.Platform.Core;
using Furrowline.Platform.Net;

namespace Furrowline.Game.Ads;

/// <summary>The downloads of the promotion feed and its pictures go through the engine's downloader.</summary>
public static class CPFeedDownloads
{
    public static Downloader Downloader => Engine.Current.Web;

    /// <summary>The downloaded picture as a texture, or null when there is none.</summary>
    public static Texture2D? ToTexture(ImageData? image) =>
        image is null ? null : new Texture2D(image.Width, image.Height, image.Pixels);
}
