/*
 * Keeps the simulated bodies in step with the scene's objects. Flush first settles which rigid
 * body or object owns each collider, then rebuilds the shapes of owners marked dirty, then
 * attaches wheels and joints. Around a step, PushPoses hands layers and poses in and PullPoses
 * writes the results back. Rebuilding fills one shared scratch list, so the result of a Collect
 * must be used before the next call.
 */
using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Physics;

public sealed partial class PhysicsSystem
{
    /// <summary>The static body of an object without a rigid body, and the transform version it was placed at.</summary>
    private sealed class StaticHolder(BodySim body)
    {
        public BodySim Body { get; } = body;

        public int PoseVersion { get; set; } = -1;
    }

    /// <summary>Runs before each step and each query: applies pending collider, body, wheel and joint changes.</summary>
    internal void Flush()
    {
        if (_ownersStale)
            ResolveOwners();
        if (_dirty.Count > 0)
        {
            // Rebuilding works from a copy, so an owner marked dirty meanwhile waits in _dirty for
            // the next flush instead of altering the list being walked.
            _dirtyNow.Clear();
            _dirtyNow.AddRange(_dirty);
            _dirty.Clear();
            foreach (var owner in _dirtyNow)
            {
                if (owner is Rigidbody body)
                    Rebuild(body);
                else if (owner is GameObject go)
                    RebuildStatic(go);
            }
        }
        foreach (var wheel in _wheels)
            wheel.Attach();
        foreach (var joint in _joints)
            joint.Attach();
    }

    private void ResolveOwners()
    {
        _ownersStale = false;
        foreach (var c in _colliders)
        {
            var owner = FindOwner(c);
            if (owner == c.OwnerKey)
                continue;
            // The former owner is rebuilt too, or its body would keep the shapes of a collider
            // that has left it.
            if (c.OwnerKey != null)
                _dirty.Add(c.OwnerKey);
            c.OwnerKey = owner;
            _dirty.Add(owner);
        }
    }

    private void Rebuild(Rigidbody body)
    {
        if (body.Sim == null)
            return;
        var frame = body.Frame;
        Matrix4x4.Invert(frame, out var toBody);
        Collect(body, toBody);
        body.Sim.SetColliders(_scratchSims);
    }

    private void RebuildStatic(GameObject go)
    {
        var t = go.Transform;
        // Scale is left out of this frame, so any scale in a collider's LocalToWorld survives the
        // inverse and reaches its shapes. With the object unrotated at (10, 0, 0), a collider at
        // (13, 0, 0) gets the offset (3, 0, 0).
        var frame = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
        Matrix4x4.Invert(frame, out var toBody);
        Collect(go, toBody);
        _statics.TryGetValue(go, out var holder);
        // Reached when the last collider has gone or moved to another owner; the static body is
        // then removed with its entry.
        if (_scratchSims.Count == 0)
        {
            if (holder != null)
            {
                holder.Body.Remove();
                _statics.Remove(go);
            }
            return;
        }
        if (holder == null)
        {
            holder = new StaticHolder(new BodySim(World, go, true));
            _statics[go] = holder;
        }
        holder.Body.SetStaticColliders(_scratchSims, t.Position, t.Rotation);
        // Recorded so that the next PushPoses does not teleport a body that was just placed.
        holder.PoseVersion = t.Version;
    }

    private void Collect(object owner, in Matrix4x4 toBody)
    {
        _scratchSims.Clear();
        foreach (var c in _colliders)
        {
            if (c.OwnerKey != owner)
                continue;
            c.Sim.Shapes.Clear();
            c.Sim.Layer = c.GameObject.Layer;
            var relative = c.Transform.LocalToWorld * toBody;
            c.BuildShapes(relative);
            // A collider that builds no shape, such as a convex mesh with fewer than four
            // vertices, is left out of the body.
            if (c.Sim.Shapes.Count > 0)
                _scratchSims.Add(c.Sim);
        }
    }

    /// <summary>Runs before each step: bodies take their transforms' poses and colliders their objects' layers.</summary>
    private void PushPoses(float dt)
    {
        foreach (var c in _colliders)
            c.Sim.Layer = c.GameObject.Layer;
        foreach (var body in _rigidbodies)
            body.PushPose(dt);
        foreach (var (go, holder) in _statics)
        {
            if (go.Transform.Version == holder.PoseVersion)
                continue;
            holder.Body.Teleport(go.Transform.Position, go.Transform.Rotation);
            holder.PoseVersion = go.Transform.Version;
        }
        foreach (var wheel in _wheels)
            wheel.PushSettings();
    }

    /// <summary>Runs after each step: dynamic bodies write their poses, parents before children.</summary>
    private void PullPoses()
    {
        SortByDepth();
        foreach (var body in _rigidbodies)
            body.PullPose();
    }

    // Objects get re-parented at run time (a trailer under its truck), so the order is checked every step.
    private void SortByDepth()
    {
        // Insertion sort: an order that is already right costs one comparison per body, and the
        // strict comparison keeps bodies of equal depth in their present order. Depths 1, 0, 1
        // become 0, 1, 1.
        for (int i = 1; i < _rigidbodies.Count; i++)
        {
            var item = _rigidbodies[i];
            int depth = item.Depth;
            int j = i - 1;
            while (j >= 0 && _rigidbodies[j].Depth > depth)
            {
                _rigidbodies[j + 1] = _rigidbodies[j];
                j--;
            }
            _rigidbodies[j + 1] = item;
        }
    }
}
