/*
 * Builds a tutorial by hand inside the Sandbox scene, so its logic can be tested without the real
 * cockpit layout. The constructor starts a GameHost, takes the truck that the scene made active,
 * and wires a TruckTutorial and its walk-through to bare objects. Which of them start hidden
 * matters, because the tests read visibility as the result. Disposing the rig disposes the game,
 * so a test should hold it in a using.
 */
using Furrowline.Game.Flow;
using Furrowline.Game.Tutorial;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Tutorial;

/// <summary>The Sandbox's truck and camera rig with a tutorial cockpit of plain objects and three instruction panels.</summary>
public sealed class TutorialRig : IDisposable
{
    public TutorialRig()
    {
        Game = new GameHost(SceneNames.Sandbox, engine => engine.Settings.SetFloat("Transparency", 1f));
        // Read after the host is created, because the scene supplies the active truck.
        var truck = PlayerVehicle.Active!;
        // The wiring is done inside the factory, so the object is complete when Instantiate hands
        // it back.
        var root = Game.Engine.Instantiate(() =>
        {
            var go = new GameObject("Tutorial");
            var t = go.AddComponent<TruckTutorial>();
            t.Truck = truck.GameObject;
            t.LoadingPanel = Hidden("LoadingPanel", go);
            t.LoadingText = Child("LoadingText", go).AddComponent<Text>();
            t.LoadingSlider = Child("LoadingSlider", go).AddComponent<Slider>();
            // The loading steps go up to 100, so the slider's range has to reach that far.
            t.LoadingSlider.MaxValue = 100f;
            t.PlayPanel = Hidden("PlayPanel", go);
            t.TempInstructionsHolder = Hidden("TempInstructionsHolder", go);
            t.LetsGo = Hidden("LetsGo", go);
            t.DriveText = Child("DriveText", go).AddComponent<Text>();
            t.ReverseText = Child("ReverseText", go).AddComponent<Text>();
            // The click source sits on the text's own object, not on the root, where the two other
            // sources are.
            t.ReverseText.GameObject.AddComponent<AudioSource>().Clip = SoundBank.Get("BtnClick");
            t.CameraNumberText = Child("CameraNumberText", go).AddComponent<Text>();
            t.Camera360 = Hidden("Camera360", go).AddComponent<Image>();
            t.SeatbeltImage = Child("SeatBelt", go).AddComponent<Image>();
            // The root gets a second AudioSource below, so a lookup by type could not tell them
            // apart; the properties keep them separate.
            t.SeatBeltAudioSource = go.AddComponent<AudioSource>();
            t.SeatBeltWarning = SoundBank.Get("Alert");
            t.SeatBeltFastened = SoundBank.Get("BtnClick");
            t.TruckBrakeAudioSource = go.AddComponent<AudioSource>();
            t.HandBrakeClip = SoundBank.Get("Error");
            // A different sound from HandBrakeClip, so a test can tell release from press by the
            // clip.
            t.HandBrakePressureClip = SoundBank.Get("Transition");
            t.TruckMaxSpeedText = Child("TruckMaxSpeedText", go).AddComponent<Text>();
            t.SideMirrorLeft = Hidden("SideMirrorLeft", go);
            t.SideMirrorRight = Hidden("SideMirrorRight", go);
            // Starts visible while both beams start hidden, which matches Off as the first state
            // of the light cycle.
            t.LightOff = Child("LightOff", go);
            t.LightLowBeam = Hidden("LightLowBeam", go);
            t.LightHighBeam = Hidden("LightHighBeam", go);
            var walk = go.AddComponent<TruckTutorialWalkThrough>();
            walk.Tutorial = t;
            // List order is page order. The panels are children of the holder, so even an active
            // one is seen only while the holder is active.
            walk.Instructions = [Hidden("Step1", t.TempInstructionsHolder), Hidden("Step2", t.TempInstructionsHolder), Hidden("Step3", t.TempInstructionsHolder)];
            t.WalkThrough = walk;
            return go;
        });
        Tutorial = root.GetComponent<TruckTutorial>()!;
        WalkThrough = root.GetComponent<TruckTutorialWalkThrough>()!;
        Truck = truck;
    }

    public GameHost Game { get; }
    public TruckTutorial Tutorial { get; }
    public TruckTutorialWalkThrough WalkThrough { get; }
    public TruckController Truck { get; }
    /// <summary>
    /// Looked up again on each access and not stored, so it gives the camera rig the engine holds
    /// at that moment.
    /// </summary>
    public CameraRig Rig => Game.Engine.FindObjectOfType<CameraRig>()!;

    /// <summary>
    /// Fails the calling test if the cockpit is not open within 5 seconds.
    /// </summary>
    public void Loaded() => Assert.True(Game.Host.RunUntil(() => Tutorial.PlayPanel!.ActiveSelf, 5));

    public void Dispose() => Game.Dispose();

    private static GameObject Child(string name, GameObject parent) => new(name, parent.Transform);

    private static GameObject Hidden(string name, GameObject parent)
    {
        var go = Child(name, parent);
        go.SetActive(false);
        return go;
    }
}
