/*
 * Checks which records the save reader accepts and what it makes of them. Records go through the
 * game's own writer and back, and streams from the builder stand for writers with other ids,
 * names, member order or record types. A last group holds records that contradict themselves,
 * which the reader corrects instead of refusing. The tests compare results through AssertSame,
 * which the controller and crash tests also use.
 */
using Furrowline.Game.State;

namespace Furrowline.Game.Tests.State;

public class SaveReaderTests
{
    /// <summary>
    /// Covers both ends of the gold range, a populated table with no entries, which must come back
    /// empty and not null, and 300 trucks, a length that doesn't fit in one byte.
    /// </summary>
    public static TheoryData<TruckGameData> Records() => new()
    {
        TruckGameData.Fresh(0),
        TruckGameData.Fresh(int.MinValue),
        new TruckGameData { TotalCash = int.MaxValue, IsTrucksDataPopulated = true, TotalTrucks = 0, TruckUnlockedOrNot = [] },
        new TruckGameData { TotalCash = 900, IsTrucksDataPopulated = true, TotalTrucks = 5, CurrentTruck = 4, TruckUnlockedOrNot = [true, false, false, true, false] },
        new TruckGameData { TotalCash = 7, IsTrucksDataPopulated = true, TotalTrucks = 300, CurrentTruck = 299, TruckUnlockedOrNot = Enumerable.Range(0, 300).Select(i => i % 3 == 0).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Every_written_record_reads_back_the_same(TruckGameData data)
    {
        var read = SaveReader.Decode(SaveWriter.Encode(data));

        AssertSame(data, read);
    }

    public static TheoryData<string, byte[]> OtherWriters()
    {
        bool[] table = [true, false, true];
        // A new builder for each case, since With changes the one it is called on.
        NrbfStreamBuilder Standard() => NrbfStreamBuilder.Standard(500, true, 3, 2, table);
        // Comes to 195 bytes: 20 for the name, 120 for the filler and 55 for the rest. The length
        // prefix then needs two bytes, C3 01, and a reader taking only one would lose its place.
        var longLibrary = "Haulage.Save.Records" + new string('x', 120) + ", Version=1.2.3.4, Culture=neutral, PublicKeyToken=null";
        // The cases hold the same record, so one expected value serves them all. What follows the
        // end marker must be ignored: the second record in the last case has 9 gold, which would
        // show if it were read.
        return new()
        {
            { "player build library", Standard().With(b => b.LibraryName = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null").Build() },
            { "class in a namespace", Standard().With(b => b.ClassName = "Haulage.Save.TruckGameData").Build() },
            { "library name over 127 bytes", Standard().With(b => b.LibraryName = longLibrary).Build() },
            { "other object and library ids", Standard().With(b => { b.RootId = 7; b.LibraryId = 9; b.TableId = 42; }).Build() },
            { "members in another order", Standard().With(b => b.Members.Reverse()).Build() },
            { "members declared as objects", new NrbfStreamBuilder { Table = table }.With(b => b.Members.AddRange([
                NrbfStreamBuilder.BoxedInt32("TotalCash", 500), NrbfStreamBuilder.BoxedBoolean("IsTrucksDataPopulated", true),
                NrbfStreamBuilder.BoxedInt32("TotalTrucks", 3), NrbfStreamBuilder.BoxedInt32("CurrentTruck", 2),
                NrbfStreamBuilder.ObjectTableMember()])).Build() },
            { "table as a general array record", Standard().With(b => b.TableAsBinaryArray = true).Build() },
            { "zero padding after the end", Standard().With(b => b.Tail = new byte[64]).Build() },
            { "other bytes after the end", Standard().With(b => b.Tail = [0, 0, 1, 2, 3]).Build() },
            { "a second record after the end", [.. Standard().Build(), .. NrbfStreamBuilder.Standard(9, false, 0, 0, null).Build()] },
        };
    }

    [Theory]
    [MemberData(nameof(OtherWriters))]
    public void Streams_from_other_writers_are_read(string layout, byte[] bytes)
    {
        var read = SaveReader.Decode(bytes);

        // Checked ahead of the full comparison because this form takes a message, so a failure
        // here names the layout.
        Assert.True(read.TotalCash == 500, layout);
        AssertSame(new TruckGameData { TotalCash = 500, IsTrucksDataPopulated = true, TotalTrucks = 3, CurrentTruck = 2, TruckUnlockedOrNot = [true, false, true] }, read);
    }

    [Fact]
    public void A_fresh_record_from_another_writer_has_no_table()
    {
        // With a null table the member holds a null record and no array follows. The result must
        // equal a fresh record with the same gold.
        var read = SaveReader.Decode(NrbfStreamBuilder.Standard(40, false, 0, 0, null).Build());

        AssertSame(TruckGameData.Fresh(40), read);
    }

    /// <summary>
    /// The table decides. Counts of 7 and 1 both become 3, its length. A current truck outside 0 to
    /// 2, such as 3 or -4, becomes 0, while 2 is kept. Without a table the flag is cleared and both
    /// truck numbers become 0, but the gold stays.
    /// </summary>
    public static TheoryData<string, byte[], TruckGameData> Inconsistent() => new()
    {
        { "a truck count above the table's length",
          NrbfStreamBuilder.Standard(500, true, 7, 2, [true, false, true]).Build(),
          new TruckGameData { TotalCash = 500, IsTrucksDataPopulated = true, TotalTrucks = 3, CurrentTruck = 2, TruckUnlockedOrNot = [true, false, true] } },
        { "a truck count below the table's length",
          NrbfStreamBuilder.Standard(500, true, 1, 0, [true, false, true]).Build(),
          new TruckGameData { TotalCash = 500, IsTrucksDataPopulated = true, TotalTrucks = 3, CurrentTruck = 0, TruckUnlockedOrNot = [true, false, true] } },
        { "a current truck past the table",
          NrbfStreamBuilder.Standard(500, true, 3, 3, [true, false, true]).Build(),
          new TruckGameData { TotalCash = 500, IsTrucksDataPopulated = true, TotalTrucks = 3, CurrentTruck = 0, TruckUnlockedOrNot = [true, false, true] } },
        { "a negative current truck",
          NrbfStreamBuilder.Standard(500, true, 3, -4, [true, false, true]).Build(),
          new TruckGameData { TotalCash = 500, IsTrucksDataPopulated = true, TotalTrucks = 3, CurrentTruck = 0, TruckUnlockedOrNot = [true, false, true] } },
        { "populated without a table",
          NrbfStreamBuilder.Standard(500, true, 3, 1, null).Build(),
          new TruckGameData { TotalCash = 500, IsTrucksDataPopulated = false, TotalTrucks = 0, CurrentTruck = 0, TruckUnlockedOrNot = null } },
    };

    // Another writer's record may disagree with itself: what is there is read, and put right where the garage would index outside the table.
    [Theory]
    [MemberData(nameof(Inconsistent))]
    public void Inconsistent_records_are_put_right_when_read(string why, byte[] bytes, TruckGameData expected)
    {
        var read = SaveReader.Decode(bytes);

        // The label has no part in the result; it only tells the cases apart in the test output.
        Assert.False(string.IsNullOrEmpty(why));
        AssertSame(expected, read);
    }

    /// <summary>
    /// Compares member by member, so a failure shows which one differs. A member added to
    /// TruckGameData needs a line here, or a difference in it would go unnoticed by the tests that
    /// rely on this method.
    /// </summary>
    internal static void AssertSame(TruckGameData expected, TruckGameData actual)
    {
        Assert.Equal(expected.TotalCash, actual.TotalCash);
        Assert.Equal(expected.IsTrucksDataPopulated, actual.IsTrucksDataPopulated);
        Assert.Equal(expected.TotalTrucks, actual.TotalTrucks);
        Assert.Equal(expected.CurrentTruck, actual.CurrentTruck);
        // Compares the entries in order, and a null table doesn't equal an empty one.
        Assert.Equal(expected.TruckUnlockedOrNot, actual.TruckUnlockedOrNot);
    }
}
