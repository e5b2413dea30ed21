using System.Collections;
using System.Numerics;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.State;

/// <summary>A card above every screen that tells the player what became of a save that could not be read; it survives scene loads until closed.</summary>
public sealed class SaveNoticeView : Behaviour
{
    public const string ObjectName = "SaveNotice";
    private const float ShownSeconds = 15f;

    public Text? Message { get; private set; }

    /// <summary>Shows the notice, reusing the card when one is still up.</summary>
    public static void Show(string message)
    {
        var view = Engine.Current.FindObjectOfType<SaveNoticeView>() ?? Build();
        view.Message!.Value = message;
        view.GameObject.SetActive(true);
        view.StopCoroutine(nameof(HideLaterCo));
        view.StartCoroutine(nameof(HideLaterCo), view.HideLaterCo());
    }

    /// <summary>Takes the card down; bound to its OK button.</summary>
    public void Close() => GameObject.SetActive(false);

    private IEnumerator HideLaterCo()
    {
        yield return new WaitForSecondsRealtime(ShownSeconds);
        Close();
    }

    private static SaveNoticeView Build()
    {
        var canvas = Widgets.CreateCanvas(ObjectName, sortingOrder: 1000);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var view = canvas.GameObject.AddComponent<SaveNoticeView>();
        var style = Theme.Style;
        var card = style.Card("SaveNoticeCard", canvas.Transform, new Vector2(1500, 420));
        card.AddStack(LayoutAxis.Vertical, spacing: 30f).Align = LayoutAlign.Center;
        style.Label("SaveNoticeTitle", card.Transform, "SAVE FILE", Theme.CaptionSize, default, new Vector2(1400, 80), Theme.Accent);
        view.Message = style.Label("SaveNoticeText", card.Transform, "", Theme.NoteSize, default, new Vector2(1400, 150));
        GameButtons.Bind(style.Button("SaveNoticeOkButton", card.Transform, "OK", Theme.Go), view.Close);
        return view;
    }
}
