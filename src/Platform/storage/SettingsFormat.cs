/*
 * Turns the settings dictionary into one little-endian byte block and back. Encode measures the
 * entries first, then writes them through a moving offset and seals the result with the checksum.
 * Decode checks the signature and checksum before it parses anything, then walks the entries with
 * the same kind of offset through bounds-checked readers. Both sides must agree on the layout, so
 * a change to one needs the matching change in the other.
 */
using System.Buffers.Binary;

namespace Furrowline.Platform.Storage;

/// <summary>
/// The store's file: "FLS1", entry count, entries (type tag, key, value), CRC-32 of all before it.
/// Strings are stored as UTF-16 code units so any key or value round-trips exactly.
/// </summary>
internal static class SettingsFormat
{
    private const uint Magic = 0x31534C46; // "FLS1" little-endian
    private const int HeaderSize = 8;
    private const int TrailerSize = 4;

    /// <summary>Writes the entries into the buffer (grown when too small) and returns the byte count.</summary>
    public static int Encode(Dictionary<string, SettingValue> entries, ref byte[] buffer)
    {
        var size = HeaderSize + TrailerSize;
        foreach (var (key, value) in entries)
        {
            // Tag byte, key length, two bytes per key character, then the value. An int under the
            // key "vol" takes 1 + 4 + 6 + 4 = 15 bytes, making a file of 27. This sum must match
            // what the second loop writes.
            size += 1 + 4 + key.Length * 2 + (value.Type == SettingType.String ? 4 + value.String.Length * 2 : 4);
        }
        if (buffer.Length < size)
        {
            // At least doubling keeps a slowly growing store from reallocating on each save. The
            // buffer may therefore be longer than the data, so only the returned number of bytes
            // counts.
            buffer = new byte[Math.Max(size, buffer.Length * 2)];
        }
        var span = buffer.AsSpan(0, size);
        BinaryPrimitives.WriteUInt32LittleEndian(span, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], entries.Count);
        var at = HeaderSize;
        foreach (var (key, value) in entries)
        {
            span[at++] = (byte)value.Type;
            at = WriteString(span, at, key);
            at = value.Type switch
            {
                SettingType.String => WriteString(span, at, value.String),
                SettingType.Int => WriteInt(span, at, value.Int),
                _ => WriteInt(span, at, BitConverter.SingleToInt32Bits(value.Float)),
            };
        }
        // Here the offset stands four bytes before the end, so the checksum covers header and
        // entries but not itself.
        BinaryPrimitives.WriteUInt32LittleEndian(span[at..], System.IO.Hashing.Crc32.HashToUInt32(span[..at]));
        return size;
    }

    /// <summary>Reads a whole file; throws InvalidDataException when it is damaged in any way.</summary>
    public static Dictionary<string, SettingValue> Decode(ReadOnlySpan<byte> data)
    {
        // The length test comes first so that the fixed reads below stay in range; an empty store
        // is exactly 12 bytes.
        if (data.Length < HeaderSize + TrailerSize || BinaryPrimitives.ReadUInt32LittleEndian(data) != Magic)
        {
            throw new InvalidDataException("not a settings file");
        }
        var body = data[..^TrailerSize];
        if (System.IO.Hashing.Crc32.HashToUInt32(body) != BinaryPrimitives.ReadUInt32LittleEndian(data[^TrailerSize..]))
        {
            throw new InvalidDataException("checksum mismatch");
        }
        var count = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
        // Bounds the count before it sizes the dictionary. An entry needs at least 9 bytes, so a
        // count above the body length cannot be real.
        if (count < 0 || count > body.Length)
        {
            throw new InvalidDataException("bad entry count");
        }
        var entries = new Dictionary<string, SettingValue>(count, StringComparer.Ordinal);
        var at = HeaderSize;
        for (var i = 0; i < count; i++)
        {
            var type = (SettingType)ReadBytes(body, ref at, 1)[0];
            var key = ReadString(body, ref at);
            var value = type switch
            {
                SettingType.String => SettingValue.Of(ReadString(body, ref at)),
                SettingType.Int => SettingValue.Of(ReadInt(body, ref at)),
                SettingType.Float => SettingValue.Of(BitConverter.Int32BitsToSingle(ReadInt(body, ref at))),
                _ => throw new InvalidDataException($"unknown type tag {(byte)type}"),
            };
            // An older build let a non-finite float in; it reads as absent, so the default applies.
            if (value.Type != SettingType.Float || float.IsFinite(value.Float))
            {
                // Should a key occur twice, the later entry wins.
                entries[key] = value;
            }
        }
        // The entries must end exactly where the checksum begins.
        if (at != body.Length)
        {
            throw new InvalidDataException("trailing bytes");
        }
        return entries;
    }

    private static int WriteInt(Span<byte> span, int at, int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(span[at..], value);
        return at + 4;
    }

    /// <summary>
    /// The prefix counts UTF-16 units, not bytes: "ab" is stored as 2 and then four bytes.
    /// </summary>
    private static int WriteString(Span<byte> span, int at, string text)
    {
        at = WriteInt(span, at, text.Length);
        foreach (var c in text)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(span[at..], c);
            at += 2;
        }
        return at;
    }

    private static ReadOnlySpan<byte> ReadBytes(ReadOnlySpan<byte> body, ref int at, int count)
    {
        // Compares with what is left instead of adding to the offset, which could overflow for a
        // huge count.
        if (count < 0 || count > body.Length - at)
        {
            throw new InvalidDataException("truncated entry");
        }
        var slice = body.Slice(at, count);
        at += count;
        return slice;
    }

    private static int ReadInt(ReadOnlySpan<byte> body, ref int at) =>
        BinaryPrimitives.ReadInt32LittleEndian(ReadBytes(body, ref at, 4));

    private static string ReadString(ReadOnlySpan<byte> body, ref int at)
    {
        var length = ReadInt(body, ref at);
        // Halving the remainder keeps the later doubling from overflowing: with 10 bytes left, 5
        // units pass and 6 are refused.
        if (length < 0 || length > (body.Length - at) / 2)
        {
            throw new InvalidDataException("truncated string");
        }
        var bytes = ReadBytes(body, ref at, length * 2);
        var chars = new char[length];
        for (var i = 0; i < length; i++)
        {
            chars[i] = (char)BinaryPrimitives.ReadUInt16LittleEndian(bytes[(i * 2)..]);
        }
        return new string(chars);
    }
}
