using System.Collections;
using System.Globalization;
using Furrowline.Game.Ads;
using Furrowline.Game.Ui;
using Furrowline.Platform.App;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Menu;

/// <summary>Asks before the game quits: a banner, and a "YES" button that unlocks after a five-second count-down.</summary>
public sealed class ExitPanelHandler : Behaviour
{
    public const int CountdownSeconds = 5;
    public const int ExitBanner = 1;
    public const int MenuBanner = 0;

    public static readonly Color Waiting = new(0.5f, 0.5f, 0.5f, 1f);

    private static readonly WaitForSeconds _tick = new(1f);

    public GameObject? LoadingPanel { get; set; }
    public GameObject? MainPanel { get; set; }
    public GameObject? ExitPanel { get; set; }
    public Button? ExitBtn { get; set; }
    public Text? ExitBtnText { get; set; }

    /// <summary>The open panels of the screen the exit panel opens on, with <see cref="MainPanel"/> on top when it opens.</summary>
    public PanelStack Panels { get; set; } = new();

    /// <summary>The player asks to leave: the panel replaces the main one and the count-down starts again from 5.</summary>
    public void OnExitPanelOpen()
    {
        AudioController.Instance.PlaySFX("BtnClick");
        if (ExitPanel is not null)
        {
            Panels.Push(ExitPanel);
        }
        AdsManager.Instance.ShowBanner(ExitBanner);
        StopCoroutine(nameof(CountdownCo));
        StartCoroutine(CountdownCo);
    }

    /// <summary>The player stays: back to the main panel; the button keeps the state the count-down reached.</summary>
    public void DontExitGame()
    {
        AudioController.Instance.PlaySFX("BtnClick");
        AdsManager.Instance.HideBanner(ExitBanner);
        StopCoroutine(nameof(CountdownCo));
        if (ExitPanel is not null)
        {
            Panels.Close(ExitPanel);
        }
    }

    /// <summary>The player confirms: the banners go and the game ends through the host's clean shutdown.</summary>
    public void QuitGame()
    {
        var ads = AdsManager.Instance;
        ads.HideBanner(MenuBanner);
        ads.HideBanner(ExitBanner);
        ExitPanel?.SetActive(false);
        LoadingPanel?.SetActive(true);
        Application.Quit();
    }

    // Game time: a stopped clock holds the count-down.
    private IEnumerator CountdownCo()
    {
        if (ExitBtn is not null)
        {
            ExitBtn.Interactable = false;
        }
        if (ExitBtnText is not null)
        {
            ExitBtnText.Color = Waiting;
        }
        var counter = CountdownSeconds;
        SetCaption("YES " + counter.ToString("00", CultureInfo.InvariantCulture));
        while (true)
        {
            yield return _tick;
            counter--;
            if (counter <= 0)
            {
                break;
            }
            SetCaption("YES " + counter.ToString("00", CultureInfo.InvariantCulture));
        }
        SetCaption("YES");
        if (ExitBtn is not null)
        {
            ExitBtn.Interactable = true;
        }
        if (ExitBtnText is not null)
        {
            ExitBtnText.Color = Color.White;
        }
    }

    private void SetCaption(string caption)
    {
        if (ExitBtnText is not null)
        {
            ExitBtnText.Value = caption;
        }
    }
}
