using Furrowline.Platform.Physics;

namespace Furrowline.Game.Sky;

/// <summary>
/// Counts the player truck's colliders inside a volume, so a truck made of several colliders enters once and
/// leaves once. A collider belongs to the player when its object or its body's object is tagged "Player".
/// </summary>
internal struct PlayerPresence
{
    public const string PlayerTag = "Player";

    private int _inside;

    public static bool IsPlayer(Collider other) =>
        other.CompareTag(PlayerTag) || (other.AttachedRigidbody is { } body && body.CompareTag(PlayerTag));

    /// <summary>True when this collider brings the player in.</summary>
    public bool Enter(Collider other)
    {
        if (!IsPlayer(other))
        {
            return false;
        }
        _inside++;
        return _inside == 1;
    }

    /// <summary>True when this collider takes the last of the player out.</summary>
    public bool Exit(Collider other)
    {
        if (!IsPlayer(other) || _inside == 0)
        {
            return false;
        }
        _inside--;
        return _inside == 0;
    }
}
