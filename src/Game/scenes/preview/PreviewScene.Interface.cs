/*
 * Builds the preview's overlay on a single canvas and wires it to the scene. BuildInterface
 * receives the texture the minimap camera draws into, and connects its controls through event
 * handlers: the button starts and stops the particle system from RainAbove, and the slider turns
 * RenderSettings.Sun. RingTexture paints the gauge's ring pixel by pixel, and PreviewGauge then
 * updates its fill and label every frame. The sun must be assigned before the slider is moved.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Scenes.Preview;

public static partial class PreviewScene
{
    private static void BuildInterface(RenderTexture minimap)
    {
        var canvas = Widgets.CreateCanvas("Canvas");
        var title = Widgets.Text("Title", canvas.Transform, "Furrowline", 84f);
        title.Bold = true;
        ((RectTransform)title.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(1000f, 120f));
        title.GameObject.AddComponent<Shadow>().EffectDistance = new Vector2(4f, -4f);

        var help = Widgets.Text("Help", canvas.Transform, "Desktop preview\nF11 fullscreen    F12 screenshot", 30f, new Color(1f, 1f, 1f, 0.9f));
        help.Alignment = TextAnchor.UpperLeft;
        ((RectTransform)help.Transform).Place(new Vector2(0f, 1f), new Vector2(330f, -90f), new Vector2(600f, 120f));
        help.GameObject.AddComponent<Outline>().EffectColor = new Color(0f, 0f, 0f, 0.6f);

        var map = Widgets.Image("Minimap", canvas.Transform, Color.White);
        map.Texture = minimap;
        ((RectTransform)map.Transform).Place(new Vector2(1f, 1f), new Vector2(-190f, -190f), new Vector2(300f, 300f));
        map.GameObject.AddComponent<Outline>().EffectColor = new Color(0f, 0f, 0f, 0.8f);

        var ring = Widgets.Image("Ring", canvas.Transform, new Color(0.3f, 0.85f, 1f));
        ring.Texture = RingTexture(128, 0.72f);
        ring.Filled = true;
        ring.FillMethod = FillMethod.Radial360;
        ((RectTransform)ring.Transform).Place(new Vector2(0f, 0f), new Vector2(150f, 150f), new Vector2(200f, 200f));
        // A child of the ring, stretched over it. The starting text is the same as PreviewGauge
        // writes at speed zero.
        var speed = Widgets.Text("Speed", ring.Transform, "0\nkm/h", 40f);
        ((RectTransform)speed.Transform).Stretch();

        var rain = RainAbove();
        var button = Widgets.Button("Rain", canvas.Transform, new Color(0.16f, 0.45f, 0.75f), "Rain: off", 40f);
        ((RectTransform)button.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(360f, 110f));
        button.GetComponent<Image>()!.CornerRadius = 24f;
        button.GameObject.AddComponent<Shadow>();
        // Finds the caption by the child name "Text", which Widgets.Button has to provide;
        // renaming that child would make this line throw.
        var caption = button.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        button.Clicked += () =>
        {
            if (rain.IsPlaying)
            {
                rain.Stop();
            }
            else
            {
                rain.Play();
            }
            // Reads the state again after the switch, so the caption shows what the rain is doing
            // rather than what was asked.
            caption.Value = rain.IsPlaying ? "Rain: on" : "Rain: off";
        };

        var slider = Widgets.Element("Sun Height", canvas.Transform).GameObject.AddComponent<Slider>();
        ((RectTransform)slider.Transform).Place(new Vector2(1f, 0f), new Vector2(-260f, 80f), new Vector2(400f, 44f));
        slider.MinValue = 10f;
        slider.MaxValue = 80f;
        // Set before the handler below is attached, so this does not turn the sun. 50 equals the
        // pitch Build gave it, so the first drag starts from the matching angle.
        slider.Value = 50f;
        // Only the pitch follows the slider; the yaw of -30 repeats the one in Build.
        slider.ValueChanged += v => RenderSettings.Sun!.Transform.EulerAngles = new Vector3(v, -30f, 0f);

        var gauge = ring.GameObject.AddComponent<PreviewGauge>();
        // PreviewGauge.Update uses Ring and Label without a null check, so both must be set before
        // its first frame.
        gauge.Ring = ring;
        gauge.Label = speed;
    }

    private static ParticleSystem RainAbove()
    {
        var rain = new GameObject("Rain Cloud").AddComponent<ParticleSystem>();
        rain.Transform.Position = new Vector3(0f, 14f, 5f);
        // A pitch of 90 degrees turns the emitter to face straight down.
        rain.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        rain.PlayOnAwake = false;
        rain.Shape = ParticleShape.Box;
        rain.BoxSize = new Vector3(40f, 40f, 1f);
        // Must cover rate times lifetime: 1200 a second for 1.1 seconds keeps about 1320 drops
        // alive.
        rain.MaxParticles = 1500;
        rain.EmissionRate = 1200f;
        rain.StartSpeed = 16f;
        // At speed 16 a drop travels 17.6 units in this time, enough to reach the ground from a
        // height of 14.
        rain.StartLifetime = 1.1f;
        rain.StartSize = 0.5f;
        rain.EndSize = 0.5f;
        rain.Stretch = true;
        rain.StartColor = new Color(0.75f, 0.8f, 0.9f, 0.55f);
        rain.EndColor = new Color(0.75f, 0.8f, 0.9f, 0.55f);
        return rain;
    }

    /// <summary>A white ring with soft edges on a clear square, for radial gauges.</summary>
    private static Texture2D RingTexture(int size, float inner)
    {
        var texture = new Texture2D(size, size);
        var half = size * 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance of the pixel's centre from the middle of the square, as a fraction of
                // the half size: 1 at the middle of a side, more than 1 in the corners.
                var r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(half)) / half;
                // Each factor ramps from 0 to 1 across one pixel, the first at the outer rim and
                // the second at the inner one. With size 128 and inner 0.72, r = 0.9 gives 6.4 and
                // 11.5, both clamped to 1, so the pixel is opaque; a corner gives a negative first
                // factor, clamped to 0.
                var alpha = Math.Clamp((1f - r) * half, 0f, 1f) * Math.Clamp((r - inner) * half, 0f, 1f);
                var i = (y * size + x) * 4;
                // Clear pixels are white too, so blending at the soft edges brings in no dark
                // fringe.
                texture.Pixels[i] = texture.Pixels[i + 1] = texture.Pixels[i + 2] = 255;
                texture.Pixels[i + 3] = (byte)(alpha * 255f);
            }
        }
        texture.Apply();
        return texture;
    }
}
