/*
 * Builds feed texts and PNG files in memory for FeedBench, with no shared state. The feed methods
 * join picture paths straight onto the server address they are given, so it must end in a slash.
 * Png assembles its picture from chunks, and a small download unpacks to a very large image.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

namespace Furrowline.Bench;

/// <summary>The hostile feeds and pictures the feed benchmark serves.</summary>
public static class HostileFeeds
{
    public static string Deep(string host)
    {
        const int depth = 320_000;
        var feed = new StringBuilder($"<cpads><interstitialads><ad><identifier/><imagelink>{host}img/a.png</imagelink><storelink>");
        // The receiver is evaluated before the arguments, so the second feed.Length already counts
        // the x and the closing tags land after it.
        feed.Insert(feed.Length, "<a>", depth).Append('x').Insert(feed.Length, "</a>", depth);
        return feed.Append("</storelink></ad></interstitialads></cpads>").ToString();
    }

    public static string Many(string host)
    {
        // The opening text is 22 characters long, so the empty entries go in at its end; change
        // the two together.
        var feed = new StringBuilder("<cpads><bannericonads>").Insert(22, "<ad/>", 180_000);
        for (var i = 0; i < 1000; i++)
        {
            feed.Append(Ad(host, i, "img/a.png"));
        }
        feed.Append("</bannericonads><interstitialads>");
        for (var i = 0; i < 45_000; i++)
        {
            feed.Append(Ad(host, i, "img/a.png"));
        }
        return feed.Append("</interstitialads></cpads>").ToString();
    }

    public static string HugePicture(string host) =>
        $"<cpads><interstitialads>{Ad(host, 1, "img/huge.png")}</interstitialads><bannericonads>{Ad(host, 2, "img/huge.png")}</bannericonads></cpads>";

    /// <summary>An all-black RGBA picture; 8192 x 8192 packs into about a quarter of a megabyte.</summary>
    public static byte[] Png(int width, int height)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        var packed = new MemoryStream();
        // Disposing this writes out the last compressed data, so it must happen before packed is
        // read.
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            // One filter byte, then four bytes per pixel, all zero. The same buffer serves each
            // line, so a width of 8192 needs only 32,769 bytes here.
            var row = new byte[1 + width * 4];
            for (var y = 0; y < height; y++)
            {
                zlib.Write(row);
            }
        }
        return [137, 80, 78, 71, 13, 10, 26, 10, .. Chunk("IHDR", header), .. Chunk("IDAT", packed.ToArray()), .. Chunk("IEND", [])];
    }

    private static string Ad(string host, int i, string image) =>
        $"<ad><identifier>com.other.g{i}</identifier><storelink>https://store.example/{i}</storelink><imagelink>{host}{image}</imagelink></ad>";

    /// <summary>
    /// Length, type and checksum take four bytes each around the body. The length counts the body
    /// alone, while the checksum covers type and body; the empty IEND comes to 12 bytes.
    /// </summary>
    private static byte[] Chunk(string type, byte[] body)
    {
        var chunk = new byte[12 + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(chunk, body.Length);
        Encoding.ASCII.GetBytes(type).CopyTo(chunk, 4);
        body.CopyTo(chunk, 8);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + body.Length), Crc32.HashToUInt32(chunk.AsSpan(4, 4 + body.Length)));
        return chunk;
    }
}
