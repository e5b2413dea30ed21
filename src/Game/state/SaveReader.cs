using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Furrowline.Game.State;

/// <summary>
/// Decodes a save file's bytes into a <see cref="TruckGameData"/>, accepting any well-formed stream
/// whose root is that record (bytes after its end are ignored), and turning every kind of damage into <see cref="SaveFileDamagedException"/>.
/// </summary>
internal static class SaveReader
{
    public static TruckGameData Decode(byte[] bytes)
    {
        // A seekable stream over the whole file lets the decoder reject lengths longer than what is left.
        using var stream = new MemoryStream(bytes, writable: false);
        try
        {
            var root = NrbfDecoder.Decode(stream, leaveOpen: true);
            // Whatever follows the end record is not ours to read.
            return SaveRepair.PutRight(ReadRecord(root));
        }
        catch (Exception e) when (IsDecodeFailure(e))
        {
            throw new SaveFileDamagedException($"it does not decode as a binary object stream ({e.Message})", e);
        }
    }

    private static TruckGameData ReadRecord(SerializationRecord root)
    {
        if (root.RecordType != SerializationRecordType.ClassWithMembersAndTypes || root is not ClassRecord record)
        {
            throw new SaveFileDamagedException($"its root record is {root.RecordType}, not a class with member types");
        }
        // Other writers may put the class in a namespace or name their library differently.
        if (record.TypeName.Name != SaveFormat.ClassName)
        {
            throw new SaveFileDamagedException($"its root is of class '{record.TypeName.FullName}', not '{SaveFormat.ClassName}'");
        }
        CheckMemberNames(record);
        var data = new TruckGameData
        {
            TotalCash = Member<int>(record, SaveFormat.TotalCash),
            IsTrucksDataPopulated = Member<bool>(record, SaveFormat.IsTrucksDataPopulated),
            TotalTrucks = Member<int>(record, SaveFormat.TotalTrucks),
            CurrentTruck = Member<int>(record, SaveFormat.CurrentTruck),
            TruckUnlockedOrNot = Table(record),
        };
        return data;
    }

    private static void CheckMemberNames(ClassRecord record)
    {
        var names = record.MemberNames;
        var expected = SaveFormat.MemberNames;
        if (names.Count() != expected.Length || !expected.All(record.HasMember))
        {
            throw new SaveFileDamagedException($"its members are [{string.Join(", ", names)}], not [{string.Join(", ", expected)}]");
        }
    }

    private static T Member<T>(ClassRecord record, string name) where T : struct =>
        record.GetRawValue(name) is T value
            ? value
            : throw new SaveFileDamagedException($"member '{name}' is not of type {typeof(T).Name}");

    private static bool[]? Table(ClassRecord record) =>
        record.GetRawValue(SaveFormat.TruckUnlockedOrNot) switch
        {
            null => null,
            SZArrayRecord<bool> array => array.GetArray(),
            _ => throw new SaveFileDamagedException($"member '{SaveFormat.TruckUnlockedOrNot}' is not an array of Boolean"),
        };

    // The decoder reports damage through several exception types, some only when a member is read.
    private static bool IsDecodeFailure(Exception e) => e is IOException or SerializationException
        or NotSupportedException or KeyNotFoundException or InvalidOperationException or InvalidCastException
        or ArgumentException or FormatException or OverflowException;
}
