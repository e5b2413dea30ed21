/*
 * Adds a CareerPage component to the section and hands it three labels that start empty; no totals
 * are worked out here, so the text shown has to come through that component.
 */
using System.Numerics;
using Furrowline.Game.Menu;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using static Furrowline.Game.Scenes.MenuStyle;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes;

public static partial class MenuScene
{
    // The career page: the totals across the top, the routes on the left, the cargo on the right.
    private static void BuildCareerSection(Transform sec)
    {
        var page = sec.GameObject.AddComponent<CareerPage>();
        page.SummaryText = Label("CareerSummary", sec, "", 32f, Top, new Vector2(0f, -40f), new Vector2(1060f, 100f), Accent);
        page.SummaryText.Bold = true;
        // Positions give the label's centre: 320 with a width of 600 runs from 20 to 620 from the
        // left edge.
        page.RoutesText = Label("CareerRoutes", sec, "", 28f, TopLeft, new Vector2(320f, -330f), new Vector2(600f, 420f));
        page.RoutesText.Alignment = TextAnchor.UpperLeft;
        page.CargoText = Label("CareerCargo", sec, "", 28f, TopRight, new Vector2(-230f, -330f), new Vector2(420f, 420f));
        page.CargoText.Alignment = TextAnchor.UpperLeft;
    }
}
