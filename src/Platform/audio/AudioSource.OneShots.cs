namespace Furrowline.Platform.Audio;

/// <summary>A clip fired over whatever the source plays, with its own level scale.</summary>
public readonly record struct OneShot(AudioClip Clip, float VolumeScale);

// Fire-and-forget clips layered over the main one; kept in a small ring the backend reads by serial.
public sealed partial class AudioSource
{
    private const int OneShotRing = 8;
    private readonly OneShot[] _oneShots = new OneShot[OneShotRing];

    /// <summary>How many one-shots have been fired; the newest has serial <c>OneShotSerial - 1</c>.</summary>
    public int OneShotSerial { get; private set; }

    /// <summary>Fires a clip once without touching <see cref="Clip"/> or <see cref="IsPlaying"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        _oneShots[OneShotSerial % OneShotRing] = new OneShot(clip, Math.Clamp(volumeScale, 0f, 1f));
        OneShotSerial++;
    }

    /// <summary>The one-shot with this serial, if it is recent enough to still be held.</summary>
    public bool TryGetOneShot(int serial, out OneShot shot)
    {
        var held = serial >= 0 && serial < OneShotSerial && serial >= OneShotSerial - OneShotRing;
        shot = held ? _oneShots[serial % OneShotRing] : default;
        return held;
    }
}
