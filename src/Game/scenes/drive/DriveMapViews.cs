/*
 * Builds the map button, minimap, mirrors, large map and look-around hint, and hands the
 * controller a reference to each view it will switch later. Apart from the MAP button, these views
 * are built inactive, so building them changes nothing on screen until something activates them.
 * The minimap and the mirrors each show a render texture that a separate camera draws into, while
 * the large map is laid out from road data and the location catalogue. The controller's PlayPanel
 * and miniMapFollower must already be set when Build runs.
 */
using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.Drive;
using Furrowline.Game.Drive.Map;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Ui;
using static Furrowline.Game.Scenes.Drive.DriveUi;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes.Drive;

/// <summary>The views of the cockpit: the minimap, the large map with its location markers, the mirrors and the look-around hint.</summary>
internal static class DriveMapViews
{
    private const float MapSize = 760f;

    public static void Build(PlayController play, Transform canvas)
    {
        var cockpit = play.PlayPanel!.Transform;
        var minimap = Box("MiniMapBase", cockpit, Vector2.One, new Vector2(-200f, -200f), new Vector2(360f, 360f), Card);
        minimap.GameObject.SetActive(false);
        play.MiniMapBase = minimap.GameObject;
        var view = Widgets.Image("MiniMapView", minimap.Transform, Color.White);
        view.RectTransform.Stretch(8, 8, 8, 8);
        // The view shows the very texture the follower's camera renders into, so nothing has to be
        // copied per frame, but the follower has to exist first.
        view.Texture = DriveMinimap.PictureOf(play.miniMapFollower!);
        var button = view.GameObject.AddComponent<Button>();
        button.Clicked += play.MiniMapNearOrFarSwitch;
        // This button is a bare component, not one from DriveUi, so its key binding and key cap
        // are attached by hand here.
        button.ClickedBy(GameAction.MiniMapView);
        KeyHint(view.Transform, GameAction.MiniMapView);
        Label("North", minimap.Transform, "N", 26f, Top, new Vector2(0f, -26f), new Vector2(40f, 40f), Accent);
        // The overload taking a GameAction also binds the action's key to the click, so key and
        // button run the same handler.
        Button(GameAction.MiniMapBig, cockpit, "MAP", Vector2.One, new Vector2(-200f, -440f), new Vector2(180f, 90f), () => play.Handlers.Run(GameAction.MiniMapBig), fontSize: 30f);
        Mirrors(play, cockpit);
        BigMap(play, canvas);
        var hint = Box("Camera360", canvas, Middle, new Vector2(0f, 180f), new Vector2(420f, 70f), new Color(0.05f, 0.05f, 0.05f, 0.6f));
        // The hint lies over the area the player drags in, so it must not catch the pointer
        // itself.
        hint.RaycastTarget = false;
        Label("Text", hint.Transform, "DRAG OR RIGHT STICK TO LOOK AROUND", 24f, Middle, Vector2.Zero, new Vector2(400f, 60f), new Color(0.1f, 0.1f, 0.1f, 1f)).Bold = true;
        hint.GameObject.SetActive(false);
        play.Camera360 = hint;
    }

    private static void Mirrors(PlayController play, Transform root)
    {
        // The last argument tells the MirrorView its side: -1 for left, 1 for right. The x offsets
        // mirror each other, so both frames sit 430 in from their own edge.
        play.SideMirrorLeft = Mirror("SideMirrorLeft", root, new Vector2(0f, 0.56f), new Vector2(430f, 0f), -1f);
        play.SideMirrorRight = Mirror("SideMirrorRight", root, new Vector2(1f, 0.56f), new Vector2(-430f, 0f), 1f);
    }

