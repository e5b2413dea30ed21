namespace Furrowline.Game.Trailer;

/// <summary>
/// Implemented by the driving scene's components that take part in coupling: the truck's hooks keep the coupled
/// trailer, the truck's player component sets the camera, the cockpit shows the route. Every live one is told.
/// </summary>
public interface ITrailerEvents
{
    /// <summary>Runs while the trailer is being coupled, right after its joint took hold of the truck.</summary>
    void OnTrailerCoupling(TrailerScriptUpdated trailer) { }

    /// <summary>Runs 0.5 s later, when the trailer is coupled and the truck may move again.</summary>
    void OnTrailerAttached(TrailerScriptUpdated trailer) { }
}
