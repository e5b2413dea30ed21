namespace Furrowline.Platform.Core;

/// <summary>A loaded scene: its name and build index; objects name the scene they belong to.</summary>
public sealed class Scene(string name, int buildIndex)
{
    public string Name { get; } = name;
    public int BuildIndex { get; } = buildIndex;

    /// <summary>True for the pseudo-scene that holds the objects kept across loads.</summary>
    public bool IsPersistent => BuildIndex == -2;

    public override string ToString() => Name;
}
