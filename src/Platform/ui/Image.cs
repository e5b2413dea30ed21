using Furrowline.Platform.Core;

namespace Furrowline.Platform.Ui;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>A coloured rect, optionally textured, that can be drawn partly filled (bars, rings).</summary>
public sealed class Image : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>Corner rounding in reference units, for softer panels and buttons.</summary>
    public float CornerRadius { get; set; }

    /// <summary>When set, only <see cref="FillAmount"/> of the image is drawn.</summary>
    public bool Filled { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Radial fills start at the top and run clockwise unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    private float _fillAmount = 1f;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
