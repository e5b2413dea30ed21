using System.Globalization;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Storage;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Menu;

/// <summary>
/// A slider of the controls screen in whole percent: the driving feel follows a drag live and the value is stored once
/// the drag ends; a set from elsewhere (a script, the arrow keys) stores at once.
/// </summary>
public sealed class FeelSlider : Behaviour, IPointerUpHandler
{
    private Slider? _slider;

    public FloatSetting Key { get; set; } = null!;

    /// <summary>Puts a value, as a fraction, into the engine's driving feel.</summary>
    public Action<DrivingFeel, float> Apply { get; set; } = null!;

    /// <summary>Percent added by one step of the arrow keys.</summary>
    public float StepSize { get; set; } = 10f;

    public Text? Caption { get; set; }

    // Found on first use: a reset may show the defaults on a row that was never shown.
    private Slider Slider => _slider ??= GetComponent<Slider>() ?? throw new InvalidOperationException($"'{GameObject}' has no slider.");

    /// <summary>Runs on creation: shows the stored value and listens to the slider on the same object.</summary>
    protected override void Awake()
    {
        ShowStored(Engine.Settings);
        Slider.ValueChanged += OnValueChanged;
    }

    /// <summary>Shows the stored value, the default while none is stored.</summary>
    public void ShowStored(SettingsStore store)
    {
        var percent = MathF.Round(ControlChoices.Read(store, Key) * 100f);
        Slider.SetValueWithoutNotify(percent);
        ShowCaption(percent);
    }

    /// <summary>Moves the value by whole steps, which stores it.</summary>
    public void Step(int steps) => Slider.Value += steps * StepSize;

    /// <summary>Runs when the pointer that dragged the slider goes up: the value is stored.</summary>
    public void OnPointerUp(PointerEvent e) => Store();

    private void OnValueChanged(float percent)
    {
        Apply(DrivingFeel.Of(Engine), percent / 100f);
        ShowCaption(percent);
        if (!Slider.IsPressed)
        {
            Store();
        }
    }

    private void Store() => Key.Write(Engine.Settings, Slider.Value / 100f);

    private void ShowCaption(float percent)
    {
        if (Caption is not null)
        {
            Caption.Value = percent.ToString("0", CultureInfo.InvariantCulture) + " %";
        }
    }
}
