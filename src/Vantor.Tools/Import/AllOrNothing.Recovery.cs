namespace Vantor.Tools.Import;

// How a run cut short is ended. Once it has begun to replace, it goes forward: every draft was whole before the journal said
// so, while going back would need the copies, of which the last may be cut short, and which are removed once every draft has
// been moved. It goes back only when the journal has been turned round, which a failure does while the copies that it needs
// are whole. Each step is one move or removal of a single file, and is harmless done again, so the recovery itself may be
// cut short too: the next takes up where it stopped.
internal static partial class AllOrNothing
{
    /// <summary>Ends what an earlier run of <see cref="Write"/> left half done.</summary>
    /// <returns>A sentence on what was found and done, naming the files; null when nothing was left.</returns>
    /// <exception cref="IOException">A file can't be moved or removed; nothing further is done.</exception>
    /// <exception cref="InvalidDataException">The journal says neither way; nothing is changed.</exception>
    public static string? Recover(IReadOnlyList<string> files)
    {
        var journal = new ReplacementJournal(files);
        try
        {
            journal.DiscardDraft();
            var found = journal.Read();
            var way = found?.Way ?? WayWithoutJournal(files);
            if (way == ReplacementJournal.Undo)
            {
                Undo(files, found!.Value.Created);
                journal.Delete();
                return $"The last import was cut short while putting back {Listed(files)}, and now each has its old text.";
            }

            if (way == ReplacementJournal.Finish)
            {
                Finish(files);
                journal.Delete();
                foreach (var file in files)
                    Discard(Backup(file));

                return $"The last import was cut short while replacing {Listed(files)}, and now each has its new text.";
            }

            // Copies before drafts, for the same reason as in Undo.
            var when = files.Any(file => File.Exists(Draft(file))) ? "before" : "after";
            string[] leftovers = [.. files.Select(Backup).Concat(files.Select(Draft)).Where(File.Exists)];
            Array.ForEach(leftovers, Discard);
            if (leftovers.Length == 0)
                return null;

            return $"The last import was cut short {when} replacing {Listed(files)}, so its {Listed(leftovers)} are removed.";
        }
        catch (Exception error) when (IsFileError(error))
        {
            throw new IOException(
                $"The last import was cut short, and what it left can't be put in order: {error.Message} Nothing else is " +
                "done; the next import tries again.",
                error);
        }
    }

    /// <summary>
    /// Without a journal, what lies beside the files is left over: the journal is missing before the drafts are whole, and
    /// once they have all been moved. But a file replaced while another still has its draft shows a run between its
    /// replacements that kept no journal; it too wrote every draft before it moved the first, so it goes forward.
    /// </summary>
    private static string? WayWithoutJournal(IReadOnlyList<string> files) =>
        files.Any(IsReplaced) && files.Any(file => File.Exists(Draft(file))) ? ReplacementJournal.Finish : null;

    /// <summary>Its draft has gone over it, and its copy is still there.</summary>
    private static bool IsReplaced(string file) => !File.Exists(Draft(file)) && File.Exists(Backup(file));

    private static void Finish(IReadOnlyList<string> files)
    {
        foreach (var file in files)
        {
            if (File.Exists(Draft(file)))
                File.Move(Draft(file), file, overwrite: true);
        }
    }

    /// <param name="created">The files that were not there before, and so are removed.</param>
    private static void Undo(IReadOnlyList<string> files, List<string> created)
    {
        foreach (var file in files)
        {
            if (created.Contains(file))
                Discard(file);
            else if (IsReplaced(file))
                File.Move(Backup(file), file, overwrite: true);
        }

        // A copy goes before its draft, so that a file not replaced is never taken for one replaced.
        foreach (var file in files)
        {
            Discard(Backup(file));
            Discard(Draft(file));
        }
    }

    private static string Listed(IReadOnlyList<string> files) =>
        files.Count == 1 ? files[0] : string.Join(", ", files.Take(files.Count - 1)) + " and " + files[^1];
}
