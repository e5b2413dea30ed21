using Furrowline.Game.Drive;

namespace Furrowline.Game.Content;

/// <summary>One job card of the driving scene: its title, the cargo it hauls and its base reward in gold.</summary>
public sealed record JobCard(string Title, JobDetail.CargoItems Cargo, int Reward);
