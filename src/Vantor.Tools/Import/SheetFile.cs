namespace Vantor.Tools.Import;

/// <summary>Reads a file of the sheets, and says why not where it can't: no file, a folder, a link to nothing, or no right to read.</summary>
internal static class SheetFile
{
    /// <param name="what">Begins a sentence about the file, such as "Sheet \"levels\":".</param>
    /// <param name="missing">The sentence for a file that isn't there; by default, the system's words.</param>
    /// <returns>The text, or a sentence naming the file.</returns>
    public static (string? Text, string? Problem) Read(string file, string what, string? missing = null)
    {
        var info = new FileInfo(file);
        if (Directory.Exists(file))
            return (null, $"{what} {file} is a folder, where a file should be.");

        if (info.LinkTarget is { } target && info.ResolveLinkTarget(returnFinalTarget: true) is not { Exists: true })
            return (null, $"{what} {file} is a link to {target}, which isn't there.");

        if (!info.Exists && missing is not null)
            return (null, missing);

        try
        {
            return (File.ReadAllText(file), null);
        }
        catch (UnauthorizedAccessException)
        {
            return (null, $"{what} {file} may not be read by this user; give it the right to read the file.");
        }
        catch (IOException error)
        {
            return (null, $"{what} {file} can't be read: {error.Message}");
        }
    }
}
