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
        var card = Widgets.Image("SaveNoticeCard", canvas.Transform, new Color(0.12f, 0.14f, 0.18f, 1f));
        card.CornerRadius = 24f;
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1500, 420));
        var title = Widgets.Text("SaveNoticeTitle", card.Transform, "SAVE FILE", 54f, new Color(1f, 0.78f, 0.25f));
        ((RectTransform)title.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 140), new Vector2(1400, 80));
        view.Message = Widgets.Text("SaveNoticeText", card.Transform, "", 34f);
        ((RectTransform)view.Message.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(1400, 150));
        var ok = Widgets.Button("SaveNoticeOkButton", card.Transform, new Color(0.2f, 0.62f, 0.3f), "OK", 40f);
        ((RectTransform)ok.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -140), new Vector2(300, 100));
        ok.Clicked += () =>
        {
            AudioController.Instance.PlayButtonClick();
            view.Close();
        };
        return view;
    }
}
