using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Game.Sky;

/// <summary>
/// A volume that builds a piece of scenery, the template "GamePlay/" + its own name, while the player's truck is
/// inside, and destroys it when the truck leaves, so only the scenery near the truck exists.
/// </summary>
public sealed class EnvToggle : Component, ITriggerHandler
{
    private PlayerPresence _player;

    /// <summary>The scenery piece this volume has built, or null.</summary>
    public GameObject? Env { get; private set; }

    /// <summary>Runs after the step in which a collider entered the volume.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (!_player.Enter(other))
        {
            return;
        }
        if (Env is null)
        {
            Env = Engine.Current.Templates.Instantiate("GamePlay/" + Name);
            Env?.SetActive(true);
        }
        CollectFreedMemory();
    }

    /// <summary>Runs after every later step while a collider stays.</summary>
    public void OnTriggerStay(Collider other)
    {
    }

    /// <summary>Runs after the step in which a collider left the volume.</summary>
    public void OnTriggerExit(Collider other)
    {
        if (!_player.Exit(other))
        {
            return;
        }
        if (Env is not null)
        {
            GameObject.Destroy(Env);
            Env = null;
        }
        CollectFreedMemory();
    }

    // The scenery was built to be short-lived; a brief stall at the volume's edge is accepted for it.
    private static void CollectFreedMemory() => GC.Collect();
}
