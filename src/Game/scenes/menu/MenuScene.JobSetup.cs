/*
 * Builds the three steps of setting up a job: trailer, start and destination. Each panel is
 * created hidden, and its objects go into the controller's fields, through which the controller
 * can show them and move from step to step. Both location steps come from MapPanel, which projects
 * the catalog's sites onto a card and returns buttons and highlights in catalog order. Clicks pass
 * a location's name back to the controller. Only the destination map hands over its route and
 * writes texts on its marks.
 */
using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.Menu;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using static Furrowline.Game.Scenes.MenuStyle;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes;

public static partial class MenuScene
{
    /// <summary>
    /// The size of the dot pool made for each map; RouteMap gets the whole array.
    /// </summary>
    public const int RouteDots = 36;

    /// <summary>
    /// The area the sites are projected into. The card is 80 larger each way, 1260 by 720, which
    /// leaves a margin of 40 on each side.
    /// </summary>
    private static readonly Vector2 _mapSize = new(1180f, 640f);
    private static readonly Color _ground = new(0.22f, 0.3f, 0.22f, 0.97f);
    private static readonly Color _startMark = new(0.25f, 0.75f, 0.35f);

    // The trailer choice over the 3D trailer, then the two location maps.
    private static void BuildJobSetup(Transform front, GamePlayUIController menu)
    {
        var trailers = Panel("TrailerSlectionPanel", front);
        menu.TrailerSlectionPanel = trailers.GameObject;
        Label("TrailerTitle", trailers, "CHOOSE YOUR TRAILER", 64f, Top, new Vector2(0f, -170f), new Vector2(1200f, 100f), Accent).Bold = true;
        // The string names the step being left. The controller receives it as is, so a change here
        // needs the same change there.
        BackButton("TrailerBackBtn", trailers, () => menu.BackFrom("Trailers"));
        ButtonAt("PrevTrailerBtn", trailers, "<", new Vector2(0f, 0.5f), new Vector2(120f, 0f), new Vector2(110f, 160f), () => menu.SelectTrailer(-1), fontSize: 72f);
        ButtonAt("NextTrailerBtn", trailers, ">", new Vector2(1f, 0.5f), new Vector2(-120f, 0f), new Vector2(110f, 160f), () => menu.SelectTrailer(1), fontSize: 72f);
        var caption = trailers.GameObject.AddComponent<TrailerCaption>();
        // The caption label starts empty; the component holds the menu and the label, so it can
        // write the trailer's name without a call from this builder.
        caption.Menu = menu;
        caption.Caption = Label("TrailerNameText", trailers, "", 46f, Bottom, new Vector2(0f, 110f), new Vector2(900f, 70f));
        caption.Caption.GameObject.AddComponent<Shadow>();
        MainButtonAt("SelectTrailerBtn", trailers, "NEXT", BottomRight, new Vector2(-230f, 90f), new Vector2(360f, 130f), menu.SelectTrailerAndGo, Go, 52f);
        trailers.GameObject.SetActive(false);

        // The fourth result, the route, is dropped here because no destination is known yet at
        // this step.
        var (location, startButtons, startMarks, _) = MapPanel(front, "LocationPanel", "WHERE DO YOU START?", menu.SelectLocation, withMarkTexts: false);
        menu.LocationPanel = location.GameObject;
        menu.StartingLocationBtns = startButtons;
        menu.StartingLocationHighlighting = startMarks;
        BackButton("LocationBackBtn", location, () => menu.BackFrom("Location"));
        var confirmStart = MainButtonAt("LocationSelectedBtn", location, "CONFIRM START", BottomRight, new Vector2(-230f, 90f), new Vector2(400f, 120f), menu.LocationSelected, Go, 44f);
        menu.LocationSelectedBtn = confirmStart.GameObject;
        // The confirm button is hidden apart from its panel, so showing the panel alone does not
        // offer it; the controller must activate it through LocationSelectedBtn. The destination
        // step works the same way.
        confirmStart.GameObject.SetActive(false);
        location.GameObject.SetActive(false);

        var (destination, finishButtons, finishMarks, route) = MapPanel(front, "DestinationPanel", "WHERE DO YOU DELIVER?", menu.SelectDestination, withMarkTexts: true);
        menu.DestinationPanel = destination.GameObject;
        menu.DestinationLocationBtns = finishButtons;
        menu.DestinationLocationHighlighting = finishMarks;
        menu.DestinationRoute = route;
        BackButton("DestinationBackBtn", destination, () => menu.BackFrom("Destination"));
        var go = MainButtonAt("DestinationSelectedBtn", destination, "START JOB", BottomRight, new Vector2(-230f, 90f), new Vector2(400f, 120f), menu.DestinationSelected, Go, 44f);
        menu.DestinationSelectedBtn = go.GameObject;
        go.GameObject.SetActive(false);
        destination.GameObject.SetActive(false);
    }

