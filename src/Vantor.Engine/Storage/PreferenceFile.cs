using System.Collections.Immutable;
using System.Text.Json;

namespace Vantor.Engine.Storage;

/// <summary>The preferences on disk. Whenever a write is cut off, either the old file or the new one is whole.</summary>
public sealed class PreferenceFile(string folder)
{
    public const string FileName = "preferences.json";

    private readonly string path = Path.Combine(folder, FileName);
    private bool wouldOverwriteDamagedFile;
    private volatile bool isFailing;

    private string PreviousPath => path + ".previous";

    private string DraftPath => path + ".new";

    /// <summary>
    /// Where the newest file that could not be read now lies, when the last <see cref="Read"/> found no file that could
    /// take its place; null when it read one or found none at all.
    /// </summary>
    public string? SetAsideFile { get; private set; }

    /// <summary>The newest values that can be read: whole numbers, floats and strings. A damaged file is set aside.</summary>
    public ImmutableDictionary<string, object> Read()
    {
        List<string> setAside = [];
        ImmutableDictionary<string, object>? values = TryRead(path, setAside) ?? TryRead(PreviousPath, setAside);
        SetAsideFile = values is null && setAside.Count > 0 ? setAside[0] : null;
        return values ?? ImmutableDictionary<string, object>.Empty;
    }

    /// <summary>True from a write that failed until one succeeds. Safe to read on any thread.</summary>
    internal bool IsFailing => isFailing;

    /// <summary>A failure is logged, once until a write succeeds again.</summary>
    public bool TryWrite(IReadOnlyDictionary<string, object> values)
    {
        try
        {
            Write(values);
            isFailing = false;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!isFailing)
            {
                Log.Error($"Progress could not be saved to {path}: {exception.Message}");
            }

            isFailing = true;
            return false;
        }
    }

    private void Write(IReadOnlyDictionary<string, object> values)
    {
        if (wouldOverwriteDamagedFile)
        {
            throw new IOException("The unreadable file there could not be set aside.");
        }

        Directory.CreateDirectory(folder);
        using (var draft = new FileStream(DraftPath, FileMode.Create, FileAccess.Write))
        {
            PreferenceFormat.Write(draft, values);
            draft.Flush(flushToDisk: true);
        }

        if (File.Exists(path))
        {
            File.Replace(DraftPath, path, PreviousPath);
        }
        else
        {
            File.Move(DraftPath, path);
        }
    }

    /// <param name="setAside">Gets where the file lies when it can't be read.</param>
    private ImmutableDictionary<string, object>? TryRead(string file, List<string> setAside)
    {
        try
        {
            return File.Exists(file) ? PreferenceFormat.Read(File.ReadAllBytes(file)) : null;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            setAside.Add(SetAside(file, exception.Message));
            return null;
        }
    }

    /// <returns>Where the file is kept: its new name, or its own when it could not be moved.</returns>
    private string SetAside(string file, string reason)
    {
        string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{file}.damaged-{n}").First(name => !Path.Exists(name));
        try
        {
            File.Move(file, aside);
            Log.Error($"{file} could not be read and is kept as {aside}: {reason}");
            return aside;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            wouldOverwriteDamagedFile = true;
            Log.Error($"{file} could neither be read ({reason}) nor set aside: {exception.Message}");
            return file;
        }
    }
}
