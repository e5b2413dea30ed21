using Furrowline.Platform.Core;

namespace Furrowline.Game.Menu;

/// <summary>The player's stored graphics choices, applied again at the start of every scene, whose render state starts fresh.</summary>
public static class GraphicsChoices
{
    /// <summary>Runs at every scene start, before the scene is built.</summary>
    public static void Apply(Engine engine) => GraphicsQuality.ApplyStored(engine.Settings);
}
