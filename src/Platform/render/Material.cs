using Furrowline.Platform.Core;

namespace Furrowline.Platform.Render;

/// <summary>How a mesh looks: a colour, an optional texture, and whether light and fog act on it.</summary>
public sealed class Material
{
    public Material(string name, Color color, Texture? texture = null)
    {
        Name = name;
        Color = color;
        Texture = texture;
    }

    public string Name { get; set; }
    public Color Color { get; set; }
    public Texture? Texture { get; set; }

    /// <summary>Drawn at its own colour, without sun or lamps (markers, lamp glass, the sky's sun disc).</summary>
    public bool Unlit { get; set; }

    /// <summary>Turns darker and glossy as <see cref="RenderSettings.Wetness"/> rises (asphalt, paving).</summary>
    public bool Wettable { get; set; }

    /// <summary>Drawn after the opaque meshes with blending, using the colour's alpha.</summary>
    public bool Transparent => Color.A < 0.999f;

    public Material Clone() => new(Name, Color, Texture) { Unlit = Unlit, Wettable = Wettable };
}
