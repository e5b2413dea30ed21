/*
 * Keeps the consent answer as the enum member's name in a small text file, and reads a missing or
 * unrecognised one as None.
 */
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
            // TryParse also accepts bare numbers, so IsDefined turns away one that matches no
            // member.
            return File.Exists(FilePath) && Enum.TryParse<ConsentChoice>(File.ReadAllText(FilePath).Trim(), out var choice)
                && Enum.IsDefined(choice)
                ? choice
                : ConsentChoice.None;
        }
        catch (IOException)
        {
            return ConsentChoice.None;
        }
    }

    public void Write(ConsentChoice choice)
    {
        Directory.CreateDirectory(folder);
        var temp = FilePath + ".tmp";
        File.WriteAllText(temp, choice.ToString());
        // The temporary file sits in the same folder, so the move replaces the old answer in one
        // step.
        File.Move(temp, FilePath, overwrite: true);
    }
}
