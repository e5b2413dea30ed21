using Furrowline.Platform.Core;
using Furrowline.Platform.Net;

namespace Furrowline.Game.Ads;

/// <summary>The downloads of the promotion feed and its pictures go through the engine's downloader.</summary>
public static class CPFeedDownloads
{
    /// <summary>The downloader among the engine's frame systems; one with the default limits is added when there is none.</summary>
    public static Downloader Downloader
    {
        get
        {
            var systems = Engine.Current.FrameSystems;
            foreach (var system in systems)
            {
                if (system is Downloader downloader)
                {
                    return downloader;
                }
            }
            var added = new Downloader();
            systems.Add(added);
            return added;
        }
    }

    /// <summary>The downloaded picture as a texture, or null when there is none.</summary>
    public static Texture2D? ToTexture(ImageData? image) =>
        image is null ? null : new Texture2D(image.Width, image.Height, image.Pixels);
}
