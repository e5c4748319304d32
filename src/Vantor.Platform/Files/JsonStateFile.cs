using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vantor.Platform;

/// <summary>What a stand-in remembers between launches. A file that can't be read is kept aside, never overwritten.</summary>
internal sealed class JsonStateFile<T>(string path, JsonTypeInfo<T> format) where T : class, new()
{
    public T State => field ??= Read();

    /// <summary>Replaces the file in one step. False, and reported, when it can't be written.</summary>
    public bool Save()
    {
        try
        {
            File.WriteAllText(path + ".new", JsonSerializer.Serialize(State, format));
            File.Move(path + ".new", path, overwrite: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Can't write {path}: {error.Message}");
            return false;
        }
    }

    private T Read()
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize(File.ReadAllText(path), format) ?? new() : new();
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Can't read {path}: {error.Message}");
            KeepAside();
            return new();
        }
    }

    private void KeepAside()
    {
        try
        {
            File.Move(path, $"{path}.damaged-{Clock.Now.Ticks}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Can't set {path} aside: {error.Message}");
        }
    }
}
