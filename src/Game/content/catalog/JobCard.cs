
namespace Furrowline.Game.Content;

/// <summary>
/// One job card of the driving scene: its title, the cargo it hauls, its pay in gold for <see cref="JobRoutes.PaidMetres"/>
/// of road, and the kinds of place (<see cref="LocationEntry.Kind"/>) that send for this cargo first.
/// </summary>
public sealed record JobCard(string Title, JobDetail.CargoItems Cargo, int Reward, params string[] WantedAt);
