/*
 * Checks which contacts are reported, to whom and how often, and which colliders raycasts and
 * layer rules leave out. EventRecorder components collect trigger events as text and collisions as
 * records; CouplingPoint instead reacts to an entry by switching its own collider off. Most event
 * tests turn gravity off and set a velocity, so the moment of contact follows from distance and
 * speed. Each test builds its own PhysicsScene and reads the results after Run.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Platform.Tests.Physics;

using Physics = Furrowline.Platform.Physics.Physics;

public class ContactEventTests
{
    [Fact]
    public void A_body_passing_through_a_trigger_enters_stays_and_exits_once_and_both_sides_hear_it()
    {
        using var scene = new PhysicsScene();
        scene.System.Gravity = Vector3.Zero;
        // The gate spans x from 4.5 to 5.5, so the unit-sized truck overlaps it while its centre
        // moves from 4 to 6, between 0.8 and 1.2 s at 5 m/s.
        var gate = scene.StaticBox("Gate", new Vector3(5, 0, 0), new Vector3(1, 4, 4), trigger: true);
        var gateEvents = gate.GameObject.AddComponent<EventRecorder>();
        var truck = scene.Box("Truck", Vector3.Zero, Vector3.One, mass: 1000);
        var truckEvents = truck.GameObject.AddComponent<EventRecorder>();
        scene.Run(0.02f);
        truck.Velocity = new Vector3(5, 0, 0);

        scene.Run(2.5f);

        // The overlap lasts about twenty steps of 0.02 s, yet the log holds a single stay entry.
        Assert.Equal(["enter Truck", "stay Truck", "exit Truck"], gateEvents.Events);
        Assert.Equal(["enter Gate", "stay Gate", "exit Gate"], truckEvents.Events);
        // An unchanged speed shows that the trigger reports the truck without pushing back.
        Assert.Equal(5f, truck.Velocity.X, 2);
        Assert.Empty(gateEvents.Collisions);
    }

    /// <summary>Switches its own trigger off when a collider tagged "Anchor" enters, as a coupling point does.</summary>
    private sealed class CouplingPoint : Behaviour, ITriggerHandler
    {
        /// <summary>
        /// More than one would mean that the trigger still reported after it was switched off.
        /// </summary>
        public int Couplings { get; private set; }

        public void OnTriggerEnter(Collider other)
        {
            if (!other.CompareTag("Anchor"))
                return;
            Couplings++;
            // Runs inside the event callback, so the collider goes off while contacts are being
            // reported. The object must carry a BoxCollider, or this line throws.
            GetComponent<BoxCollider>()!.Enabled = false;
        }

        public void OnTriggerStay(Collider other) { }

        public void OnTriggerExit(Collider other) { }
    }

    [Fact]
    public void A_tagged_hitch_on_a_moving_truck_reaches_a_parked_kinematic_trailers_trigger_once()
    {
        using var scene = new PhysicsScene();
        scene.System.Gravity = Vector3.Zero;
        var trailer = scene.Box("Trailer", new Vector3(0, 0, 10), new Vector3(2, 2, 6), mass: 3000);
        trailer.IsKinematic = true;
        var point = new GameObject("TrailerAttach", trailer.Transform);
        // Puts the trigger at z 5.5 to 6.5 in the world, ahead of the trailer's box, which begins
        // at 7.
        point.Transform.LocalPosition = new Vector3(0, 0, -4f);
        var pointBox = point.AddComponent<BoxCollider>();
        pointBox.IsTrigger = true;
        var coupling = point.AddComponent<CouplingPoint>();
        var truck = scene.Box("Truck", Vector3.Zero, new Vector3(2, 1, 4), mass: 6000);
        // The tag sits on this child, not on the truck, so the event has to pass the collider that
        // touched and not the body it belongs to.
        var hitch = new GameObject("Hitch", truck.Transform) { Tag = "Anchor" };
        hitch.Transform.LocalPosition = new Vector3(0, 0, 2.5f);
        hitch.AddComponent<SphereCollider>().Radius = 0.3f;
        scene.Run(0.02f);
        // The hitch's front starts at 2.8 and reaches the trigger at 5.5 after 1.35 s. After the
        // full 2 s it stands at 6.8, still short of the trailer.
        truck.Velocity = new Vector3(0, 0, 2f);

        scene.Run(2f);

        Assert.Equal(1, coupling.Couplings);
        Assert.False(pointBox.Enabled);
        Assert.Equal(10f, trailer.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_disabled_trigger_stops_reporting_without_an_exit()
    {
        using var scene = new PhysicsScene();
        scene.System.Gravity = Vector3.Zero;
        var pad = scene.StaticBox("Pad", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var events = pad.GameObject.AddComponent<EventRecorder>();
        var truck = scene.Box("Truck", Vector3.Zero, Vector3.One, mass: 1000);
        // Slow enough to stay inside the pad: 0.4 s moves it 0.004 m.
        truck.Velocity = new Vector3(0.01f, 0, 0);
        scene.Run(0.2f);
        Assert.Equal(["enter Truck", "stay Truck"], events.Events);

        pad.Enabled = false;
        scene.Run(0.2f);

        // The list is the same as before the switch, so turning a trigger off during an overlap
        // adds no exit.
        Assert.Equal(["enter Truck", "stay Truck"], events.Events);
    }

    [Fact]
    public void A_body_of_several_colliders_landing_makes_one_collision_event_with_all_contacts()
    {
        using var scene = new PhysicsScene();
        var ground = scene.Ground();
        var groundEvents = ground.AddComponent<EventRecorder>();
        var cart = new GameObject("Cart");
        cart.Transform.Position = new Vector3(0, 1.0f, 0);
        // The two boxes hang on children while the Rigidbody is on the parent, so both act as
        // parts of one body.
        foreach (float x in new[] { -1f, 1f })
        {
            var part = new GameObject("Part", cart.Transform);
            part.Transform.LocalPosition = new Vector3(x, 0, 0);
            part.AddComponent<BoxCollider>().Size = new Vector3(1, 0.5f, 1);
        }
        var body = cart.AddComponent<Rigidbody>();
        body.Mass = 200;
        var cartEvents = cart.AddComponent<EventRecorder>();

        scene.Run(2f);

        // Two boxes touch the ground, but their contacts are gathered into one event per pair of
        // bodies.
        var hit = Assert.Single(cartEvents.Collisions);
        Assert.Equal("Ground", hit.Other);
        Assert.True(hit.Contacts >= 4, $"contacts {hit.Contacts}");
        // Fell 0.75 m: about 3.8 m/s at touch.
        Assert.InRange(hit.Speed, 3.0f, 4.5f);
        Assert.True(hit.Normal.Y > 0.9f, $"normal towards the cart, was {hit.Normal}");
        var seenByGround = Assert.Single(groundEvents.Collisions);
        Assert.Equal("Cart", seenByGround.Other);
        // Each side gets the normal pointing towards itself: up for the cart, down for the ground.
        Assert.True(seenByGround.Normal.Y < -0.9f);
    }

    [Fact]
    public void Raycasts_honour_the_layer_mask_and_skip_triggers()
    {
        using var scene = new PhysicsScene();
        scene.StaticBox("Fog", new Vector3(0, 0, 2), new Vector3(2, 2, 1), trigger: true);
        scene.StaticBox("Sign", new Vector3(0, 0, 5), new Vector3(2, 2, 1), layer: Layers.Vehicles);
        scene.StaticBox("Wall", new Vector3(0, 0, 10), new Vector3(2, 2, 1), layer: 9);

        // The trigger at 1.5 is skipped, and the Sign's near face is at 5 - 0.5 = 4.5.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, out var first));
        Assert.Equal("Sign", first.Collider.Name);
        Assert.Equal(4.5f, first.Distance, 3);
        Assert.Equal(-Vector3.UnitZ, first.Normal);

        // The mask has each bit set except that of Vehicles, so the ray passes the Sign and meets
        // the Wall on layer 9.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, out var masked, ~(1 << Layers.Vehicles)));
        Assert.Equal("Wall", masked.Collider.Name);
        // The Wall's near face is at 9.5, just out of reach of a ray of length 9.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 9f, out _, ~(1 << Layers.Vehicles)));
    }

    [Fact]
    public void Layers_told_to_ignore_each_other_pass_through()
    {
        using var scene = new PhysicsScene();
        scene.Ground(layer: 9);
        var ghost = scene.Box("Ghost", new Vector3(0, 2, 0), Vector3.One, layer: Layers.Vehicles);
        // Stays on the default layer as a control: it must land at 0.5, proving that the ground
        // still holds other layers.
        var solid = scene.Box("Solid", new Vector3(3, 2, 0), Vector3.One);
        PhysicsLayers.IgnoreLayerCollision(Layers.Vehicles, 9, true);

        scene.Run(1.5f);

        // Free fall for 1.5 s covers about 11 m, so a ghost that passes the ground is far below
        // -2.
        Assert.True(ghost.Transform.Position.Y < -2f);
        Assert.InRange(solid.Transform.Position.Y, 0.45f, 0.55f);
        // Asked with the layers swapped, because the rule holds for the pair in either order.
        Assert.True(PhysicsLayers.GetIgnoreLayerCollision(9, Layers.Vehicles));
    }
}
