using System.Collections.Concurrent;

namespace Furrowline.Platform.Audio;

/// <summary>The game's sounds by name, synthesised the first time each is asked for and then kept.</summary>
public static class SoundBank
{
    public const string BtnClick = "BtnClick";
    public const string Transition = "Transition";
    public const string Achievement = "Achievement";
    public const string Error = "Error";
    public const string TrailerAttach = "TrailerAttach";
    public const string Alert = "Alert";
    public const string Horn = "Horn";
    public const string EngineStart1 = "EngineStart1";
    public const string EngineStart2 = "EngineStart2";
    public const string EngineLoop = "EngineLoop";
    public const string IndicatorTick = "IndicatorTick";
    public const string SeatBeltChime = "SeatBeltChime";
    public const string Impact = "Impact";
    public const string Music1 = "Music1";
    public const string Music2 = "Music2";

    private static readonly Dictionary<string, Func<float[]>> _recipes = new(StringComparer.Ordinal)
    {
        [BtnClick] = InterfaceSounds.Click,
        [Transition] = InterfaceSounds.Whoosh,
        [Achievement] = InterfaceSounds.Fanfare,
        [Error] = InterfaceSounds.Buzz,
        [TrailerAttach] = InterfaceSounds.Clunk,
        [Alert] = InterfaceSounds.TwoToneBeep,
        [Horn] = TruckSounds.Horn,
        [EngineStart1] = TruckSounds.QuickStart,
        [EngineStart2] = TruckSounds.SlowStart,
        [EngineLoop] = TruckSounds.Idle,
        [IndicatorTick] = TruckSounds.Tick,
        [SeatBeltChime] = TruckSounds.Chime,
        [Impact] = TruckSounds.Impact,
        [Music1] = MusicLoops.Sunny,
        [Music2] = MusicLoops.Evening,
    };

    // Each clip is made once; making one does not hold up asking for another.
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> _made = new(StringComparer.Ordinal);

    public static IEnumerable<string> Names => _recipes.Keys;

    /// <summary>The named clip; throws for a name the bank does not have.</summary>
    public static AudioClip Get(string name) =>
        TryGet(name, out var clip) ? clip : throw new KeyNotFoundException($"No sound named '{name}'.");

    /// <summary>The named clip, synthesised on first use (safe from any thread); false for an unknown name.</summary>
    public static bool TryGet(string name, out AudioClip clip)
    {
        if (!_made.TryGetValue(name, out var made))
        {
            if (!_recipes.TryGetValue(name, out var recipe))
            {
                clip = null!;
                return false;
            }
            made = _made.GetOrAdd(name, new Lazy<AudioClip>(() => new AudioClip(name, recipe())));
        }
        clip = made.Value;
        return true;
    }
}
