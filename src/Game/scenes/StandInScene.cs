using System.Numerics;
using Furrowline.Game.Ui;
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
        var background = Widgets.Image("Background", canvas.Transform, Theme.BackgroundLight).At(AnchorPreset.Stretch);
        background.AddStack(LayoutAxis.Vertical, spacing: 10f).Align = LayoutAlign.Center;
        Theme.Style.Label("Title", background.Transform, title, 72f, default, new Vector2(1200, 120), Theme.Accent);
        Theme.Style.Label("Note", background.Transform, "Coming soon", 36f, default, new Vector2(1200, 60));
    }
}
