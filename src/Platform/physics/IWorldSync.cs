namespace Furrowline.Platform.Physics;

/// <summary>What the world asks of the layer above it around each step.</summary>
internal interface IWorldSync
{
    /// <summary>Runs before a step: kinematic bodies and moved static colliders hand their poses in.</summary>
    void PushPoses(float dt);

    /// <summary>Runs after a step: dynamic bodies write their poses to their transforms.</summary>
    void PullPoses();

    /// <summary>Runs after <see cref="PullPoses"/> for every trigger pair that entered, stayed or left.</summary>
    void OnTrigger(ColliderSim a, ColliderSim b, TriggerPhase phase);

    /// <summary>Runs after the triggers for every body pair that started touching in the step.</summary>
    void OnCollision(CollisionInfo info);
}

internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
