using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.Content.World;

namespace Furrowline.Game.Drive;

/// <summary>
/// What a job card is worth on a route and where it comes in the job panel: a card pays its rate for every
/// <see cref="PaidMetres"/> of road between the two yards, and the cargo the destination sends for comes first.
/// </summary>
public static class JobRoutes
{
    /// <summary>The stretch of road a card's own reward pays for.</summary>
    public const float PaidMetres = 3000f;

    private static readonly Dictionary<(string, string), float> _metres = [];

    /// <summary>The card's reward on this route, to the nearest 10 gold; its own reward off the road network.</summary>
    public static int Reward(JobCard card, string? start, string? destination)
    {
        if (RoadMetres(start, destination) is not { } metres)
            return card.Reward;
        return (int)MathF.Round(card.Reward * metres / PaidMetres / 10f) * 10;
    }

    /// <summary>The shortest way by road between two locations, metres; null when either is not a place of the world.</summary>
    public static float? RoadMetres(string? start, string? destination)
    {
        if (start == null || destination == null || start == destination
            || Catalog.FindLocation(start) == null || Catalog.FindLocation(destination) == null)
            return null;
        lock (_metres)
        {
            if (!_metres.TryGetValue((start, destination), out var metres))
            {
                var line = WorldTemplates.Roads.Route(start, destination);
                for (int i = 1; i < line.Count; i++)
                    metres += Vector3.Distance(line[i - 1], line[i]);
                _metres[(start, destination)] = metres;
            }
            return metres;
        }
    }

    /// <summary>The catalog's cards in panel order for a job to this destination: the ones it sends for first, each group in catalog order.</summary>
    public static int[] Order(string? destination)
    {
        string? kind = destination == null ? null : Catalog.FindLocation(destination)?.Kind;
        var jobs = Catalog.Jobs;
        var order = new List<int>(jobs.Count);
        for (int i = 0; i < jobs.Count; i++)
            if (kind != null && Array.IndexOf(jobs[i].WantedAt, kind) >= 0)
                order.Add(i);
        for (int i = 0; i < jobs.Count; i++)
            if (!order.Contains(i))
                order.Add(i);
        return [.. order];
    }
}
