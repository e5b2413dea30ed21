using System.Collections;
using System.Globalization;
using Furrowline.Game.State;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tutorial;

/// <summary>
/// The guided practice drive: a loading cover, then the truck's reduced cockpit with every control live while the
/// player pages through the instructions, then the way back to the menu.
/// </summary>
public sealed partial class TruckTutorial : Behaviour, IUpdate, Drive.ITutorialGauges
{
    private static readonly WaitForSecondsRealtime _step = new(0.1f);
    private static readonly WaitForSecondsRealtime _settle = new(1f);
    private static readonly float[] EarlyProgress = [10f, 40f, 50f, 60f, 65f, 70f];

    public SteeringWheelControl? steeringWheelController { get; set; }
    public GameObject? LetsGo { get; set; }
    public GameObject? TempInstructionsHolder { get; set; }
    public GameObject? Truck { get; set; }
    public GameObject? PlayPanel { get; set; }
    public GameObject? LoadingPanel { get; set; }

    /// <summary>The tutorial's open panels: the cockpit at the bottom, the instruction cards and then the final panel over it.</summary>
    public PanelStack Panels { get; } = new();
    public Text? LoadingText { get; set; }
    public Slider? LoadingSlider { get; set; }
    public Text? DriveText { get; set; }
    public Text? ReverseText { get; set; }
    public GameObject? EngineOn { get; set; }
    public GameObject? EngineOff { get; set; }
    public Slider? EngineRPMSlider { get; set; }
    public Slider? GearSlider { get; set; }
    public bool isEngineRunning { get; set; }

    /// <summary>The instruction pager; its first panel is shown when loading ends.</summary>
    public TruckTutorialWalkThrough? WalkThrough { get; set; }

    /// <summary>Told the truck once loading is done, so the minimap follows it.</summary>
    public event Action<Transform>? TruckReady;

    private TruckController? Vehicle => PlayerVehicle.Active;

    /// <summary>Runs on creation: the loading sequence starts.</summary>
    protected override void Awake() => StartCoroutine(StartingCo);

    /// <summary>Runs on the first frame: drive is selected, the minimap follows the truck, the wheel is ready.</summary>
    protected override void Start()
    {
        SetDriveColours(reverse: false);
        if (Truck is not null)
        {
            TruckReady?.Invoke(Truck.Transform);
        }
        steeringWheelController?.Init();
    }

    /// <summary>Runs every frame: one indicator tick at the start of each blink cycle.</summary>
    public void Update() => _cockpit.Tick.Update();

    private IEnumerator StartingCo()
    {
        SetLoadingText("LOADING TUTORIAL");
        LoadingPanel?.SetActive(true);
        foreach (var progress in EarlyProgress)
        {
            SetProgress(progress);
            yield return _step;
        }
        FollowTruck();
        SetProgress(75f);
        yield return _step;
        SetProgress(90f);
        yield return _step;
        SetProgress(100f);
        yield return _settle;
        _cockpit.TopSpeed.Show();
        LoadingPanel?.SetActive(false);
        Panels.Replace(PlayPanel!);
        Panels.Push(TempInstructionsHolder!, covers: false);
        WalkThrough?.ShowFirst();
    }

    private void FollowTruck()
    {
        if (Engine.Current.FindObjectOfType<CameraRig>() is { } rig)
        {
            rig.SetTarget(Truck?.Transform);
            rig.NearClipPlane = 0.1f;
        }
        // The tutorial teaches the wheel whatever the player chose in the menu.
        VehicleSettings.ControllerType = MobileControllerType.SteeringWheel;
    }

    private void SetProgress(float value)
    {
        if (LoadingSlider is not null)
        {
            LoadingSlider.Value = value;
        }
    }

    private void SetLoadingText(string caption)
    {
        if (LoadingText is not null)
        {
            LoadingText.Value = caption;
        }
    }

    private static float Alpha => SettingsKeys.Transparency.Read(Engine.Current.Settings);


    private static void Play(AudioSource? source, AudioClip? clip, bool restart)
    {
        if (source is null)
        {
            return;
        }
        if (restart && source.IsPlaying)
        {
            source.Stop();
        }
        source.Clip = clip;
        source.Play();
    }
}
