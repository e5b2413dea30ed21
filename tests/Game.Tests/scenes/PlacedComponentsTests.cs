/*
 * Checks components placed in the menu, tutorial and drive scenes by starting the real scene and
 * acting on them as a player would. A table maps a sentence to a check method; the theory takes
 * its cases from the table's keys and runs the method found there. Each check builds its own game
 * through MenuRig, GameHost or DriveRig and disposes it at the end, so no scene carries over to
 * the next check. ClickCounter is shared by the checks that need to know whether the interface
 * click was played.
 */
using System.Numerics;
using Furrowline.Game.Ads;
using Furrowline.Game.Content;
using Furrowline.Game.Content.World;
using Furrowline.Game.Drive;
using Furrowline.Game.Flow;
using Furrowline.Game.State;
using Furrowline.Game.Tests.Ads;
using Furrowline.Game.Tests.Drive;
using Furrowline.Game.Tests.Menu;
using Furrowline.Game.Tutorial;
using Furrowline.Game.Ui;
using Furrowline.Platform.Ads;
using Furrowline.Platform.Core;
using Furrowline.Platform.Net;
using Furrowline.Platform.Render;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;
using Furrowline.Tests;

namespace Furrowline.Game.Tests.Scenes;

/// <summary>Each component the scenes carry for the player to meet: it is in its scene, where a player looks, and it reacts.</summary>
public sealed class PlacedComponentsTests
{
    /// <summary>
    /// A new check needs a method and an entry here, nothing else. The key is the case's name in
    /// the test results, so it has to be unique; a repeated key in this initializer would silently
    /// replace the earlier check.
    /// </summary>
    private static readonly Dictionary<string, Action> _table = new()
    {
        ["menu settings: an EEA player who consented updates the consent"] = ConsentUpdate,
        ["menu settings: without consent the policy button stands alone"] = PolicyAlone,
        ["menu: the feed's icon and rectangle banners, clear of the title and buttons"] = PromotionBanners,
        ["menu: SKIP on the intro clicks"] = SkipClicks,
        ["tutorial: the minimap follows the truck, drawn above the cards' dimming"] = TutorialMiniMap,
        ["drive: a route marker turns once the truck passes it"] = RouteMarker,
        ["drive: the mirror housings stay through a full cycle of the button"] = MirrorHousings,
        ["drive: the fuel pop-up leaves GAS, ENGINE and PAUSE in reach, and GAS closes it"] = FuelCard,
        ["drive: the see-through slider reaches 0"] = SliderReachesZero,
        ["drive: a view distance the settings do not offer keeps the camera's own"] = CameraFarFallback,
    };

    /// <summary>
    /// Only strings go to the test runner, which can list them as separate cases; the delegates
    /// stay in the table.
    /// </summary>
    public static TheoryData<string> Placements => [.. _table.Keys];

    [Theory]
    [MemberData(nameof(Placements))]
    public void Each_placed_component_is_in_its_scene_and_reacts(string placement) => _table[placement]();

    /// <summary>
    /// Opens the privacy section of the settings and hands the running rig to the caller, who must
    /// dispose it.
    /// </summary>
    private static MenuRig PrivacySection(bool consented)
    {
        var folder = Directory.CreateTempSubdirectory("furrowline-privacy-").FullName;
        // Consent is read from the data folder, so the file has to be there before the rig starts
        // the game. The enum member's name is the file's whole content.
        if (consented)
            File.WriteAllText(Path.Combine(folder, "consent.txt"), nameof(ConsentChoice.Accepted));
        var rig = new MenuRig(folder: folder);
        // If a step fails here the caller never receives the rig, so it is disposed on the spot
        // before the exception goes on.
        try
        {
            rig.AtMainScreen();
            rig.Game.Host.Click("SettingsBtn");
            rig.Menu.OpenSettingSec("Privacy");
            rig.Game.Host.RunSeconds(1.0);
            return rig;
        }
        catch
        {
            rig.Dispose();
            throw;
        }
    }

    private static void ConsentUpdate()
    {
        using var rig = PrivacySection(consented: true);
        var handler = rig.Engine.Find("PrivacyConsentBtn")!.GetComponent<PrivacyHandler>()!;
        Assert.Equal("Update GDPR Consent", handler.PrivacyPolicyBtnText!.Value);
        Assert.True(rig.Shown(rig.Engine.Find("PrivacyPolicyBtn")));
        rig.Game.Host.Click("PrivacyConsentBtn");
        // The form is looked for one frame after the click, once the game has had a chance to
        // react to it.
        rig.Game.Host.RunFrame();
        Assert.True(rig.Shown(rig.Engine.Find("PrivacyOptionsForm", includeHidden: true)));
    }

