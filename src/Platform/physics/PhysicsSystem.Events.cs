/*
 * Delivers the physics world's trigger and collision events to handler components on game objects.
 * PhysicsWorld.Step reaches this class through SyncBridge: poses are pushed before the solver runs
 * and pulled after it, then triggers are dispatched, then collisions. Each event is sent twice,
 * once to each side with the other side as argument. The handler lists and the Collision object
 * are reused by every send, so one send must finish before the next begins.
 */
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Physics;

public sealed partial class PhysicsSystem
{
    private readonly List<ITriggerHandler> _triggerHandlers = new();
    private readonly List<ICollisionHandler> _collisionHandlers = new();
    /// <summary>
    /// Refilled for each send and handed to every handler, so a handler that needs the values later
    /// must copy them.
    /// </summary>
    private readonly Collision _collision = new();

    /// <summary>Connects the world's step to this system without making the hooks public.</summary>
    private sealed class SyncBridge(PhysicsSystem system) : IWorldSync
    {
        public void PushPoses(float dt) => system.PushPoses(dt);

        public void PullPoses() => system.PullPoses();

        public void OnTrigger(ColliderSim a, ColliderSim b, TriggerPhase phase) => system.DispatchTrigger(a, b, phase);

        public void OnCollision(CollisionInfo info) => system.DispatchCollision(info);
    }

    private void DispatchTrigger(ColliderSim a, ColliderSim b, TriggerPhase phase)
    {
        if (a.Owner is not Collider ca || b.Owner is not Collider cb)
            return;
        // Exit passes even when a collider is disabled, so a handler that saw Enter can still hear
        // the end of the pair.
        if (phase != TriggerPhase.Exit && (!ca.IsActiveAndEnabled || !cb.IsActiveAndEnabled))
            return;
        SendTrigger(ca, cb, phase);
        SendTrigger(cb, ca, phase);
    }

    // The collider's own object hears it, and its rigid body's object when that is another one.
    private void SendTrigger(Collider self, Collider other, TriggerPhase phase)
    {
        _triggerHandlers.Clear();
        self.GameObject.GetComponents(_triggerHandlers);
        var body = self.AttachedRigidbody;
        if (body != null && body.GameObject != self.GameObject)
            body.GameObject.GetComponents(_triggerHandlers);
        for (int i = 0; i < _triggerHandlers.Count; i++)
        {
            var handler = _triggerHandlers[i];
            // Checked at each handler's turn, because an earlier one may have disabled it.
            // Handlers that are not Components always pass.
            if (handler is Component { IsActiveAndEnabled: false })
                continue;
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter: handler.OnTriggerEnter(other); break;
                    case TriggerPhase.Stay: handler.OnTriggerStay(other); break;
                    default: handler.OnTriggerExit(other); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"OnTrigger{phase} of {handler.GetType().Name}");
            }
        }
    }

    private void DispatchCollision(CollisionInfo info)
    {
        if (info.A.IsRemoved || info.B.IsRemoved)
            return;
        SendCollision(info.A, info.B, info.ColliderB, info, flip: false);
        // Handlers of the first side may have removed a body, so both are checked again before the
        // second side hears it.
        if (info.A.IsRemoved || info.B.IsRemoved)
            return;
        SendCollision(info.B, info.A, info.ColliderA, info, flip: true);
    }

    private void SendCollision(BodySim self, BodySim other, ColliderSim? otherCollider, CollisionInfo info, bool flip)
    {
        // A body belongs either to a Rigidbody or directly to a GameObject; with any other owner
        // nobody is told.
        var go = self.Owner switch
        {
            Rigidbody body => body.GameObject,
            GameObject owner => owner,
            _ => null,
        };
        if (go == null)
            return;
        _collisionHandlers.Clear();
        go.GetComponents(_collisionHandlers);
        if (_collisionHandlers.Count == 0)
            return;
        // The second side gets the velocity negated: (0, -3, 0) for A becomes (0, 3, 0) for B.
        _collision.Fill(other, otherCollider, flip ? -info.RelativeVelocity : info.RelativeVelocity, info.Contacts, flip);
        for (int i = 0; i < _collisionHandlers.Count; i++)
        {
            var handler = _collisionHandlers[i];
            if (handler is Component { IsActiveAndEnabled: false })
                continue;
            try
            {
                handler.OnCollisionEnter(_collision);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"OnCollisionEnter of {handler.GetType().Name}");
            }
        }
    }
}
