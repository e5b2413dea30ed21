using System.Numerics;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Scenes.Shared;

/// <summary>Builds a <see cref="WaitBar"/>: a rounded track, its fill, and a little truck made of boxes.</summary>
public static class WaitBarView
{
    private static readonly Vector2 TrackSize = new(900, 28);
    private static readonly Vector2 RoomSize = new(900, 96);
    private static readonly Color Tyre = new(0.32f, 0.33f, 0.36f);

    /// <summary>A bar centred at a position from the middle of its parent, filling over <paramref name="seconds"/>.</summary>
    public static WaitBar Build(Transform parent, Vector2 position, Func<float> seconds, bool realTime = true)
    {
        // The bar's room holds the track at its foot and the truck riding above it.
        var room = Widgets.Element("WaitBar", parent);
        room.Place(new Vector2(0.5f, 0.5f), position, RoomSize);
        var track = Widgets.Image("WaitBarTrack", room, new Color(1f, 1f, 1f, 0.12f));
        track.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, TrackSize.Y / 2f), TrackSize);
        track.CornerRadius = TrackSize.Y / 2f;
        var fill = Widgets.Image("WaitBarFill", track.Transform, Theme.Accent);
        fill.RectTransform.Stretch();
        fill.CornerRadius = TrackSize.Y / 2f;
        fill.Filled = true;
        fill.FillMethod = FillMethod.Horizontal;
        var bar = room.GameObject.AddComponent<WaitBar>();
        bar.Fill = fill;
        bar.Truck = Truck(room);
        bar.Seconds = seconds;
        bar.RealTime = realTime;
        return bar;
    }

    // A side view: trailer box, cab, window and three wheels.
    private static RectTransform Truck(Transform room)
    {
        var truck = Widgets.Element("WaitTruck", room);
        truck.SizeDelta = new Vector2(120, 50);
        Part(truck, "Trailer", new Vector2(-18, 4), new Vector2(76, 36), Theme.Muted);
        Part(truck, "Cab", new Vector2(38, 0), new Vector2(30, 28), Theme.Accent);
        Part(truck, "Window", new Vector2(43, 6), new Vector2(14, 10), Theme.Background);
        foreach (var x in (ReadOnlySpan<float>)[-40f, -8f, 40f])
        {
            Part(truck, "Wheel", new Vector2(x, -20), new Vector2(16, 16), Tyre).CornerRadius = 8f;
        }
        return truck;
    }

    private static Image Part(RectTransform truck, string name, Vector2 at, Vector2 size, Color color)
    {
        var part = Widgets.Image(name, truck, color);
        part.RectTransform.Place(new Vector2(0.5f, 0.5f), at, size);
        part.RaycastTarget = false;
        return part;
    }
}
