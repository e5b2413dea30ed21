namespace Furrowline.Platform.Vehicle;

/// <summary>The sounds a truck asks the engine's sound library for; the game registers how each is made.</summary>
public static class TruckSoundNames
{
    public const string EngineLoop = "EngineLoop";
    public const string EngineStart1 = "EngineStart1";
    public const string EngineStart2 = "EngineStart2";
    public const string Impact = "Impact";
}
