using Furrowline.Game.Menu;
using Furrowline.Platform.Core;

namespace Furrowline.Game.State;

/// <summary>The player's stored graphics choices, applied again at the start of every scene, whose render state starts fresh.</summary>
public static class GraphicsChoices
{
    /// <summary>Runs at every scene start, before the scene is built.</summary>
    public static void Apply(Engine engine) => GraphicsQuality.ApplyStored(engine.Settings);
}
