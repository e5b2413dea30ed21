namespace Furrowline.Game.Scenes;

/// <summary>Builds the Menu scene; a stand-in until its controller lands.</summary>
public static class MenuScene
{
    /// <summary>Runs while the scene is built.</summary>
    public static void Build() => StandInScene.Build("MENU");
}
