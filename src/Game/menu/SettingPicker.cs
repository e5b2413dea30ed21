using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Storage;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Menu;

/// <summary>
/// One left/right picker of the settings panel: its stored key, its options (1-based), the caption and the
/// option images under its background ("Option (1)", "Option (2)", ...), the chosen one tinted.
/// </summary>
public sealed class SettingPicker(StringSetting key, string[] options, string[] captions, Color chosenTint)
{
    public static readonly Color Green = new(0f, 1f, 0f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);

    private Image?[]? _optionImages;
    private GameObject? _background;

    public StringSetting Key { get; } = key;
    public IReadOnlyList<string> Options { get; } = options;
    public IReadOnlyList<string> Captions { get; set; } = captions;

    /// <summary>
    /// Which options this machine offers, by 1-based index; the arrows pass over the others, and an index that is not
    /// offered (a profile's choice above what the renderer does) shows as the nearest offered option below it.
    /// </summary>
    public Func<int, bool> Offered { get; set; } = static _ => true;

    /// <summary>1-based index of the option chosen.</summary>
    public int Index { get; set; } = 1;

    /// <summary>The option in force: the chosen one, or the nearest offered one below it.</summary>
    public int Effective
    {
        get
        {
            for (var i = Index; i >= 1; i--)
            {
                if (Offered(i))
                {
                    return i;
                }
            }
            return Index;
        }
    }
    public Text? Caption { get; set; }

    public GameObject? Background
    {
        get => _background;
        set
        {
            _background = value;
            _optionImages = null;
        }
    }

    /// <summary>The stored text of the option shown.</summary>
    public string Option => Options[Index - 1];

    /// <summary>Moves the index by a step over the offered options; below 1 wraps to the last option, above the last to 1.</summary>
    public void Step(int step)
    {
        if (step == 0)
        {
            return;
        }
        var next = Effective;
        for (var moved = 0; moved < Math.Abs(step); moved++)
        {
            var start = next;
            do
            {
                next += Math.Sign(step);
                next = next < 1 ? Options.Count : next > Options.Count ? 1 : next;
            }
            while (!Offered(next) && next != start);
        }
        Index = next;
    }

    /// <summary>Writes the caption and tints the option images for the index; the colour-safe palette also makes the chosen one taller.</summary>
    public void Show()
    {
        var shown = Effective;
        if (Caption is not null)
        {
            Caption.Value = Captions[shown - 1];
        }
        var palette = Ui.Palette.Current;
        var images = OptionImages();
        for (var i = 0; i < images.Length; i++)
        {
            if (images[i] is { } image)
            {
                image.GameObject.SetActive(Offered(i + 1));
                var chosen = i == shown - 1;
                image.Color = chosen ? (palette.Marks ? palette.Chosen : chosenTint) : Color.White;
                image.Transform.LocalScale = new System.Numerics.Vector3(1f, chosen && palette.Marks ? 2f : 1f, 1f);
            }
        }
    }

    /// <summary>Shows the stored option; a stored text that is none of the options leaves the picker as it is.</summary>
    public bool ShowStored(SettingsStore store)
    {
        var stored = Key.Read(store);
        for (var i = 0; i < Options.Count; i++)
        {
            if (Options[i] == stored)
            {
                Index = i + 1;
                Show();
                return true;
            }
        }
        return false;
    }

    // Looked up once per background, not on every change.
    private Image?[] OptionImages()
    {
        if (_optionImages is null)
        {
            _optionImages = new Image?[Options.Count];
            for (var i = 0; i < Options.Count; i++)
            {
                _optionImages[i] = _background?.Transform.Find($"Option ({i + 1})")?.GameObject.GetComponent<Image>();
            }
        }
        return _optionImages;
    }
}
