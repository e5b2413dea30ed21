namespace Furrowline.Game.Ads;

/// <summary>What the game's own house ads say, shown in turn.</summary>
public static class HouseAdTexts
{
    public static readonly IReadOnlyList<(string Title, string Body)> All =
    [
        ("FURROWLINE GARAGE", "Bigger trucks haul bigger loads.\nVisit the garage today!"),
        ("LONG HAUL WEEK", "Deliver on time and earn a bonus\non every job."),
        ("FUEL UP", "A full tank keeps the wheels turning.\nRefuel before you set off."),
    ];
}
