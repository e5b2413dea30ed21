namespace Furrowline.Platform.Core;

/// <summary>The 32 named object layers; physics filters collisions and raycasts by them.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Ui = 5;
    public const int Vehicles = 8;

    private static readonly string[] _names = CreateNames();

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? _names[layer] : "";

    /// <summary>The layer with this name, or -1 when none has it.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(_names, name);

    /// <summary>The bit mask of the layers with these names.</summary>
    public static int Mask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }
        return mask;
    }

    private static string[] CreateNames()
    {
        var names = new string[32];
        Array.Fill(names, "");
        names[Default] = "Default";
        names[1] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[4] = "Water";
        names[Ui] = "UI";
        names[Vehicles] = "Vehicles";
        names[9] = "Terrain";
        names[10] = "Cargo";
        names[11] = "Minimap";
        return names;
    }
}
