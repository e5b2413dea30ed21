using Furrowline.Platform.Core;

namespace Furrowline.Platform.Vehicle;

public sealed partial class CameraRig
{
    private const int VehiclesMask = 1 << Layers.Vehicles;

    // From the driver's seat the vehicles' own shells would fill the view from the inside: the seat view leaves them out.
    private void SeeFromCab(bool inCab)
    {
        if (Camera != null)
        {
            Camera.CullingMask = inCab ? Camera.CullingMask & ~VehiclesMask : Camera.CullingMask | VehiclesMask;
        }
    }
}
