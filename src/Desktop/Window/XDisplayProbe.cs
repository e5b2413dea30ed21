using System.Runtime.InteropServices;

namespace Furrowline.Desktop.Window;

/// <summary>Whether the X display that DISPLAY names answers: raylib crashes the process when it cannot open one.</summary>
internal static partial class XDisplayProbe
{
    /// <summary>True when the display opens, or when X's library is not there to ask (raylib may reach the screen another way).</summary>
    public static bool Answers(string display)
    {
        try
        {
            var connection = OpenDisplay(display);
            if (connection == 0)
            {
                return false;
            }
            CloseDisplay(connection);
            return true;
        }
        catch (DllNotFoundException)
        {
            return true;
        }
        catch (EntryPointNotFoundException)
        {
            return true;
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);
}
