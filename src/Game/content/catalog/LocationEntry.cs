using System.Numerics;

namespace Furrowline.Game.Content;

/// <summary>A named place of the world: the menu's location button, and the name every per-location object carries.</summary>
/// <param name="Site">The place's centre on the ground, in world metres (x, z); the menu's map places its button there.</param>
/// <param name="Starts">The start points, each paired with the spot where the trailer waits for it.</param>
public sealed record LocationEntry(string Name, string Kind, Vector2 Site, IReadOnlyList<StartPair> Starts);
