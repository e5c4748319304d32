using System.Text.Json;

namespace Vantor.Platform;

/// <summary>Reads the settings file of the data folder, and leaves a documented one there when there is none.</summary>
public static class SettingsFile
{
    public const string FileName = "settings.jsonc";

    /// <summary>The documented file takes a few kilobytes, and an ad document in it no more than a few more.</summary>
    public static SizeLimit Limit { get; } = new(SizeLimit.MiB, "a settings file");

    /// <summary>The settings in <paramref name="dataFolder"/>, or the defaults when the file can't be read.</summary>
    public static PlatformSettings Load(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            return JsonSerializer.Deserialize(ReadOrLeaveDefault(dataFolder, path), SettingsJson.Default.PlatformSettings)
                ?? new();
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

    /// <summary>
    /// Opens the file rather than asking whether it exists, since a folder that may not be searched hides its files as
    /// if there were none; and never writes over one that is there.
    /// </summary>
    private static string ReadOrLeaveDefault(string dataFolder, string path)
    {
        try
        {
            using var reader = new StreamReader(new MemoryStream(DataFolderFile.ReadAll(path, Limit)));
            return reader.ReadToEnd();
        }
        catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            string text = DefaultText();
            if (!Preferences.MayWriteIntoFolder)
                return text;
            Directory.CreateDirectory(dataFolder);
            using var file = new StreamWriter(DataFolderFile.CreateNew(path));
            file.Write(text);
            return text;
        }
    }

    private static string DefaultText()
    {
        using var reader = new StreamReader(typeof(SettingsFile).Assembly.GetManifestResourceStream("DefaultSettings")!);
        return reader.ReadToEnd();
    }
}
