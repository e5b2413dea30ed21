using System.Collections;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Game.Ui;

/// <summary>The drive a game-over volume ends: the driving scene's controller.</summary>
public interface IGameOverDrive
{
    IEnumerator OnGameOver();
}

/// <summary>A volume of the driving scene: the first cargo that touches it in a drive ends the drive.</summary>
public sealed class GameOver : Behaviour, ICollisionHandler
{
    /// <summary>The tag of every loose cargo piece.</summary>
    public const string CargoTag = "Cargo";

    /// <summary>Runs after the physics step in which a body first touched the volume.</summary>
    public void OnCollisionEnter(Collision collision)
    {
        if (!(collision.GameObject.CompareTag(CargoTag) || collision.GameObject.CompareTag("cargo")))
            return;
        var controller = GameController.Instance;
        if (controller.IsGameOver)
            return;
        controller.IsGameOver = true;
        if (Engine.Current.FindObjectOfType<IGameOverDrive>() is Behaviour play and IGameOverDrive drive)
            play.StartCoroutine(drive.OnGameOver);
    }
}
