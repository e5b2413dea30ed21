/*
 * Checks the settings keys and their default lists against a real store kept in a temporary
 * folder. A test opens a store through NewStore, lets SettingsDefaults or a single key write to
 * it, and then reads the raw entries back by name through the Stored extension or store.Entries,
 * so a wrong key name or value cannot hide behind the key's own reader. AllKeys uses reflection to
 * compare the declared keys with the hand-kept reset list. Defaults fill gaps while a reset
 * overwrites, and several tests depend on that difference.
 */
using System.Reflection;
using Furrowline.Game.State;
using Furrowline.Platform.Storage;

namespace Furrowline.Game.Tests.State;

public sealed class SettingsKeysTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so theory rows do not share a
    /// folder, and Dispose deletes it after the case.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("furrowline-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private SettingsStore NewStore() => new(_folder);

    /// <summary>
    /// Reads the public static fields; OfType drops nulls and values of other types. CurrentFuel
    /// takes a truck number, so the per-truck keys are not part of this list.
    /// </summary>
    private static SettingKey[] AllKeys() => typeof(SettingsKeys)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => f.GetValue(null))
        .OfType<SettingKey>()
        .ToArray();

    [Theory]
    [InlineData("SteeringControl", "Arrows")]
    [InlineData("Graphics", "Low")]
    [InlineData("Shadows", "Off")]
    [InlineData("AntiAliasing", "Off")]
    [InlineData("CameraFar", "400m")]
    [InlineData("Effects", "Off")]
    [InlineData("ControlSide", "Left")]
    [InlineData("SfxVolume", 0f)]
    [InlineData("MusicVolume", -15f)]
    [InlineData("MasterVolume", 0f)]
    [InlineData("IsOneTime", "Yes")]
    [InlineData("Transparency", 1f)]
    [InlineData("TransparencyFirstTime", "No")]
    [InlineData("IsTruckTutorial", "Yes")]
    [InlineData("BgMusicNumber", 1)]
    public void A_first_run_gives_each_controller_key_its_default(string key, object expected)
    {
        var store = NewStore();

        SettingsDefaults.WriteIfAbsent(store, SettingsDefaults.GameController);

        // The count equals the number of rows above, so a default added to the list without a row
        // here fails the test.
        Assert.Equal(15, store.Count);
        Assert.Equal(expected, store.Stored(key));
    }

    [Fact]
    public void Defaults_never_overwrite_a_stored_value_so_a_reset_music_level_stays_after_a_new_launch()
    {
        var store = NewStore();
        SettingsDefaults.WriteIfAbsent(store, SettingsDefaults.GameController);
        SettingsKeys.SteeringControl.Write(store, "Tilt");
        // The reset overwrites: music goes from -15 to 0 and steering goes back to Arrows, which
        // is why Tilt has to be written again on the next line.
        SettingsDefaults.WriteReset(store);
        SettingsKeys.SteeringControl.Write(store, "Tilt");

        // Plays the part of the next launch. Both keys are present by now, so the music default of
        // -15 must not come back over the 0.
        SettingsDefaults.WriteIfAbsent(store, SettingsDefaults.GameController);

        Assert.Equal(0f, store.Stored("MusicVolume"));
        Assert.Equal("Tilt", store.Stored("SteeringControl"));
    }

    /// <summary>
    /// The reset covers ten of the fifteen first-run keys. It puts ControlSide last instead of
    /// before the volumes, and sets MusicVolume to 0 where the first run sets -15.
    /// </summary>
    public static TheoryData<string, (string Key, object Value)[]> WrittenInOrder => new()
    {
        {
            "first run", [
                ("SteeringControl", "Arrows"), ("Graphics", "Low"), ("Shadows", "Off"), ("AntiAliasing", "Off"),
                ("CameraFar", "400m"), ("Effects", "Off"), ("ControlSide", "Left"), ("SfxVolume", 0f),
                ("MusicVolume", -15f), ("MasterVolume", 0f), ("IsOneTime", "Yes"), ("Transparency", 1f),
                ("TransparencyFirstTime", "No"), ("IsTruckTutorial", "Yes"), ("BgMusicNumber", 1),
            ]
        },
        {
            "reset", [
                ("SteeringControl", "Arrows"), ("Graphics", "Low"), ("Shadows", "Off"), ("AntiAliasing", "Off"),
                ("CameraFar", "400m"), ("Effects", "Off"), ("SfxVolume", 0f), ("MusicVolume", 0f),
                ("MasterVolume", 0f), ("ControlSide", "Left"),
            ]
        },
    };

    // A fresh store keeps keys in the order they were first written, so it shows the order of the writes.
    [Theory]
    [MemberData(nameof(WrittenInOrder))]
    public void The_controller_writes_its_defaults_and_the_reset_its_values_in_a_fixed_order(string writer, (string Key, object Value)[] expected)
    {
        var store = NewStore();

        if (writer == "reset")
        {
            SettingsDefaults.WriteReset(store);
        }
        else
        {
            SettingsDefaults.WriteIfAbsent(store, SettingsDefaults.GameController);
        }

        // Compares two sequences of pairs, so a missing, extra, changed or swapped entry fails.
        Assert.Equal(expected, store.Entries.Select(e => (e.Key, e.Value.Value)));
    }

    [Fact]
    public void The_reset_list_holds_exactly_the_keys_declared_with_a_reset_value()
    {
        // Both sides are sorted, so this compares membership and not order; a key listed twice in
        // Reset would fail too.
        Assert.Equal(
            AllKeys().Where(k => k.IsReset).Select(k => k.Name).Order(),
            SettingsDefaults.Reset.Select(k => k.Name).Order());
    }

    [Fact]
    public void Every_key_is_declared_once()
    {
        var names = AllKeys().Select(k => k.Name).ToArray();

        // Two fields with the same key name would collapse in Distinct, giving for example 2
        // against 3.
        Assert.Equal(names.Distinct().Count(), names.Length);
    }

    [Theory]
    [InlineData(1, true, 2)]
    [InlineData(2, false, 1)]
    [InlineData(5, false, 1)]
    [InlineData(0, false, 1)]
    public void An_alternating_choice_takes_the_first_choice_only_after_a_one(int stored, bool first, int after)
    {
        var store = NewStore();
        // A row with 0 means nothing is written, so it covers the absent key, which reads as false
        // and leaves 1 behind.
        if (stored != 0)
        {
            SettingsKeys.Engine.Write(store, stored);
        }

        Assert.Equal(first, SettingsKeys.Engine.ReadAndFlip(store));
        Assert.Equal(after, store.Stored("Engine"));
    }

    [Fact]
    public void Two_readers_after_a_fresh_default_use_different_choices()
    {
        var store = NewStore();
        SettingsDefaults.WriteIfAbsent(store, SettingsDefaults.ConsentGate);

        var consent = SettingsKeys.Engine.ReadAndFlip(store);
        // Engine is already 2 here: the gate's default was 1, and the first flip returned true and
        // stored 2. This call must leave the 2 alone, so that the second flip returns false and
        // stores 1.
        SettingsDefaults.WriteIfAbsent(store, SettingsDefaults.WelcomeScene);
        var welcome = SettingsKeys.Engine.ReadAndFlip(store);

        Assert.True(consent);
        Assert.False(welcome);
        Assert.Equal(1, store.Stored("Engine"));
    }

    [Fact]
    public void Per_truck_fuel_keys_get_a_full_tank_only_while_absent()
    {
        var store = NewStore();
        SettingsKeys.CurrentFuel(1).Write(store, 12.5f);

        // The position in the list is the truck number in the key: index 0 gives
        // Didedod0CurrentFuel 100 and index 11 gives 75. Index 1 would give 120, but the 12.5
        // written before stays. Index 10 shows that a capacity of 0 is stored as 0 and not
        // skipped.
        SettingsDefaults.WriteFuelIfAbsent(store, [100f, 120f, 90f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 75f]);

        Assert.Equal(100f, store.Stored("Didedod0CurrentFuel"));
        Assert.Equal(12.5f, store.Stored("Didedod1CurrentFuel"));
        Assert.Equal(75f, store.Stored("Didedod11CurrentFuel"));
        Assert.Equal(0f, store.Stored("Didedod10CurrentFuel"));
    }
}
