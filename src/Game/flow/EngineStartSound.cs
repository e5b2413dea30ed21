using Furrowline.Game.State;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Flow;

/// <summary>The two engine-start sounds take turns from start to start; the longer second one waits longer.</summary>
public static class EngineStartSound
{
    /// <summary>Reads and flips "Engine", gives the source this start's clip and returns the seconds to wait with it.</summary>
    public static float Choose(AudioSource? source, AudioClip? first, AudioClip? second)
    {
        var isFirst = SettingsKeys.Engine.ReadAndFlip(Engine.Current.Settings);
        if (source is not null)
        {
            source.Clip = isFirst ? first : second;
        }
        return isFirst ? 9f : 13f;
    }
}
