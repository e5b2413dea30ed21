/*
 * Builds the driving scene in steps behind a loading panel and then opens either the job cards or
 * the cockpit. Awake starts StartingCo, which first creates the world, because the trailer spots
 * and start points are looked up in it, and then parks the trailer, sets up the vehicle and
 * applies the stored control and sky settings. HandOver ends the run: a restart fills in the job
 * held in GameController, and otherwise the player picks a card through SelectJobCargo. The steps
 * pass results on through this controller's fields and GameController's static values, so their
 * order matters.
 */
using System.Collections;
using Furrowline.Game.Content;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Tween;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Drive;

public sealed partial class PlayController
{
    private static readonly WaitForSecondsRealtime _stepWait = new(0.1f);
    private static readonly WaitForSecondsRealtime _skyWait = new(2f);

    /// <summary>The start-up: world, trailer, truck, controls and sky behind the loading panel, then the job panel or the drive.</summary>
    public IEnumerator StartingCo()
    {
        // The panel goes up before the first yield, so the half-built scene stays covered. The
        // seven short waits and the long one keep it up for at least 7 × 0.1 + 2 = 2.7 seconds.
        Show(LoadingPanel, true);
        Progress(10);
        CreateEnvironment();
        Progress(25);
        yield return _stepWait;
        Progress(40);
        yield return _stepWait;
        Progress(50);
        yield return _stepWait;
        Progress(65);
        yield return _stepWait;
        Show(MiniMapBase, true);
        Progress(70);
        yield return _stepWait;
        // Needs CreateEnvironment to have run, since the trailer spots may come from the world it
        // makes.
        PlaceTrailerTruckAndControls();
        Progress(75);
        yield return _stepWait;
        SetText(RefillAmountText, "REFILL WITH " + ReFillFuelTankAmount + " GOLD");
        UpdateCash();
        // The upper bound is exclusive, so the bonus is a whole number from 10 to 49.
        OnTimeBonus = Random.Shared.Next(10, 50);
        Progress(90);
        yield return _stepWait;
        Progress(100);
        SetUpSky();
        yield return _skyWait;
        MarkLocations();
        FadeCamera360();
        HandOver();
        Show(LoadingPanel, false);
        // Replaces the "LOADING JOB" that Start wrote during the first wait; the panel is already
        // hidden, so the new caption is not seen in this run.
        SetText(LoadingText, "LOADING GAME ASSETS");
    }

    private void Progress(float value)
    {
        if (LoadingSlider != null)
            LoadingSlider.Value = value;
    }

    // The world carries the per-location parents the scene's references point into.
    private void CreateEnvironment()
    {
        // When no world comes back the method ends early, and the position fields keep what they
        // held, possibly null; the later steps check for that.
        Environment = Engine.Current.Templates.Instantiate(TemplatePaths.Environment);
        if (Environment == null)
            return;
        Environment.Name = "Environment";
        Environment.SetActive(true);
        var world = Environment.Transform;
        // A reference that is already set wins; the search by name fills just the empty ones.
        CargoTrailerPositions ??= world.FindDeep("CargoTrailerPositions");
        FinishPoints ??= world.FindDeep("FinishPoints")?.GameObject;
        if (_GamePlayVehiclesHandler != null)
            _GamePlayVehiclesHandler.StartingPoint ??= world.FindDeep("StartingPoint")?.GameObject;
    }

    private void PlaceTrailerTruckAndControls()
    {
        // The trailer must exist before PairTrailer can move it, and ChosenStartPoint is read
        // after SetUpVehicle has run. Swapping these steps could leave the trailer at its general
        // spot.
        PlaceTrailer();
        _GamePlayVehiclesHandler?.SetUpVehicle(this);
        PairTrailer(_GamePlayVehiclesHandler?.ChosenStartPoint);
        steeringWheelController?.Init();
        var settings = Engine.Current.Settings;
        // Anything other than "Left" counts as side 2.
        CurrentControlSide = SettingsKeys.ControlSide.Is(settings, "Left") ? 1 : 2;
        ChangeControlSide(0);
        // The three flags stand for arrows, steering wheel and tilt, in that order. An unknown
        // stored value matches no case and leaves the buttons as they are.
        switch (SettingsKeys.SteeringControl.Read(settings))
        {
            case "Arrows":
                SetControlBtns(true, false, false);
                break;
            case "Steering":
                SetControlBtns(false, true, false);
                break;
            case "Tilt":
                SetControlBtns(false, false, true);
                break;
        }
    }

