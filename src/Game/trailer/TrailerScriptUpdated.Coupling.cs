using Furrowline.Game.Content;
using Furrowline.Game.State;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Trailer;

public sealed partial class TrailerScriptUpdated
{
    /// <summary>Game seconds the truck is held still while the joint settles.</summary>
    public const float SettleTime = 0.5f;

    private readonly List<ITrailerEvents> _listeners = [];
    private Rigidbody? _truckBody;

    /// <summary>Couples this trailer to the truck: on its mounting point, held by the joint, dynamic; the truck waits 0.5 s.</summary>
    public void AttachTrailer(TruckController truck)
    {
        var mount = TruckParts.TrailerMount(truck.Transform, GameController.CurrentTrailer);
        SetLayer(Transform, Layers.Vehicles);
        carController = truck;
        antiRoll = truck.AntiRollRearStiffness;
        Transform.SetParent(truck.Transform, worldPositionStays: true);
        if (mount != null)
            Transform.LocalPosition = mount.LocalPosition;
        _truckBody = truck.Rigidbody ?? truck.GetComponent<Rigidbody>();
        if (joint != null)
        {
            joint.ConnectedBody = _truckBody;
            jointRestrictions.Set(joint);
        }
        Tell(static (listener, trailer) => listener.OnTrailerCoupling(trailer));
        if (rigid != null)
            rigid.IsKinematic = false;
        truck.Speed = 0f;
        if (_truckBody != null)
            _truckBody.IsKinematic = true;
        Transform.Find(TrailerParts.PointerArrowAndLines)?.GameObject.SetActive(false);
        AudioController.Instance.PlaySFX("TrailerAttach");
        Invoke(Waitt, SettleTime);
    }

    /// <summary>The second half of coupling: the truck moves again, the camera and cockpit learn of the trailer.</summary>
    public void Waitt()
    {
        if (_truckBody != null)
            _truckBody.IsKinematic = false;
        IsTrailerAttached = true;
        Tell(static (listener, trailer) => listener.OnTrailerAttached(trailer));
    }

    /// <summary>Lets go of the truck: the joint holds nothing; the trailer stays where it is in the truck's tree.</summary>
    public void DetachTrailer()
    {
        carController = null;
        if (joint == null)
            return;
        joint.ConnectedBody = null;
        jointRestrictions.Reset(joint);
    }

    private void Tell(Action<ITrailerEvents, TrailerScriptUpdated> call)
    {
        _listeners.Clear();
        GameObject.FindObjectsOfType(_listeners);
        foreach (var listener in _listeners)
            call(listener, this);
        _listeners.Clear();
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++)
            SetLayer(t.GetChild(i), layer);
    }
}
