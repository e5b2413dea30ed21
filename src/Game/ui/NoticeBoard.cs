using System.Collections;
using System.Numerics;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Net;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ui;

/// <summary>
/// Lives for the whole run: a card above every screen that tells the player what went wrong out of sight, a save
/// that could not be read, a link that nothing on the computer could open, until closed or for 15 s.
/// </summary>
public sealed class NoticeBoard : PersistentSingleton<NoticeBoard>, IUpdate
{
    public const string ObjectName = "NoticeBoard";
    public const string LinkTitle = "COULD NOT OPEN THE LINK";
    private const float ShownSeconds = 15f;

    private GameObject _card = null!;
    private Text _title = null!;
    private Text _message = null!;

    /// <summary>Runs once, on creation of the live board: builds its hidden card.</summary>
    protected override void OnCreated() => Build();

    /// <summary>Runs every frame: a link the system failed to open is told to the player, with its address.</summary>
    public void Update()
    {
        if (LinkOpener.TryTakeFailure(out var address))
        {
            Show(LinkTitle, $"No program on this computer could open it. The address is:\n{address}");
        }
    }

    /// <summary>Shows the card with this title and message, replacing what it showed.</summary>
    public void Show(string title, string message)
    {
        _title.Value = title;
        _message.Value = message;
        _card.SetActive(true);
        StopCoroutine(nameof(HideLaterCo));
        StartCoroutine(nameof(HideLaterCo), HideLaterCo());
    }

    /// <summary>Takes the card down; bound to its OK button.</summary>
    public void Close() => _card.SetActive(false);

    private IEnumerator HideLaterCo()
    {
        yield return new WaitForSecondsRealtime(ShownSeconds);
        Close();
    }

    private void Build()
    {
        var canvas = Widgets.CreateCanvas("NoticeCanvas", sortingOrder: 1200);
        canvas.Transform.SetParent(Transform, false);
        var card = Widgets.Image("NoticeCard", canvas.Transform, new Color(0.12f, 0.14f, 0.18f, 1f));
        card.CornerRadius = 24f;
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1500, 420));
        _title = Widgets.Text("NoticeTitle", card.Transform, "", 54f, new Color(1f, 0.78f, 0.25f));
        ((RectTransform)_title.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 140), new Vector2(1400, 80));
        _message = Widgets.Text("NoticeText", card.Transform, "", 34f);
        ((RectTransform)_message.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(1400, 150));
        var ok = Widgets.Button("NoticeOkButton", card.Transform, new Color(0.2f, 0.62f, 0.3f), "OK", 40f);
        ((RectTransform)ok.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -140), new Vector2(300, 100));
        ok.Clicked += () =>
        {
            AudioController.Instance.PlayButtonClick();
            Close();
        };
        _card = card.GameObject;
        _card.SetActive(false);
    }
}
