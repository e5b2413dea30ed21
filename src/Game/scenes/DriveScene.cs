namespace Furrowline.Game.Scenes;

/// <summary>Builds the Drive scene; a stand-in until its controller lands.</summary>
public static class DriveScene
{
    /// <summary>Runs while the scene is built.</summary>
    public static void Build() => StandInScene.Build("DRIVE");
}
