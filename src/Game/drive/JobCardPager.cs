using System.Globalization;
using System.Numerics;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

/// <summary>
/// Shows the job cards a page at a time, in the slots the number keys choose: the arrow buttons, the steering keys,
/// the gamepad's left stick, the mouse wheel and a sideways drag turn the pages. A drag that turned a page does not
/// also choose the card it started on.
/// </summary>
public sealed class JobCardPager : Behaviour, IUpdate
{
    /// <summary>Cards on a page: one per number key.</summary>
    public const int PerPage = 4;

    /// <summary>How far a drag goes, in interface units, to turn a page.</summary>
    public const float DragPage = 120f;

    private const float StickPush = 0.6f, StickRest = 0.3f;

    private int _page;
    private float _dragFrom;
    private bool _dragging, _turnedByDrag, _stickPushed;

    /// <summary>The cards in panel order.</summary>
    public List<RectTransform> Cards { get; } = [];

    /// <summary>Centre-to-centre distance of two cards side by side, and the row's height.</summary>
    public float Pitch { get; set; } = 480f;
    public float RowY { get; set; }

    public Button? Previous { get; set; }
    public Button? Next { get; set; }
    public Text? PageText { get; set; }

    public int Page => _page;
    public int PageCount => Math.Max(1, (Cards.Count + PerPage - 1) / PerPage);

    /// <summary>True while the pointer lifts at the end of a drag that turned a page: that release clicks nothing.</summary>
    public bool SwallowsClick => _turnedByDrag && Engine.Input.PointerReleased;

    /// <summary>Runs on creation: the first page is laid out.</summary>
    protected override void Awake() => Place();

    /// <summary>Turns to a page, kept within the cards.</summary>
    public void ShowPage(int page)
    {
        page = Math.Clamp(page, 0, PageCount - 1);
        if (page == _page)
            return;
        _page = page;
        Ui.AudioController.Instance.PlaySFX("Transition");
        Place();
    }

    public void Turn(int pages) => ShowPage(_page + pages);

    /// <summary>Runs every frame while the job panel is up: keys, stick, wheel and drag.</summary>
    public void Update()
    {
        var input = Engine.Input;
        var actions = Engine.Actions;
        if (actions.Find(GameAction.SteerLeft)?.WasPressed(input) == true)
            Turn(-1);
        if (actions.Find(GameAction.SteerRight)?.WasPressed(input) == true)
            Turn(1);
        Stick(input.GetAxis(PadAxis.LeftX));
        if (input.ScrollDelta != 0f)
            Turn(input.ScrollDelta > 0f ? -1 : 1);
        Drag(input);
    }

    private void Stick(float x)
    {
        if (MathF.Abs(x) < StickRest)
            _stickPushed = false;
        else if (!_stickPushed && MathF.Abs(x) >= StickPush)
        {
            _stickPushed = true;
            Turn(x > 0f ? 1 : -1);
        }
    }

    // A drag to the left brings the next page in, as if the row were pushed along; every further stretch turns another.
    private void Drag(InputState input)
    {
        float x = PointerRouter.ToCanvas(input.PointerPosition, input.ScreenSize).X;
        if (input.PointerPressed)
        {
            _dragging = true;
            _turnedByDrag = false;
            _dragFrom = x;
        }
        else if (!input.PointerDown)
        {
            _dragging = false;
        }
        if (!_dragging || MathF.Abs(x - _dragFrom) < DragPage)
            return;
        int before = _page;
        Turn(x < _dragFrom ? 1 : -1);
        _dragFrom = x;
        _turnedByDrag |= _page != before;
    }

    private void Place()
    {
        int first = _page * PerPage;
        for (int i = 0; i < Cards.Count; i++)
        {
            bool shown = i >= first && i < first + PerPage;
            Cards[i].GameObject.SetActive(shown);
            if (shown)
                Cards[i].AnchoredPosition = new Vector2((i - first - (PerPage - 1) / 2f) * Pitch, RowY);
        }
        if (Previous != null)
            Previous.Interactable = _page > 0;
        if (Next != null)
            Next.Interactable = _page < PageCount - 1;
        if (PageText != null)
            PageText.Value = (_page + 1).ToString(CultureInfo.InvariantCulture) + " / " + PageCount.ToString(CultureInfo.InvariantCulture);
    }
}
