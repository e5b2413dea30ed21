using Furrowline.Platform.Core;

namespace Furrowline.Platform.Sky;

/// <summary>The scene's sky manager: owns a <see cref="SkyModel"/>, moves it with game time and offers it to the game and the renderer.</summary>
public sealed partial class SkyController : Behaviour, IUpdate
{
    /// <summary>The running engine's live sky manager, or null when the scene has none.</summary>
    public static SkyController? Instance => Engine.Current.Services.TryGet<SkyController>(out var sky) ? sky : null;

    public SkyModel Model { get; } = new();

    /// <summary>The object the sky centres its rain and snow on.</summary>
    public GameObject? Player { get; private set; }

    /// <summary>The camera the sky is seen through.</summary>
    public GameObject? Camera { get; private set; }

    /// <summary>Starts the sky for a player object and the camera that looks at it.</summary>
    public void Initialize(GameObject player, GameObject camera)
    {
        Player = player;
        Camera = camera;
        Rain ??= WeatherParticles.Rain(Transform);
        Snow ??= WeatherParticles.Snow(Transform);
        Model.Refresh();
    }

    /// <summary>Runs once when the object first goes live; this becomes the shared instance.</summary>
    protected internal override void Awake() => Engine.Services.Set(this);

    /// <summary>Runs every frame: the sky moves on by the frame's game time and hands its light to the renderer.</summary>
    public void Update()
    {
        Model.Advance(Time.DeltaTime);
        ApplyToScene();
    }

    /// <summary>Runs when the manager is destroyed; it stops being the shared instance.</summary>
    protected internal override void OnDestroy()
    {
        if (Engine.Services.TryGet<SkyController>(out var current) && current == this)
        {
            Engine.Services.Remove<SkyController>();
        }
    }
}
