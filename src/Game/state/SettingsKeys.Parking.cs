namespace Furrowline.Game.State;

public static partial class SettingsKeys
{
    // How a delivery ends at the destination: "Easy" (the finish trigger), "Hard" (the trailer backed into the bay)
    // or "Skip" (the yard gate); read when a drive starts.
    public static readonly StringSetting Parking = new("Parking", ParkingEasy);
    public const string ParkingEasy = "Easy";
    public const string ParkingHard = "Hard";
    public const string ParkingSkip = "Skip";
    public static readonly string[] ParkingChoices = [ParkingEasy, ParkingHard, ParkingSkip];

    /// <summary>The stored parking choice, or the default while none (or an unknown one) is stored.</summary>
    public static string ParkingChoice(Platform.Storage.SettingsStore store) =>
        store.HasKey(Parking.Name) && Array.IndexOf(ParkingChoices, Parking.Read(store)) >= 0 ? Parking.Read(store) : Parking.Default;
}
