using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

/// <summary>
/// Keyboard and gamepad for the cockpit: each key clicks the button it stands for, so it has exactly that
/// button's effect and sound, and only while that button could be clicked. Key caps show beside the buttons
/// while the keyboard is the last device used.
/// </summary>
public sealed class DriveKeys : Behaviour, IUpdate
{
    /// <summary>The keys and pad buttons of the cockpit's buttons, by button name.</summary>
    public static readonly (Key Key, PadButton? Pad, string[] Buttons)[] Bindings =
    [
        (Key.E, PadButton.North, ["EngineStartOrStop"]),
        (Key.B, PadButton.DpadDown, ["SeatBelt"]),
        (Key.L, PadButton.West, ["Light"]),
        (Key.LeftBracket, PadButton.LeftShoulder, ["LeftIndicator"]),
        (Key.RightBracket, PadButton.RightShoulder, ["RightIndicator"]),
        (Key.X, PadButton.DpadLeft, ["HazardLight"]),
        (Key.H, PadButton.DpadUp, ["Horn"]),
        (Key.C, PadButton.East, ["Camera"]),
        (Key.M, PadButton.Back, ["MiniMapBig"]),
        (Key.V, null, ["SideMirrors"]),
        (Key.K, null, ["Weather"]),
        (Key.F, null, ["RefillFuelTank"]),
        (Key.T, null, ["SpeedChangeHolder"]),
        (Key.Minus, null, ["SpeedMinus"]),
        (Key.Equals, null, ["SpeedPlus"]),
        (Key.N, null, ["MiniMapView"]),
        (Key.Enter, null, ["LetsPlay"]),
        (Key.Digit1, null, ["JobCard (1)", "EasyMode", "Easy"]),
        (Key.Digit2, null, ["JobCard (2)", "ToughMode", "Tough"]),
        (Key.Digit3, null, ["JobCard (3)"]),
        (Key.Digit4, null, ["JobCard (4)"]),
    ];

    private readonly List<Button> _buttons = new();
    private readonly List<GameObject> _hints = new();
    private Button?[][] _bound = [];
    private Button? _pause, _resume, _drive, _reverse;
    private bool _hintsShown;

    public PlayController? Play { get; set; }

    /// <summary>Runs on the first frame: the buttons and key caps are found once.</summary>
    protected override void Start()
    {
        var canvas = Engine.Current.Find("Canvas");
        canvas?.GetComponentsInChildren(_buttons, includeInactive: true);
        _bound = new Button?[Bindings.Length][];
        for (int i = 0; i < Bindings.Length; i++)
        {
            var names = Bindings[i].Buttons;
            _bound[i] = new Button?[names.Length];
            for (int j = 0; j < names.Length; j++)
                _bound[i][j] = Named(names[j]);
        }
        _pause = Named("OnPause");
        _resume = Named("OnResume");
        _drive = Named("Drive");
        _reverse = Named("Reverse");
        if (canvas != null)
            CollectHints(canvas.Transform);
    }

    /// <summary>Runs every frame: keys and pad buttons pressed this frame click their buttons.</summary>
    public void Update()
    {
        if (Play == null)
            return;
        var input = Engine.Current.Input;
        if (!input.HasFocus)
        {
            PauseOnFocusLoss();
            return;
        }
        bool keyboard = false;
        for (int i = 0; i < Bindings.Length; i++)
        {
            var (key, pad, _) = Bindings[i];
            bool byKey = input.GetKeyDown(key);
            keyboard |= byKey;
            if (byKey || (pad is { } p && input.GetButtonDown(p)))
                ClickFirstLive(_bound[i]);
        }
        if (input.GetKeyDown(Key.R) || input.GetButtonDown(PadButton.DpadRight))
        {
            keyboard |= input.GetKeyDown(Key.R);
            (PlayerVehicle.Active?.Direction < 0 ? _drive : _reverse)?.Click();
        }
        if (input.GetKeyDown(Key.Escape) || input.GetButtonDown(PadButton.Start))
        {
            keyboard |= input.GetKeyDown(Key.Escape);
            if (_resume is { IsActiveAndEnabled: true })
                _resume.Click();
            else if (!Play.IsPausing)
                _pause?.Click();
        }
        keyboard |= Pedals(input);
        if (keyboard)
            ShowHints(true);
        else if (input.PointerPressed || AnyPad(input))
            ShowHints(false);
    }

    // The gas pedal's and hand brake's own press and release operations, from the keys that drive them.
    private bool Pedals(InputState input)
    {
        bool gas = input.GetKeyDown(Key.W) || input.GetKeyDown(Key.Up);
        if (gas)
            Play!.OnGasPressedCheckIsEngineStart();
        bool brake = input.GetKeyDown(Key.Space);
        if (brake || input.GetButtonDown(PadButton.South))
            Play!.OnHandBrakeDown();
        if (input.GetKeyUp(Key.Space) || input.GetButtonUp(PadButton.South))
            Play!.OnHandBrakeUp();
        return gas || brake || input.GetKeyDown(Key.S) || input.GetKeyDown(Key.A) || input.GetKeyDown(Key.D);
    }

    // Panels that share a key never show together: the first live button of the list takes the press.
    private static void ClickFirstLive(Button?[] buttons)
    {
        foreach (var button in buttons)
            if (button is { IsActiveAndEnabled: true } && button.Click())
                return;
    }

    private static bool AnyPad(InputState input) =>
        input.GetButtonDown(PadButton.South) || input.GetButtonDown(PadButton.North) || input.GetAxis(PadAxis.RightTrigger) > 0.2f;

    // Leaving the window while driving pauses as the pause button would.
    private void PauseOnFocusLoss()
    {
        if (_pause is { IsActiveAndEnabled: true } && !Play!.IsPausing)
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
