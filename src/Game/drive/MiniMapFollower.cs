using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Drive;

#pragma warning disable IDE1006 // named as the scene names them

/// <summary>Carries the minimap camera over the truck, turning with its heading, at one of three presets.</summary>
public sealed class MiniMapFollower : Behaviour, IUpdate
{
    public float FollowerHeight = 46.1f;
    public float Distance_Between_Player_And_Follower;
    public Transform? MiniMapCamera;
    public Transform? MiniMapFar;
    public Transform? MiniMapNear;
    public Transform? MiniMapTop;
    public string MiniMapCameraPosition = "Far";
    public Transform? Player;
    public bool IsStartFollowing;

    /// <summary>Runs on the first frame: the minimap redraws as often as the quality level allows.</summary>
    protected override void Start()
    {
        if (MiniMapCamera?.GameObject.GetComponent<Platform.Render.Camera>() is { } camera)
            camera.RedrawEvery = State.ViewQuality.Minimap;
    }

    /// <summary>Runs every frame while following: above and behind the truck, turned as it is.</summary>
    public void Update()
    {
        if (!IsStartFollowing || Player == null)
            return;
        var p = Player.Position;
        // Measured from the truck, not the world's origin: up on the hills a fixed height came down to the ground,
        // zooming the map in till it showed nothing but the inside of the hill.
        Transform.Position = new Vector3(p.X, p.Y + FollowerHeight, p.Z - Distance_Between_Player_And_Follower);
        var own = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(own.X, Player.EulerAngles.Y, own.Z);
    }

    /// <summary>Steps the preset Far, Top, Near, Far... and moves the camera there.</summary>
    public void SetMiniMapPos()
    {
        var (next, preset) = MiniMapCameraPosition switch
        {
            "Far" => ("Top", MiniMapTop),
            "Top" => ("Near", MiniMapNear),
            "Near" => ("Far", MiniMapFar),
            _ => (null, null),
        };
        if (next == null)
            return;
        MiniMapCameraPosition = next;
        if (MiniMapCamera != null && preset != null)
        {
            MiniMapCamera.LocalPosition = preset.LocalPosition;
            MiniMapCamera.LocalRotation = preset.LocalRotation;
        }
    }

    /// <summary>Starts following a truck, as the tutorial does.</summary>
    public void SetPlayer(Transform player)
    {
        SetMiniMapPos();
        Player = player;
        IsStartFollowing = true;
    }
}