    /// <summary>The trailer that stands at the starting location; null until it is placed.</summary>
    public GameObject? Trailer { get; private set; }

    /// <summary>The trailer's own component, found once when the trailer is placed, for what reads it every frame.</summary>
    public Game.Trailer.TrailerScriptUpdated? TrailerScript { get; private set; }

    private void PlaceTrailer()
    {
        Trailer = Engine.Current.Templates.Instantiate(TemplatePaths.Trailer(GameController.CurrentTrailer));
        TrailerScript = Trailer?.GetComponent<Game.Trailer.TrailerScriptUpdated>();
        if (Trailer == null)
            return;
        // This is the location's general spot, used until PairTrailer finds one for the chosen
        // start point. Without it the trailer stays where the template put it, but is still
        // activated.
        var spot = CargoTrailerPositions?.Find(GameController.StartingLocation ?? "");
        if (spot != null)
            Park(spot.Position, spot.LocalRotation);
        Trailer.SetActive(true);
        // Inactive children are searched too. If none has the component the field stays as it was,
        // and the job methods look for one in the scene when it is null.
        if (Trailer.GetComponentInChildren<VehicleCargoSetup>(includeInactive: true) is { } cargo)
            vehicleCargoSetup = cargo;
    }

    // Each start point has its own trailer spot, where the truck starting there reaches the kingpin backing up.
    private void PairTrailer(Transform? startPoint)
    {
        // Looks two levels down: the child named after the starting location, then its child named
        // after the start point. If either is missing, the trailer stays where PlaceTrailer left
        // it.
        var spot = startPoint == null ? null : CargoTrailerPositions?.Find(GameController.StartingLocation ?? "")?.Find(startPoint.GameObject.Name);
        if (Trailer != null && spot != null)
            Park(spot.Position, spot.Rotation);
    }

    /// <summary>
    /// Callers must check that Trailer is not null. The trailer's ydiff is added to the height: a
    /// spot at height 2 with a ydiff of 0.5 puts it at 2.5.
    /// </summary>
    private void Park(System.Numerics.Vector3 at, System.Numerics.Quaternion rotation)
    {
        Trailer!.Transform.Position = at + new System.Numerics.Vector3(0f, TrailerScript?.ydiff ?? 0f, 0f);
        Trailer.Transform.Rotation = rotation;
    }

    private void SetUpSky()
    {
        var sky = Platform.Sky.SkyController.Instance;
        if (sky == null)
            return;
        var settings = Engine.Current.Settings;
        DriveSky.Apply(sky, SettingsKeys.TimeOfDay.Read(settings), SettingsKeys.Weather.Read(settings));
    }

    private void MarkLocations()
    {
        foreach (var marker in MiniMapBigLocations)
        {
            // The start is tested first, so a marker matching both locations reads "START".
            // Markers matching neither are left untouched.
            string? caption = marker.Name == GameController.StartingLocation ? "START"
                : marker.Name == GameController.DestinationLocation ? "FINISH" : null;
            if (caption == null)
                continue;
            marker.SetActive(true);
            SetText(marker.Transform.Find("Text")?.GameObject.GetComponent<Platform.Ui.Text>(), caption);
        }
    }

    private void FadeCamera360()
    {
        if (Camera360 == null)
            return;
        Camera360.GameObject.SetActive(true);
        // A tween still running would fight the new one over the colour, so it is stopped before
        // the icon returns to opaque white. After the 3-second fade OffCamera360icon deactivates
        // the object.
        Tweens.Kill(Camera360);
        Camera360.Color = Color.White;
        Camera360.TweenColor(new Color(1f, 1f, 1f, 0f), 3f).OnComplete(OffCamera360icon);
        // Its caption fades with it.
        if (Camera360.GetComponentInChildren<Platform.Ui.Text>() is { } caption)
        {
            Tweens.Kill(caption);
            // Keeps the caption's own red, green and blue and changes just the alpha, from 1 to 0.
            var ink = caption.Color;
            caption.Color = new Color(ink.R, ink.G, ink.B, 1f);
            caption.TweenColor(new Color(ink.R, ink.G, ink.B, 0f), 3f);
        }
    }

