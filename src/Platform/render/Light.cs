using Furrowline.Platform.Core;

namespace Furrowline.Platform.Render;

public enum LightType
{
    /// <summary>Parallel rays along the object's forward axis, like the sun.</summary>
    Directional,
    Point,
    /// <summary>A cone along the object's forward axis, like a headlight.</summary>
    Spot,
}

/// <summary>A light source; the renderer uses the sun and the few point and spot lights nearest the camera.</summary>
public sealed class Light : Component, ISlotted
{
    public LightType Type { get; set; } = LightType.Point;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>Distance at which a point or spot light has faded out.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full opening angle of a spot light's cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 30f;

    /// <summary>
    /// A lamp the player sees by, like their own headlights: it lights every mesh it reaches before any other lamp,
    /// with one slot on top of the quality level's lamps per object, so at a low lamp count the street lamps round it
    /// do not crowd it out.
    /// </summary>
    public bool Important { get; set; }

    int ISlotted.Slot { get; set; } = -1;

    /// <summary>Registers the light with the renderer when it becomes live.</summary>
    protected internal override void OnEnable() => RenderRegistry.Of(Engine).Add(this);

    /// <summary>Switches the light off for the renderer when it stops being live.</summary>
    protected internal override void OnDisable() => RenderRegistry.Of(Engine).Remove(this);
}
