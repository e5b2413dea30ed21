namespace Furrowline.Platform.Physics;

internal sealed partial class WheelSim
{
    public void SubStep(float dt) { }
    public void FinishStep(float dt) { }
}
