using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Ui;

/// <summary>Shorthands that scene builders use to make interface objects.</summary>
public static class Widgets
{
    /// <summary>A root canvas object with its sorting order.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name, null, new RectTransform()) { Layer = Layers.Ui };
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty interface object under a parent.</summary>
    public static RectTransform Element(string name, Transform parent)
    {
        var go = new GameObject(name, parent, new RectTransform()) { Layer = Layers.Ui };
        return (RectTransform)go.Transform;
    }

    public static Image Image(string name, Transform parent, Color color)
    {
        var image = Element(name, parent).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Text Text(string name, Transform parent, string value, float size = 32f, Color? color = null)
    {
        var text = Element(name, parent).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color ?? Color.White;
        return text;
    }

    /// <summary>A text placed in a box at an anchor that clicks pass through, as captions and readouts over controls are.</summary>
    public static Text Label(string name, Transform parent, string value, float size, Vector2 anchor, Vector2 position, Vector2 box, Color? color = null)
    {
        var text = Text(name, parent, value, size, color);
        text.RectTransform.Place(anchor, position, box);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A button with a background image and, when a caption is given, a child text named "Text".</summary>
    public static Button Button(string name, Transform parent, Color color, string? caption = null, float fontSize = 36f)
    {
        var image = Image(name, parent, color);
        var button = image.GameObject.AddComponent<Button>();
        if (caption is not null)
        {
            var text = Text("Text", image.Transform, caption, fontSize);
            ((RectTransform)text.Transform).Stretch();
        }
        return button;
    }

    /// <summary>Makes the element a panel that shows and hides with this transition.</summary>
    public static Panel AddPanel(this Transform element, PanelTransition transition = PanelTransition.None)
    {
        var panel = element.GameObject.AddComponent<Panel>();
        panel.Transition = transition;
        return panel;
    }

    /// <summary>Lines the element's children up along the axis with this spacing and padding.</summary>
    public static StackLayout AddStack(this Transform element, LayoutAxis axis, float spacing = 0f, Padding padding = default)
    {
        var stack = element.GameObject.AddComponent<StackLayout>();
        stack.Axis = axis;
        stack.Spacing = spacing;
        stack.Padding = padding;
        return stack;
    }

    /// <summary>Puts the element's children in a grid of cells of this size, this many a row.</summary>
    public static GridLayout AddGrid(this Transform element, Vector2 cellSize, int columns, Vector2 spacing = default, Padding padding = default)
    {
        var grid = element.GameObject.AddComponent<GridLayout>();
        grid.CellSize = cellSize;
        grid.Columns = columns;
        grid.Spacing = spacing;
        grid.Padding = padding;
        return grid;
    }

    /// <summary>
    /// An element centred at <paramref name="centre"/> from <paramref name="anchor"/> whose shown children sit in a
    /// centred grid of equal cells, <paramref name="columns"/> to a row with <paramref name="gap"/> between them; the
    /// element is just the size of its <paramref name="rows"/> rows. Children added to it need no place of their own.
    /// </summary>
    public static RectTransform Cells(string name, Transform parent, Vector2 anchor, Vector2 centre, Vector2 cell, int columns, float gap, int rows = 1)
    {
        var element = Element(name, parent);
        var size = new Vector2(columns * cell.X + (columns - 1) * gap, rows * cell.Y + (rows - 1) * gap);
        element.Place(anchor, centre, size);
        element.AddGrid(cell, columns, new Vector2(gap, gap)).Align = LayoutAlign.Center;
        return element;
    }

    /// <summary>Makes the component's element a panel, as <see cref="AddPanel(Transform, PanelTransition)"/>.</summary>
    public static Panel AddPanel(this Component element, PanelTransition transition = PanelTransition.None) =>
        element.Transform.AddPanel(transition);

    /// <summary>Lines the component's element's children up, as <see cref="AddStack(Transform, LayoutAxis, float, Padding)"/>.</summary>
    public static StackLayout AddStack(this Component element, LayoutAxis axis, float spacing = 0f, Padding padding = default) =>
        element.Transform.AddStack(axis, spacing, padding);

    /// <summary>Puts the component's element's children in a grid, as <see cref="AddGrid(Transform, Vector2, int, Vector2, Padding)"/>.</summary>
    public static GridLayout AddGrid(this Component element, Vector2 cellSize, int columns, Vector2 spacing = default, Padding padding = default) =>
        element.Transform.AddGrid(cellSize, columns, spacing, padding);
}
