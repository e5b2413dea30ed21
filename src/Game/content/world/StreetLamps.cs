using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Sky;

namespace Furrowline.Game.Content.World;

/// <summary>Lights the world's street lamps from dusk to dawn by the sky's clock; the glass glows only while lit.</summary>
public sealed class StreetLamps : Behaviour, IUpdate
{
    private static readonly Color GlassOff = new(0.55f, 0.55f, 0.5f);
    private static readonly Color GlassOn = new(1f, 0.88f, 0.55f);
    private bool? _lit;

    public List<Light> Lamps { get; } = [];
    public Material? Glass { get; set; }
    public float Intensity { get; set; } = 2f;

    /// <summary>Runs every frame: compares the sky's hour with the lamps' state and switches them only on a change.</summary>
    public void Update()
    {
        var hour = SkyController.Instance?.CurrentHour ?? 12f;
        var lit = hour < 6.5f || hour > 18.5f;
        if (lit == _lit)
        {
            return;
        }
        _lit = lit;
        foreach (var lamp in Lamps)
        {
            lamp.Intensity = lit ? Intensity : 0f;
        }
        if (Glass is not null)
        {
            Glass.Color = lit ? GlassOn : GlassOff;
        }
    }
}
