using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vantor.Platform;

/// <summary>
/// What a stand-in remembers between launches. A damaged file is kept aside, and one that may not be read, or something
/// other than a file in its place, is left alone; none is overwritten.
/// </summary>
internal sealed class JsonStateFile<T>(string path, JsonTypeInfo<T> format, SizeLimit limit) where T : class, new()
{
    // A file that may not be read is never written over: what it holds would be lost once it could be read again.
    private bool isRefused;

    public T State => field ??= Read();

    /// <summary>Replaces the file in one step. False, and reported, when it can't be written or could not be read.</summary>
    public bool Save()
    {
        string text = JsonSerializer.Serialize(State, format);
        if (isRefused || !Preferences.MayWriteIntoFolder)
            return false;
        try
        {
            DataFolderFile.Replace(path, Encoding.UTF8.GetBytes(text), limit);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Can't write {path}: {error.Message}");
            return false;
        }
    }

    // Opened rather than asked after, since a folder that may not be searched hides its files as if there were none.
    private T Read()
    {
        try
        {
            using var stream = new MemoryStream(DataFolderFile.ReadAll(path, limit));
            return JsonSerializer.Deserialize(stream, format) ?? new();
        }
        catch (InTheWayException inTheWay)
        {
            Log.Warning($"{inTheWay.Message} Nothing is written over it.");
            isRefused = true;
            return new();
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return new();
        }
        catch (UnauthorizedAccessException error)
        {
            Log.Warning($"Can't read {path}, so nothing is written over it: {error.Message}");
            isRefused = true;
            return new();
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            Log.Warning($"Can't read {path}: {error.Message}");
            KeepAside();
            return new();
        }
    }

    private void KeepAside()
    {
        if (!Preferences.MayWriteIntoFolder)
            return;
        try
        {
            File.Move(path, $"{path}.damaged-{Clock.Now.Ticks}");
        }
        catch (FileNotFoundException)
        {
            // Gone since it was read: nothing is lost to a save.
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Left at its name, it would be lost to the next save.
            Log.Warning($"Can't set {path} aside, so nothing is written over it: {error.Message}");
            isRefused = true;
        }
    }
}
