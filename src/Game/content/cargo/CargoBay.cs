using System.Numerics;

namespace Furrowline.Game.Content;

/// <summary>The floor a trailer loads its cargo on, in the trailer's space: its middle on the floor's top, its width and length.</summary>
public readonly record struct CargoBay(Vector3 Floor, float Width, float Length);
