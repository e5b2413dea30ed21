namespace Furrowline.Game.State;

/// <summary>
/// Where the save controller tells the player what happened to the save out of sight. The game provides the notice
/// board above every screen; an engine without one keeps the log alone.
/// </summary>
public interface IPlayerNotices
{
    void Show(string title, string message);
}
