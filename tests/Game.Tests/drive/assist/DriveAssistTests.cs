/*
 * Plays the driving scene in simulated time and checks the help it shows for reversing and for
 * finding the way. Started builds a rig on a straight road, starts the engine and clicks the belt;
 * Couple then shifts the truck onto the trailer. Each test makes its own rig, runs it long enough
 * for blends and texts to settle, and only then reads the components and the text on screen. The
 * order matters: the coupling gauge belongs to the time before Couple, the path lines to the time
 * after it.
 */
using System.Numerics;
using Furrowline.Game.Content.World;
using Furrowline.Game.Content;
using Furrowline.Game.Drive.Assist;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Drive.Assist;

/// <summary>The driving help in the driving scene: what shows while backing to the trailer, once coupled, and when switched off.</summary>
[Collection(SerialCollection.Name)] // counts its thread's garbage to the byte, which other tests' collections blur
public class DriveAssistTests
{
    /// <summary>
    /// The template and the setting go in through the constructor's callback, ahead of Driving, so
    /// the scene starts with them in place. A null reverseAssist writes no setting and leaves the
    /// engine's own value.
    /// </summary>
    private static DriveRig Started(string? reverseAssist = null)
    {
        var rig = new DriveRig(engine =>
        {
            engine.Templates.Register(TemplatePaths.Route(DriveRig.From, DriveRig.To), StraightRoute);
            if (reverseAssist != null)
                engine.Settings.SetString("ReverseAssist", reverseAssist);
        }).Driving();
        rig.Host.Click("EngineStartOrStop");
        rig.Host.Click("SeatBelt");
        rig.Host.RunSeconds(1.5);
        return rig;
    }

    // The stand-in world's road as the minimap draws a route: a ribbon lifted over it, its edges in pairs.
    private static GameObject StraightRoute()
    {
        var route = new GameObject($"{DriveRig.From}To{DriveRig.To}");
        var line = new GameObject("Line", route.Transform);
        var from = DriveTemplates.Site(DriveRig.From);
        var to = DriveTemplates.Site(DriveRig.To);
        var vertices = new List<Vector3>();
        // The bound lies just above 1 because twenty float additions of 0.05 need not give exactly
        // 1, and the far end could be lost. The loop makes 21 points and so 42 vertices, each pair
        // 9 m apart in X.
        for (float t = 0f; t <= 1.0001f; t += 0.05f)
        {
            var p = Vector3.Lerp(from, to, t) + Vector3.UnitY * Game.Content.World.RouteLine.Lift;
            vertices.Add(p - Vector3.UnitX * 4.5f);
            vertices.Add(p + Vector3.UnitX * 4.5f);
        }
        var n = vertices.Count;
        // Only the positions carry the route: the other two arrays are zero-filled to the vertex
        // count and the last list is empty.
        line.AddComponent<Platform.Render.MeshRenderer>().Mesh = new Platform.Render.Mesh("Route", [.. vertices], new Vector3[n], new Vector2[n], []);
        line.SetActive(false);
        return route;
    }

    private static TrailerScriptUpdated Trailer(DriveRig rig) => rig.Play.Trailer!.GetComponent<TrailerScriptUpdated>()!;

    private static string Text(DriveRig rig, string path) => rig.Host.Find(path)!.GetComponent<Text>()!.Value;

    // Puts the truck's hitch on the trailer's coupling box, as the automation's teleport does.
    private static void Couple(DriveRig rig)
    {
        var anchor = rig.Truck.Transform.Find(TruckParts.AnchorTag)!;
        var trigger = Trailer(rig).Transform.Find(TrailerParts.TrailerAttach)!;
        // Adding the gap is a pure shift that keeps the truck's heading: with the anchor at Z 10
        // and the box at Z 4 the truck moves by -6. Attaching takes simulated time, so the check
        // has to wait.
        rig.Truck.Transform.Position += trigger.Position - anchor.Position;
        rig.Host.RunSeconds(1.5);
        Assert.True(Trailer(rig).IsTrailerAttached);
    }

