namespace Furrowline.Game.Scenes;

/// <summary>Builds the Tutorial scene; a stand-in until its controller lands.</summary>
public static class TutorialScene
{
    /// <summary>Runs while the scene is built.</summary>
    public static void Build() => StandInScene.Build("TUTORIAL DRIVE");
}
