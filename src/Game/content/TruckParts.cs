using Furrowline.Platform.Core;

namespace Furrowline.Game.Content;

/// <summary>The names of the truck template's children that the driving scene looks up, and the anchor's tag.</summary>
public static class TruckParts
{
    /// <summary>Tag and name of the hitch trigger that couples a trailer.</summary>
    public const string AnchorTag = "Anchor";

    /// <summary>Parent of one mounting point per trailer, "TrailerPos" + N for trailer N.</summary>
    public const string TrailersPos = "TrailersPos";

    public const string OldWheelcamPos = "OldWheelcamPos";
    public const string FrontCameraPosition = "FrontCameraPosition";
    public const string RightSideCameraPoition = "RightSideCameraPoition";
    public const string LeftSideCameraPosition = "LeftSideCameraPosition";
    public const string TopCameraPosition = "TopCameraPosition";
    public const string WheelCameraMount = "WheelCameraMount";
    public const string SideMirrorLeft = "SideMirrorLeft";
    public const string SideMirrorRight = "SideMirrorRight";

    /// <summary>Child of each mirror housing: the truck's mirror object that the mirror button shows and hides.</summary>
    public const string MirrorViewPoint = "MirrorViewPoint";

    /// <summary>Parent of the exhaust stacks; each stack's particle system sits on its child "Smoke".</summary>
    public const string Exhausts = "Exhausts";

    /// <summary>The mounting point of trailer <paramref name="trailer"/> (1-based) on a truck, or null.</summary>
    public static Transform? TrailerMount(Transform truck, int trailer)
    {
        var mounts = truck.Find(TrailersPos);
        return mounts != null && trailer >= 1 && trailer <= mounts.ChildCount ? mounts.GetChild(trailer - 1) : null;
    }
}
