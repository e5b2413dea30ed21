/*
 * Builds the tutorial's cockpit panel from code and returns it hidden. Build creates a stretched
 * root, then lets one helper per screen region add its controls to it, each placed by an anchor
 * and an offset. Pieces that depend on state (mirrors, speed selector, look-around hint, final
 * card, alternative light and engine captions) are switched off individually as well, so showing
 * the panel does not reveal them. No reference to a control is kept, which makes the object names
 * the way to reach one afterwards.
 */
using System.Numerics;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using static Furrowline.Game.Scenes.TutorialUi;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes;

/// <summary>
/// The tutorial's reduced cockpit "PlayPanel": signals and views along the top, camera and speed selector on the left,
/// the minimap top right with engine and belt under the right mirror, mirror views at the sides, the wheel, gauges and pedals along the bottom.
/// Every control is a direct child of the panel, so an instruction can lift it to the front.
/// </summary>
internal static partial class TutorialCockpit
{
    private static readonly Vector2 TopButton = new(150f, 100f);
    private static readonly Vector2 SideButton = new(190f, 110f);

    /// <summary>
    /// Needs a canvas to hang under and returns the panel inactive, so the caller has to activate
    /// it. Hiding comes after the helpers have run, and it leaves the active flags they set on
    /// their own objects untouched.
    /// </summary>
    public static RectTransform Build(Transform canvas)
    {
        var panel = Widgets.Element("PlayPanel", canvas);
        panel.Stretch();
        Transform root = panel;
        TopRow(root);
        LeftColumn(root);
        RightColumn(root);
        Mirror("SideMirrorLeft", root, new Vector2(0f, 0.6f), new Vector2(250f, 0f));
        Mirror("SideMirrorRight", root, new Vector2(1f, 0.6f), new Vector2(-250f, 0f));
        BottomControls(root);
        LetsGoPanel(root);
        panel.GameObject.SetActive(false);
        return panel;
    }

    private static void TopRow(Transform root)
    {
        // Centre of the first button, measured from the middle of the top edge. Seven buttons at a
        // step of 165 run -495, -330, -165, 0, 165, 330, 495, so the row is symmetrical and
        // 150-wide buttons leave gaps of 15. Adding or removing one means moving this start by
        // half a step, 82.5, to keep the row centred.
        var x = -495f;
        Button Next(GameAction action, string? caption, float fontSize = 26f)
        {
            // Reads the shared x and then advances it, so the order of the calls below is the
            // order on screen. The object takes its name from the action, not from the caption.
            var button = Control(GameActions.Name(action), root, caption, Top, new Vector2(x, -70f), TopButton, action, fontSize: fontSize);
            x += 165f;
            return button;
        }
        Next(GameAction.LeftIndicator, "\u25C0", 44f);
        Next(GameAction.HazardLight, "HAZARD");
        Next(GameAction.RightIndicator, "\u25B6", 44f);
        // Built without a caption because three labels of the same size lie on top of each other
        // here, one per light state. Just the "off" label starts active; whoever changes the state
        // must hide one label when showing another, or the texts overlap.
        var light = Next(GameAction.Light, null);
        Label("LightOff", light.Transform, "LIGHTS\nOFF", 24f, Middle, Vector2.Zero, TopButton).Bold = true;
        Label("LightLowBeam", light.Transform, "LOW\nBEAM", 24f, Middle, Vector2.Zero, TopButton, Theme.Accent).GameObject.SetActive(false);
        Label("LightHighBeam", light.Transform, "HIGH\nBEAM", 24f, Middle, Vector2.Zero, TopButton, new Color(0.55f, 0.8f, 1f)).GameObject.SetActive(false);
        Next(GameAction.Horn, "HORN");
        Next(GameAction.SideMirrors, "MIRRORS", 24f);
        Next(GameAction.Weather, "WEATHER", 24f);
    }

    private static void LeftColumn(Transform root)
    {
        // The caption child "Text" is looked up right after and given a 40 inset, which leaves
        // room for the view counter along the bottom of the button. The lookup relies on the
        // control having been made with a caption.
        var camera = Control("Camera", root, "CAMERA", TopLeft, new Vector2(115f, -75f), SideButton, GameAction.Camera, fontSize: 26f);
        ((RectTransform)camera.Transform.Find("Text")!).Stretch(0, 40, 0, 0);
        Label("CameraNumberText", camera.Transform, "1/7", 28f, Bottom, new Vector2(0f, 26f), new Vector2(170f, 34f), Theme.Accent).Bold = true;

        var speed = Control("SpeedChangeHolder", root, null, TopLeft, new Vector2(115f, -200f), SideButton, GameAction.SpeedChangeHolder);
        var icon = Widgets.Image("SpeedIcon", speed.Transform, Color.White);
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(36f, 36f));
        icon.CornerRadius = 18f;
        icon.RaycastTarget = false;
        Label("SpeedText", speed.Transform, "TOP\nSPEED", 24f, Middle, new Vector2(22f, 0f), new Vector2(130f, 90f)).Bold = true;

