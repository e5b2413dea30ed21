using Furrowline.Game.Drive;

namespace Furrowline.Game.Content;

/// <summary>
/// One trailer ("Trailers/Trailer" + Number): its kind, the cargo kinds it can carry, and the chase camera's
/// distance and height while it is coupled.
/// </summary>
public sealed record TrailerSpec(
    int Number,
    string Name,
    TrailerKind Kind,
    IReadOnlyList<JobDetail.CargoItems> Carries,
    float CameraDistance,
    float CameraHeight);

public enum TrailerKind
{
    Flatbed,
    LowLoader,
    SideWalled,
}
