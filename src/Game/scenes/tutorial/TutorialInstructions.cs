/*
 * Builds the tutorial's instruction overlay: a dimming image over the canvas, one card per entry
 * of Steps, and a skip button the cards share. Build needs the finished cockpit, because Card
 * looks up by name the controls that a step lifts. It hands the cards to the walkthrough in step
 * order, so the first in its list reads 1/14, and their NEXT buttons call its SetInstruction. The
 * holder and the cards are left inactive, so nothing shows until other code activates them.
 */
using System.Numerics;
using Furrowline.Game.Tutorial;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;
using static Furrowline.Game.Scenes.TutorialUi;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes;

/// <summary>
/// The instruction cards under "TempInstructionsHolder", one per group of controls, each naming the on-screen button,
/// its key and its pad button as the tables bind them, and lifting the controls it talks about above the dimmed cockpit.
/// </summary>
internal static class TutorialInstructions
{
    private static readonly Vector2 CardSize = new(1040f, 330f);
    private static readonly Vector2 CardAt = new(0f, 120f);

    /// <summary>
    /// Body is a function, not a string, because the key names come from the action table that
    /// BoundHint passes in. Lifts holds names of cockpit objects; a step that gives none gets an
    /// empty array, so Card can read its length without a null check.
    /// </summary>
    private sealed record Step(string Title, Func<TutorialHints, string> Body, params string[] Lifts);

    public static GameObject Build(Transform canvas, Transform cockpit, TruckTutorialWalkThrough walk)
    {
        var holder = Widgets.Image("TempInstructionsHolder", canvas, new Color(0f, 0f, 0f, 0.45f));
        holder.RectTransform.Stretch();
        // The image stretches over the whole canvas; if it took pointer input, the cockpit
        // controls the cards ask the player to try could not be pressed through it.
        holder.RaycastTarget = false;
        var steps = Steps();
        for (var i = 0; i < steps.Length; i++)
        {
            var card = Card(steps[i], i, steps.Length, holder.Transform, cockpit);
            // The name must match the button Card creates, or the build fails here. TutorialKeys
            // calls the same SetInstruction for the next key, so button and key move the same
            // walkthrough on.
            ButtonBinding.Bind(card.Transform.Find("NextInstruction")!.GameObject.GetComponent<Button>()!, walk.SetInstruction);
            walk.Instructions.Add(card);
        }
        // Sits on the holder, so one button serves all the steps. Its place comes from the card's
        // rectangle: x = 0 - 520 + 150 = -370 and y = 120 - 165 + 55 = 10, level with NEXT at the
        // other end. TutorialScene binds it by its name, and the null action leaves it without a
        // key cap.
        Control("LoadingHome", holder.Transform, "SKIP TUTORIAL", Middle, CardAt + new Vector2(-CardSize.X / 2f + 150f, -CardSize.Y / 2f + 55f),
            new Vector2(260f, 80f), null, Theme.Link, 26f);
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }

    /// <summary>
    /// The array order sets the card order, and its length the page count. The names after a text
    /// must exist in the cockpit, or Card throws. Pedals and steering use Key, with the pad's
    /// trigger or stick written out, where Both would take a pad button from the table.
    /// </summary>
    private static Step[] Steps() =>
    [
        new("WELCOME TO THE PRACTICE YARD",
            k => $"This yard is yours to practise in. Each card explains a few\ncontrols: try them as you read, then press NEXT ({k.Both(GameAction.NextInstruction)})."),
        new("START THE ENGINE",
            k => $"Press ENGINE ({k.Both(GameAction.EngineStartOrStop)}) to start or stop the engine.\nThe button reads ENGINE ON once it turns over.", "EngineStartOrStop"),
        new("FASTEN YOUR SEAT BELT",
            k => $"Press SEAT BELT ({k.Both(GameAction.SeatBelt)}). Drive faster than 10 km/h\nwithout it and a chime sounds while its light blinks red.", "SeatBelt"),
        new("DRIVE AND REVERSE",
            k => $"DRIVE goes forward and REVERSE backs up: press either one,\nor {k.Both(GameAction.DriveOrReverse)} to switch. The chosen one shows red.", "Drive", "Reverse"),
        new("GAS AND BRAKE",
            k => $"Hold GAS ({k.Key(GameAction.Throttle)}, gamepad right trigger) to speed up, with {k.Key(GameAction.FullThrottle)}\nfor full gas, and BRAKE ({k.Key(GameAction.Brake)}, gamepad left trigger) to slow down.", "Gas", "Brake", "Dashboard"),
        new("STEERING",
            k => $"Drag the wheel round to steer, or hold {k.Key(GameAction.SteerLeft)} and {k.Key(GameAction.SteerRight)}\n(gamepad left stick). Let go and the wheel springs back.", "Steering", "SteeringKeys"),
        new("HAND BRAKE",
            k => $"Hold HAND BRAKE ({k.Both(GameAction.Handbrake)}) to stop the truck and\nkeep it parked; let go of it to drive off again.", "Handbrake"),
        new("COUPLING THE TRAILER",
            k => $"The trailer waits behind you. Press REVERSE ({k.Both(GameAction.DriveOrReverse)}) and back up slowly with GAS\n({k.Key(GameAction.Throttle)}). The gauge at the top shows how far, how turned and how far aside\nthe kingpin is: steer ({k.Key(GameAction.SteerLeft)}, {k.Key(GameAction.SteerRight)}) until it reads COUPLING.",
            "Reverse", "Gas", "CouplingGauge"),
        new("LIGHTS AND HORN",
            k => $"LIGHTS ({k.Both(GameAction.Light)}) steps from off to low and high beam.\nHORN ({k.Both(GameAction.Horn)}) tells the yard you are coming.", "Light", "Horn"),
        new("INDICATORS",
            k => $"\u25C0 ({k.Both(GameAction.LeftIndicator)}) and \u25B6 ({k.Both(GameAction.RightIndicator)}) signal a turn;\nHAZARD ({k.Both(GameAction.HazardLight)}) flashes all. Press again to stop.",
            "LeftIndicator", "HazardLight", "RightIndicator"),
        new("CAMERA AND MIRRORS",
            k => $"CAMERA ({k.Both(GameAction.Camera)}) steps through seven views, shown as N/7.\nMIRRORS ({k.Both(GameAction.SideMirrors)}) shows the left, the right or both.",
            "Camera", "SideMirrors"),
        new("TOP SPEED",
            k => $"TOP SPEED ({k.Both(GameAction.SpeedChangeHolder)}) opens the speed selector:\n+ ({k.Key(GameAction.SpeedPlus)}) and - ({k.Key(GameAction.SpeedMinus)}) move the top speed by {Game.Drive.TopSpeedSteps.StepKmh} km/h,\nup to {Game.Drive.TopSpeedSteps.StepKmh * Game.Drive.TopSpeedSteps.MostRaises} km/h over the truck's own or down to {Game.Drive.TopSpeedSteps.LowestKmh} km/h.",
            "SpeedChangeHolder", "SpeedChangePanel"),
        new("TIME OF DAY AND WEATHER",
            k => $"WEATHER ({k.Both(GameAction.Weather)}) opens the sky picker: choose the time\nof day and the weather you would like to drive in.", "Weather"),
        new("READY TO HAUL",
            k => "That is the whole cockpit. Press NEXT to finish the tutorial;\nyou can keep driving round the yard before you go."),
    ];

    private static GameObject Card(Step step, int index, int count, Transform holder, Transform cockpit)
    {
        var card = Box($"Instruction ({index + 1})", holder, Middle, CardAt, CardSize, Theme.Card);
        card.CornerRadius = Theme.CardRadius;
        Label("Page", card.Transform, $"{index + 1}/{count}", 26f, TopLeft, new Vector2(70f, -40f), new Vector2(100f, 40f), Theme.Muted);
        Label("Title", card.Transform, step.Title, 44f, Top, new Vector2(0f, -48f), new Vector2(860f, 60f), Theme.Accent).Bold = true;
        var body = Label("Body", card.Transform, "", 30f, Middle, new Vector2(0f, 10f), new Vector2(1000f, 130f));
        BoundHint.Attach(body, table => step.Body(new TutorialHints(table)));
        Control("NextInstruction", card.Transform, "NEXT", BottomRight, new Vector2(-150f, 55f), new Vector2(240f, 80f),
            GameAction.NextInstruction, Theme.Go, 32f).AsMain();
        // WELCOME and READY TO HAUL name no controls, so they get no lifting component.
        if (step.Lifts.Length > 0)
        {
            var lift = card.GameObject.AddComponent<BringOnFrontOrBack>();
            lift.TempInstructionsHolder = holder;
            foreach (var name in step.Lifts)
            {
                // A name the cockpit lacks stops the scene build, instead of leaving a card that
                // describes a control still under the dimming.
                lift.Elements.Add(cockpit.Find(name) ?? throw new InvalidOperationException($"The cockpit has no '{name}' to lift."));
            }
        }
        // The cards share one place, so two active at once would cover each other.
        card.GameObject.SetActive(false);
        return card.GameObject;
    }
}