    [Fact]
    public void Backing_towards_the_trailer_the_read_out_the_view_over_the_hitch_and_the_way_to_the_trailer_show()
    {
        using var rig = Started();
        rig.Host.RunSeconds(0.5);

        Assert.True(rig.Shown("CouplingGauge"));
        // Reading is nullable, so Value throws here if the assist has measured nothing.
        var reading = rig.Game.Find<CouplingAssist>().Reading!.Value;
        Assert.Equal(CouplingFault.TooFar, reading.Fault);
        Assert.Equal(AssistText.Metres(reading.Distance), Text(rig, "CouplingGauge/Distance"));
        Assert.Equal("0\u00B0", Text(rig, "CouplingGauge/Angle"));
        Assert.Equal("BACK UP " + Text(rig, "CouplingGauge/Distance"), Text(rig, "CouplingGauge/Verdict"));
        var guide = rig.Game.Find<RouteGuide>();
        Assert.StartsWith("TRAILER ", Text(rig, "RouteLeft/Text"));
        var kingpin = Trailer(rig).Transform.TransformPoint(RigGeometry.Kingpin(Trailer(rig)));
        var end = guide.Path[guide.Path.Count - 1];
        // Height is left out, so only the place on the ground has to match, to within a
        // centimetre.
        Assert.True(new Vector2(end.X - kingpin.X, end.Z - kingpin.Z).Length() < 0.01f, "the way ends at the kingpin");
        Assert.True(guide.Ribbon.Shown);
        Assert.False(rig.Shown("TurnPrompt"));
        Assert.False(rig.Game.Find<ReversePath>().Left.Shown);

        rig.Host.Click("Reverse");
        rig.Host.RunSeconds(1.5);
        var framing = rig.Game.Find<ReverseFraming>();
        var camera = rig.Game.Find<CameraRig>();
        // Exact equality requires the blend to have finished within the 1.5 s, not just to have
        // come close.
        Assert.Equal(1f, framing.HitchBlend);
        var hitch = rig.Truck.Transform.Find(TruckParts.AnchorTag)!.Position;
        // The point looked at is rebuilt from the truck's position, the camera's shift and its
        // height. The check below uses X and Z only: with the hitch at Z 0 and the kingpin at Z
        // -6, it must lie within 0.3 m of Z -3.
        var look = rig.Truck.Transform.Position + camera.PivotShift + Vector3.UnitY * camera.Height;
        Assert.True(Vector2.Distance(new Vector2(look.X, look.Z), new Vector2((hitch.X + kingpin.X) / 2f, (hitch.Z + kingpin.Z) / 2f)) < 0.3f,
            "the view looks at the middle between fifth wheel and kingpin");
        var eye = camera.Transform.Position;
        Assert.True(eye.Y - hitch.Y > 6f, $"the view looks down from {eye.Y - hitch.Y:F1} m over the hitch");
    }

