/*
 * Checks that three accessibility settings reach the components they govern. Each test stores its
 * settings as the sandbox game is set up, lets frames run, and then reads the outcome from the
 * component itself: the scale of a shaking element or the camera's field of view.
 */
using System.Numerics;
using Furrowline.Game.Flow;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Storage;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Ui;

public sealed class AccessEffectsTests
{
    [Theory]
    [InlineData("On", true)]
    [InlineData("Off", false)]
    public void A_shaking_element_keeps_still_when_the_player_turned_shaking_off(string stored, bool shakes)
    {
        using var game = new GameHost(SceneNames.Sandbox, e => e.Settings.SetString("CameraShake", stored));
        var shake = game.Engine.Instantiate(() => new GameObject("Warning")).AddComponent<Shake>();

        game.Host.RunSeconds(0.33);

        Assert.Equal(shakes, shake.Transform.LocalScale != Vector3.One);
    }

    [Fact]
    public void The_camera_takes_the_cab_and_chase_fields_of_view_as_the_view_changes()
    {
        using var game = new GameHost(SceneNames.Sandbox, e =>
        {
            e.Settings.SetString("CabFieldOfView", "90");
            e.Settings.SetString("ChaseFieldOfView", "50");
        });
        var rig = game.Find<CameraRig>();
        game.Host.RunFrame();
        Assert.Equal(50f, rig.Camera!.FieldOfView);

        // Only the mode changes here. The next frame alone must take the camera from the chase
        // value of 50 to the cab value of 90.
        rig.Mode = CameraMode.FirstPerson;
        game.Host.RunFrame();
        Assert.Equal(90f, rig.Camera.FieldOfView);
    }
}
