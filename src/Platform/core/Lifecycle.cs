namespace Furrowline.Platform.Core;

/// <summary>The callbacks every component has, in the order a component meets them.</summary>
internal enum LifecycleStep
{
    Awake,
    OnEnable,
    Start,
    OnDisable,
    OnDestroy,
}

/// <summary>Opt-in: Update runs once every frame while the component is live and enabled.</summary>
public interface IUpdate
{
    /// <summary>Runs every frame, after the physics steps and before sequences resume.</summary>
    void Update();
}

/// <summary>Opt-in: LateUpdate runs every frame after all Updates and sequences.</summary>
public interface ILateUpdate
{
    /// <summary>Runs every frame, after the other updates; cameras follow their targets here.</summary>
    void LateUpdate();
}

/// <summary>Opt-in: FixedUpdate runs once per fixed physics step of game time.</summary>
public interface IFixedUpdate
{
    /// <summary>Runs every physics step (0.02 s of game time), before the physics world steps.</summary>
    void FixedUpdate();
}

/// <summary>A physics world the frame loop steps after every FixedUpdate pass.</summary>
public interface IPhysicsStep
{
    /// <summary>Runs once per fixed step, after every FixedUpdate, with the step length in seconds.</summary>
    void Step(float dt);
}

/// <summary>A system that advances once a frame after LateUpdate (tweens).</summary>
public interface IFrameSystem
{
    /// <summary>Runs once a frame after LateUpdate, with game and real seconds of the frame.</summary>
    void Advance(float gameDelta, float realDelta);
}

/// <summary>Turns the frame's input state into interface events before the physics steps.</summary>
public interface IInputRouter
{
    /// <summary>Runs once a frame, after the scene load and before the physics steps.</summary>
    void Route(InputState input);
}
