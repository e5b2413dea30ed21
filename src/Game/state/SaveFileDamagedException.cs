namespace Furrowline.Game.State;

/// <summary>The save file exists but does not hold a readable game record.</summary>
public sealed class SaveFileDamagedException : Exception
{
    public SaveFileDamagedException(string message, Exception? inner = null)
        : base($"The save file is damaged: {message}", inner)
    {
    }
}
