/*
 * Pins down the exact bytes the save writer produces. Two tests compare its output with a stream
 * spelled out in hexadecimal, one with a table and one without, and both share the Prologue, which
 * ends where the member values begin. The third passes the output to the platform's decoder, so a
 * mistake made alike in the writer and in the expected bytes would still show.
 */
using System.Formats.Nrbf;
using System.Text;
using Furrowline.Game.State;

namespace Furrowline.Game.Tests.State;

public class SaveWriterTests
{
    // Record layouts of the binary object stream, written out field by field; length prefixes are explicit.
    private static readonly byte[] Prologue = Bytes(
        "00", "01000000", "FFFFFFFF", "01000000", "00000000",                 // header: root 1, header -1, version 1.0
        "0C", "02000000", "0F", Ascii("Furrowline.Game"),                      // library 2
        "05", "01000000", "0D", Ascii("TruckGameData"), "05000000",            // class, object 1, five members
        "09", Ascii("TotalCash"), "15", Ascii("IsTrucksDataPopulated"), "0B", Ascii("TotalTrucks"),
        "0C", Ascii("CurrentTruck"), "12", Ascii("TruckUnlockedOrNot"),
        "00 00 00 00 07",                                                      // primitive x4, primitive array
        "08 01 08 08 01",                                                      // Int32, Boolean, Int32, Int32, Boolean[]
        "02000000");                                                           // library 2

    [Fact]
    public void A_populated_record_is_written_byte_for_byte()
    {
        var data = new TruckGameData
        {
            TotalCash = 250, IsTrucksDataPopulated = true, TotalTrucks = 3, CurrentTruck = 1,
            TruckUnlockedOrNot = [true, false, true],
        };
        // Numbers are 32-bit with the low byte first, so 250, or FA in hexadecimal, becomes
        // FA000000. The values follow the order of the names in the prologue, and the array comes
        // after them under the id the reference gives.
        var expected = Bytes(Prologue,
            "FA000000", "01", "03000000", "01000000", // member values
            "09", "03000000",                         // reference to object 3
            "0F", "03000000", "03000000", "01",       // boolean array 3 of length 3
            "01 00 01",
            "0B");                                    // end

        // Compared as text, so a failure shows the bytes in the same notation as the expected
        // parts.
        Assert.Equal(Convert.ToHexString(expected), Convert.ToHexString(SaveWriter.Encode(data)));
    }

    [Fact]
    public void A_fresh_record_writes_a_null_table_and_no_array()
    {
        // -100 is FFFFFF9C as a 32-bit number, stored low byte first as 9CFFFFFF. The null record
        // 0A takes the place of the reference, so the end marker 0B follows at once.
        var expected = Bytes(Prologue, "9CFFFFFF", "00", "00000000", "00000000", "0A", "0B");

        Assert.Equal(Convert.ToHexString(expected), Convert.ToHexString(SaveWriter.Encode(TruckGameData.Fresh(-100))));
    }

    // The framework's own decoder knows nothing of our writer, so its view of our bytes checks the writer.
    [Fact]
    public void The_platform_decoder_reads_the_written_records_as_written()
    {
        var data = new TruckGameData
        {
            TotalCash = 1234, IsTrucksDataPopulated = true, TotalTrucks = 2, CurrentTruck = 1,
            TruckUnlockedOrNot = [false, true],
        };
        using var stream = new MemoryStream(SaveWriter.Encode(data));

        // The stream is left open because its position is read next.
        var root = NrbfDecoder.DecodeClassRecord(stream, leaveOpen: true);

        // The decoder must have used the whole file; bytes written after the end marker would
        // leave the position short of the length.
        Assert.Equal(stream.Length, stream.Position);
        Assert.Equal(SerializationRecordType.ClassWithMembersAndTypes, root.RecordType);
        Assert.Equal("TruckGameData", root.TypeName.FullName);
        Assert.Equal("Furrowline.Game", root.TypeName.AssemblyName?.FullName);
        Assert.Equal(["TotalCash", "IsTrucksDataPopulated", "TotalTrucks", "CurrentTruck", "TruckUnlockedOrNot"], root.MemberNames);
        Assert.Equal(1234, root.GetInt32("TotalCash"));
        Assert.True(root.GetBoolean("IsTrucksDataPopulated"));
        Assert.Equal(2, root.GetInt32("TotalTrucks"));
        Assert.Equal(1, root.GetInt32("CurrentTruck"));
        // The cast checks that the table was declared and stored as a one-dimensional boolean
        // array, not merely as something with two entries.
        var table = Assert.IsAssignableFrom<SZArrayRecord<bool>>(root.GetArrayRecord("TruckUnlockedOrNot"));
        Assert.Equal(SerializationRecordType.ArraySinglePrimitive, table.RecordType);
        Assert.Equal([false, true], table.GetArray());
    }

    /// <summary>
    /// Gives hexadecimal text without a length, so the caller writes the prefix itself, such as 0F
    /// before the 15 bytes of the library name.
    /// </summary>
    private static string Ascii(string text) => Convert.ToHexString(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Joins byte arrays as they are and hexadecimal strings after decoding. Spaces are removed
    /// first because the conversion rejects them, so "01 00 01" becomes three bytes.
    /// </summary>
    private static byte[] Bytes(params object[] parts) =>
        parts.SelectMany(p => p as byte[] ?? Convert.FromHexString(((string)p).Replace(" ", ""))).ToArray();
}
