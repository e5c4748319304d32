using System.Text.Json;

namespace Vantor.Tests;

/// <summary>What a data folder's preferences hold of a career, read as any program could, without the game.</summary>
internal sealed record SavedCareer(int Cash, int Gold, int Races, string Cars)
{
    /// <summary>Fails when the file is missing or damaged, or when the game has set any of it aside.</summary>
    public static SavedCareer Read(string dataFolder)
    {
        Assert.Empty(Directory.GetFiles(dataFolder, "*.damaged-*"));
        Dictionary<string, string> records = Records(dataFolder);
        Assert.DoesNotContain(records.Keys, key => key.StartsWith("Damaged.", StringComparison.Ordinal));
        string[] wallet = records[PlayerData.PrefsKey].Split('.');
        return new(int.Parse(wallet[1]), int.Parse(wallet[2]), int.Parse(records[RaceManager.TotalRacesPrefsKey]),
            records[CarManager.PrefsKey]);
    }

    /// <summary>The records of the career as they lie in the folder's preferences, by key.</summary>
    public static Dictionary<string, string> Records(string dataFolder)
    {
        using var preferences = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dataFolder, PreferenceFile.FileName)));
        string main = preferences.RootElement.GetProperty("strings").GetProperty(SaveManager.PrefsKey).GetString()!;
        return JsonSerializer.Deserialize<Dictionary<string, string>>(main)!;
    }
}
