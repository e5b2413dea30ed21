using Furrowline.Platform.Core;

namespace Furrowline.Game.Ui;

/// <summary>An action's row in the game's table, on its member of <see cref="GameAction"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BindAttribute(string caption, ActionScenes scenes, params Key[] keys) : Attribute
{
    private PadButton? _pad;

    /// <summary>What the controls screen calls the action.</summary>
    public string Caption => caption;

    /// <summary>Where the action is handled.</summary>
    public ActionScenes Scenes => scenes;

    /// <summary>The keys bound at first.</summary>
    public IReadOnlyList<Key> Keys => keys;

    /// <summary>The pad button bound at first; set only where there is one.</summary>
    public PadButton Pad { get => _pad.GetValueOrDefault(); set => _pad = value; }

    /// <summary>The pad button bound at first, or null.</summary>
    public PadButton? FirstPad => _pad;
}
