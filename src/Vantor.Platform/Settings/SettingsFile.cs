using System.Text.Json;

namespace Vantor.Platform;

/// <summary>Reads the settings file of the data folder, and leaves a documented one there when there is none.</summary>
public static class SettingsFile
{
    public const string FileName = "settings.jsonc";

    /// <summary>The settings in <paramref name="dataFolder"/>, or the defaults when the file can't be read.</summary>
    public static PlatformSettings Load(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            if (!File.Exists(path))
            {
                Directory.CreateDirectory(dataFolder);
                File.WriteAllText(path, DefaultText());
            }

            return JsonSerializer.Deserialize(File.ReadAllText(path), SettingsJson.Default.PlatformSettings) ?? new();
        }
        catch (JsonException error)
        {
            Log.Warning($"{path}, line {error.LineNumber + 1}: can't read the setting {error.Path}. The defaults apply.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path}: {error.Message} The defaults apply.");
        }

        return new PlatformSettings();
    }

    private static string DefaultText()
    {
        using var reader = new StreamReader(typeof(SettingsFile).Assembly.GetManifestResourceStream("DefaultSettings")!);
        return reader.ReadToEnd();
    }
}
