using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Drive;

/// <summary>The weather report: a voice, then the time-of-day and weather picker two seconds on.</summary>
public sealed class WeatherReport
{
    private const float PopUpDelay = 2f;

    public AudioClip? Voice { get; set; }
    public AudioSource? Source { get; set; }
    public GameObject? PopUp { get; set; }

    /// <summary>Plays the voice and shows the picker after its delay, timed by the scene.</summary>
    public void Announce(Behaviour scene)
    {
        if (Source != null)
        {
            Source.Clip = Voice;
            if (!Source.IsPlaying)
                Source.Play();
        }
        scene.Invoke(ShowPopUp, PopUpDelay);
    }

    /// <summary>Shows the picker.</summary>
    public void ShowPopUp() => PopUp?.SetActive(true);
}
