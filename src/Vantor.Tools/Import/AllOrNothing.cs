namespace Vantor.Tools.Import;

/// <summary>Replaces several files together: either each gets its new text, or each keeps its old one.</summary>
/// <remarks>
/// Each file first gets a whole draft beside it (".new"); only then does a <see cref="ReplacementJournal"/> say that the
/// run goes forward, and each old file is copied aside (".old") just before its draft is moved over it. A failure on the
/// way turns the journal round, and puts back what was replaced. So a run cut short at any point leaves files from which
/// <see cref="Recover"/> can tell how far it came.
/// </remarks>
internal static partial class AllOrNothing
{
    /// <summary>Call <see cref="Recover"/> first, so that nothing that an earlier run left is taken for this one's.</summary>
    /// <exception cref="IOException">A file can't be written; the message names it, and every file is as it was.</exception>
    public static void Write(IReadOnlyList<(string File, string Text)> documents)
    {
        string[] files = [.. documents.Select(document => document.File)];
        var journal = new ReplacementJournal(files);
        if (File.Exists(journal.Location))
            throw new InvalidOperationException($"{journal.Location} is still there: recover first.");

        var current = "";
        try
        {
            foreach (var (file, text) in documents)
            {
                current = Draft(file);
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
                File.WriteAllText(Draft(file), text);
            }

            current = journal.Location;
            journal.Write(ReplacementJournal.Finish, []);
        }
        catch (Exception error) when (IsFileError(error))
        {
            journal.DiscardDraft();
            Array.ForEach(files, file => Discard(Draft(file)));
            throw new IOException($"Nothing is written, as {current} can't be: {error.Message}", error);
        }

        List<string> created = [];
        var replacing = 0;
        try
        {
            for (; replacing < files.Length; replacing++)
            {
                var file = files[replacing];
                // Copied, not moved aside, so that the file is never missing.
                var existed = File.Exists(file);
                current = Backup(file);
                if (existed)
                    File.Copy(file, current, overwrite: true);

                current = file;
                File.Move(Draft(file), file, overwrite: true);
                if (!existed)
                    created.Add(file);
            }
        }
        catch (Exception error) when (IsFileError(error))
        {
            throw PutBack(files, replacing, journal, created, current, error);
        }

        journal.Delete();
        Array.ForEach(files, file => Discard(Backup(file)));
    }

    /// <summary>
    /// Turns the journal round and puts back what was replaced. The failed file's copy goes first: a disk that fills while
    /// copying has room again once the copy is gone, and going either way needs no copy of a file not replaced. With nothing
    /// replaced yet, the journal goes next and no new one is needed.
    /// </summary>
    /// <param name="replacing">The index of the file that failed.</param>
    /// <param name="failed">What could not be written.</param>
    private static IOException PutBack(
        string[] files, int replacing, ReplacementJournal journal, List<string> created, string failed, Exception error)
    {
        try
        {
            if (File.Exists(Draft(files[replacing])))
                Discard(Backup(files[replacing]));

            if (replacing == 0)
                journal.Delete();
            else
                journal.Write(ReplacementJournal.Undo, created);

            Undo(files, created);
            journal.Delete();
            return new IOException($"Nothing is written, as {failed} can't be: {error.Message}", error);
        }
        catch (Exception undoing) when (IsFileError(undoing))
        {
            return new IOException(
                $"{failed} can't be written: {error.Message} Nor can the files replaced before it be put back yet: " +
                $"{undoing.Message} The next import ends what this one began.",
                error);
        }
    }

    private static string Backup(string file) => file + ".old";

    private static string Draft(string file) => file + ".new";

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Leaves alone a folder that stands where the file should be.</summary>
    internal static void Discard(string file)
    {
        if (File.Exists(file))
            File.Delete(file);
    }
}
