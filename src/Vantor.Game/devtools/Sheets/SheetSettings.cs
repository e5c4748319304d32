using System.Text.Json;

namespace Quelt.GoogleDriveAccess;

/// <summary>A developer's own addresses and key password, from "AuthParams/settings.json" in the tools' data folder.</summary>
public sealed class SheetSettings
{
    public const string PasswordVariable = "VANTOR_SHEETS_KEY_PASSWORD";

    public static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public string tokenHost = "";
    public string exportHost = "";
    public string driveHost = "";

    /// <summary>The environment variable, when set, takes its place.</summary>
    public string keyPassword = "";

    /// <summary>This file and the token's parameters hold a few addresses and names.</summary>
    public static SizeLimit Limit { get; } = new(64 * 1024, "a file of the sheet tools' settings");

    public static string Folder => Path.Combine(App.DataFolder, "AuthParams");

    public static SheetSettings Current => Read<SheetSettings>(Path.Combine(Folder, "settings.json")) ?? new();

    public string KeyPassword => Environment.GetEnvironmentVariable(PasswordVariable) ?? keyPassword;

    /// <summary>None for a file that is missing or can't be read; the latter is reported.</summary>
    public static T? Read<T>(string path) where T : class
    {
        try
        {
            if (!File.Exists(path))
                return null;

            // Read as text, so that a mark of its encoding, as some editors leave, is no fault.
            using var reader = new StreamReader(new MemoryStream(DataFolderFile.ReadAll(path, Limit)));
            return JsonSerializer.Deserialize<T>(reader.ReadToEnd(), Json);
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path}: {error.Message}");
            return null;
        }
    }
}