    private void HandOver()
    {
        // On a restart the job index and title are still in GameController, so the cards are
        // skipped. The flag is cleared here so that the next start-up shows them again.
        if (GameController.IsRestarting)
        {
            TrailerCameraObj = Trailer?.Transform.Find("TrailerCamera")?.GameObject;
            if (TrailerCameraObj != null)
                GameObject.Destroy(TrailerCameraObj);
            GameController.IsRestarting = false;
            FillJobDetails();
            Panels.Replace(PlayPanel!);
        }
        else
        {
            if (rigCamera != null)
                rigCamera.Enabled = false;
            Panels.Replace(JobCargoSelectionPanel!);
        }
    }

    /// <summary>A job card was pressed: it is marked, its cargo shows on the trailer and "LetsPlay" appears.</summary>
    public void SelectJobCargo(int jobindex)
    {
        Click();
        // The old card is unmarked before the index is overwritten, or it could no longer be
        // found. Pressing the same card twice turns its outline off and on again, so it stays
        // marked.
        MarkCard(GameController.CurrentJobIndex, false);
        GameController.CurrentJobIndex = jobindex;
        MarkCard(jobindex, true);
        var card = Card(jobindex);
        vehicleCargoSetup ??= Engine.Current.FindObjectOfType<VehicleCargoSetup>();
        if (vehicleCargoSetup != null && card != null)
            vehicleCargoSetup.ShowCargo(card.cargoItems.ToString());
        // The title is kept in GameController, where FillJobDetails reads it, also after a
        // restart.
        if (card?.Transform.Find("JobDetails/JobText")?.GameObject.GetComponent<Platform.Ui.Text>() is { } title)
            GameController.JobTitle = title.Value;
        Show(LetsPlayBtn, true);
    }

    /// <summary>Fixes the chosen job: its cargo stays on the trailer, its reward and texts are filled in.</summary>
    public void FillJobDetails()
    {
        vehicleCargoSetup ??= Engine.Current.FindObjectOfType<VehicleCargoSetup>();
        var card = Card(GameController.CurrentJobIndex);
        // Without a cargo setup or a valid card the reward and texts keep their old values, yet
        // the pause button still appears.
        if (vehicleCargoSetup != null && card != null)
        {
            vehicleCargoSetup.SetupCargo(card.cargoItems.ToString());
            GameController.JobRewardAmount = card.JobReward;
            SetAll(JobTitleTexts, GameController.JobTitle ?? "");
            SetAll(FromCountryTexts, Content.Catalog.PlaceCaption(GameController.StartingLocation));
            SetAll(ToCountryTexts, Content.Catalog.PlaceCaption(GameController.DestinationLocation));
            SetAll(RewardAmountText, GameController.JobRewardAmount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        Show(PauseBtn, true);
    }

    /// <summary>Writes the gold balance into every gold display.</summary>
    public void UpdateCash() =>
        SetAll(TotalCashText, GameController.Instance.GetTotalCash().ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Hides the look-around hint.</summary>
    public void OffCamera360icon() => Camera360?.GameObject.SetActive(false);

    /// <summary>
    /// The unsigned cast checks both ends at once: -1 becomes 4294967295, which is beyond the
    /// length, so a negative or too large index gives null instead of throwing.
    /// </summary>
    private JobDetail? Card(int index) => (uint)index < (uint)jobDetails.Length ? jobDetails[index] : null;

    private void MarkCard(int index, bool marked)
    {
        if (Card(index) is not { } card)
            return;
        // Looks at no more than the card's first two children, and at fewer if it has fewer; a
        // child without an outline is passed over.
        for (int i = 0; i < 2 && i < card.Transform.ChildCount; i++)
            if (card.Transform.GetChild(i).GameObject.GetComponent<Platform.Ui.Outline>() is { } outline)
                outline.Enabled = marked;
    }

    private static void SetAll(Platform.Ui.Text[] texts, string value)
    {
        foreach (var text in texts)
            text.Value = value;
    }
}
