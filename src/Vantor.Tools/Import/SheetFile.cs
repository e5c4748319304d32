namespace Vantor.Tools.Import;

/// <summary>Reads a sheet's file, and says why not where it can't: no file, a folder, a link to nothing, or no right to read.</summary>
internal static class SheetFile
{
    /// <returns>The text, or a sentence naming the sheet and the file.</returns>
    public static (string? Text, string? Problem) Read(string sheet, string file)
    {
        var info = new FileInfo(file);
        if (Directory.Exists(file))
            return (null, $"Sheet \"{sheet}\": {file} is a folder, where the sheet's file should be.");

        if (info.LinkTarget is { } target && info.ResolveLinkTarget(returnFinalTarget: true) is not { Exists: true })
            return (null, $"Sheet \"{sheet}\": {file} is a link to {target}, which isn't there.");

        if (!info.Exists)
            return (null, $"Sheet \"{sheet}\" is missing: there is no {file}.");

        try
        {
            return (File.ReadAllText(file), null);
        }
        catch (UnauthorizedAccessException)
        {
            return (null, $"Sheet \"{sheet}\": {file} may not be read by this user; give it the right to read the file.");
        }
        catch (IOException error)
        {
            return (null, $"Sheet \"{sheet}\": {file} can't be read: {error.Message}");
        }
    }
}
