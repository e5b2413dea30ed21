using System.Numerics;

namespace Furrowline.Platform.Core;

/// <summary>
/// Keys, gamepad and pointer as of this frame; the desktop host fills it from the devices, the headless host from the script.
/// Edges (pressed, released) compare against the previous frame.
/// </summary>
public sealed class InputState
{
    private static readonly int _keyCount = Enum.GetValues<Key>().Length;
    private static readonly int _buttonCount = Enum.GetValues<PadButton>().Length;

    private readonly bool[] _keys = new bool[_keyCount];
    private readonly bool[] _previousKeys = new bool[_keyCount];
    private readonly bool[] _takenKeys = new bool[_keyCount];
    private readonly bool[] _buttons = new bool[_buttonCount];
    private readonly bool[] _previousButtons = new bool[_buttonCount];
    private readonly bool[] _takenButtons = new bool[_buttonCount];
    private readonly float[] _axes = new float[Enum.GetValues<PadAxis>().Length];
    private bool _previousPointerDown;

    /// <summary>Pointer position in window pixels, origin at the top left.</summary>
    public Vector2 PointerPosition { get; set; }

    public bool PointerDown { get; set; }
    public bool PointerPressed => PointerDown && !_previousPointerDown;
    public bool PointerReleased => !PointerDown && _previousPointerDown;
    public float ScrollDelta { get; set; }

    /// <summary>Window size in pixels, used to map the pointer onto the interface.</summary>
    public Vector2 ScreenSize { get; set; } = new(1920, 1080);

    public bool GamepadConnected { get; set; }

    public bool GetKey(Key key) => _keys[(int)key];
    public bool GetKeyDown(Key key) => _keys[(int)key] && !_previousKeys[(int)key] && !_takenKeys[(int)key];
    public bool GetKeyUp(Key key) => !_keys[(int)key] && _previousKeys[(int)key];
    public void SetKey(Key key, bool down) => _keys[(int)key] = down;

    /// <summary>Takes this frame's press of the key: every later reader in the frame sees no press (the key still reads held).</summary>
    public void TakeKeyDown(Key key) => _takenKeys[(int)key] = true;

    public bool GetButton(PadButton button) => _buttons[(int)button];
    public bool GetButtonDown(PadButton button) => _buttons[(int)button] && !_previousButtons[(int)button] && !_takenButtons[(int)button];

    /// <summary>Takes this frame's press of the pad button, as <see cref="TakeKeyDown"/> does for a key.</summary>
    public void TakeButtonDown(PadButton button) => _takenButtons[(int)button] = true;
    public void SetButton(PadButton button, bool down) => _buttons[(int)button] = down;

    /// <summary>The first key, in the order of <see cref="Key"/>, that went down this frame; <see cref="Key.None"/> when none did.</summary>
    public Key FirstKeyDown()
    {
        for (var i = 1; i < _keyCount; i++)
        {
            if (_keys[i] && !_previousKeys[i] && !_takenKeys[i])
            {
                return (Key)i;
            }
        }
        return Key.None;
    }

    /// <summary>The first pad button that went down this frame, or null.</summary>
    public PadButton? FirstButtonDown()
    {
        for (var i = 0; i < _buttonCount; i++)
        {
            if (_buttons[i] && !_previousButtons[i] && !_takenButtons[i])
            {
                return (PadButton)i;
            }
        }
        return null;
    }

    public float GetAxis(PadAxis axis) => _axes[(int)axis];
    public void SetAxis(PadAxis axis, float value) => _axes[(int)axis] = Math.Clamp(value, -1f, 1f);

    /// <summary>Releases every key, button and the pointer, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_keys);
        Array.Clear(_buttons);
        Array.Clear(_axes);
        PointerDown = false;
    }

    /// <summary>Remembers this frame's state so the next frame can see edges; runs at the end of a frame.</summary>
    internal void EndFrame()
    {
        Array.Copy(_keys, _previousKeys, _keys.Length);
        Array.Clear(_takenKeys);
        Array.Clear(_takenButtons);
        Array.Copy(_buttons, _previousButtons, _buttons.Length);
        _previousPointerDown = PointerDown;
        ScrollDelta = 0f;
    }
}
