/*
 * Ties each sound name to the recipe that makes it, so callers ask for a sound by string and need
 * not know how it is produced. The constants are the keys, and Register hands each one to the
 * engine's library with its recipe. A new sound needs both a constant and a registration.
 */
using Furrowline.Game.Ui.Sounds;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Ui;

/// <summary>The game's sounds by name, and the recipes it registers with the engine's sound library.</summary>
public static class GameSounds
{
    /// <summary>
    /// GameButtons and ExitPanelHandler pass this text as a literal, so changing the value here
    /// means changing it there too.
    /// </summary>
    public const string BtnClick = "BtnClick";
    public const string Transition = "Transition";
    public const string Achievement = "Achievement";
    public const string Error = "Error";
    public const string TrailerAttach = "TrailerAttach";
    public const string Alert = "Alert";
    public const string Horn = "Horn";
    /// <summary>
    /// Aliased from TruckSoundNames, not spelled out, so the key registered below follows that
    /// constant.
    /// </summary>
    public const string EngineStart1 = TruckSoundNames.EngineStart1;
    public const string EngineStart2 = TruckSoundNames.EngineStart2;
    public const string EngineLoop = TruckSoundNames.EngineLoop;
    public const string IndicatorTick = "IndicatorTick";
    public const string SeatBeltChime = "SeatBeltChime";
    public const string Impact = TruckSoundNames.Impact;
    public const string Music1 = "Music1";
    public const string Music2 = "Music2";

    /// <summary>Runs once when the game is installed: every sound the game plays, by name.</summary>
    public static void Register(SoundLibrary library)
    {
        library.Register(BtnClick, InterfaceSounds.Click);
        library.Register(Transition, InterfaceSounds.Whoosh);
        library.Register(Achievement, InterfaceSounds.Fanfare);
        library.Register(Error, InterfaceSounds.Buzz);
        library.Register(TrailerAttach, InterfaceSounds.Clunk);
        library.Register(Alert, InterfaceSounds.TwoToneBeep);
        library.Register(Horn, TruckSounds.Horn);
        // The numbers hide the difference: 1 is the quick start, 2 the slow one.
        library.Register(EngineStart1, TruckSounds.QuickStart);
        library.Register(EngineStart2, TruckSounds.SlowStart);
        library.Register(EngineLoop, TruckSounds.Idle);
        library.Register(IndicatorTick, TruckSounds.Tick);
        library.Register(SeatBeltChime, TruckSounds.Chime);
        library.Register(Impact, TruckSounds.Impact);
        // Registration picks no mixer group; GameMixer defaults to Sfx, so music must be routed to
        // Music to follow its level.
        library.Register(Music1, MusicLoops.Sunny);
        library.Register(Music2, MusicLoops.Evening);
    }
}
