/*
 * Feeds broken streams to the save reader and checks that it answers with SaveFileDamagedException
 * and no other error. The streams come from three sources: named cases made with the stream
 * builder or by hand, a written save cut at each length, and a written save with random bytes
 * replaced. A further test reuses some named cases to check that a huge stated length doesn't lead
 * to a huge allocation. Good and Written describe the same record, once through the builder and
 * once through the game's writer.
 */
using Furrowline.Game.State;
using B = Furrowline.Game.Tests.State.NrbfStreamBuilder;

namespace Furrowline.Game.Tests.State;

public class SaveReaderDamageTests
{
    private static readonly bool[] Table = [true, false, true];

    /// <summary>
    /// Makes a new builder on each call, because With changes the builder it is given and one
    /// case's damage would leak into the next.
    /// </summary>
    private static B Good() => B.Standard(500, true, 3, 1, Table);

    private static byte[] Written() => SaveWriter.Encode(new TruckGameData
    {
        TotalCash = 500, IsTrucksDataPopulated = true, TotalTrucks = 3, CurrentTruck = 1, TruckUnlockedOrNot = Table,
    });

    /// <summary>
    /// Each case departs from a readable stream in one respect, so the label tells what the reader
    /// must notice. In the last case, offset 17 is the first byte after the 17-byte header, where
    /// the library record's type stands.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles() => new()
    {
        { "empty file", [] },
        { "not a binary object stream", "{\"TotalCash\":500}"u8.ToArray() },
        { "other class", Good().With(b => b.ClassName = "TruckGameDatum").Build() },
        { "generic class of that name", Good().With(b => b.ClassName = "TruckGameData`1[[System.Int32]]").Build() },
        { "gold as a 64-bit number", Good().With(b => b.Members[0] = B.Int64("TotalCash", 500)).Build() },
        { "flag as a number", Good().With(b => b.Members[1] = B.Int32("IsTrucksDataPopulated", 1)).Build() },
        { "table of numbers", Good().With(b => { b.Members[4] = B.TableMember(8); b.TableElementType = 8; }).Build() },
        { "member renamed", Good().With(b => b.Members[3] = B.Int32("CurrentTrack", 1)).Build() },
        { "member missing", Good().With(b => b.Members.RemoveAt(2)).Build() },
        { "extra member", Good().With(b => b.Members.Add(B.Int32("Fuel", 3))).Build() },
        { "reference to a missing table", Good().With(b => b.Members[4] = b.Members[4] with { Value = (w, _) => { w.Write((byte)9); w.Write(99); } }).Build() },
        { "hostile table length", Good().With(b => b.TableLengthOverride = int.MaxValue).Build() },
        { "negative table length", Good().With(b => b.TableLengthOverride = -1).Build() },
        { "hostile member count", Good().With(b => b.MemberCountOverride = int.MaxValue).Build() },
        { "hostile class name length", Good().With(b => b.ClassNameLengthOverride = int.MaxValue).Build() },
        { "hostile library name length", Good().With(b => b.LibraryNameLengthOverride = 0x7FFF_FFF0).Build() },
        { "negative class name length", Good().With(b => b.ClassNameLengthOverride = -1).Build() },
        { "negative library name length", Good().With(b => b.LibraryNameLengthOverride = -5).Build() },
        { "root is an array", RootIsArray() },
        { "unknown record type", Written().Select((x, i) => i == 17 ? (byte)0x42 : x).ToArray() },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_files_give_the_damage_error(string damage, byte[] bytes)
    {
        var error = Assert.Throws<SaveFileDamagedException>(() => SaveReader.Decode(bytes));

        Assert.StartsWith("The save file is damaged: ", error.Message);
        // The fixed opening is 26 characters long, so more than 30 means that at least five
        // characters of reason follow it. The label is shown if this fails.
        Assert.True(error.Message.Length > 30, damage);
    }

    /// <summary>
    /// Covers lengths from 0 to one less than the whole file, which would decode. This record takes
    /// 183 bytes, so the cuts run from 0 to 182, and the last one loses only the end marker.
    /// </summary>
    public static TheoryData<int> CutOffsets() => new(Enumerable.Range(0, Written().Length));

    [Theory]
    [MemberData(nameof(CutOffsets))]
    public void A_file_cut_short_anywhere_gives_the_damage_error(int length)
    {
        Assert.Throws<SaveFileDamagedException>(() => SaveReader.Decode(Written()[..length]));
    }

    [Theory]
    [InlineData("hostile table length")]
    [InlineData("hostile member count")]
    [InlineData("hostile class name length")]
    [InlineData("hostile library name length")]
    public void Hostile_lengths_never_allocate_beyond_the_file(string damage)
    {
        // Looks the case up by its label, so renaming a label above means renaming it in this
        // theory too. The file is built before the count starts and isn't measured.
        var bytes = (byte[])DamagedFiles().Single(row => (string)row[0] == damage)[1];
        SaveFileDamagedException? error = null;
        // Counts this thread's allocations only, so tests running on other threads don't disturb
        // the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();

        try
        {
            SaveReader.Decode(bytes);
        }
        catch (SaveFileDamagedException e)
        {
            error = e;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.NotNull(error);
        // The 65,536 bytes leave room for parsing and for the exception. An array of int.MaxValue
        // booleans would take about two gigabytes, so trusting the stated length fails clearly.
        Assert.True(allocated < 64 * 1024, $"{damage}: {allocated} bytes allocated for a {bytes.Length}-byte file");
    }

    // Any single-byte change either still decodes to some record or gives the damage error, never another exception.
    [Fact]
    public void Random_byte_damage_never_escapes_as_another_error()
    {
        var good = Written();
        // The fixed seed repeats the same damage on each run, so a failure can be reproduced.
        var random = new Random(1234);
        for (var i = 0; i < 5000; i++)
        {
            var bytes = (byte[])good.Clone();
            // Next(3) gives 0 to 2, so one to three bytes are replaced. A replacement may hit the
            // same place twice or equal the old byte, so a round may leave the file readable.
            var flips = 1 + random.Next(3);
            for (var f = 0; f < flips; f++)
            {
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            }
            try
            {
                // The result is ignored, since a changed gold value, for one, still decodes. An
                // exception of another type isn't caught below and fails the test.
                SaveReader.Decode(bytes);
            }
            catch (SaveFileDamagedException)
            {
            }
        }
    }

    // Header, then a boolean array as the root object.
    private static byte[] RootIsArray() => Convert.FromHexString(
        "00" + "01000000" + "FFFFFFFF" + "01000000" + "00000000" + "0F" + "01000000" + "03000000" + "01" + "010001" + "0B");
}
