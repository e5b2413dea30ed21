using Furrowline.Platform.Core;

namespace Furrowline.Platform.Ui;

/// <summary>Binds buttons to the operations they run, each click playing the click sound first.</summary>
public static class ButtonBinding
{
    /// <summary>
    /// Binds every button under the root, hidden ones included, to one dispatcher that gets the button's object name;
    /// <paramref name="click"/> runs before it on every click. Buttons named in <paramref name="except"/> are left for
    /// their own operations. Returns how many buttons were bound.
    /// </summary>
    public static int BindAll(GameObject root, Action<string> dispatch, Action? click = null, params string[] except)
    {
        ArgumentNullException.ThrowIfNull(dispatch);
        var buttons = new List<Button>();
        root.GetComponentsInChildren(buttons, includeInactive: true);
        var bound = 0;
        foreach (var button in buttons)
        {
            var name = button.Name;
            if (Array.IndexOf(except, name) < 0)
            {
                Bind(button, () => dispatch(name), click);
                bound++;
            }
        }
        return bound;
    }

    /// <summary>Binds one button to an operation; <paramref name="click"/> runs before it on every click.</summary>
    public static Button Bind(Button button, Action handler, Action? click = null)
    {
        ArgumentNullException.ThrowIfNull(handler);
        button.Clicked += click is null ? handler : () =>
        {
            click();
            handler();
        };
        return button;
    }
}
