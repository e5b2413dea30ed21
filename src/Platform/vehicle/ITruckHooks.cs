using Furrowline.Platform.Physics;

namespace Furrowline.Platform.Vehicle;

/// <summary>
/// The game's own steps inside a truck controller. A component on the truck's object that implements this is
/// found when the truck is created; others can be added with <see cref="TruckController.AddHooks"/>.
/// Every member has an empty default, so a hook implements only the moments it needs.
/// </summary>
public interface ITruckHooks
{
    /// <summary>Runs once when the truck is created (its controller's Awake), after the controller set itself up.</summary>
    void OnCreated(TruckController truck) { }

    /// <summary>Runs once on the truck's first frame, after the controller's own first-frame set-up.</summary>
    void OnFirstFrame(TruckController truck) { }

    /// <summary>Runs every frame after the controller's own update (indicator timer, sounds).</summary>
    void OnEveryFrame(TruckController truck) { }

    /// <summary>Runs every physics step inside the engine step: after fuel use and the empty-tank check, before torque.</summary>
    void InEngineStep(TruckController truck) { }

    /// <summary>Runs every physics step inside the clutch step, after the clutch input was worked out.</summary>
    void InClutchStep(TruckController truck) { }

    /// <summary>Runs right after the engine was killed (throttle cut, engine stopped).</summary>
    void OnEngineKill(TruckController truck) { }

    /// <summary>Runs at once when a delayed start begins, before the start sound and the 1 s wait.</summary>
    void OnDelayedStart(TruckController truck) { }

    /// <summary>Runs right after an instant start set the engine running.</summary>
    void OnInstantStart(TruckController truck) { }

    /// <summary>Runs after a kill-or-start switched the engine; <paramref name="started"/> tells which way.</summary>
    void OnKillOrStart(TruckController truck, bool started) { }

    /// <summary>Runs after the physics step of a collision with a contact and at least the minimum collision force.</summary>
    void OnCollision(TruckController truck, Collision collision) { }

    /// <summary>Runs when the truck is asked to drop its trailer.</summary>
    void OnDetach(TruckController truck) { }
}
