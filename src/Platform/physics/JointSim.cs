namespace Furrowline.Platform.Physics;

internal sealed partial class JointSim
{
    public void PrepareStep(float dt) { }
}
