using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ui;

/// <summary>
/// A bar that fills over a wait while its object is shown, with a small truck riding its front edge, so a loading
/// screen never stands still. The wait's length is asked for each time the bar is shown.
/// </summary>
public sealed class WaitBar : Behaviour, IUpdate
{
    private const float TrackHeight = 28f;

    private float _elapsed;
    private float _seconds;

    public Image? Fill { get; set; }

    /// <summary>Rides the fill's front edge, bobbing a little as it goes.</summary>
    public RectTransform? Truck { get; set; }

    /// <summary>How long the wait being shown lasts, in seconds; read each time the bar is shown.</summary>
    public Func<float> Seconds { get; set; } = static () => 2f;

    /// <summary>Whether the wait runs on real time (on while the game clock is stopped) or on game time.</summary>
    public bool RealTime { get; set; } = true;

    /// <summary>Runs each time the bar is shown: it starts empty.</summary>
    protected override void OnEnable()
    {
        _elapsed = 0f;
        _seconds = MathF.Max(0.01f, Seconds());
        Show(0f);
    }

    /// <summary>Runs every frame: the fill follows the time waited so far.</summary>
    public void Update()
    {
        _elapsed += RealTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Show(MathF.Min(1f, _elapsed / _seconds));
    }

    private void Show(float amount)
    {
        if (Fill is not null)
        {
            Fill.FillAmount = amount;
        }
        if (Truck is not null && Transform is RectTransform room)
        {
            // Wheels on the track's top edge, bobbing a little over the road.
            var width = room.SizeDelta.X;
            var bob = MathF.Abs(MathF.Sin(_elapsed * 9f)) * 4f;
            Truck.AnchoredPosition = new Vector2(-width / 2f + amount * width, -room.SizeDelta.Y / 2f + TrackHeight + 28f + bob);
        }
    }
}