        // Sits level with the speed button: that one ends at x 210 and this box, 390 wide around
        // 420, begins at 225. Its contents fill the width exactly: margin 10, minus 100, figure
        // 170, plus 100, margin 10, so widening one piece means widening the box.
        var selector = Box("SpeedChangePanel", root, TopLeft, new Vector2(420f, -200f), new Vector2(390f, 110f), ControlColor);
        selector.CornerRadius = Theme.ButtonRadius;
        Control("SpeedMinus", selector.Transform, "-", new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(100f, 90f), GameAction.SpeedMinus, fontSize: 48f);
        Label("TruckMaxSpeedText", selector.Transform, "", 28f, Middle, Vector2.Zero, new Vector2(170f, 96f), Theme.Accent).Bold = true;
        Control("SpeedPlus", selector.Transform, "+", new Vector2(1f, 0.5f), new Vector2(-60f, 0f), new Vector2(100f, 90f), GameAction.SpeedPlus, fontSize: 48f);
        // Minus, figure and plus are children of the box, so this one switch hides and shows them
        // together.
        selector.GameObject.SetActive(false);

        var look = Box("Camera360", root, Middle, new Vector2(0f, 230f), new Vector2(520f, 70f), new Color(0.05f, 0.05f, 0.05f, 0.7f));
        // The hint lies over the view it asks the player to drag, so it must not catch the pointer
        // itself.
        look.RaycastTarget = false;
        Label("Text", look.Transform, "DRAG THE VIEW TO LOOK AROUND", 26f, Middle, Vector2.Zero, new Vector2(500f, 60f));
        look.GameObject.SetActive(false);
    }

    // The minimap in the top corner, where the drive has it; engine and belt side by side under the right mirror.
    private static void RightColumn(Transform root)
    {
        var minimap = Box("MiniMapBase", root, TopRight, new Vector2(-165f, -165f), new Vector2(290f, 290f), ControlColor);
        minimap.RaycastTarget = false;
        var view = Widgets.Image("MiniMapView", minimap.Transform, Color.White);
        view.RectTransform.Stretch(8, 8, 8, 8);
        view.CornerRadius = 10f;
        view.RaycastTarget = false;
        Label("North", minimap.Transform, "N", 24f, Top, new Vector2(0f, -24f), new Vector2(40f, 40f), Theme.Accent).Bold = true;

        // Shares the right mirror's anchor, so the two keep their distance at any screen height.
        // The mirror reaches 120 below the anchor and this button starts at 135, a gap of 15; a
        // taller mirror needs a lower offset here and on the belt button.
        var engine = Control("EngineStartOrStop", root, null, new Vector2(1f, 0.6f), new Vector2(-115f, -190f), SideButton, GameAction.EngineStartOrStop);
        Label("EngineOff", engine.Transform, "ENGINE\nOFF", 26f, Middle, Vector2.Zero, SideButton).Bold = true;
        var on = Label("EngineOn", engine.Transform, "ENGINE\nON", 26f, Middle, Vector2.Zero, SideButton, new Color(0.45f, 1f, 0.5f));
        on.Bold = true;
        // The on and off captions occupy the same spot, so exactly one should be active; the
        // engine starts as off.
        on.GameObject.SetActive(false);

        // Left of the engine button at the same height: centres 205 apart and a width of 190 leave
        // a gap of 15.
        var belt = Control("SeatBelt", root, null, new Vector2(1f, 0.6f), new Vector2(-320f, -190f), SideButton, GameAction.SeatBelt);
        var lamp = Widgets.Image("SeatbeltImage", belt.Transform, Color.White);
        lamp.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(38f, 0f), new Vector2(40f, 40f));
        lamp.CornerRadius = 20f;
        lamp.RaycastTarget = false;
        Label("Caption", belt.Transform, "SEAT\nBELT", 26f, Middle, new Vector2(24f, 0f), new Vector2(130f, 90f)).Bold = true;
    }

    /// <summary>
    /// Position is the frame's centre relative to the anchor, so offsets of 250 and -250 with a
    /// width of 420 put both mirrors 40 in from their screen edge. The glass is inset by 8, which
    /// lets the dark frame show as a border. The frame starts hidden and takes the glass with it.
    /// </summary>
    private static void Mirror(string name, Transform root, Vector2 anchor, Vector2 position)
    {
        var frame = Box(name, root, anchor, position, new Vector2(420f, 240f), new Color(0.08f, 0.08f, 0.09f, 0.95f));
        frame.RaycastTarget = false;
        var glass = Widgets.Image("MirrorGlass", frame.Transform, Color.White);
        glass.RectTransform.Stretch(8, 8, 8, 8);
        glass.CornerRadius = 10f;
        glass.RaycastTarget = false;
        frame.GameObject.SetActive(false);
    }

    // The final panel: the way back to the garage.
    private static void LetsGoPanel(Transform root)
    {
        var card = Box("LetsGoPanel", root, Middle, new Vector2(0f, 120f), new Vector2(980f, 400f), Theme.Card);
        card.CornerRadius = Theme.CardRadius;
        Label("Heading", card.Transform, "WELL DONE!", Theme.HeadingSize, Top, new Vector2(0f, -60f), new Vector2(900f, 80f), Theme.Accent).Bold = true;
        Label("Body", card.Transform, "You know the cockpit now. Drive round the yard\nas long as you like, then head for the garage.",
            Theme.NoteSize, Middle, new Vector2(0f, 20f), new Vector2(940f, 110f));
        // Uses the action that advances the instructions, though the object is named "LetsGo". As
        // a child of the card it stays out of reach until the card is shown.
        Control("LetsGo", card.Transform, "LET'S GO", Bottom, new Vector2(0f, 80f), new Vector2(400f, 100f), GameAction.NextInstruction, Theme.Go, 40f).AsMain();
        card.GameObject.SetActive(false);
    }
}
