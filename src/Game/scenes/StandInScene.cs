using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Scenes;

/// <summary>A scene whose controller has not landed yet: its title on a dark card, so the flow can be seen to arrive.</summary>
public static class StandInScene
{
    /// <summary>Runs while the scene is built: a canvas with the title and a note.</summary>
    public static void Build(string title)
    {
        var canvas = Widgets.CreateCanvas("Canvas");
        var background = Widgets.Image("Background", canvas.Transform, new Color(0.08f, 0.1f, 0.12f));
        background.RectTransform.Stretch();
        var heading = Widgets.Text("Title", canvas.Transform, title, 72f, new Color(1f, 0.78f, 0.25f));
        ((RectTransform)heading.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(1200, 120));
        var note = Widgets.Text("Note", canvas.Transform, "Coming soon", 36f);
        ((RectTransform)note.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -50), new Vector2(1200, 60));
    }
}
