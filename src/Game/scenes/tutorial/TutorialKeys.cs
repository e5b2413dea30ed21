using Furrowline.Game.Tutorial;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Input;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Scenes;

/// <summary>
/// Keyboard and gamepad in the tutorial: the game's actions reach the cockpit by the buttons' names, so a key does
/// what its button does; the hand-brake key presses and releases the hand brake.
/// </summary>
public sealed class TutorialKeys : Behaviour, IUpdate
{
    private bool _handBrakeHeld;

    public TruckTutorial? Tutorial { get; set; }
    public TruckTutorialWalkThrough? WalkThrough { get; set; }

    /// <summary>The speed selector's panel; its plus and minus keys work while it is open, as its buttons do.</summary>
    public GameObject? SpeedPanel { get; set; }

    /// <summary>Runs the operation of a pressed action: the cockpit's own go straight to the cockpit's handlers.</summary>
    public void OnAction(string name)
    {
        // The cockpit's buttons can be pressed only while it shows, and so can its keys.
        if (Tutorial?.PlayPanel is not { ActiveInHierarchy: true } || !GameActions.TryParse(name, out var action))
        {
            return;
        }
        switch (action)
        {
            case GameAction.DriveOrReverse:
                Tutorial.OnBtnClick(PlayerVehicle.Active is { Direction: < 0 } ? "Drive" : "Reverse");
                break;
            case GameAction.SpeedPlus or GameAction.SpeedMinus when SpeedPanel is { ActiveInHierarchy: true }:
                Tutorial.ChangeTruckSpeed(action == GameAction.SpeedPlus ? 1 : -1);
                break;
            case GameAction.NextInstruction:
                Next();
                break;
            default:
                Tutorial.Handlers.Run(action);
                break;
        }
    }

    /// <summary>Runs every frame: the hand-brake key's press and release.</summary>
    public void Update()
    {
        if (Tutorial is null || Engine.Actions.Find(GameAction.Handbrake) is not { } brake)
        {
            return;
        }
        var held = brake.IsHeld(Engine.Input);
        if (held && !_handBrakeHeld)
        {
            Tutorial.OnHandBrakeDown();
        }
        else if (!held && _handBrakeHeld)
        {
            Tutorial.OnHandBrakeUp();
        }
        _handBrakeHeld = held;
    }

    // The key of the "next" buttons, and of "LetsGo" once the final panel shows.
    private void Next()
    {
        if (Tutorial!.TempInstructionsHolder is { ActiveInHierarchy: true })
        {
            WalkThrough?.SetInstruction();
        }
        else if (Tutorial.LetsGo is { ActiveInHierarchy: true })
        {
            Tutorial.OnBtnClick("LetsGo");
        }
    }
}
