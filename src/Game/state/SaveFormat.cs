namespace Furrowline.Game.State;

/// <summary>The fixed names and codes of the save file's binary object stream.</summary>
internal static class SaveFormat
{
    public const string FileName = "DidedodVozudadGameData.Velmora";
    public const string ClassName = "TruckGameData";
    public const string LibraryName = "Furrowline.Game";

    public const int RootId = 1;
    public const int LibraryId = 2;
    public const int TableId = 3;

    public const string TotalCash = "TotalCash";
    public const string IsTrucksDataPopulated = "IsTrucksDataPopulated";
    public const string TotalTrucks = "TotalTrucks";
    public const string CurrentTruck = "CurrentTruck";
    public const string TruckUnlockedOrNot = "TruckUnlockedOrNot";

    /// <summary>Member names in the order the record lays them out.</summary>
    public static readonly string[] MemberNames =
        [TotalCash, IsTrucksDataPopulated, TotalTrucks, CurrentTruck, TruckUnlockedOrNot];

    // Record type bytes.
    public const byte SerializationHeader = 0;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte MemberReference = 9;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte BinaryLibrary = 12;
    public const byte ArraySinglePrimitive = 15;

    // Member kinds and primitive type codes.
    public const byte KindPrimitive = 0;
    public const byte KindPrimitiveArray = 7;
    public const byte Boolean = 1;
    public const byte Int32 = 8;
}
