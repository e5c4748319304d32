using Quelt.GoogleDriveAccess;
using Vantor.Engine.Storage;

namespace Vantor.Tools.Import;

/// <summary>
/// A file beside the first of several being replaced together, which says which way a run cut short goes on: forward to
/// every new text, or back to every old one.
/// </summary>
internal sealed class ReplacementJournal(IReadOnlyList<string> files)
{
    public const string Finish = "finish";
    public const string Undo = "undo";

    /// <summary>
    /// A journal names a way and a few files, so a larger one was never written by an import; nor is anything but an
    /// ordinary file at its name, which is read from no pipe or device.
    /// </summary>
    public static SizeLimit Limit { get; } = new(64 * 1024, "an import's journal");

    public string Location { get; } = files[0] + ".journal";

    private string Folder => Path.GetDirectoryName(Path.GetFullPath(Location))!;

    private string Draft => Location + ".new";

    /// <summary>In one step, so that the journal always says the one way or the other.</summary>
    /// <param name="created">The files that were not there before, which going back removes.</param>
    public void Write(string way, IEnumerable<string> created)
    {
        File.WriteAllLines(Draft, [way, .. created.Select(file => Path.GetRelativePath(Folder, file))]);
        File.Move(Draft, Location, overwrite: true);
    }

    /// <summary>Null when there is no journal.</summary>
    /// <exception cref="InvalidDataException">The journal says something else; the message names it and its line.</exception>
    public (string Way, List<string> Created)? Read()
    {
        if (!File.Exists(Location))
            return null;

        byte[] bytes;
        try
        {
            bytes = DataFolderFile.ReadAll(Location, Limit);
        }
        catch (IOException error) when (error is not FileNotFoundException)
        {
            throw new IOException($"The journal {Location} of an import cut short can't be read: {error.Message}", error);
        }

        // An import writes its journal as plain UTF-8: a mark or a byte of another encoding shows that another hand wrote it.
        if (bytes.AsSpan().StartsWith(SheetFile.ByteOrderMark))
            throw Unreadable("line 1 begins with a byte order mark, which no import writes");
        var (text, place) = SheetFile.Decode(bytes, inCells: false);
        if (text is null)
            throw Unreadable($"it isn't UTF-8 text: {place}");

        var lines = Lines(text);
        if (lines is not [Finish or Undo, ..])
            throw Unreadable(1, lines.FirstOrDefault() ?? "", $"it should be \"{Finish}\" or \"{Undo}\"");

        List<string> created = [];
        for (var line = 1; line < lines.Length; line++)
        {
            var file = files.FirstOrDefault(file => Path.GetRelativePath(Folder, file) == lines[line]);
            created.Add(file ?? throw Unreadable(line + 1, lines[line], "it should name one of the files beside it"));
        }

        return (lines[0], created);
    }

    /// <summary>A draft that never took the journal's place: the step that it would have begun never began.</summary>
    public void DiscardDraft() => AllOrNothing.Discard(Draft);

    public void Delete() => AllOrNothing.Discard(Location);

    /// <summary>
    /// Cut where a sheet's rows are, so that a carriage return alone stays in its line, as in a cell: no import writes one,
    /// and a journal that "undo" and a name follow after it would otherwise remove that file.
    /// </summary>
    private static string[] Lines(string text)
    {
        var lines = TSVData.CutIntoLines(text);
        return text.EndsWith('\n') ? lines[..^1] : lines;
    }

    private InvalidDataException Unreadable(int line, string text, string rule) =>
        Unreadable($"line {line} is \"{text}\", and {rule}");

    private InvalidDataException Unreadable(string why) => new(
        $"The journal {Location} of an import cut short can't be read: {why}. Nothing is changed: see which files beside it "
        + "to keep, and delete it.");
}
