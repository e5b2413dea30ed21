using System.Collections;
using Furrowline.Game.Ads;
using Furrowline.Game.Flow;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Menu;

// The job set-up: trailer, starting location and destination, then the loading into the drive.
public sealed partial class GamePlayUIController
{
    public const string NoLocation = "None";
    public const string StartOrFinishText = "StartOrFinishText";

    private static readonly WaitForSecondsRealtime _jobNoticeWait = new(0.5f);
    private static readonly WaitForSecondsRealtime _jobLoadWait = new(1f);

    public GameObject? TrailersHolder { get; set; }

    /// <summary>One model per trailer; trailer N is entry N-1.</summary>
    public GameObject[] Trailers { get; set; } = [];

    /// <summary>1-based number of the trailer shown.</summary>
    public int CurrentTrailer { get; set; } = 1;

    /// <summary>One button per location, each named as its location.</summary>
    public Button[] StartingLocationBtns { get; set; } = [];
    public Button[] DestinationLocationBtns { get; set; } = [];
    public GameObject[] StartingLocationHighlighting { get; set; } = [];

    /// <summary>One highlight per location, each with a child "StartOrFinishText".</summary>
    public GameObject[] DestinationLocationHighlighting { get; set; } = [];
    public GameObject? LocationSelectedBtn { get; set; }
    public GameObject? DestinationSelectedBtn { get; set; }
    public string StartingLocation { get; set; } = NoLocation;
    public string DestinationLocation { get; set; } = NoLocation;

    /// <summary>The destination map's route line between the two picked locations.</summary>
    public RouteMap? DestinationRoute { get; set; }

    /// <summary>Shows the previous (-1) or next (+1) trailer, wrapping at both ends.</summary>
    public void SelectTrailer(int step)
    {
        Click();
        Trailers[CurrentTrailer - 1].SetActive(false);
        CurrentTrailer += step;
        if (CurrentTrailer <= 0)
        {
            CurrentTrailer = Trailers.Length;
        }
        else if (CurrentTrailer > Trailers.Length)
        {
            CurrentTrailer = 1;
        }
        Trailers[CurrentTrailer - 1].SetActive(true);
    }

    public void SelectTrailerAndGo()
    {
        Click();
        GameController.CurrentTrailer = CurrentTrailer;
        Open(LocationPanel, "Location");
    }

    /// <summary>Marks a starting location; its own button can no longer be pressed.</summary>
    public void SelectLocation(string name)
    {
        Click();
        StartingLocation = name;
        LocationSelectedBtn?.SetActive(true);
        foreach (var button in StartingLocationBtns)
        {
            button.Interactable = button.Name != name;
        }
        foreach (var highlight in StartingLocationHighlighting)
        {
            highlight.SetActive(highlight.Name == name);
        }
    }

    /// <summary>Confirms the start and sets up the destination map around it.</summary>
    public void LocationSelected()
    {
        Click();
        GameController.StartingLocation = StartingLocation;
        foreach (var button in DestinationLocationBtns)
        {
            button.GameObject.SetActive(button.Name != StartingLocation);
        }
        foreach (var highlight in DestinationLocationHighlighting)
        {
            var isStart = highlight.Name == StartingLocation;
            highlight.SetActive(isStart);
            SetText(MarkText(highlight), isStart ? "START" : "");
        }
        DestinationRoute?.Clear();
        Open(DestinationPanel, "Destination");
    }

    /// <summary>Marks a destination "FINISH"; the start keeps its "START" mark.</summary>
    public void SelectDestination(string name)
    {
        Click();
        DestinationLocation = name;
        DestinationSelectedBtn?.SetActive(true);
        foreach (var button in DestinationLocationBtns)
        {
            button.Interactable = button.Name != name;
        }
        foreach (var highlight in DestinationLocationHighlighting)
        {
            if (highlight.Name == name)
            {
                highlight.SetActive(true);
                SetText(MarkText(highlight), "FINISH");
            }
            else if (highlight.Name != StartingLocation)
            {
                highlight.SetActive(false);
                SetText(MarkText(highlight), "");
            }
        }
        DestinationRoute?.Show(StartingLocation, name);
    }

    public void DestinationSelected()
    {
        Click();
        GameController.DestinationLocation = DestinationLocation;
        DestinationPanel?.SetActive(false);
        LetsPlay();
    }

    /// <summary>Hands the truck on display over to the drive and loads "PlayMode" after an interstitial.</summary>
    public void LetsPlay()
    {
        Click();
        StartCoroutine(LetsPlayCo);
    }

    private IEnumerator LetsPlayCo()
    {
        GameController.ThisTruckTotalFuel = TruckFuelCapacity[TruckShowing];
        GameController.TruckMaxSpeed = TruckSpeed[TruckShowing];
        SetText(LoadingPanelText, "LOADING JOB");
        LoadingPanel?.SetActive(true);
        yield return _jobNoticeWait;
        var ads = AdsManager.Instance;
        ads.ShowInterstitial();
        yield return new WaitUntil(ads.MoveOnAfterAd);
        LoadingSlider?.SetValueWithoutNotify(10f);
        yield return _jobLoadWait;
        GameController.IsRestarting = false;
        Engine.Current.Scenes.LoadScene(SceneNames.Drive);
    }

    private static Text? MarkText(GameObject highlight) => highlight.Transform.Find(StartOrFinishText)?.GameObject.GetComponent<Text>();
}