    [Fact]
    public void Once_coupled_the_gauge_goes_the_way_leads_to_the_finish_and_reversing_shows_the_path_and_the_wider_view()
    {
        using var rig = Started();
        Couple(rig);

        Assert.False(rig.Shown("CouplingGauge"));
        var guide = rig.Game.Find<RouteGuide>();
        var finish = rig.Host.Find("FinishPoints/" + DriveRig.To)!.GetComponent<ToggleFinishPoint>()!.Chosen!;
        var end = guide.Path[guide.Path.Count - 1];
        Assert.True(new Vector2(end.X - finish.Position.X, end.Z - finish.Position.Z).Length() < 0.01f, "the way ends at the finish point");
        Assert.StartsWith("FINISH ", Text(rig, "RouteLeft/Text"));
        // The road runs straight along Z, so the difference in Z serves as the road distance. The
        // last argument is a tolerance of 3 m.
        Assert.Equal(finish.Position.Z - rig.Truck.Transform.Position.Z, guide.Left, 3f);
        Assert.True(guide.Ribbon.Shown);
        Assert.False(rig.Shown("TurnPrompt"), "a straight road has no turn to announce");

        rig.Host.Click("Reverse");
        rig.Host.RunSeconds(1.5);
        var path = rig.Game.Find<ReversePath>();
        var framing = rig.Game.Find<ReverseFraming>();
        var camera = rig.Game.Find<CameraRig>();
        Assert.True(path.Left.Shown && path.Right.Shown);
        Assert.Equal(ReversePath.Samples, path.Left.Count);
        Assert.Equal(1f, framing.Blend);
        Assert.True(camera.ExtraHeight > 10f, $"the view rose {camera.ExtraHeight:F1} m");
        // The lines start at the trailer's tail corners and run back behind it.
        var geometry = RigGeometry.Measure(rig.Truck, Trailer(rig));
        var tail = ReversePath.TailOf(Trailer(rig), geometry);
        // One vertex comes from each ribbon, and their mean falls between the two lines, where it
        // can be held against the tail's middle.
        var first = (path.Left.Vertex(0) + path.Right.Vertex(1)) * 0.5f;
        Assert.True(Vector2.Distance(tail, new Vector2(first.X, first.Z)) < 0.3f);
        // Each sample has two vertices, so the last one begins at 2 * (Samples - 1); 29 samples
        // would give index 56.
        var last = path.Left.Vertex(2 * (ReversePath.Samples - 1));
        Assert.True(Vector3.Dot(last - first, rig.Truck.Transform.Forward) < -ReversePath.Travel * 0.8f);

        rig.Host.Click("Drive");
        rig.Host.RunSeconds(1.5);
        // Exact zeros are asked for, as any remainder would leave the view displaced while driving
        // forward.
        Assert.False(path.Left.Shown);
        Assert.Equal(0f, framing.Blend);
        Assert.Equal(0f, camera.ExtraHeight);
        Assert.Equal(Vector3.Zero, camera.PivotShift);
    }

    [Fact]
    public void Switched_off_the_reversing_help_shows_nothing()
    {
        using var rig = Started(reverseAssist: "No");
        rig.Host.RunSeconds(0.5);
        Assert.False(rig.Shown("CouplingGauge"));

        // Coupling and reversing come first because that is when the path and the wider view would
        // appear; without them their absence would prove nothing.
        Couple(rig);
        rig.Host.Click("Reverse");
        rig.Host.RunSeconds(1.5);

        Assert.False(rig.Game.Find<ReversePath>().Left.Shown);
        Assert.Equal(0f, rig.Game.Find<CameraRig>().ExtraHeight);
    }

    [Fact]
    public void Backing_with_the_help_on_makes_no_more_garbage_than_with_it_off()
    {
        using var rig = Started();
        Couple(rig);
        rig.Host.Click("Reverse");
        rig.Host.Press("RightArrow");
        var input = rig.Game.Engine.Input;
        input.SetAxis(PadAxis.RightTrigger, 0.3f);
        // The first second is not counted, so one-time allocations after a change of settings stay
        // out of the figure. The counter covers this thread only and does not fall when garbage is
        // collected, so the difference is the bytes allocated in the 3 s.
        long Garbage()
        {
            rig.Host.RunSeconds(1.0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            rig.Host.RunSeconds(3.0);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        long on = Garbage();
        // Without this check the comparison could pass merely because no help was showing while it
        // was measured.
        Assert.True(rig.Game.Find<ReversePath>().Left.Shown && rig.Game.Find<RouteGuide>().Ribbon.Shown);
        rig.Game.Engine.Settings.SetString("ReverseAssist", "No");
        rig.Game.Engine.Settings.SetString("RouteGuide", "No");
        long off = Garbage();

        Assert.True(on - off < 4096, $"{on} bytes with the help, {off} without, over 3 s");
    }
}
