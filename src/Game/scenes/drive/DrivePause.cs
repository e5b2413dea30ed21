/*
 * Builds the hidden pause panel and stores its parts on the controller, which receives the clicks.
 * Two sections share the same spot on the card, the job's description and the control settings;
 * the second starts inactive, so the panel first shows the job. Most buttons pass a name string to
 * OnBtnClick, while restarting, leaving and the control settings call their own methods. Build has
 * to run after the cockpit is filled, because the see-through control gathers the cockpit's images
 * and texts as it is built.
 */
using System.Numerics;
using Furrowline.Game.Drive;
using Furrowline.Game.Flow;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using static Furrowline.Game.Scenes.Drive.DriveUi;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes.Drive;

/// <summary>The pause panel: the job's description or the control settings, resume, restart and leave.</summary>
internal static class DrivePause
{
    public static void Build(PlayController play, Transform canvas)
    {
        var panel = Panel("PausePanel", canvas, new Color(0f, 0f, 0f, 0.6f));
        play.PausePanel = panel;
        var card = Box("Card", panel.Transform, Middle, Vector2.Zero, new Vector2(1200f, 800f), Card).GrowsWithInterface();
        var root = card.Transform;
        Label("Heading", root, "PAUSED", 60f, Top, new Vector2(0f, -60f), new Vector2(800f, 80f), Accent).Bold = true;
        // The string handed to OnBtnClick selects what happens, separately from the object's name,
        // so renaming one does not rename the other.
        Button("JobDetails", root, "JOB", Top, new Vector2(-130f, -150f), new Vector2(240f, 76f), () => play.OnBtnClick("JobDetails"));
        Button("Control", root, "CONTROLS", Top, new Vector2(130f, -150f), new Vector2(240f, 76f), () => play.OnBtnClick("Control"));
        JobSection(play, root);
        ControlSection(play, root);
        // Walks the cockpit tree once, now: images and texts added to the cockpit afterwards will
        // not follow the slider, and without a PlayPanel nothing is collected.
        DriveTransparency.Build(play, root);
        // OnPause only adds the key cap here, as this overload binds no key; the key itself is
        // handed to Modal.On below.
        var resume = Button("OnResume", root, "RESUME", Bottom, new Vector2(-380f, 80f), new Vector2(300f, 100f), () => play.OnBtnClick("OnResume"), GameAction.OnPause, Go, 36f);
        // While paused the panel's own keys: Enter and Esc resume, and nothing reaches the cockpit behind.
        Modal.On(panel, resume, resume, Engine.Current.Actions.Find(GameAction.OnPause));
        // Straight on the card: scripts reach these shared names by their path, such as "PausePanel/Card/Restart".
        Button("Restart", root, "RESTART", Bottom, new Vector2(-40f, 80f), new Vector2(300f, 100f), play.IsRestarting, color: Accent, fontSize: 36f);
        // Leaves by way of the Loading scene, not by naming the menu scene directly.
        Button("MainMenu", root, "MAIN MENU", Bottom, new Vector2(300f, 80f), new Vector2(300f, 100f), () => play.GoToScene(SceneNames.Loading), fontSize: 32f);
        Button("Feedback", root, "RATE US", new Vector2(1f, 1f), new Vector2(-130f, -60f), new Vector2(200f, 70f), () => play.OnBtnClick("Feedback"), fontSize: 24f);
        Button("requestmorejobitems", root, "ASK FOR JOBS", new Vector2(0f, 1f), new Vector2(140f, -60f), new Vector2(230f, 70f), () => play.OnBtnClick("requestmorejobitems"), fontSize: 24f);
    }

    /// <summary>
    /// Lays out the job texts with empty values and registers them with the controller, which fills
    /// them in. Unlike the control section it is left active.
    /// </summary>
    private static void JobSection(PlayController play, Transform root)
    {
        var section = Widgets.Element("PauseJobDescriptionSection", root);
        section.Place(Middle, new Vector2(0f, 10f), new Vector2(1100f, 380f));
        play.PauseJobDescriptionSection = section.GameObject;
        var title = Label("JobTitle", section, "", 44f, Top, new Vector2(0f, -40f), new Vector2(1000f, 60f), Accent);
        title.Bold = true;
        Label("FromCaption", section, "FROM", 26f, Middle, new Vector2(-260f, 40f), new Vector2(400f, 36f), new Color(0.7f, 0.7f, 0.7f, 1f));
        var from = Label("From", section, "", 40f, Middle, new Vector2(-260f, -10f), new Vector2(480f, 56f));
        Label("ToCaption", section, "TO", 26f, Middle, new Vector2(260f, 40f), new Vector2(400f, 36f), new Color(0.7f, 0.7f, 0.7f, 1f));
        var to = Label("To", section, "", 40f, Middle, new Vector2(260f, -10f), new Vector2(480f, 56f));
        Label("RewardCaption", section, "REWARD (GOLD)", 26f, Bottom, new Vector2(0f, 90f), new Vector2(400f, 36f), new Color(0.7f, 0.7f, 0.7f, 1f));
        var reward = Label("Reward", section, "", 48f, Bottom, new Vector2(0f, 40f), new Vector2(400f, 60f), Gold);
        reward.Bold = true;
        // Appends to the controller's arrays instead of replacing them, so texts registered
        // earlier keep being updated: an array of one title becomes two, with this one last.
        // Building twice on one controller would register twice.
        play.JobTitleTexts = [.. play.JobTitleTexts, title];
        play.FromCountryTexts = [.. play.FromCountryTexts, from];
        play.ToCountryTexts = [.. play.ToCountryTexts, to];
        play.RewardAmountText = [.. play.RewardAmountText, reward];
    }

