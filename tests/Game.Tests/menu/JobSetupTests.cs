/*
 * Checks how a job is put together in the menu, from trailer and starting place to destination,
 * and what is handed to the drive scene. The menu passes the job on through static members of
 * GameController, which outlive the change of scene. Choosing a start must rebuild the destination
 * map each time, since the start can't also be the destination.
 */
using Furrowline.Game.Flow;
using Furrowline.Game.Menu;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Tests.Menu;

public sealed class JobSetupTests
{
    /// <summary>
    /// Reads the START or FINISH label of a map highlight; an empty text means that the place is
    /// neither.
    /// </summary>
    private static string Mark(GameObject highlight) => highlight.Transform.Find("StartOrFinishText")!.GameObject.GetComponent<Text>()!.Value;

    /// <summary>
    /// Single makes a missing or duplicated name fail at once instead of checking the wrong place.
    /// </summary>
    private static GameObject Highlight(GamePlayUIController menu, string name) => menu.DestinationLocationHighlighting.Single(h => h.Name == name);

    [Fact]
    public void The_maps_mark_start_and_finish_and_a_new_start_sets_the_destination_map_up_again()
    {
        using var rig = new MenuRig().AtMainScreen();
        var menu = rig.Menu;
        menu.OnNextClick();
        rig.Game.Host.RunSeconds(1.2);
        Assert.True(rig.Shown(menu.TrailerSlectionPanel));
        Assert.True(rig.Shown(menu.TrailersHolder));
        Assert.False(rig.Shown(menu.VehiclesHolder));

        menu.SelectTrailerAndGo();
        menu.SelectLocation("Port");
        Assert.True(menu.LocationSelectedBtn!.ActiveSelf);
        // On the starting map the chosen place stays visible but can't be pressed again, and only
        // its highlight is lit.
        Assert.All(menu.StartingLocationBtns, b => Assert.Equal(b.Name != "Port", b.Interactable));
        Assert.All(menu.StartingLocationHighlighting, h => Assert.Equal(h.Name == "Port", h.ActiveSelf));

        menu.LocationSelected();
        Assert.Equal("Port", GameController.StartingLocation);
        // On the destination map the starting place loses its button altogether, while its
        // highlight stays to mark the start.
        Assert.All(menu.DestinationLocationBtns, b => Assert.Equal(b.Name != "Port", b.GameObject.ActiveSelf));
        Assert.Equal("START", Mark(Highlight(menu, "Port")));

        menu.SelectDestination("Quarry");
        Assert.Equal("FINISH", Mark(Highlight(menu, "Quarry")));
        Assert.Equal("START", Mark(Highlight(menu, "Port")));
        Assert.True(Highlight(menu, "Port").ActiveSelf);
        Assert.Equal(("Port", "Quarry"), menu.DestinationRoute!.Shown);

        // Changing the destination must clear the previous one, or two places would be marked as
        // the finish.
        menu.SelectDestination("Farm");
        Assert.False(Highlight(menu, "Quarry").ActiveSelf);
        Assert.Equal("", Mark(Highlight(menu, "Quarry")));

        menu.BackFrom("Destination");
        // Farm was the destination and now becomes the start. Its button must vanish, Port's must
        // return without its old mark, and the drawn route must go, because it began at Port.
        menu.SelectLocation("Farm");
        menu.LocationSelected();
        Assert.False(menu.DestinationLocationBtns.Single(b => b.Name == "Farm").GameObject.ActiveSelf);
        Assert.True(menu.DestinationLocationBtns.Single(b => b.Name == "Port").GameObject.ActiveSelf);
        Assert.Equal("START", Mark(Highlight(menu, "Farm")));
        Assert.Equal("", Mark(Highlight(menu, "Port")));
        Assert.Null(menu.DestinationRoute.Shown);
        Assert.Equal("Farm", menu.DestinationLocation);
    }

    [Fact]
    public void Trailers_wrap_at_both_ends()
    {
        using var rig = new MenuRig().AtMainScreen();
        var menu = rig.Menu;
        var count = menu.Trailers.Length;
        menu.SelectTrailer(-1);
        // CurrentTrailer counts from one while the Trailers array starts at zero, so stepping back
        // from the first gives count, which is the object at count - 1.
        Assert.Equal(count, menu.CurrentTrailer);
        Assert.True(menu.Trailers[count - 1].ActiveSelf);
        menu.SelectTrailer(1);
        Assert.Equal(1, menu.CurrentTrailer);
        Assert.True(menu.Trailers[0].ActiveSelf);
    }

    [Fact]
    public void Lets_play_hands_over_the_truck_on_display_and_is_never_a_restart()
    {
        using var rig = new MenuRig().AtMainScreen();
        var menu = rig.Menu;
        // Set beforehand so that the last check proves the flag was cleared; left at false, it
        // would pass even if nothing touched it.
        GameController.IsRestarting = true;
        // Truck 1 is only paged into view, not selected, so the fuel and speed checked below must
        // come from the truck on display.
        menu.TViewTrucks(1);
        menu.SelectLocation("Port");
        menu.LocationSelected();
        menu.SelectDestination("Quarry");

        menu.DestinationSelected();
        Assert.Equal("LOADING JOB", menu.LoadingPanelText!.Value);
        Assert.True(rig.Shown(menu.LoadingPanel));
        Assert.Equal(menu.TruckFuelCapacity[1], GameController.ThisTruckTotalFuel);
        Assert.Equal(menu.TruckSpeed[1], GameController.TruckMaxSpeed);
        Assert.Equal("Quarry", GameController.DestinationLocation);

        // The scene changes some time after the confirmation, so the test runs until the drive
        // scene is there, with a limit, before it reads the flag.
        Assert.True(rig.Game.Host.RunUntil(() => rig.Game.Scene == SceneNames.Drive, 5));
        Assert.False(GameController.IsRestarting);
    }
}
