using Vantor.Engine.Storage;

namespace Vantor.Tools.Import;

/// <summary>
/// Keeps a second import out of a content while one puts its documents in order and writes them: the second would take
/// the first's drafts and journal for what a run cut short left. The sheet list, which no import writes, holds the lock.
/// </summary>
internal static class OneRunAtATime
{
    /// <summary>Null where the sheet list can't be held, which the reading of the list then tells.</summary>
    /// <exception cref="IOException">Another import holds the content.</exception>
    public static FileStream? Hold(string contentFolder)
    {
        var list = SheetResources.ListFile;
        if (FileEntry.KindOf(list) == EntryKind.Missing)
            return null;

        FileStream? held;
        try
        {
            held = DataFolderFile.TryHold(list);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        return held ?? throw new IOException(
            $"Another import is writing the documents of {contentFolder} now, so this one writes nothing; run it again once that one has ended.");
    }
}
