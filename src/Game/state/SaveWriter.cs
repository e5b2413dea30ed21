/*
 * Serialises one save record into a byte array, with every part going through the same
 * BinaryWriter. Encode fixes the order: stream header, library, class description, member values,
 * end marker. The values carry no names of their own, so they must follow the order the class
 * description announces. The table goes last because its contents are a separate array record that
 * stands after the class's own members.
 */
using System.Text;

namespace Furrowline.Game.State;

/// <summary>Encodes a <see cref="TruckGameData"/> as a binary object stream, record by record.</summary>
internal static class SaveWriter
{
    public static byte[] Encode(TruckGameData data)
    {
        var table = data.TruckUnlockedOrNot;
        using var stream = new MemoryStream(192 + (table?.Length ?? 0));
        // Disposed before ToArray so that nothing is left unflushed in the writer; leaveOpen keeps
        // the stream usable afterwards.
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            WriteHeader(w);
            WriteLibrary(w);
            WriteClassInfo(w);
            w.Write(data.TotalCash);
            w.Write(data.IsTrucksDataPopulated);
            w.Write(data.TotalTrucks);
            w.Write(data.CurrentTruck);
            WriteTable(w, table);
            w.Write(SaveFormat.MessageEnd);
        }
        return stream.ToArray();
    }

    private static void WriteHeader(BinaryWriter w)
    {
        w.Write(SaveFormat.SerializationHeader);
        w.Write(SaveFormat.RootId);
        w.Write(-1); // header id
        w.Write(1); // major version
        w.Write(0); // minor version
    }

    private static void WriteLibrary(BinaryWriter w)
    {
        w.Write(SaveFormat.BinaryLibrary);
        w.Write(SaveFormat.LibraryId);
        w.Write(SaveFormat.LibraryName); // 7-bit length prefix, then UTF-8
    }

    private static void WriteClassInfo(BinaryWriter w)
    {
        w.Write(SaveFormat.ClassWithMembersAndTypes);
        w.Write(SaveFormat.RootId);
        w.Write(SaveFormat.ClassName);
        w.Write(SaveFormat.MemberNames.Length);
        foreach (var name in SaveFormat.MemberNames)
        {
            w.Write(name);
        }
        ReadOnlySpan<byte> kinds =
        [
            SaveFormat.KindPrimitive, SaveFormat.KindPrimitive, SaveFormat.KindPrimitive,
            SaveFormat.KindPrimitive, SaveFormat.KindPrimitiveArray,
        ];
        // Pairs with the kinds one for one: four primitive types for cash, flag, count and index,
        // then the array's element type. Reordering the values in Encode means reordering both
        // lists and SaveFormat.MemberNames.
        ReadOnlySpan<byte> types = [SaveFormat.Int32, SaveFormat.Boolean, SaveFormat.Int32, SaveFormat.Int32, SaveFormat.Boolean];
        w.Write(kinds);
        w.Write(types);
        w.Write(SaveFormat.LibraryId);
    }

    private static void WriteTable(BinaryWriter w, bool[]? table)
    {
        if (table is null)
        {
            w.Write(SaveFormat.ObjectNull);
            return;
        }
        // The member itself is only a reference; the array record after it repeats TableId to
        // resolve it. Three trucks give length 3, the element type, then three one-byte flags.
        w.Write(SaveFormat.MemberReference);
        w.Write(SaveFormat.TableId);
        w.Write(SaveFormat.ArraySinglePrimitive);
        w.Write(SaveFormat.TableId);
        w.Write(table.Length);
        w.Write(SaveFormat.Boolean);
        foreach (var unlocked in table)
        {
            w.Write(unlocked);
        }
    }
}
