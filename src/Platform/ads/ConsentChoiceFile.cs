using System.Text;
using Furrowline.Platform.Storage;

namespace Furrowline.Platform.Ads;

/// <summary>The player's consent answer in the data folder; written whole to a new file, then swapped in.</summary>
internal sealed class ConsentChoiceFile(string folder)
{
    public const string FileName = "consent.txt";

    private string FilePath => Path.Combine(folder, FileName);

    public ConsentChoice Read()
    {
        try
        {
            // Only a regular file is opened: a pipe in its place would hold the start for ever.
            return DataFiles.ReadRegular(FilePath, 4096) is { } bytes
                && Enum.TryParse<ConsentChoice>(Encoding.UTF8.GetString(bytes).Trim(), out var choice)
                && Enum.IsDefined(choice)
                ? choice
                : ConsentChoice.None;
        }
        catch (Exception e) when (DataFiles.IsDiskFailure(e))
        {
            return ConsentChoice.None;
        }
    }

    /// <summary>Stores the answer; when the disk refuses it, the answer holds for this run and the form asks again next time.</summary>
    public void Write(ConsentChoice choice)
    {
        var temp = FilePath + ".tmp";
        var files = new DataFiles();
        try
        {
            Directory.CreateDirectory(folder);
            files.WriteNew(temp, Encoding.UTF8.GetBytes(choice.ToString()));
            files.Replace(temp, FilePath);
        }
        catch (Exception e) when (DataFiles.IsDiskFailure(e))
        {
            Core.Log.Error($"The consent answer could not be saved to {FilePath} ({e.Message}); it holds for this run.");
        }
    }
}
