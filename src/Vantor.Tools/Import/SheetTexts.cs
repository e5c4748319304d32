namespace Vantor.Tools.Import;

/// <summary>
/// The text of each file of the sheets as a run first read it. The check and the importers read the same texts, so a sheet
/// saved anew while a run goes on is never imported unchecked.
/// </summary>
internal sealed class SheetTexts
{
    private readonly Dictionary<string, string> read = [];

    /// <inheritdoc cref="SheetFile.Read"/>
    public (string? Text, string? Problem) Read(string file, string what, string? missing = null, bool inCells = true)
    {
        if (read.TryGetValue(file, out var text))
            return (text, null);

        var (first, problem) = SheetFile.Read(file, what, missing, inCells);
        if (first is not null)
            read[file] = first;
        return (first, problem);
    }
}
