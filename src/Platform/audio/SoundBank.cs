using System.Collections.Concurrent;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Audio;

/// <summary>The running engine's sounds by name (<see cref="SoundLibrary"/>): the game registers how each is made.</summary>
public static class SoundBank
{
    public static IEnumerable<string> Names => SoundLibrary.Of(Engine.Current).Names;

    /// <summary>The named clip; throws for a name the bank does not have.</summary>
    public static AudioClip Get(string name) => SoundLibrary.Of(Engine.Current).Get(name);

    /// <summary>The named clip, synthesised on first use; false for an unknown name.</summary>
    public static bool TryGet(string name, out AudioClip clip) => SoundLibrary.Of(Engine.Current).TryGet(name, out clip);
}

/// <summary>One engine's named sound recipes; each clip is synthesised the first time it is asked for.</summary>
public sealed class SoundLibrary
{
    // Synthesis is pure: one recipe under one name always makes the same samples, so engines share the result.
    private static readonly ConcurrentDictionary<(string Name, Func<float[]> Recipe), Lazy<AudioClip>> _made = new();

    private readonly Dictionary<string, Func<float[]>> _recipes = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _recipes.Keys;

    public static SoundLibrary Of(Engine engine) => engine.Services.GetOrAdd<SoundLibrary>();

    /// <summary>Registers (or replaces) how the named sound is made.</summary>
    public void Register(string name, Func<float[]> recipe) => _recipes[name] = recipe;

    /// <summary>The named clip; throws for a name the library does not have.</summary>
    public AudioClip Get(string name) =>
        TryGet(name, out var clip) ? clip : throw new KeyNotFoundException($"No sound named '{name}'.");

    /// <summary>The named clip, synthesised on first use (safe from any thread); false for an unknown name.</summary>
    public bool TryGet(string name, out AudioClip clip)
    {
        if (!_recipes.TryGetValue(name, out var recipe))
        {
            clip = null!;
            return false;
        }
        clip = _made.GetOrAdd((name, recipe), static key => new Lazy<AudioClip>(() => new AudioClip(key.Name, key.Recipe()))).Value;
        return true;
    }
}