    private static void PolicyAlone()
    {
        using var rig = PrivacySection(consented: false);
        LinkOpener.RecordOnly = true;
        LinkOpener.ClearRecorded();
        // Hidden objects are included in the search, so null means the button is absent from the
        // scene and not merely switched off.
        Assert.Null(rig.Engine.Find("PrivacyConsentBtn", includeHidden: true));
        // Created after the game is running and before the click, since it notes the serial at
        // that moment and compares against it later.
        var click = new ClickCounter();
        rig.Game.Host.Click("PrivacyPolicyBtn");
        Assert.Equal([AdsManagerBuilder.DefaultPrivacyPolicyLink], LinkOpener.Recorded);
        Assert.True(click.Clicked);
    }

    private static void PromotionBanners()
    {
        // Feed and images come from a local server, and the order counts: its address goes into
        // the settings before the scene starts, the downloader is attached next, and the feed and
        // images are in place before the promotion is initialized.
        using var server = new CPFeedServer();
        // Generous: the first request of the process warms the whole web stack while other tests keep every core busy.
        using var downloader = new Downloader(timeout: TimeSpan.FromSeconds(10));
        using var rig = new MenuRig(settings => settings.SetString(SettingsKeys.CPWebHost.Name, server.BaseAddress));
        rig.Engine.UseWeb(downloader);
        server.Serve(CPRig.FeedPath, CPFeed.Document(
            icons: CPFeed.Ad("https://store.example/icon", $"{server.BaseAddress}/img/icon.png"),
            rects: CPFeed.Ad("https://store.example/rect", $"{server.BaseAddress}/img/rect.png")));
        server.Serve("/img/icon.png", PngWriter.Solid(2, 2, 255, 0, 0));
        server.Serve("/img/rect.png", PngWriter.Solid(6, 1, 0, 0, 255));
        rig.AtMainScreen();
        CPManager.Instance.InitializeCrossPromotion();
        var banners = new[] { "CPBannerIconView", "CPBannerRectView" }.Select(n => rig.Engine.Find(n)!.GetComponent<CPBannerAd>()!).ToArray();
        // The downloads take real time while the host runs game time as fast as it can, so the
        // limit is kept by a stopwatch and the game-time limit is left open.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        rig.Game.Host.RunUntil(() =>
        {
            // The short sleep gives the download threads real time between frames. After 20
            // seconds the condition gives in, and the assertion below then fails with the name of
            // the missing banner.
            Thread.Sleep(1);
            return banners.All(b => b.AdBtnObj is { ActiveSelf: true }) || watch.Elapsed.TotalSeconds > 20;
        }, double.MaxValue);
        Assert.All(banners, b => Assert.True(b.AdBtnObj!.ActiveInHierarchy, b.Name));

