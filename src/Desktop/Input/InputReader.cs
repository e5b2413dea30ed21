using System.Numerics;
using Furrowline.Platform.Core;
using Raylib_cs;

namespace Furrowline.Desktop.Input;

/// <summary>Copies the devices into the engine's input state once a frame; without focus everything counts as released.</summary>
internal sealed class InputReader
{
    private const int Pad = 0;

    // raylib's key codes stay below 400; the queue of presses is drained into this once a frame.
    private readonly bool[] _tapped = new bool[512];
    private bool _releasePointerNextFrame;

    public void Read(InputState state)
    {
        state.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (!Raylib.IsWindowFocused())
        {
            while (Raylib.GetKeyPressed() != 0)
            {
                // Presses made elsewhere are not ours.
            }
            state.ReleaseAll();
            _releasePointerNextFrame = false;
            return;
        }
        ReadKeys(state);
        ReadPointer(state);
        ReadGamepad(state);
    }

    // A key tapped between two frames is up again by now; only raylib's queue of presses still has it.
    // It counts as held for this frame, and as released on the next.
    private void ReadKeys(InputState state)
    {
        int code;
        while ((code = Raylib.GetKeyPressed()) != 0)
        {
            if ((uint)code < (uint)_tapped.Length)
            {
                _tapped[code] = true;
            }
        }
        foreach (var (key, device) in KeyMap.Keys)
        {
            state.SetKey(key, Raylib.IsKeyDown(device) || Raylib.IsKeyPressed(device) || _tapped[(int)device]);
        }
        Array.Clear(_tapped);
    }

    private void ReadPointer(InputState state)
    {
        state.PointerPosition = Raylib.GetMousePosition();
        state.ScrollDelta = Raylib.GetMouseWheelMove();
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (_releasePointerNextFrame && !pressed)
        {
            state.PointerDown = false;
            _releasePointerNextFrame = false;
            return;
        }
        // A click shorter than a frame shows only as pressed-and-up: hold it for this frame, release it the next.
        state.PointerDown = down || pressed;
        _releasePointerNextFrame = pressed && !down;
    }

    private static void ReadGamepad(InputState state)
    {
        var connected = Raylib.IsGamepadAvailable(Pad);
        state.GamepadConnected = connected;
        foreach (var (button, device) in KeyMap.Buttons)
        {
            state.SetButton(button, connected && Raylib.IsGamepadButtonDown(Pad, device));
        }
        // Sticks go in raw: their dead zone is the player's setting, cut out where the engine reads them.
        foreach (var (axis, device) in KeyMap.Axes)
        {
            var value = connected ? Raylib.GetGamepadAxisMovement(Pad, device) : 0f;
            if (!connected)
            {
                value = 0f;
            }
            else if (axis is PadAxis.LeftTrigger or PadAxis.RightTrigger)
            {
                // Triggers rest at -1 on most pads; the engine wants 0 to 1.
                value = (value + 1f) * 0.5f;
            }
            state.SetAxis(axis, value);
        }
    }
}
