using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Menu;

/// <summary>
/// The menu's intro: two camera shots around the truck on display, twelve seconds in all, fading in from black;
/// at its end the garage camera takes over and the menu is told. Showing the object starts it from the top.
/// </summary>
public sealed class IntroTimeline : Behaviour, IUpdate
{
    public const float ShotLength = 6f;
    public const float Length = 2f * ShotLength;
    private const float FadeLength = 1.5f;

    private float _elapsed;

    public GamePlayUIController? Menu { get; set; }
    public GameObject? Camera1 { get; set; }
    public GameObject? Camera2 { get; set; }
    public GameObject? RotateCamera { get; set; }

    /// <summary>A black image that fades out at the start; optional.</summary>
    public Image? Fade { get; set; }

    /// <summary>The point the cameras look at, the middle of the truck on display.</summary>
    public Vector3 Focus { get; set; } = new(0f, 1.6f, 0f);

    /// <summary>Which way the truck on display faces, in degrees about the vertical; the shots are laid out around it.</summary>
    public float Heading { get; set; }

    /// <summary>Seconds since the intro started.</summary>
    public float Elapsed => _elapsed;

    /// <summary>Runs each time the intro is shown: back to the first shot.</summary>
    protected override void OnEnable()
    {
        _elapsed = 0f;
        RotateCamera?.SetActive(false);
        Camera2?.SetActive(false);
        Camera1?.SetActive(true);
        Place(0f);
    }

    /// <summary>Runs every frame: moves the shot's camera; at the end hands over to the menu.</summary>
    public void Update()
    {
        _elapsed += Time.DeltaTime;
        if (_elapsed >= Length)
        {
            Camera1?.SetActive(false);
            Camera2?.SetActive(false);
            RotateCamera?.SetActive(true);
            Menu?.TimeLineOnFrontCanvas();
            return;
        }
        if (_elapsed >= ShotLength && Camera1 is { ActiveSelf: true })
        {
            Camera1.SetActive(false);
            Camera2?.SetActive(true);
        }
        Place(_elapsed);
    }

    private void Place(float time)
    {
        if (Fade is not null)
        {
            Fade.Color = Fade.Color with { A = Math.Clamp(1f - time / FadeLength, 0f, 1f) };
        }
        var first = time < ShotLength;
        var camera = first ? Camera1 : Camera2;
        if (camera is null)
        {
            return;
        }
        var t = (first ? time : time - ShotLength) / ShotLength;
        var eased = t * t * (3f - 2f * t);
        Vector3 local;
        if (first)
        {
            // A wide sweep from behind round to the front quarter, coming down towards the cab.
            var angle = Radians(-150f + 170f * eased);
            local = new Vector3(MathF.Sin(angle) * (13f - 3f * eased), 3.2f - 1.4f * eased, MathF.Cos(angle) * (13f - 3f * eased));
        }
        else
        {
            // A low pass along the side from the rear wheels to past the nose, rising at the end.
            local = new Vector3(6f, -0.8f + 1.8f * eased * eased, -8f + 17f * eased);
        }
        var eye = Focus + Vector3.Transform(local, Quaternion.CreateFromAxisAngle(Vector3.UnitY, Radians(Heading)));
        camera.Transform.SetPositionAndRotation(eye, Euler.LookRotation(Focus - eye));
    }

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
