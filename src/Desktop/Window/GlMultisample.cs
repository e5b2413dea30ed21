using System.Runtime.InteropServices;

namespace Furrowline.Desktop.Window;

/// <summary>Switches multisampling of the window's framebuffer on and off; raylib has no call for it.</summary>
internal static partial class GlMultisample
{
    private const uint Multisample = 0x809D;

    public static void Set(bool enabled)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        if (enabled)
        {
            GlEnable(Multisample);
        }
        else
        {
            GlDisable(Multisample);
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glEnable")]
    private static partial void GlEnable(uint capability);

    [LibraryImport("libGL.so.1", EntryPoint = "glDisable")]
    private static partial void GlDisable(uint capability);
}
