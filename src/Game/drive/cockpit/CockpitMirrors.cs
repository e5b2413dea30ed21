using Furrowline.Platform.Core;

namespace Furrowline.Game.Drive;

/// <summary>The mirror switch: off, left, right, both, with the two mirror views on screen.</summary>
public sealed class CockpitMirrors
{
    public string State { get; set; } = "Off";
    public GameObject? Left { get; set; }
    public GameObject? Right { get; set; }

    /// <summary>Steps the switch; the truck's own mirror view points follow when they are given.</summary>
    public void Step(TruckPlayer? truck)
    {
        var (state, left, right) = State switch
        {
            "Off" => ("Left", true, Right is { ActiveSelf: true }),
            "Left" => ("Right", false, true),
            "Right" => ("Both", true, true),
            _ => ("Off", false, false),
        };
        State = state;
        Left?.SetActive(left);
        truck?.SideMirrorLeft?.SetActive(left);
        Right?.SetActive(right);
        truck?.SideMirrorRight?.SetActive(right);
    }
}