    // A map of the world's locations: one button per location placed at its site, a highlight behind each, and the route dots.
    private static (RectTransform Panel, Button[] Buttons, GameObject[] Highlights, RouteMap Route) MapPanel(
        Transform front, string name, string title, Action<string> select, bool withMarkTexts)
    {
        var panel = Panel(name, front);
        var shade = Widgets.Image("Shade", panel, new Color(0.05f, 0.06f, 0.08f, 0.75f));
        shade.RectTransform.Stretch();
        Label("MapTitle", panel, title, 60f, Top, new Vector2(0f, -150f), new Vector2(1200f, 100f), Accent).Bold = true;
        // Left of centre and under the title, clear of the banner above and the confirm button at the right.
        var map = CardAt("Map", panel, Middle, new Vector2(-130f, -60f), _mapSize + new Vector2(80f, 80f), _ground);
        // Built from the whole catalog rather than one site at a time, so the buttons, the marks
        // and the route share a single scale.
        var projection = MapProjection.Around(Catalog.Locations.Select(l => l.Site), _mapSize);

        // Route, highlights and buttons are stretched layers added in that order. Later layers
        // draw over earlier ones, so the dots run beneath the marks and the captions stay
        // readable.
        var routeLayer = Widgets.Element("Route", map.Transform);
        routeLayer.Stretch();
        var route = routeLayer.GameObject.AddComponent<RouteMap>();
        route.Projection = projection;
        route.Dots = new Image[RouteDots];
        for (var i = 0; i < RouteDots; i++)
        {
            var dot = Widgets.Image("RouteDot", routeLayer, Accent);
            dot.RectTransform.Place(Middle, Vector2.Zero, new Vector2(16f, 16f));
            // Half of the 16 unit size, which makes the square a round dot.
            dot.CornerRadius = 8f;
            dot.RaycastTarget = false;
            dot.GameObject.SetActive(false);
            route.Dots[i] = dot;
        }

        var marks = Widgets.Element("Highlights", map.Transform);
        marks.Stretch();
        var buttonsLayer = Widgets.Element("Buttons", map.Transform);
        buttonsLayer.Stretch();
        // One index serves the catalog, the buttons and the highlights, so entry i means the same
        // location in all three.
        var locations = Catalog.Locations;
        var buttons = new Button[locations.Count];
        var highlights = new GameObject[locations.Count];
        for (var i = 0; i < locations.Count; i++)
        {
            // Declared inside the loop so that each click handler keeps its own name. The handler
            // passes this catalog name, not the caption the player reads.
            var place = locations[i].Name;
            var at = projection.ToMap(locations[i].Site);
            var mark = Widgets.Image(place, marks, withMarkTexts ? Accent : _startMark);
            // The mark is larger than the 270 by 84 button on top of it, so a rim of 15 units at
            // the sides and 13 above and below shows.
            mark.RectTransform.Place(Middle, at, new Vector2(300f, 110f));
            mark.CornerRadius = 24f;
            mark.RaycastTarget = false;
            if (withMarkTexts)
            {
                // The object's name comes from the controller's constant, not a literal, so both
                // sides agree on it. The text starts empty.
                var text = Label(GamePlayUIController.StartOrFinishText, mark.Transform, "", 30f, Top, new Vector2(0f, 24f), new Vector2(260f, 44f));
                text.Bold = true;
                text.GameObject.AddComponent<Shadow>();
                // The start's own button is hidden on this map, so its mark carries the name.
                Label("Name", mark.Transform, Catalog.PlaceCaption(place), 34f, Middle, new Vector2(0f, -8f), new Vector2(280f, 60f), new Color(0.1f, 0.1f, 0.1f)).Bold = true;
            }
            mark.GameObject.SetActive(false);
            highlights[i] = mark.GameObject;
            // Every place is a main button: a keyboard player arrives with the focus on one and Enter picks it.
            buttons[i] = ButtonAt(place, buttonsLayer, Catalog.PlaceCaption(place), Middle, at, new Vector2(270f, 84f), () => select(place), fontSize: 34f).AsMain();
            // The picked location's button cannot be pressed again, but it must not fade over its mark.
            buttons[i].DisabledTint = new Color(0.85f, 0.85f, 0.85f);
        }
        return (panel, buttons, highlights, route);
    }
}