    /// <summary>
    /// Makes a frame, a glass inside it, and a camera whose render texture the glass displays.
    /// Returns the frame, which is what the controller switches.
    /// </summary>
    private static GameObject Mirror(string name, Transform root, Vector2 anchor, Vector2 position, float side)
    {
        var frame = Box(name, root, anchor, position, new Vector2(360f, 210f), new Color(0.1f, 0.1f, 0.1f, 0.95f));
        frame.RaycastTarget = false;
        var glass = Widgets.Image("MirrorView", frame.Transform, new Color(0.55f, 0.65f, 0.75f, 1f));
        glass.RectTransform.Stretch(8, 8, 8, 8);
        glass.CornerRadius = 12f;
        glass.RaycastTarget = false;
        // 320 by 180 nearly matches the glass: 360 by 210 less 8 on each side is 344 by 194, a
        // ratio of 1.77 against 1.78, so the picture is hardly stretched.
        var picture = new RenderTexture(320, 180);
        glass.Texture = picture;
        // The camera is a root object, not a child of the frame, so hiding the frame does not stop
        // it. Its own Enabled flag does, and it starts off like the frame.
        var camera = new GameObject(name + "Camera").AddComponent<Camera>();
        camera.TargetTexture = picture;
        camera.FieldOfView = 40f;
        camera.CullingMask = Content.World.RouteLine.WorldViewMask;
        camera.FarClipPlane = 200f;
        // Each mirror is one more drawing of the world, so a rarer redraw, lower detail, no lamps
        // and no shadows keep its cost down.
        camera.RedrawEvery = 2;
        camera.Depth = -2f;
        camera.DetailScale = 0.4f;
        camera.MaxLampsPerObject = 0;
        camera.ReceiveShadows = false;
        camera.Enabled = false;
        var view = frame.GameObject.AddComponent<MirrorView>();
        view.Camera = camera;
        view.Side = side;
        frame.GameObject.SetActive(false);
        return frame.GameObject;
    }

    // The large map: the roads, the place names, the route and the truck; the drive's start and destination are marked.
    private static void BigMap(PlayController play, Transform canvas)
    {
        var panel = Panel("MiniMapBig", canvas, new Color(0f, 0f, 0f, 0.6f));
        play.MiniMapBig = panel;
        var map = Box("Map", panel.Transform, Middle, new Vector2(0f, 30f), new Vector2(MapSize, MapSize), new Color(0.3f, 0.42f, 0.28f, 1f));
        Label("Heading", map.Transform, "MAP", 36f, Top, new Vector2(0f, -30f), new Vector2(600f, 50f), new Color(1f, 1f, 1f, 0.85f)).Bold = true;
        // The view gets the map's rectangle, size and roads before OnMap is asked for marker
        // positions below; keep that order.
        var view = panel.AddComponent<BigMapView>();
        view.Lay(map.RectTransform, MapSize, Content.World.WorldTemplates.Roads);
        // Parallel to the catalogue: markers[i] belongs to Catalog.Locations[i], so code that
        // picks a marker can use the location's index.
        var markers = new GameObject[Catalog.Locations.Count];
        for (int i = 0; i < markers.Length; i++)
        {
            var location = Catalog.Locations[i];
            // The marker sits 44 above its site so that it does not cover the spot: a site mapped
            // to (100, -50) gets its marker at (100, -6).
            var marker = Box(location.Name, map.Transform, Middle, view.OnMap(location.Site) + new Vector2(0f, 44f), new Vector2(130f, 44f), Accent);
            marker.RaycastTarget = false;
            // The text is left empty and the marker hidden; both have to be set before a marker
            // tells the player anything.
            Label("Text", marker.Transform, "", 24f, Middle, Vector2.Zero, new Vector2(126f, 40f), new Color(0.08f, 0.08f, 0.08f, 1f)).Bold = true;
            marker.GameObject.SetActive(false);
            markers[i] = marker.GameObject;
        }
        play.MiniMapBigLocations = markers;
        view.AddTruck();
        // The action passed last only adds the key cap. The key's click is already bound to the
        // cockpit's MAP button, and both buttons run the same handler. With MapSize 760 the
        // position is (550, 360), to the right of the map's edge at 380.
        Button("MiniMapBigClose", panel.Transform, "CLOSE", new Vector2(0.5f, 0.5f), new Vector2(MapSize / 2f + 170f, MapSize / 2f - 20f), new Vector2(220f, 90f), () => play.Handlers.Run(GameAction.MiniMapBig), GameAction.MiniMapBig);
    }
}
