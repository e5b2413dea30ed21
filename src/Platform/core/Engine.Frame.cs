/*
 * Runs one engine frame as a fixed chain of phases, each relying on what the earlier ones left.
 * The fixed, update and late-update passes walk their own callback lists, which Register and
 * Unregister change as components go live or stop. Starts and delayed destroys are queued instead,
 * and each queue is drained at one set point in the frame. An exception from a component callback,
 * frame system, input routing or physics is logged, and the frame goes on.
 */
namespace Furrowline.Platform.Core;

public sealed partial class Engine
{
    private readonly CallbackList<IUpdate> _updates = new(0);
    private readonly CallbackList<ILateUpdate> _lateUpdates = new(1);
    private readonly CallbackList<IFixedUpdate> _fixedUpdates = new(2);
    private readonly List<Component> _pendingStarts = [];
    /// <summary>
    /// Holds the batch being started, so a Start that enables another component adds to the pending
    /// list without breaking the loop over this one.
    /// </summary>
    private readonly List<Component> _startsNow = [];
    private readonly List<GameObject> _pendingDestroys = [];
    private readonly List<Component> _pendingComponentDestroys = [];

    /// <summary>Runs one frame in the fixed order; <paramref name="render"/> draws between LateUpdate and the end of the frame.</summary>
    public void RunFrame(Action? render = null)
    {
        Clock.BeginFrame();
        // Comes before the starts and updates, so components woken by a new scene get both in this
        // same frame.
        LoadPendingScene();
        RouteInput();
        RunFixedSteps();
        RunStarts();
        RunUpdates();
        Sequences.ResumeFramePass();
        RunLateUpdates();
        AdvanceFrameSystems();
        render?.Invoke();
        Sequences.EndOfFramePass();
        FlushDestroys();
        Objects.Compact();
        Input.EndFrame();
    }

    private void RunFixedSteps()
    {
        // Leftover time carries over: at 1/60 s a frame, the first frame takes no step, and the
        // second has 0.0333 s, takes one and keeps 0.0133.
        while (Clock.TakeFixedStep())
        {
            // Makes Clock.DeltaTime return FixedStep for the callbacks and the physics step alike.
            Clock.InFixedStep = true;
            _fixedUpdates.Apply();
            for (var i = 0; i < _fixedUpdates.Count; i++)
            {
                var c = _fixedUpdates.Get(i);
                if (c is null)
                {
                    continue;
                }
                try
                {
                    c.FixedUpdate();
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"FixedUpdate of {c.GetType().Name}");
                }
            }
            StepPhysics();
            Clock.InFixedStep = false;
        }
    }

    private void RunStarts()
    {
        if (_pendingStarts.Count == 0)
        {
            return;
        }
        _startsNow.AddRange(_pendingStarts);
        _pendingStarts.Clear();
        foreach (var c in _startsNow)
        {
            // A component enabled, disabled and enabled again before its Start is listed twice;
            // the second entry stops here.
            if (c.Destroyed || c.Started)
            {
                continue;
            }
            // A disabled one is listed again by Register when it is next enabled.
            if (!c.IsEnabledNow)
            {
                continue;
            }
            // Set before the call, so a Start that throws is not retried.
            c.Started = true;
            Call(c, LifecycleStep.Start);
        }
        _startsNow.Clear();
    }

    private void RunUpdates()
    {
        _updates.Apply();
        for (var i = 0; i < _updates.Count; i++)
        {
            var c = _updates.Get(i);
            if (c is null)
            {
                continue;
            }
            try
            {
                c.Update();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Update of {c.GetType().Name}");
            }
        }
    }

    private void RunLateUpdates()
    {
        _lateUpdates.Apply();
        for (var i = 0; i < _lateUpdates.Count; i++)
        {
            var c = _lateUpdates.Get(i);
            if (c is null)
            {
                continue;
            }
            try
            {
                c.LateUpdate();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"LateUpdate of {c.GetType().Name}");
            }
        }
    }

    private void FlushDestroys()
    {
        // Count is read again on each turn, so a component queued by a teardown callback here
        // still goes in this pass.
        for (var i = 0; i < _pendingComponentDestroys.Count; i++)
        {
            var c = _pendingComponentDestroys[i];
            if (!c.GameObject.IsDestroyed)
            {
                c.GameObject.RemoveComponent(c);
            }
        }
        _pendingComponentDestroys.Clear();
        for (var i = 0; i < _pendingDestroys.Count; i++)
        {
            _pendingDestroys[i].Teardown();
        }
        _pendingDestroys.Clear();
    }

    private void AdvanceFrameSystems()
    {
        for (var i = 0; i < FrameSystems.Count; i++)
        {
            try
            {
                // At time scale 0 the first value is 0 while the second still follows real time.
                FrameSystems[i].Advance(Clock.FrameDelta, Clock.UnscaledDeltaTime);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Frame system {FrameSystems[i].GetType().Name}");
            }
        }
    }

    private void RouteInput()
    {
        try
        {
            InputRouter?.Route(Input);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Input routing");
        }
    }

    private void StepPhysics()
    {
        try
        {
            // Time scale changes how many steps run, not their length: at 0.5, about 25 per real
            // second instead of 50.
            Physics?.Step(GameClock.FixedStep);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Physics step");
        }
    }
}
