using System.Numerics;
using Furrowline.Game.Ui;
using Furrowline.Platform.Ads;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ads;

/// <summary>
/// A privacy button: for a player whose consent was obtained it opens the privacy options form,
/// for everyone else the privacy policy. The choice is made once, on its first frame.
/// </summary>
public sealed class PrivacyHandler : Behaviour
{
    public const string TextChildName = "PrivacyPolicyBtnText";
    public const string UpdateConsentCaption = "Update GDPR Consent";
    public const string PrivacyPolicyCaption = "Privacy Policy";

    public Button? PrivacyPolicyBtn { get; private set; }
    public Text? PrivacyPolicyBtnText { get; private set; }

    /// <summary>Builds a privacy button with its caption child and this component, for any scene.</summary>
    public static PrivacyHandler CreateButton(string name, Transform parent, Vector2 anchor, Vector2 position)
    {
        var button = Widgets.Button(name, parent, Theme.Link);
        ((RectTransform)button.Transform).Place(anchor, position, new Vector2(460, 90));
        button.GetComponent<Image>()!.CornerRadius = Theme.ButtonRadius;
        Widgets.Text(TextChildName, button.Transform, "", Theme.NoteSize).At(AnchorPreset.Stretch);
        return button.GameObject.AddComponent<PrivacyHandler>();
    }

    /// <summary>Runs on the first frame: takes the button and its caption, asks the consent state and binds the click.</summary>
    protected override void Start()
    {
        PrivacyPolicyBtn = GetComponent<Button>();
        PrivacyPolicyBtnText = Transform.Find(TextChildName)?.GameObject.GetComponent<Text>();
        var obtained = ConsentModule.Status == ConsentStatus.Obtained;
        if (PrivacyPolicyBtnText is not null)
        {
            PrivacyPolicyBtnText.Value = obtained ? UpdateConsentCaption : PrivacyPolicyCaption;
        }
        if (PrivacyPolicyBtn is not null)
        {
            GameButtons.Bind(PrivacyPolicyBtn, obtained ? () => AdsManager.Instance.UpdateGdprConset() : () => AdsManager.Instance.ShowPrivacyPolicy());
        }
    }
}
