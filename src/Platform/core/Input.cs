/*
 * Forwards each query to the InputState of Engine.Current, looked up anew on every call, so no
 * state is held here and answers follow whichever engine is current at that moment.
 */
namespace Furrowline.Platform.Core;

/// <summary>The running engine's input state, for game code.</summary>
public static class Input
{
    private static InputState State => Engine.Current.Input;

    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
    public static bool GetButton(PadButton button) => State.GetButton(button);
    public static bool GetButtonDown(PadButton button) => State.GetButtonDown(button);
    public static float GetAxis(PadAxis axis) => State.GetAxis(axis);
}
