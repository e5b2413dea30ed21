using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Trailer;

/// <summary>
/// The trailer: parked and kinematic until a truck couples it, then a rigid body on its own wheels held by its
/// joint, with anti-roll between the wheels of each axle and wheel models that follow the wheel colliders.
/// </summary>
public sealed partial class TrailerScriptUpdated : Behaviour, IUpdate, IFixedUpdate
{
    public TruckController? carController;
    public Rigidbody? rigid;
    public ConfigurableJoint? joint;
    public JointRestrictions jointRestrictions = new();
    public float antiRoll = 20000f;
    public bool IsTrailerAttached;
    public float ydiff;

    public Transform? COM;
    public TrailerWheel[] trailerWheels = [];
    public WheelCollider[] allWheelColliders = [];
    public List<WheelCollider> leftWheelColliders = [];
    public List<WheelCollider> rightWheelColliders = [];
    public bool isSleeping;

    /// <summary>Runs on the trailer's first frame: parks it kinematic, keeps the joint's set-up, sorts the wheels by side.</summary>
    protected override void Start()
    {
        rigid = GetComponent<Rigidbody>();
        if (rigid != null)
        {
            rigid.IsKinematic = true;
            rigid.Interpolation = RigidbodyInterpolation.Interpolate;
        }
        joint = GetComponentInParent<ConfigurableJoint>();
        if (joint != null)
        {
            jointRestrictions.Get(joint);
            if (joint.ConnectedBody == null)
            {
                carController = null;
                joint.ConnectedBody = null;
                jointRestrictions.Reset(joint);
            }
        }
        SortWheels();
    }

    /// <summary>Runs every physics step: coupling state, centre of mass, and while a truck pulls it anti-roll and free-rolling torque.</summary>
    public void FixedUpdate()
    {
        IsTrailerAttached = joint != null && joint.ConnectedBody != null;
        if (rigid != null && COM != null)
            rigid.CenterOfMass = Transform.InverseTransformPoint(COM.Position);
        if (carController == null)
            return;
        AntiRollBars();
        float torque = carController.ThrottleInput * (IsTrailerAttached ? 1f : 0f);
        foreach (var wheel in trailerWheels)
            if (wheel.wheelCollider != null)
                wheel.wheelCollider.MotorTorque = torque;
    }

    /// <summary>Runs every frame: notes whether the trailer rests, and places the wheel models.</summary>
    public void Update()
    {
        isSleeping = rigid != null && rigid.Velocity.Length() < 0.01f && rigid.AngularVelocity.Length() < 0.01f;
        WheelAlign();
    }

    private void SortWheels()
    {
        var found = new List<WheelCollider>();
        GameObject.GetComponentsInChildren(found, includeInactive: true);
        allWheelColliders = [.. found];
        leftWheelColliders.Clear();
        rightWheelColliders.Clear();
        foreach (var wheel in allWheelColliders)
        {
            if (wheel.Transform.LocalPosition.X < 0f)
                leftWheelColliders.Add(wheel);
            else
                rightWheelColliders.Add(wheel);
        }
    }
}
