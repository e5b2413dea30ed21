using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Scenes;

/// <summary>Builds the Drive scene; a stand-in until its controller lands.</summary>
public static class DriveScene
{
    public static void Build()
    {
        var canvas = Widgets.CreateCanvas("Canvas");
        var title = Widgets.Text("Title", canvas.Transform, "Drive", 72f);
        ((RectTransform)title.Transform).Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(1200, 200));
        _ = new GameObject("Main Camera");
    }
}
