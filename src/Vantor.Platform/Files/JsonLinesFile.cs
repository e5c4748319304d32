using System.Buffers;
using System.Text.Json;

namespace Vantor.Platform;

/// <summary>
/// A journal of one JSON object a line. When it is full it becomes the one older file and starts again. Any thread may
/// append: crashes and the ad network's answers come from threads of their own.
/// </summary>
public sealed class JsonLinesFile(string path, int maxBytes = 512 * 1024)
{
    private readonly Lock writing = new();

    /// <summary>Where a full journal goes, over the one older file.</summary>
    public static string OlderOf(string path) => path + ".old";
    private bool failureReported;

    /// <summary>Appends an object that has the time, then whatever <paramref name="writeMembers"/> writes.</summary>
    public void Append(Action<Utf8JsonWriter> writeMembers)
    {
        var line = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", Clock.Now);
            writeMembers(json);
            json.WriteEndObject();
        }

        line.Write("\n"u8);
        Write(line.WrittenSpan);
    }

    private void Write(ReadOnlySpan<byte> line)
    {
        // A run that promised to leave the data folder alone keeps that promise, also once the folder is mended.
        if (!Preferences.MayWriteIntoFolder)
            return;
        using var _ = writing.EnterScope();
        try
        {
            FileStream journal = DataFolderFile.OpenAppend(path);
            if (journal.Length + line.Length > maxBytes)
            {
                journal.Dispose();
                DataFolderFile.MoveOver(path, OlderOf(path));
                journal = DataFolderFile.OpenAppend(path);
            }

            using (journal)
                journal.Write(line);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!failureReported)
                Log.Warning($"Can't write {path}: {error.Message}");
            failureReported = true;
        }
    }
}
