using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Input;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

/// <summary>
/// Keyboard and gamepad for the cockpit: each action of the game's table clicks the buttons marked for it (the first
/// live one, as panels that share a key never show together), so it has exactly that button's effect and sound, and
/// only while that button could be clicked. Number n takes the n-th card of whichever page of job cards is shown,
/// then the n-th mode.
/// The gas and hand-brake keys run those controls' press and release operations. Key caps show beside the buttons
/// while the keyboard is the last device used; losing the window's focus while driving pauses.
/// </summary>
public sealed class DriveKeys : Behaviour, IUpdate, IApplicationFocus
{
    private readonly List<Button> _buttons = new();
    private readonly List<ActionButton> _marked = new();
    private readonly List<GameObject> _hints = new();
    private readonly List<(InputAction Action, Button[] Buttons)> _table = new();
    private InputAction? _pauseAction, _driveOrReverse, _throttle, _handbrake;
    private Button? _pause, _resume, _drive, _reverse;
    private bool _hintsShown;

    public PlayController? Play { get; set; }

    /// <summary>Runs on the first frame: the marked buttons, the table's actions and the key caps are matched once.</summary>
    protected override void Start()
    {
        var canvas = Engine.Find("Canvas");
        canvas?.GetComponentsInChildren(_buttons, includeInactive: true);
        canvas?.GetComponentsInChildren(_marked, includeInactive: true);
        if (canvas != null)
            CollectHints(canvas.Transform);
        var actions = Engine.Actions;
        foreach (var action in GameActions.All)
        {
            var buttons = _marked.Where(m => m.Action == action).Select(m => m.GetComponent<Button>()!).ToArray();
            if (action != GameAction.OnPause && buttons.Length > 0 && actions.Find(action) is { } bound)
                _table.Add((bound, buttons));
        }
        _pauseAction = actions.Find(GameAction.OnPause);
        _driveOrReverse = actions.Find(GameAction.DriveOrReverse);
        _throttle = actions.Find(GameAction.Throttle);
        _handbrake = actions.Find(GameAction.Handbrake);
        _pause = _marked.Find(m => m.Action == GameAction.OnPause)?.GetComponent<Button>();
        _resume = Named("OnResume");
        _drive = Named("Drive");
        _reverse = Named("Reverse");
    }

    /// <summary>Runs every frame: keys and pad buttons pressed this frame click their buttons.</summary>
    public void Update()
    {
        if (Play == null)
            return;
        var input = Engine.Input;
        foreach (var (action, buttons) in _table)
            if (action.WasPressed(input))
                ClickFirstLive(buttons);
        if (_driveOrReverse?.WasPressed(input) == true)
            (PlayerVehicle.Active?.Direction < 0 ? _drive : _reverse)?.Click();
        if (_pauseAction?.WasPressed(input) == true)
        {
            if (_resume is { IsActiveAndEnabled: true })
                _resume.Click();
            else if (!Play.IsPausing)
                _pause?.Click();
        }
        Pedals(input);
        if (AnyKey(Engine.Actions, input))
            ShowHints(true);
        else if (input.PointerPressed || input.GetButtonDown(PadButton.South) || input.GetButtonDown(PadButton.North))
            ShowHints(false);
    }

    // The gas pedal's and hand brake's own press and release operations, from the keys that drive them.
    private void Pedals(InputState input)
    {
        if (_throttle?.WasPressed(input) == true)
            Play!.OnGasPressedCheckIsEngineStart();
        var brake = _handbrake;
        if (brake == null)
            return;
        bool held = brake.IsHeld(input);
        if (brake.WasPressed(input))
            Play!.OnHandBrakeDown();
        else if (!held && _handBrakeHeld)
            Play!.OnHandBrakeUp();
        _handBrakeHeld = held;
    }

    private bool _handBrakeHeld;

    // Indexed, not foreach: the table's list is an interface, whose enumerator would be garbage every frame.
    private static bool AnyKey(ActionTable actions, InputState input)
    {
        var list = actions.Actions;
        for (int i = 0; i < list.Count; i++)
            foreach (var key in list[i].Keys)
                if (input.GetKeyDown(key))
                    return true;
        return false;
    }

    // Panels that share a key never show together: the first live button of the list takes the press.
    private static void ClickFirstLive(Button[] buttons)
    {
        foreach (var button in buttons)
            if (button is { IsActiveAndEnabled: true } && button.Click())
                return;
    }

    /// <summary>Runs when the window gains or loses the focus: leaving it while driving pauses as the pause button would, unless the player turned that off.</summary>
    public void OnApplicationFocus(bool focused)
    {
        if (!focused && Play != null && State.AccessChoices.PauseOnFocusLoss(Engine.Settings) && _pause is { IsActiveAndEnabled: true } && !Play.IsPausing)
            _pause.Click();
    }

    private void ShowHints(bool shown)
    {
        if (shown == _hintsShown)
            return;
        _hintsShown = shown;
        foreach (var hint in _hints)
            hint.SetActive(shown);
    }

    private void CollectHints(Transform node)
    {
        if (node.GameObject.Name == "KeyHint")
            _hints.Add(node.GameObject);
        for (int i = 0; i < node.ChildCount; i++)
            CollectHints(node.GetChild(i));
    }

    private Button? Named(string name)
    {
        foreach (var button in _buttons)
            if (button.GameObject.Name == name)
                return button;
        return null;
    }
}