        var main = rig.Menu.MainScreenPanel!.Transform;
        var buttons = new List<Button>();
        main.GameObject.GetComponentsInChildren(buttons);
        // The banners' own buttons are left out, as each would overlap itself. Inactive buttons
        // cannot be covered, and the title is added by hand because it is not a button.
        var others = buttons.Where(b => b.GameObject.ActiveInHierarchy && banners.All(a => a.MyAdBtn != b))
            .Select(b => (RectTransform)b.Transform).Append((RectTransform)main.Find("Title")!).ToList();
        foreach (var banner in banners)
        {
            var rect = ((RectTransform)banner.MyAdBtn!.Transform).CanvasRect;
            Assert.DoesNotContain(others, o => Overlap(rect, o.CanvasRect));
        }
        LinkOpener.RecordOnly = true;
        LinkOpener.ClearRecorded();
        // The path names the parent too, which picks the rectangle banner's button and not the
        // icon's.
        rig.Game.Host.Click("CPBannerRect/AdBtn");
        Assert.Equal(["https://store.example/rect"], LinkOpener.Recorded);
    }

    /// <summary>
    /// Two rectangles overlap only if they do so on both axes. The comparisons are strict, so
    /// touching edges are allowed: spans 0 to 10 and 10 to 20 fail on 10 &lt; 10 and count as
    /// clear.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static void SkipClicks()
    {
        using var rig = new MenuRig();
        // A later start shows the button after about nine seconds, so twelve leave some room.
        Assert.True(rig.Game.Host.RunUntil(() => rig.Shown(rig.Menu.SkipIntroBtn), 12));
        var click = new ClickCounter();
        rig.Game.Host.Click("SkipIntroBtn");
        Assert.True(click.Clicked);
        Assert.False(rig.Shown(rig.Menu.SkipIntroBtn));
    }

    private static void TutorialMiniMap()
    {
        // The settings are written before the scene starts, so the tutorial begins with them in
        // place.
        using var game = new GameHost(SceneNames.Tutorial, engine =>
        {
            engine.Settings.SetString("IsTruckTutorial", "Yes");
            engine.Settings.SetString("OneTimeDWPopUp", "No");
        });
        var tutorial = game.Find<TruckTutorial>();
        // The play panel marks the point from which the truck and the minimap are ready to be
        // tested.
        Assert.True(game.Host.RunUntil(() => tutorial.PlayPanel!.ActiveSelf, 5));
        var follower = game.Find<MiniMapFollower>();
        Assert.True(follower.IsStartFollowing);
        Assert.Equal("Top", follower.MiniMapCameraPosition);

        var truck = tutorial.Truck!.Transform;
        // The truck is moved by hand on both ground axes, and one frame must be enough for the
        // follower to catch up. Height is not compared.
        truck.Position += new Vector3(12f, 0f, 7f);
        game.Host.RunFrame();
        Assert.Equal(truck.Position.X, follower.Transform.Position.X, 2);
        Assert.Equal(truck.Position.Z, follower.Transform.Position.Z, 2);

        var minimap = game.Engine.Find("MiniMapBase")!;
        Assert.True(minimap.ActiveInHierarchy);
        // The map has to share the sorting order that BringOnFront gives, or the dimming behind
        // the cards would cover it.
        Assert.Equal(TutorialSystem.FrontSortingOrder, minimap.GetComponent<Canvas>()!.SortingOrder);
        Assert.NotNull(minimap.Transform.Find("MiniMapView")!.GameObject.GetComponent<Image>()!.Texture);
    }

    private static void RouteMarker()
    {
        using var rig = new DriveRig().Driving();
        // Attaching is reported directly instead of driving to the trailer, and the frame after it
        // lets the route appear before its markers are looked up.
        rig.Play.OnTrailerAttached();
        rig.Host.RunFrame();
        var route = rig.Game.Engine.Find($"{DriveRig.From}To{DriveRig.To}/Line")!.Transform;
        var marker = route.Find("RouteMarker1")!.GameObject;
        Assert.Same(RouteLine.MarkerAhead, marker.GetComponent<MeshRenderer>()!.Material);

        // Markers float RouteLine.Lift above the road, so taking that off puts the truck at road
        // height right on the marker.
        rig.Truck.Transform.Position = marker.Transform.Position - Vector3.UnitY * RouteLine.Lift;
        rig.Host.RunSeconds(0.1);
        Assert.Same(RouteLine.MarkerPassed, marker.GetComponent<MeshRenderer>()!.Material);
        // A passed marker has also lost its ToggleMiniMap component, while the second marker must
        // still be as it was.
        Assert.Null(marker.GetComponent<ToggleMiniMap>());
        Assert.Same(RouteLine.MarkerAhead, route.Find("RouteMarker2")!.GameObject.GetComponent<MeshRenderer>()!.Material);
        // The feeler is not back at the truck at once, so two frames pass before it is looked for.
        rig.Host.RunFrame();
        rig.Host.RunFrame();
        // The next feeler stands at the truck, ready for the next marker.
        Assert.Contains(rig.Game.Engine.AllObjects(), o => o.Name == MiniMapProbe.ProbeName && o.ActiveInHierarchy
            && Vector3.Distance(o.Transform.Position, rig.Truck.Transform.Position) < 3f);

        // Markers pass every 120 m of a drive: the next one turns without making any garbage.
        var next = route.Find("RouteMarker2")!.GameObject;
        // The lookup and the move are done before the byte count is taken, so only the six frames
        // are measured. The first marker has already gone through the same steps, which keeps
        // one-time costs out.
        rig.Truck.Transform.Position = next.Transform.Position - Vector3.UnitY * RouteLine.Lift;
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Host.RunFrames(6);
        // The count only grows, so equal values mean that this thread allocated nothing at all.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Same(RouteLine.MarkerPassed, next.GetComponent<MeshRenderer>()!.Material);
    }

    private static void MirrorHousings()
    {
        using var rig = new DriveRig().Driving();
        var truck = rig.Truck.Transform;
        var seen = new List<string>();
        // Four presses make one full cycle: left, right, both, off. The mirror views switch with
        // the state, but the housings on the truck are checked after every press, including the
        // last one with both views off.
        for (var press = 0; press < 4; press++)
        {
            rig.Host.Click("SideMirrors");
            seen.Add($"{rig.Play.SideMirrorState}:{rig.Play.SideMirrorLeft!.ActiveSelf}/{rig.Play.SideMirrorRight!.ActiveSelf}");
            Assert.True(truck.Find(TruckParts.SideMirrorLeft)!.GameObject.ActiveInHierarchy);
            Assert.True(truck.Find(TruckParts.SideMirrorRight)!.GameObject.ActiveInHierarchy);
        }
        Assert.Equal(["Left:True/False", "Right:False/True", "Both:True/True", "Off:False/False"], seen);
    }

    private static void FuelCard()
    {
        using var rig = new DriveRig().Driving();
        rig.Host.Click("EngineStartOrStop");
        // The engine needs a moment to start, and it must be running before the fuel card opens
        // for this to be the case a driver meets.
        rig.Host.RunSeconds(1.2);
        Assert.True(rig.Play.isEngineRunning);
        rig.Play.OpenFuelStation();
        rig.Host.RunFrame();
        Assert.True(rig.Shown("FuelPopUp"));
        foreach (var control in new[] { "EngineStartOrStop", "OnPause" })
        {
            // Asks whether a pointer aimed at the control gets through to it, which fails if the
            // card or its background lies on top. Being visible would not be enough.
            Assert.True(PointerRouter.Reaches((RectTransform)rig.Host.Find(control)!.Transform, out _), control);
        }
        // GAS is tested by a real click, as it is also the control that closes the card.
        rig.Host.Click("Gas");
        Assert.False(rig.Shown("FuelPopUp"));
    }

    private static void SliderReachesZero()
    {
        using var rig = new DriveRig().Driving();
        rig.Host.Click("OnPause");
        Assert.True(rig.Host.RunUntil(() => rig.Shown("PausePanel"), 5));
        // The slider may be open already, so the button is pressed only when it is not.
        if (!rig.Shown("TransparencySlider"))
            rig.Host.Click("TransparencyBtn");
        var slider = rig.Host.Find("TransparencySlider")!.GetComponent<Slider>()!;
        Assert.Equal((0f, 1f), (slider.MinValue, slider.MaxValue));
        rig.Host.SetSlider("TransparencySlider", 0f);
        Assert.Equal(0f, rig.Game.Engine.Settings.GetFloat("Transparency"));
        // The stored 0 must reach the picture too: the images the component manages have to be
        // fully see-through, not just nearly.
        Assert.All(rig.Game.Find<Transparency>().PanelAllImagesComp, image => Assert.Equal(0f, image.Color.A));
    }

    private static void CameraFarFallback()
    {
        // 800m is on offer. 5000m and 250m are well formed but not on offer, and far has no number
        // at all, so these three must keep the camera's own distance.
        foreach (var (stored, offered) in new[] { ("800m", true), ("5000m", false), ("250m", false), ("far", false) })
        {
            // Declared inside the loop, so one game is closed before the next starts with another
            // stored value.
            using var rig = new DriveRig(engine => engine.Settings.SetString("CameraFar", stored)).Loaded();
            // The expected distance is read from a newly made camera rig instead of being written
            // out, so the test still holds if the configured value is changed.
            var configured = CameraRig.Create("Configured").Transform.Find(CameraRig.CameraChildName)!.GameObject.GetComponent<Camera>()!.FarClipPlane;
            Assert.Equal(offered ? 800f : configured, rig.Play.rigCamera!.FarClipPlane);
        }
    }

    // Counts the interface click: the click source's serial moves on each time it plays.
    private sealed class ClickCounter
    {
        private readonly Platform.Audio.AudioSource _source = DriveRig.ClickSource();
        /// <summary>
        /// The serial at the time of creation. Clicked only tells whether it has moved since, not
        /// how many clicks there were.
        /// </summary>
        private readonly int _serial;

        public ClickCounter() => _serial = _source.PlaySerial;

        public bool Clicked => _source.PlaySerial != _serial;
    }
}
