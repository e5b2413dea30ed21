namespace Furrowline.Desktop.Window;

/// <summary>
/// raylib's own F12 capture writes "screenshotNNN.png" into the working directory at the end of the frame
/// the key went down; the game saves its own, named by time, in the data folder, so the stray copy is removed.
/// </summary>
internal sealed class StrayScreenshots
{
    private readonly string _folder = Directory.GetCurrentDirectory();
    private int _count;

    /// <summary>Runs when the game sees F12, a frame after raylib wrote its copy.</summary>
    public void Remove()
    {
        var path = Path.Combine(_folder, $"screenshot{_count:000}.png");
        _count++;
        try
        {
            if (File.Exists(path) && DateTime.Now - File.GetLastWriteTime(path) < TimeSpan.FromSeconds(5))
            {
                File.Delete(path);
            }
        }
        catch (IOException)
        {
            // A copy that cannot be removed is harmless.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
