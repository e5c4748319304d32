namespace Vantor.Tools.Import;

/// <summary>Replaces several files together: either each gets its new text, or each keeps its old one.</summary>
internal static class AllOrNothing
{
    /// <exception cref="IOException">A file can't be written; the message names it, and every file is as it was.</exception>
    public static void Write(IReadOnlyList<(string File, string Text)> documents)
    {
        var current = "";
        List<(string File, bool Existed)> replaced = [];
        try
        {
            foreach (var (file, text) in documents)
            {
                current = file;
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
                File.WriteAllText(Draft(file), text);
            }

            foreach (var (file, _) in documents)
            {
                current = file;
                replaced.Add(Replace(file));
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            replaced.ForEach(Restore);
            foreach (var (file, _) in documents)
                Discard(Draft(file));

            throw new IOException($"Nothing is written, as {current} can't be: {error.Message}", error);
        }

        foreach (var (file, _) in replaced.Where(document => document.Existed))
            Discard(Backup(file));
    }

    private static string Draft(string file) => file + ".new";

    private static string Backup(string file) => file + ".old";

    /// <summary>The old file is copied aside first, so that it is never missing, and can come back.</summary>
    private static (string File, bool Existed) Replace(string file)
    {
        var existed = File.Exists(file);
        if (existed)
            File.Copy(file, Backup(file), overwrite: true);

        File.Move(Draft(file), file, overwrite: true);
        return (file, existed);
    }

    private static void Restore((string File, bool Existed) document)
    {
        if (document.Existed)
            File.Move(Backup(document.File), document.File, overwrite: true);
        else
            File.Delete(document.File);
    }

    /// <summary>Leaves alone a folder that stands where the file should be.</summary>
    private static void Discard(string file)
    {
        if (File.Exists(file))
            File.Delete(file);
    }
}
