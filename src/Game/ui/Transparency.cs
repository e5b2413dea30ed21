using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ui;

/// <summary>
/// The player's slider for how see-through the driving controls are: stores the alpha and applies it to the listed
/// images and texts. The very first one opens its slider by itself with a dimmed button; later ones start closed.
/// </summary>
public sealed class Transparency : Behaviour, IUpdate
{
    private static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f);

    private bool _unstored;

    public Image? TransparencyButton { get; set; }
    public Slider? TransparencySlider { get; set; }
    public List<Image> PanelAllImagesComp { get; set; } = [];
    public List<Text> PanelAllTextComp { get; set; } = [];

    /// <summary>Runs on creation: the stored alpha is applied and the slider opens on the first run only.</summary>
    protected override void Awake()
    {
        var settings = Engine.Current.Settings;
        SetTransparency(SettingsKeys.Transparency.Read(settings));
        var open = SettingsKeys.TransparencyFirstTime.Is(settings, SettingsKeys.No);
        ShowSlider(open);
        FirstTimeSlider();
    }

    /// <summary>Bound to the slider: recolours every listed image and text, and stores the alpha once the slider is let go.</summary>
    public void SetTransparency(float alpha)
    {
        // A store write reaches the disk: a drag would pay it every frame.
        _unstored = TransparencySlider is { IsPressed: true };
        if (!_unstored)
        {
            SettingsKeys.Transparency.Write(Engine.Current.Settings, alpha);
        }
        TransparencySlider?.SetValueWithoutNotify(alpha);
        foreach (var image in PanelAllImagesComp)
        {
            image.Color = image.Color with { A = alpha };
        }
        foreach (var text in PanelAllTextComp)
        {
            text.Color = text.Color with { A = alpha };
        }
    }

    /// <summary>Runs every frame: the alpha of a finished drag is stored.</summary>
    public void Update()
    {
        if (_unstored && TransparencySlider is { IsPressed: false } slider)
        {
            _unstored = false;
            SettingsKeys.Transparency.Write(Engine.Current.Settings, slider.Value);
        }
    }

    /// <summary>Bound to the transparency button: opens or closes the slider.</summary>
    public void ToggleTransparencySlider()
    {
        AudioController.Instance.PlaySFX("BtnClick");
        ShowSlider(TransparencySlider is not { GameObject.ActiveSelf: true });
    }

    public void FirstTimeSlider()
    {
        var settings = Engine.Current.Settings;
        if (SettingsKeys.TransparencyFirstTime.Is(settings, SettingsKeys.No))
        {
            SettingsKeys.TransparencyFirstTime.Write(settings, SettingsKeys.Yes);
        }
    }

    // A dimmed button means the slider is open.
    private void ShowSlider(bool open)
    {
        var alpha = SettingsKeys.Transparency.Read(Engine.Current.Settings);
        var colour = (open ? Dimmed : Color.White) with { A = alpha };
        if (TransparencyButton is not null)
        {
            TransparencyButton.Color = colour;
            if (TransparencyButton.Transform.ChildCount > 0 && TransparencyButton.Transform.GetChild(0).GameObject.GetComponent<Image>() is { } icon)
            {
                icon.Color = colour;
            }
        }
        TransparencySlider?.GameObject.SetActive(open);
    }
}
