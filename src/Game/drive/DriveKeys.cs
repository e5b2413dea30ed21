using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Input;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

/// <summary>
/// Keyboard and gamepad for the cockpit: each action of the game's table clicks the button of its name (a numbered
/// choice the first live one of its buttons), so it has exactly that button's effect and sound, and only while that
/// button could be clicked.
/// The gas and hand-brake keys run those controls' press and release operations. Key caps show beside the buttons
/// while the keyboard is the last device used; losing the window's focus while driving pauses.
/// </summary>
public sealed class DriveKeys : Behaviour, IUpdate, IApplicationFocus
{
    /// <summary>
    /// The numbered choices of the game's table: panels that never show together share one. Number n takes the
    /// n-th card of whichever page of job cards is shown, then the n-th mode.
    /// </summary>
    public static readonly (string Action, string[] Buttons)[] Choices =
    [
        (GameActions.Choice + "1", [.. Cards(1), "EasyMode", "Easy"]),
        (GameActions.Choice + "2", [.. Cards(2), "ToughMode", "Tough"]),
        (GameActions.Choice + "3", Cards(3)),
        (GameActions.Choice + "4", Cards(4)),
    ];

    private static string[] Cards(int slot)
    {
        var names = new List<string>();
        for (int n = slot; n <= Content.Catalog.Jobs.Count; n += JobCardPager.PerPage)
            names.Add("JobCard" + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return [.. names];
    }

    private readonly List<Button> _buttons = new();
    private readonly List<GameObject> _hints = new();
    private readonly List<(InputAction Action, Button Button)> _table = new();
    private (InputAction? Action, Button?[] Buttons)[] _choices = [];
    private Button? _pause, _resume, _drive, _reverse;
    private bool _hintsShown;

    public PlayController? Play { get; set; }

    /// <summary>Runs on the first frame: the buttons, the table's actions and the key caps are matched once.</summary>
    protected override void Start()
    {
        var canvas = Engine.Find("Canvas");
        canvas?.GetComponentsInChildren(_buttons, includeInactive: true);
        if (canvas != null)
            CollectHints(canvas.Transform);
        foreach (var action in Engine.Actions.Actions)
            if (action.Name != "OnPause" && Named(action.Name) is { } button)
                _table.Add((action, button));
        _choices = Array.ConvertAll(Choices, c => (Engine.Actions.Find(c.Action), Array.ConvertAll(c.Buttons, Named)));
        _pause = Named("OnPause");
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
        var actions = Engine.Actions;
        foreach (var (action, button) in _table)
            if (action.WasPressed(input))
                button.Click();
        foreach (var (action, buttons) in _choices)
            if (action?.WasPressed(input) == true)
                ClickFirstLive(buttons);
        if (actions.Find(GameActions.DriveOrReverse)?.WasPressed(input) == true)
            (PlayerVehicle.Active?.Direction < 0 ? _drive : _reverse)?.Click();
        if (actions.Find("OnPause")?.WasPressed(input) == true)
        {
            if (_resume is { IsActiveAndEnabled: true })
                _resume.Click();
            else if (!Play.IsPausing)
                _pause?.Click();
        }
        Pedals(actions, input);
        if (AnyKey(actions, input))
            ShowHints(true);
        else if (input.PointerPressed || input.GetButtonDown(PadButton.South) || input.GetButtonDown(PadButton.North))
            ShowHints(false);
    }

    // The gas pedal's and hand brake's own press and release operations, from the keys that drive them.
    private void Pedals(ActionTable actions, InputState input)
    {
        if (actions.Find(VehicleActions.Throttle)?.WasPressed(input) == true)
            Play!.OnGasPressedCheckIsEngineStart();
        var brake = actions.Find(VehicleActions.Handbrake);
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
    private static void ClickFirstLive(Button?[] buttons)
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
