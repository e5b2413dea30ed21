/*
 * Builds the bytes of one binary object stream for the save reader's tests, so that layouts and
 * damage the game's own writer doesn't produce can be tried. A test starts from Standard or an
 * empty builder, adjusts it through With, and calls Build, which writes the header, library, class
 * record, optional table array and end marker in that order. The settings are only read in Build,
 * so changes made before it take effect whatever their order. Nothing is checked for consistency,
 * which is what lets a test write a stream that contradicts itself.
 */
using System.Text;

namespace Furrowline.Game.Tests.State;

/// <summary>
/// Hand-assembles binary object streams holding one truck record, laid out the way other writers might
/// (other ids, names, member order and declared types), with knobs for the damage a reader must reject.
/// </summary>
internal sealed class NrbfStreamBuilder
{
    /// <summary>
    /// Written both in the header and in the class record, so changing it keeps the two in step.
    /// </summary>
    public int RootId { get; set; } = 1;
    public int LibraryId { get; set; } = 2;
    /// <summary>
    /// Used by the table member's reference and by the array record, which must agree for the
    /// reader to find the table.
    /// </summary>
    public int TableId { get; set; } = 3;
    public string LibraryName { get; set; } = "Furrowline.Game";
    public string ClassName { get; set; } = "TruckGameData";
    public List<Member> Members { get; } = [];
    public bool[]? Table { get; set; }
    public bool TableAsBinaryArray { get; set; }
    /// <summary>
    /// Affects only the array record. The type declared by the member is set separately through
    /// TableMember, so a consistent table of numbers needs both changed to 8.
    /// </summary>
    public byte TableElementType { get; set; } = 1;
    public byte[] Tail { get; set; } = [];

    // Damage knobs: lengths written in place of the true ones.
    public int? MemberCountOverride { get; set; }
    /// <summary>
    /// Replaces only the length prefix. The text itself is still written in full, so the prefix no
    /// longer fits what follows it.
    /// </summary>
    public int? ClassNameLengthOverride { get; set; }
    public int? LibraryNameLengthOverride { get; set; }
    public int? TableLengthOverride { get; set; }

    /// <summary>A member: name, binary kind, additional type info bytes, and its inline value.</summary>
    public sealed record Member(string Name, byte Kind, byte[] TypeInfo, Action<BinaryWriter, NrbfStreamBuilder> Value);

    /// <summary>
    /// Kind 0 is a primitive whose type code stands in the class record, 8 for Int32, 1 for Boolean
    /// and 9 for Int64, so the value follows bare.
    /// </summary>
    public static Member Int32(string name, int value) => new(name, 0, [8], (w, _) => w.Write(value));
    public static Member Boolean(string name, bool value) => new(name, 0, [1], (w, _) => w.Write(value));
    public static Member Int64(string name, long value) => new(name, 0, [9], (w, _) => w.Write(value));

    /// <summary>Declared as object; the value comes as a typed primitive record.</summary>
    public static Member BoxedInt32(string name, int value) =>
        new(name, 2, [], (w, _) => { w.Write((byte)8); w.Write((byte)8); w.Write(value); });

    /// <summary>
    /// The class record gives no primitive type here, so the value carries its own: record type 8,
    /// type code 1 for Boolean, then the value.
    /// </summary>
    public static Member BoxedBoolean(string name, bool value) =>
        new(name, 2, [], (w, _) => { w.Write((byte)8); w.Write((byte)1); w.Write(value); });

    /// <summary>The table member, declared as a primitive array of the given element type.</summary>
    public static Member TableMember(byte elementType = 1) => new("TruckUnlockedOrNot", 7, [elementType], WriteTableReference);

    public static Member ObjectTableMember() => new("TruckUnlockedOrNot", 2, [], WriteTableReference);

    /// <summary>A record laid out as the game writes it.</summary>
    public static NrbfStreamBuilder Standard(int cash, bool populated, int totalTrucks, int currentTruck, bool[]? table)
    {
        var b = new NrbfStreamBuilder { Table = table };
        // Tests replace members by position, so this order matters: 0 gold, 1 flag, 2 truck count,
        // 3 current truck, 4 table.
        b.Members.AddRange([
            Int32("TotalCash", cash), Boolean("IsTrucksDataPopulated", populated), Int32("TotalTrucks", totalTrucks),
            Int32("CurrentTruck", currentTruck), TableMember(),
        ]);
        return b;
    }

    /// <summary>
    /// Changes this builder and returns the same one, so two cases sharing a builder would share
    /// their changes. Start each case from a new one.
    /// </summary>
    public NrbfStreamBuilder With(Action<NrbfStreamBuilder> change)
    {
        change(this);
        return this;
    }

    public byte[] Build()
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            // The header takes 17 bytes: this type byte and four 32-bit numbers. The library
            // record's type byte therefore stands at offset 17.
            w.Write((byte)0);
            w.Write(RootId);
            w.Write(-1);
            w.Write(1);
            w.Write(0);
            w.Write((byte)12);
            w.Write(LibraryId);
            WriteString(w, LibraryName, LibraryNameLengthOverride);
            w.Write((byte)5);
            w.Write(RootId);
            WriteString(w, ClassName, ClassNameLengthOverride);
            w.Write(MemberCountOverride ?? Members.Count);
            // The format lists all names, then all kinds, then all type infos, and later the
            // values. Each pass walks the same list, so the positions match.
            Members.ForEach(m => w.Write(m.Name));
            Members.ForEach(m => w.Write(m.Kind));
            Members.ForEach(m => w.Write(m.TypeInfo));
            w.Write(LibraryId);
            Members.ForEach(m => m.Value(w, this));
            // The table member writes only a reference or a null here; the array itself follows
            // the class record.
            if (Table is not null)
            {
                WriteTableRecord(w);
            }
            w.Write((byte)11);
            w.Write(Tail);
        }
        return stream.ToArray();
    }

    private static void WriteTableReference(BinaryWriter w, NrbfStreamBuilder b)
    {
        // Reads the table when the stream is built, so a table set after the member was added
        // still counts. A null table gets a null record and no array.
        if (b.Table is null)
        {
            w.Write((byte)10);
            return;
        }
        w.Write((byte)9);
        w.Write(b.TableId);
    }

    private void WriteTableRecord(BinaryWriter w)
    {
        // An override changes the stated length only; the loop below still writes the real
        // entries.
        var length = TableLengthOverride ?? Table!.Length;
        if (TableAsBinaryArray)
        {
            w.Write((byte)7);
            w.Write(TableId);
            w.Write((byte)0); // single-dimensional
            w.Write(1); // rank
            w.Write(length);
            w.Write((byte)0); // primitive elements
            w.Write(TableElementType);
        }
        else
        {
            w.Write((byte)15);
            w.Write(TableId);
            w.Write(length);
            w.Write(TableElementType);
        }
        foreach (var unlocked in Table!)
        {
            // Numbers take four bytes an entry and booleans one, so a three-entry table fills 12
            // bytes or 3.
            if (TableElementType == 8)
            {
                w.Write(unlocked ? 1 : 0);
            }
            else
            {
                w.Write(unlocked);
            }
        }
    }

    private static void WriteString(BinaryWriter w, string text, int? lengthOverride)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        // The prefix holds seven bits a byte, so lengths up to 127 take one byte and 128 takes
        // two. A negative override is written as its unsigned bits, in five bytes.
        w.Write7BitEncodedInt(lengthOverride ?? bytes.Length);
        w.Write(bytes);
    }
}
