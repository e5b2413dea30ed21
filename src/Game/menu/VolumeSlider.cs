using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Menu;

/// <summary>
/// A volume slider of the settings: the mixer follows a drag live and the level is stored once the drag ends;
/// a set from elsewhere (a script, the keyboard) and each notch of the mouse wheel over it store at once.
/// </summary>
public sealed class VolumeSlider : Behaviour, IPointerUpHandler, IUpdate
{
    public const float WheelStep = 2f;

    private Slider _slider = null!;

    public GamePlayUIController? Menu { get; set; }

    /// <summary>Runs on creation: listens to the slider on the same object.</summary>
    protected override void Awake()
    {
        _slider = GetComponent<Slider>() ?? throw new InvalidOperationException($"'{GameObject}' has no slider.");
        _slider.ValueChanged += OnValueChanged;
    }

    /// <summary>Runs every frame: the wheel over the slider steps it.</summary>
    public void Update()
    {
        var wheel = Engine.Current.Input.ScrollDelta;
        if (wheel != 0f && _slider.IsHovered && !_slider.IsPressed)
        {
            Step(MathF.Sign(wheel));
        }
    }

    /// <summary>Moves the level by whole steps and stores it.</summary>
    public void Step(int steps) => Menu?.CommitVolume(_slider, Math.Clamp(_slider.Value + steps * WheelStep, _slider.MinValue, _slider.MaxValue));

    /// <summary>Runs when the pointer that dragged the slider goes up: the level is stored.</summary>
    public void OnPointerUp(PointerEvent e) => Menu?.CommitVolume(_slider, _slider.Value);

    private void OnValueChanged(float level)
    {
        if (_slider.IsPressed)
        {
            Menu?.PreviewVolume(_slider, level);
        }
        else
        {
            Menu?.CommitVolume(_slider, level);
        }
    }
}
