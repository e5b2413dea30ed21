using Furrowline.Game.Content;
using Furrowline.Game.State;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

#pragma warning disable IDE1006 // named as the scene names them

/// <summary>The player truck's triggers, camera positions, mirrors and trailer mounting points.</summary>
public sealed class TruckPlayer : Behaviour, ITriggerHandler, ITrailerEvents
{
    /// <summary>The chase camera's distance and height with one trailer coupled.</summary>
    public sealed class TrailerCameraConfigure
    {
        public float VozudadCamDistance = 16f;
        public float VozudadCamHeight = 3f;
    }

    public float CamDistance = 6f;
    public float CamHeight = 0.9f;
    public TrailerCameraConfigure[] _TrailerCameraConfigure = [];
    public PlayController? playController;
    public Transform? OldWheelcamPos;
    public Transform? FrontCameraPosition;
    public Transform? RightSideCameraPoition;
    public Transform? LeftSideCameraPosition;
    public Transform? TopCameraPosition;
    public Transform? WheelCameraMount;
    public GameObject? SideMirrorLeft;
    public GameObject? SideMirrorRight;
    public Transform[] TrailersPos = [];
    public TruckController? carController;
    public Rigidbody? rrigidbody;

    /// <summary>Runs once when the truck is created: references the template left unset are found by their part names.</summary>
    protected override void Awake()
    {
        var root = Transform;
        OldWheelcamPos ??= root.Find(TruckParts.OldWheelcamPos);
        FrontCameraPosition ??= root.Find(TruckParts.FrontCameraPosition);
        RightSideCameraPoition ??= root.Find(TruckParts.RightSideCameraPoition);
        LeftSideCameraPosition ??= root.Find(TruckParts.LeftSideCameraPosition);
        TopCameraPosition ??= root.Find(TruckParts.TopCameraPosition);
        WheelCameraMount ??= GetComponent<TruckController>()?.WheelCameraMount ?? root.Find(TruckParts.WheelCameraMount);
        SideMirrorLeft ??= root.Find(TruckParts.SideMirrorLeft + "/" + TruckParts.MirrorViewPoint)?.GameObject;
        SideMirrorRight ??= root.Find(TruckParts.SideMirrorRight + "/" + TruckParts.MirrorViewPoint)?.GameObject;
        if (TrailersPos.Length == 0 && root.Find(TruckParts.TrailersPos) is { } mounts)
        {
            TrailersPos = new Transform[mounts.ChildCount];
            for (int i = 0; i < TrailersPos.Length; i++)
                TrailersPos[i] = mounts.GetChild(i);
        }
        if (_TrailerCameraConfigure.Length == 0)
        {
            _TrailerCameraConfigure = new TrailerCameraConfigure[Catalog.Trailers.Count];
            for (int i = 0; i < _TrailerCameraConfigure.Length; i++)
                _TrailerCameraConfigure[i] = new TrailerCameraConfigure
                {
                    VozudadCamDistance = Catalog.Trailers[i].CameraDistance,
                    VozudadCamHeight = Catalog.Trailers[i].CameraHeight,
                };
        }
    }

    /// <summary>Runs when a trailer is coupled: the camera pulls back for it.</summary>
    public void OnTrailerAttached(TrailerScriptUpdated trailer) => CameraConfig();

    /// <summary>Runs on the truck's first frame: it becomes the player vehicle and sets the camera for driving solo.</summary>
    protected override void Start()
    {
        carController = GetComponentInParent<TruckController>();
        rrigidbody = GetComponent<Rigidbody>();
        if (carController != null)
            PlayerVehicle.Register(carController);
        CameraConfig(CamDistance, CamHeight);
    }

    /// <summary>Sets the chase camera's distance and height; the player's camera, else any rig in the scene.</summary>
    public void CameraConfig(float distance, float height)
    {
        var rig = Engine.Current.FindObjectOfType<CameraRig>();
        if (rig == null)
            return;
        rig.Distance = distance;
        rig.Height = height;
    }

    /// <summary>The camera for the coupled trailer, by the trailer's number.</summary>
    public void CameraConfig()
    {
        int index = GameController.CurrentTrailer - 1;
        if ((uint)index < (uint)_TrailerCameraConfigure.Length)
            CameraConfig(_TrailerCameraConfigure[index].VozudadCamDistance, _TrailerCameraConfigure[index].VozudadCamHeight);
    }

    /// <summary>Moves the wheel camera's mount to mounting point 3 to 7; other numbers do nothing.</summary>
    public void SetFixedCameraPos(int number)
    {
        var point = number switch
        {
            3 => OldWheelcamPos,
            4 => FrontCameraPosition,
            5 => RightSideCameraPoition,
            6 => LeftSideCameraPosition,
            7 => TopCameraPosition,
            _ => null,
        };
        if (point == null || WheelCameraMount == null)
            return;
        WheelCameraMount.LocalPosition = point.LocalPosition;
        WheelCameraMount.LocalRotation = point.LocalRotation;
    }

    /// <summary>Runs when the truck enters a trigger: a finish point ends the job, a station offers fuel; each works once.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("FinishPoint"))
        {
            // On "Hard" only the trailer backed into the bay ends the job, so the bay stays.
            if (playController?.Parking is { FinishOnTrigger: false })
                return;
            Spend(other);
            playController?.StartCoroutine(playController.OnJobCompleteCo);
        }
        else if (other.CompareTag("RefillPetrol"))
        {
            Spend(other);
            playController?.OpenFuelStation();
        }
    }

    /// <summary>Grip the tyres keep in mud or water.</summary>
    public const float MireGrip = 0.65f;

    /// <summary>Runs every physics step while the truck is in a trigger: mud and water hold it back and loosen the tyres.</summary>
    public void OnTriggerStay(Collider other)
    {
        if (!IsMire(other))
            return;
        if (rrigidbody != null)
            rrigidbody.Drag = 1f;
        if (carController != null)
            carController.SurfaceGrip = MireGrip;
    }

    /// <summary>Runs when the truck leaves a trigger: out of mud or water the drag and grip are normal again.</summary>
    public void OnTriggerExit(Collider other)
    {
        if (!IsMire(other))
            return;
        if (rrigidbody != null)
            rrigidbody.Drag = 0.05f;
        if (carController != null)
            carController.SurfaceGrip = 1f;
    }

    private static bool IsMire(Collider other) => other.CompareTag("MudPatch") || other.CompareTag("water");

    private static void Spend(Collider trigger)
    {
        trigger.Enabled = false;
        trigger.GameObject.SetActive(false);
    }
}
