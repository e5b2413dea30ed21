/*
 * Paints one set of textures and wraps each in a material, beside two untextured materials set by
 * their initializers. Every new instance paints the textures again, so one instance is meant to be
 * passed to the builders that need it.
 */
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Content.World;

/// <summary>The world's shared materials; merged scenery carries its colours in its vertices and uses <see cref="Painted"/>.</summary>
public sealed class WorldMaterials
{
    public WorldMaterials()
    {
        var textures = new WorldTextures();
        Road = new Material("Road", Color.White, textures.Road);
        Asphalt = new Material("Asphalt", Color.White, textures.Asphalt);
        Gravel = new Material("Gravel", Color.White, textures.Gravel);
        Grass = new Material("Grass", Color.White, textures.Grass);
        Water = new Material("Water", new Color(0.25f, 0.45f, 0.6f), textures.Water);
    }

    public Material Road { get; }
    public Material Asphalt { get; }
    public Material Gravel { get; }
    public Material Grass { get; }
    public Material Water { get; }
    /// <summary>
    /// Plain white, so that it adds no tint of its own to the vertex colours.
    /// </summary>
    public Material Painted { get; } = new("Painted", Color.White);
    public Material LampGlass { get; } = new("LampGlass", new Color(1f, 0.9f, 0.6f)) { Unlit = true };
}