    /// <summary>
    /// Lays out the choice of side and of steering method, and keeps on the controller the text,
    /// bars and buttons that have to change with the setting.
    /// </summary>
    private static void ControlSection(PlayController play, Transform root)
    {
        var section = Widgets.Element("ControlSideSection", root);
        section.Place(Middle, new Vector2(0f, 10f), new Vector2(1100f, 380f));
        play.ControlSideSection = section.GameObject;
        Label("SideCaption", section, "CONTROLS ON THE", 28f, Top, new Vector2(0f, -30f), new Vector2(600f, 40f), new Color(0.7f, 0.7f, 0.7f, 1f));
        // The arrows pass a step, -1 or 1, not a side; the controller works out the resulting
        // side.
        Button("SideLeft", section, "\u25C0", Top, new Vector2(-250f, -100f), new Vector2(100f, 80f), () => play.ChangeControlSide(-1), fontSize: 40f);
        // LEFT is only the starting text; the controller holds this label so that it can show the
        // actual setting.
        play.ControlSideText = Label("ControlSideText", section, "LEFT", 44f, Top, new Vector2(0f, -100f), new Vector2(300f, 70f));
        play.ControlSideText.Bold = true;
        Button("SideRight", section, "\u25B6", Top, new Vector2(250f, -100f), new Vector2(100f, 80f), () => play.ChangeControlSide(1), fontSize: 40f);
        // Two bars stand for the two sides, anchored at a quarter and three quarters of the 300
        // width, at 75 and 225. At 120 wide, each fits its 150 half.
        var options = Widgets.Element("ControlSideBg", section);
        options.Place(Top, new Vector2(0f, -170f), new Vector2(300f, 30f));
        Box("Option (1)", options, new Vector2(0.25f, 0.5f), Vector2.Zero, new Vector2(120f, 16f), Color.White).RaycastTarget = false;
        Box("Option (2)", options, new Vector2(0.75f, 0.5f), Vector2.Zero, new Vector2(120f, 16f), Color.White).RaycastTarget = false;
        play.ControlSideBg = options.GameObject;
        Label("TypeCaption", section, "STEER WITH", 28f, Bottom, new Vector2(0f, 150f), new Vector2(600f, 40f), new Color(0.7f, 0.7f, 0.7f, 1f));
        // Three cells of 300 with two gaps of 30 take 960 of the section's 1100 width.
        var types = Widgets.Cells("SteeringTypes", section, Bottom, new Vector2(0f, 70f), new Vector2(300f, 90f), 3, 30f);
        // The last argument is the value given to SetVehicleControl, and it differs from both the
        // object's name and the caption, so a new caption leaves the setting untouched.
        play.ArrowsBtn = Choice(play, types, "ArrowsBtn", "ARROWS", "Arrows");
        play.SteeringBtn = Choice(play, types, "SteeringBtn", "WHEEL", "Steering");
        play.TiltBtn = Choice(play, types, "TiltBtn", "TILT (MOUSE)", "Tilt");
        // Hidden last, so that the card opens on the job section in the same place.
        section.GameObject.SetActive(false);
    }

    /// <summary>
    /// Makes one steering choice. The row sizes and places the button, so no position is given
    /// here.
    /// </summary>
    private static Button Choice(PlayController play, Transform row, string name, string caption, string value)
    {
        var button = ButtonIn(name, row, caption, () => play.SetVehicleControl(value), fontSize: 28f);
        // Shadow and outline are both added now but disabled, so no choice looks selected until
        // the effects of one button are enabled.
        var shadow = button.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = Accent;
        shadow.EffectDistance = new Vector2(0f, -8f);
        shadow.Enabled = false;
        var outline = button.GameObject.AddComponent<Outline>();
        outline.EffectColor = Accent;
        outline.EffectDistance = new Vector2(4f, -4f);
        outline.Enabled = false;
        return button;
    }
}
