using System.Collections;
using System.Numerics;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Net;
using Furrowline.Platform.Storage;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ui;

/// <summary>
/// Lives for the whole run: a card above every screen that tells the player what went wrong out of sight, a save
/// that could not be read or written, settings that were reset, a link that nothing on the computer could open, until
/// closed or for 15 s. A notice that comes while another is up waits its turn.
/// </summary>
public sealed class NoticeBoard : PersistentSingleton<NoticeBoard>, IUpdate, IPlayerNotices
{
    public const string ObjectName = "NoticeBoard";
    public const string LinkTitle = "COULD NOT OPEN THE LINK";
    public const string FolderTitle = "COULD NOT OPEN THE FOLDER";
    public const string SettingsTitle = "SETTINGS";
    private const float ShownSeconds = 15f;

    private GameObject _card = null!;
    private Text _title = null!;
    private Text _message = null!;
    private readonly Queue<(string Title, string Message)> _waiting = new();

    /// <summary>Runs once, on creation of the live board: builds its hidden card.</summary>
    protected override void OnCreated() => Build();

    /// <summary>Runs every frame: a link or folder the system failed to open is told to the player, with where it is.</summary>
    public void Update()
    {
        if (LinkOpener.TryTakeFailure(out var address))
        {
            Show(LinkTitle, $"No program on this computer could open it. The address is:\n{address}");
        }
        if (FolderOpener.TryTakeFailure(out var folder))
        {
            Show(FolderTitle, $"No file manager on this computer could show it. Your files are in:\n{folder}");
        }
        if (Engine.Current.Settings.TakeNotice() is { } settings)
        {
            Show(SettingsTitle, settings);
        }
    }

    /// <summary>Shows the card with this title and message, or queues it while another notice is up; the same notice is never shown twice over.</summary>
    public void Show(string title, string message)
    {
        if (_card.ActiveSelf)
        {
            if ((_title.Value, _message.Value) != (title, message) && !_waiting.Contains((title, message)))
            {
                _waiting.Enqueue((title, message));
            }
            return;
        }
        _title.Value = title;
        _message.Value = message;
        _card.SetActive(true);
        StopCoroutine(nameof(HideLaterCo));
        StartCoroutine(nameof(HideLaterCo), HideLaterCo());
    }

    /// <summary>Takes the card down, and puts up the next notice that waited; bound to its OK button.</summary>
    public void Close()
    {
        _card.SetActive(false);
        if (_waiting.TryDequeue(out var next))
        {
            Show(next.Title, next.Message);
        }
    }

    private IEnumerator HideLaterCo()
    {
        yield return new WaitForSecondsRealtime(ShownSeconds);
        Close();
    }

    private void Build()
    {
        var canvas = Widgets.CreateCanvas("NoticeCanvas", sortingOrder: 1200);
        canvas.Transform.SetParent(Transform, false);
        // A dimmed backdrop: the screen behind stays out of the way of the message, and out of reach of the pointer.
        var notice = Widgets.Element("Notice", canvas.Transform);
        notice.Stretch();
        Widgets.Image("NoticeBackdrop", notice, new Color(0f, 0f, 0f, 0.8f)).RectTransform.Stretch();
        var style = Theme.Style;
        var card = style.Card("NoticeCard", notice, new Vector2(1500, 420)).GrowsWithInterface();
        card.AddStack(LayoutAxis.Vertical, spacing: 30f).Align = LayoutAlign.Center;
        _title = style.Label("NoticeTitle", card.Transform, "", Theme.CaptionSize, default, new Vector2(1400, 80), Theme.Accent);
        _message = style.Label("NoticeText", card.Transform, "", Theme.NoteSize, default, new Vector2(1400, 150));
        GameButtons.Bind(style.Button("NoticeOkButton", card.Transform, "OK", Theme.Go), Close);
        _card = notice.GameObject;
        _card.SetActive(false);
    }
}
