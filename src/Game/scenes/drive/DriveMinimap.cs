/*
 * Builds the object that carries the minimap camera and three child transforms, each holding one
 * camera pose. The camera is a child of the same follower, so it moves along with it and a pose
 * can be copied over in local coordinates. BuildFollower must run before PictureOf, which reaches
 * the camera's render texture through the follower.
 */
using System.Numerics;
using Furrowline.Game.Drive;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Scenes.Drive;

/// <summary>The minimap camera on its follower, with the three presets the minimap button steps through.</summary>
internal static class DriveMinimap
{
    public static MiniMapFollower BuildFollower()
    {
        var follower = new GameObject("MiniMapFollower").AddComponent<MiniMapFollower>();
        follower.Distance_Between_Player_And_Follower = 0f;
        var root = follower.Transform;
        // The presets are empty transforms that only store a pose; this one has no offset and a
        // pitch of 90 degrees.
        follower.MiniMapTop = Preset(root, "MiniMapTop", Vector3.Zero, 90f);
        follower.MiniMapNear = Preset(root, "MiniMapNear", new Vector3(0f, -22f, -14f), 62f);
        follower.MiniMapFar = Preset(root, "MiniMapFar", new Vector3(0f, 40f, -30f), 70f);
        var camera = new GameObject("MiniMapCamera", root).AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture(360, 360);
        camera.FieldOfView = 60f;
        camera.FarClipPlane = 400f;
        camera.RedrawEvery = 3;
        camera.Depth = -1f;
        camera.DetailScale = 0.3f;
        // Shifts a single bit to the tree layer and inverts it, so every layer except the trees is
        // drawn. For a layer 3, 1 << 3 is 8, and only that bit is cleared.
        camera.CullingMask = ~(1 << Content.World.TreeScatter.TreeLayer);
        camera.MaxLampsPerObject = 0;
        camera.ReceiveShadows = false;
        follower.MiniMapCamera = camera.Transform;
        // Starts on the far preset. Copying local values is right only because camera and preset
        // share the same parent.
        camera.Transform.LocalPosition = follower.MiniMapFar.LocalPosition;
        camera.Transform.LocalRotation = follower.MiniMapFar.LocalRotation;
        return follower;
    }

    /// <summary>The picture the follower's minimap camera draws, shown by the cockpit's minimap view.</summary>
    public static RenderTexture PictureOf(MiniMapFollower follower) =>
        follower.MiniMapCamera!.GameObject.GetComponent<Camera>()!.TargetTexture!;

    private static Transform Preset(Transform parent, string name, Vector3 at, float pitch)
    {
        var preset = new GameObject(name, parent).Transform;
        preset.LocalPosition = at;
        preset.LocalRotation = Euler.FromDegrees(new Vector3(pitch, 0f, 0f));
        return preset;
    }
}
