
namespace Furrowline.Game.Content;

/// <summary>
/// One job card of the driving scene: what it hauls in the player's words, the cargo it hauls, its pay in gold for
/// <see cref="JobRoutes.PaidMetres"/> of road, and the kinds of place (<see cref="LocationEntry.Kind"/>) that send for
/// this cargo first.
/// </summary>
public sealed record JobCard(string Load, JobDetail.CargoItems Cargo, int Reward, params string[] WantedAt)
{
    /// <summary>
    /// The card's title on a job to this destination: every card is offered for every destination, so the title
    /// names the place the job goes to and no other ("Round bales for the lumber yard"); the load alone off the map.
    /// </summary>
    public string TitleTo(string? destination) =>
        Catalog.FindLocation(destination ?? "") is { } place ? $"{Load} for the {Catalog.PlaceCaption(place.Name).ToLowerInvariant()}" : Load;
}
