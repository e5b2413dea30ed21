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
}
