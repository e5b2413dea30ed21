
namespace Furrowline.Game.Content;

/// <summary>
/// One trailer ("Trailers/Trailer" + Number): its kind, its empty mass in kg, the cargo kinds it can carry, the
/// chase camera's distance and height while it is coupled, and <see cref="YDiff"/>, the height added to its parking
/// spot so that it stands level with its kingpin just above a resting truck's fifth wheel.
/// </summary>
public sealed record TrailerEntry(
    int Number,
    string Name,
    TrailerKind Kind,
    float Mass,
    IReadOnlyList<JobDetail.CargoItems> Carries,
    float CameraDistance,
    float CameraHeight,
    float YDiff);

public enum TrailerKind
{
    Flatbed,
    LowLoader,
    SideWalled,
}
