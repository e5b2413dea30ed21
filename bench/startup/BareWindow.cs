using Raylib_cs;

namespace Furrowline.StartupBench;

/// <summary>The reference: a bare window of the game's size and flags that draws one frame of text and closes.</summary>
internal static class BareWindow
{
    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "Furrowline");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkGray);
        Raylib.DrawText("bare window", 20, 20, 40, Color.White);
        Raylib.EndDrawing();
        Console.Error.WriteLine(Program.FirstPicture);
        Raylib.CloseWindow();
        return 0;
    }
}
