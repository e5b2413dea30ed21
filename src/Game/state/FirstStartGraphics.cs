using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Game.State;

/// <summary>
/// The 3D view's resolution on a machine that has never chosen one: a software renderer on four cores or fewer
/// cannot hold 60 frames a second at full size in the drive, so it starts at half size, stored once, said in the log
/// and shown by the settings' RESOLUTION picker like any other choice; every other machine keeps full size.
/// </summary>
public static class FirstStartGraphics
{
    public const int WeakSoftwareCores = 4;
    public const string WeakScale = "50%";

    /// <summary>Stores the weak machine's resolution when none is stored; a stored choice is never changed.</summary>
    public static void ChooseRenderScale(Engine engine)
    {
        var settings = engine.Settings;
        if (settings.HasKey(SettingsKeys.RenderScale.Name))
        {
            return;
        }
        var renderer = RendererInfo.Of(engine);
        if (renderer.Software && renderer.Cores <= WeakSoftwareCores)
        {
            SettingsKeys.RenderScale.Write(settings, WeakScale);
            Log.Info($"A software renderer on {renderer.Cores} cores: the 3D view starts at {WeakScale} resolution (settings, RESOLUTION).");
        }
    }
}
