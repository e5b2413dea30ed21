/*
 * Gives the tutorial scene its sounds, its minimap and the pictures in its side mirrors.
 * TutorialScene.Build calls these steps after SceneReferences.Fill, and they need the tutorial's
 * references by then: the beeper goes on ReverseText, and a mirror without a view is skipped. The
 * minimap takes its truck later, through the TruckReady event.
 */
using System.Numerics;
using Furrowline.Game.Drive;
using Furrowline.Game.Tutorial;
using Furrowline.Game.Ui;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Scenes;

public static partial class TutorialScene
{
    private static readonly Vector2 MirrorPicture = new(404f, 224f);

    private static void AddSounds(GameObject controller, TruckTutorial tutorial)
    {
        // Each call makes a child object with its own source, so one sound can play while another
        // does, and routes it to the Sfx group. The clip is set only when given; the horn,
        // weather, belt and brake clips go to fields of the tutorial instead.
        AudioSource Source(Transform parent, string name, string? clip = null)
        {
            var source = new GameObject(name, parent).AddComponent<AudioSource>();
            source.OutputGroup = AudioMixer.Main.FindGroup("Sfx");
            if (clip is not null)
            {
                source.Clip = SoundBank.Get(clip);
            }
            return source;
        }
        var at = controller.Transform;
        tutorial.HornAudioSource = Source(at, "HornAudioSource");
        tutorial.HornClips = [SoundBank.Get(GameSounds.Horn)];
        tutorial.WeatherAudioSource = Source(at, "WeatherAudioSource");
        tutorial.WeatherMale = SoundBank.Get(GameSounds.Alert);
        tutorial.SeatBeltAudioSource = Source(at, "SeatBeltAudioSource");
        tutorial.SeatBeltWarning = SoundBank.Get(GameSounds.SeatBeltChime);
        tutorial.SeatBeltFastened = SoundBank.Get(GameSounds.BtnClick);
        tutorial.TruckBrakeAudioSource = Source(at, "TruckBrakeAudioSource");
        tutorial.HandBrakeClip = SoundBank.Get(GameSounds.TrailerAttach);
        tutorial.HandBrakePressureClip = SoundBank.Get(GameSounds.Transition);
        tutorial.IndicatorAudioSource = Source(at, "IndicatorAudioSource", GameSounds.IndicatorTick);
        // The reversing beeper sits on the reverse caption, as the cockpit's code expects.
        var beeper = tutorial.ReverseText!.GameObject.AddComponent<AudioSource>();
        beeper.OutputGroup = AudioMixer.Main.FindGroup("Sfx");
        beeper.Clip = SoundBank.Get(GameSounds.Alert);
        // Once started, the beep repeats until something stops it.
        beeper.Loop = true;
    }

    // The drive's minimap camera, following the truck once the tutorial hands it over; the map is drawn above the
    // cards' dimming, so the yard stays readable while a card is up.
    private static void AddMiniMap(TruckTutorial tutorial, RectTransform cockpit)
    {
        var follower = Drive.DriveMinimap.BuildFollower();
        var minimap = cockpit.Find("MiniMapBase")!.GameObject;
        minimap.Transform.Find("MiniMapView")!.GameObject.GetComponent<Image>()!.Texture = Drive.DriveMinimap.PictureOf(follower);
        var front = tutorial.GameObject.AddComponent<TutorialSystem>();
        // The follower gets no truck from this method until the tutorial raises the event; the
        // handler keeps hold of the follower and the map panel for that moment.
        tutorial.TruckReady += truck =>
        {
            follower.SetPlayer(truck);
            front.BringOnFront(minimap);
        };
    }

    // Each cockpit mirror shows what a camera at the truck's mirror sees behind, drawn only while the mirror is up.
    private static void AddMirrorCameras(TruckTutorial tutorial)
    {
        // The sign tells MirrorView its side: -1 for left, 1 for right.
        foreach (var (view, side) in new[] { (tutorial.SideMirrorLeft, -1f), (tutorial.SideMirrorRight, 1f) })
        {
            if (view is null)
            {
                continue;
            }
            var camera = new GameObject(view.Name + "Camera").AddComponent<Camera>();
            camera.TargetTexture = new RenderTexture((int)MirrorPicture.X, (int)MirrorPicture.Y);
            camera.FieldOfView = 40f;
            // A mirror draws the world once more, so these settings hold its cost down: a far
            // plane at 250, reduced detail, no lamps and no received shadows.
            camera.FarClipPlane = 250f;
            camera.RedrawEvery = 2;
            camera.Depth = -2f;
            camera.DetailScale = 0.4f;
            camera.MaxLampsPerObject = 0;
            camera.ReceiveShadows = false;
            camera.Enabled = false;
            var mirror = view.AddComponent<MirrorView>();
            mirror.Camera = camera;
            mirror.Side = side;
            // The glass shows the very texture the camera draws into, so nothing has to copy the
            // picture across.
            view.Transform.Find("MirrorGlass")!.GameObject.GetComponent<Image>()!.Texture = camera.TargetTexture;
        }
    }
}
