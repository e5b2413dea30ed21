using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Scenes.Preview;

/// <summary>Drives the preview truck up and down the road so the scene moves.</summary>
public sealed class PreviewDrive : Behaviour, IUpdate
{
    public float Speed { get; private set; }

    /// <summary>Runs every frame: speeds up, travels along +Z and starts over at the end of the road.</summary>
    public void Update()
    {
        Speed = MathF.Min(12f, Speed + 3f * Time.DeltaTime);
        var p = Transform.Position + Vector3.UnitZ * Speed * Time.DeltaTime;
        if (p.Z > 60f)
        {
            p.Z = -20f;
            Speed = 0f;
        }
        p.X = MathF.Sin(p.Z * 0.01f) * 4f - 1.8f;
        Transform.Position = p;
    }
}

/// <summary>Shows the truck's speed on the ring gauge.</summary>
public sealed class PreviewGauge : Behaviour, IUpdate
{
    private int _shown = -1;
    private PreviewDrive? _drive;

    public Image? Ring { get; set; }
    public Text? Label { get; set; }

    /// <summary>Runs on the first frame: finds the truck it shows, once.</summary>
    protected override void Start() => _drive = Engine.FindObjectOfType<PreviewDrive>();

    /// <summary>Runs every frame: fills the ring by speed and rewrites the label only when the number changes.</summary>
    public void Update()
    {
        var kmh = (int)MathF.Round((_drive?.Speed ?? 0f) * 3.6f);
        Ring!.FillAmount = kmh / 50f;
        if (kmh != _shown)
        {
            _shown = kmh;
            Label!.Value = $"{kmh}\nkm/h";
        }
    }
}
