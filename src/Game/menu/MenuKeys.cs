using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Input;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Menu;

/// <summary>
/// The menu's desktop keys: Esc goes back one panel as its back button would (the exit panel on the main screen);
/// Left and Right page the garage and the trailers and step the chosen row of a settings section, Up and Down choose the row.
/// </summary>
public sealed class MenuKeys : Behaviour, IUpdate
{
    private int _row;
    private string? _section;
    private InputAction? _back;
    private InputAction? _previous;
    private InputAction? _next;
    private InputAction? _rowUp;
    private InputAction? _rowDown;

    public GamePlayUIController Menu { get; set; } = null!;

    /// <summary>The controls screen; while it listens for a new binding the menu's keys are its.</summary>
    public KeyBindingsPanel? Bindings { get; set; }

    /// <summary>Rows of each settings section that the arrow keys work, by section name.</summary>
    public Dictionary<string, KeyRow[]> Rows { get; } = [];

    /// <summary>The frame that marks the chosen row; moved onto the row.</summary>
    public RectTransform? RowMarker { get; set; }

    /// <summary>The row the arrow keys work now, or null.</summary>
    public KeyRow? ChosenRow => _section is not null && Rows.TryGetValue(_section, out var rows) && rows.Length > 0 ? rows[_row] : null;

    /// <summary>Runs on the first frame: the menu's actions are looked up once in the engine's table.</summary>
    protected override void Start()
    {
        var table = Engine.Actions;
        _back = table.Find(GameAction.MenuBack);
        _previous = table.Find(GameAction.MenuPrevious);
        _next = table.Find(GameAction.MenuNext);
        _rowUp = table.Find(GameAction.MenuRowUp);
        _rowDown = table.Find(GameAction.MenuRowDown);
    }

    /// <summary>Runs every frame: the menu's key and pad actions.</summary>
    public void Update()
    {
        if (Bindings is { Busy: true })
        {
            return;
        }
        var input = Engine.Input;
        if (Pressed(_back, input))
        {
            Back();
        }
        var step = Pressed(_previous, input) ? -1 : Pressed(_next, input) ? 1 : 0;
        var move = Pressed(_rowUp, input) ? -1 : Pressed(_rowDown, input) ? 1 : 0;
        if (step == 0 && move == 0)
        {
            FollowSection();
            return;
        }
        if (IsShown(Menu.TruckUpgradePanel) && step != 0)
        {
            Menu.TViewTrucks(step);
        }
        else if (IsShown(Menu.TrailerSlectionPanel) && step != 0)
        {
            Menu.SelectTrailer(step);
        }
        else if (IsShown(Menu.SettingsPanel))
        {
            FollowSection();
            if (move != 0 && Rows.TryGetValue(_section ?? "", out var rows) && rows.Length > 0)
            {
                _row = (_row + move + rows.Length) % rows.Length;
                PlaceMarker();
            }
            if (step != 0)
            {
                ChosenRow?.Step(step);
            }
        }
    }

    /// <summary>
    /// Esc: the intro is skipped; else the menu's top panel goes back as its back or no button would, the main
    /// screen asking before the game quits. Nothing happens while a panel is loading or none is in view.
    /// </summary>
    public void Back()
    {
        if (IsShown(Menu.SkipIntroBtn) && Menu.Panels.Count == 1)
        {
            Menu.SkipIntro();
        }
        else if (!IsShown(Menu.LoadingPanel) && IsShown(Menu.FrontCanvas) && IsShown(Menu.Panels.Top))
        {
            Menu.Panels.Back();
        }
    }

    // A newly opened section starts on its first row.
    private void FollowSection()
    {
        var section = IsShown(Menu.SettingsPanel) ? Menu.OpenSection : null;
        if (section == _section)
        {
            return;
        }
        _section = section;
        _row = 0;
        PlaceMarker();
    }

    private void PlaceMarker()
    {
        if (RowMarker is null)
        {
            return;
        }
        var row = ChosenRow;
        RowMarker.GameObject.SetActive(row is not null);
        if (row is not null)
        {
            RowMarker.SetParent(row.Row, false);
            RowMarker.SetAsFirstSibling();
        }
    }

    private static bool Pressed(InputAction? action, InputState input) => action?.WasPressed(input) ?? false;

    private static bool IsShown(GameObject? panel) => panel is { ActiveInHierarchy: true };
}

/// <summary>One row of a settings section for the arrow keys: the row's element and what Left/Right do on it.</summary>
public sealed record KeyRow(RectTransform Row, Action<int> Step);
