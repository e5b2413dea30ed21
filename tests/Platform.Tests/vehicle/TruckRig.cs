/*
 * Builds a small driving scene for tests and offers helpers to advance and inspect it. The
 * constructor starts the engine host, registers sounds, lays the ground, builds the truck, then
 * adds the optional trailer and the boxes placed on its deck, and finally lets everything settle
 * for 1.5 s. Tests then drive through Truck or Autopilot, call Run to step time, and read speed,
 * lost boxes or finiteness. Boxes need the trailer, since their positions are taken from its
 * transform. Dispose the rig to shut down the test engine.
 */
using System.Numerics;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Tests.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Platform.Tests.Vehicle;

/// <summary>
/// A 6 t truck with a 3 t trailer and optional loose boxes on a flat static ground, in a headless engine
/// stepping one 0.02 s physics step per frame. The truck's engine runs from the start unless told otherwise.
/// </summary>
internal sealed class TruckRig : IDisposable
{
    public const float BoxSize = 0.9f;

    /// <summary>
    /// Created first in the constructor, because Host reads through it.
    /// </summary>
    private readonly TestEngine _test;

    public TruckRig(bool trailer = true, int boxes = 0, bool engineRunning = true, ITruckHooks? hooks = null)
    {
        // A frame as long as the fixed step gives one physics step per frame, which Run relies on
        // when it turns seconds into frames.
        _test = new TestEngine(options: new HostOptions { FrameDelta = GameClock.FixedStep });
        var sounds = SoundLibrary.Of(Host.Engine);
        foreach (var name in new[] { TruckSoundNames.EngineLoop, TruckSoundNames.EngineStart1, TruckSoundNames.EngineStart2, TruckSoundNames.Impact })
        {
            sounds.Register(name, static () => Synth.Tone(Waveform.Sine, 110f, 0.5f));
        }
        var ground = new GameObject("Ground");
        // The ground box is 1 m thick, so a centre at -0.5 puts its top surface at height 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(4000f, 1f, 4000f);

        Truck = TruckBuilder.BuildTruck("Truck", TruckLayout, new Vector3(0f, 0.2f, 0f), Quaternion.Identity);
        // Hooks join after the truck is built but before the engine starts, so they miss its
        // creation and are in place for the start and the settling steps.
        if (hooks != null)
            Truck.AddHooks(hooks);
        if (engineRunning)
            Truck.StartEngineInstant();
        Truck.FuelCapacity = 500f;
        Truck.FuelLevel = 500f;
        Body = Truck.GetComponent<Rigidbody>()!;
        if (trailer)
        {
            var at = TruckBuilder.TrailerPositionBehind(Truck, TruckLayout, TrailerLayout);
            Joint = TruckBuilder.BuildTrailer("Trailer", TrailerLayout, at, Quaternion.Identity);
            TrailerBody = Joint.GetComponent<Rigidbody>();
            TruckBuilder.Couple(Truck, Joint);
            Joint.GameObject.GetComponentsInChildren(TrailerWheels);
        }
        for (int i = 0; i < boxes; i++)
            Boxes.Add(LooseBox(i));
        Autopilot = Truck.GameObject.AddComponent<Autopilot>();
        Run(1.5f);
    }

    public static TruckLayout TruckLayout { get; } = new();
    public static TrailerLayout TrailerLayout { get; } = new();

    public HeadlessHost Host => _test.Host;
    public TruckController Truck { get; }
    public Rigidbody Body { get; }
    public ConfigurableJoint? Joint { get; }
    public Rigidbody? TrailerBody { get; }
    public List<WheelCollider> TrailerWheels { get; } = new();
    public List<Rigidbody> Boxes { get; } = new();
    public Autopilot Autopilot { get; }

    public Vector3 Position => Truck.Transform.Position;

    /// <summary>Forward speed along the truck's heading, km/h.</summary>
    public float ForwardSpeed => Vector3.Dot(Body.Velocity, Truck.Transform.Forward) * 3.6f;

    /// <summary>Runs whole physics steps; <paramref name="each"/> sees every step.</summary>
    public void Run(float seconds, Action? each = null)
    {
        // Rounding keeps a quotient just under a whole number from losing a step: 0.9 s gives 45.
        // Less than half a step, such as 0.005 s, runs nothing.
        int steps = (int)MathF.Round(seconds / GameClock.FixedStep);
        for (int i = 0; i < steps; i++)
        {
            Host.RunFrame();
            each?.Invoke();
        }
    }

    /// <summary>Boxes whose centre is no longer above the trailer's deck.</summary>
    public int BoxesOff()
    {
        int off = 0;
        var deck = Joint!.Transform;
        foreach (var box in Boxes)
        {
            // Working in the trailer's own space keeps the test valid when it turns or tilts. A
            // resting box has its centre 0.45 above the deck, so one that has merely tipped over
            // still counts as aboard; there is no upper height limit.
            var local = deck.InverseTransformPoint(box.Transform.Position);
            var half = TrailerLayout.DeckSize / 2f;
            if (MathF.Abs(local.X) > half.X || MathF.Abs(local.Z) > half.Z || local.Y < TrailerLayout.DeckTop - 0.2f)
                off++;
        }
        return off;
    }

    public bool AllFinite()
    {
        if (!Body.Velocity.IsFinite() || !Truck.Transform.Position.IsFinite())
            return false;
        // Without a trailer this check is skipped and the box list is empty, so only the truck is
        // examined.
        if (TrailerBody != null && (!TrailerBody.Velocity.IsFinite() || !TrailerBody.Transform.Position.IsFinite()))
            return false;
        foreach (var box in Boxes)
            if (!box.Transform.Position.IsFinite())
                return false;
        return true;
    }

    // Two rows of six across the deck, a hand's width apart.
    private Rigidbody LooseBox(int index)
    {
        var deck = Joint!.Transform;
        float x = (index % 2 == 0 ? -1f : 1f) * 0.6f;
        // Integer division gives both boxes of a pair the same z: indices 4 and 5 yield 3.2 - 2 *
        // 1.25 = 0.7.
        float z = 3.2f - index / 2 * 1.25f;
        var go = new GameObject($"Box{index}");
        // The extra 0.02 starts the box just clear of the deck, so the colliders do not overlap
        // and it drops into place while the rig settles.
        go.Transform.Position = deck.TransformPoint(new Vector3(x, TrailerLayout.DeckTop + BoxSize / 2f + 0.02f, z));
        go.AddComponent<BoxCollider>().Size = new Vector3(BoxSize);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 100f;
        return body;
    }

    public void Dispose()
    {
        _test.Dispose();
    }
}
