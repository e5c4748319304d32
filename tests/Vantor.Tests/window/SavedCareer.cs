using System.Text.Json;

namespace Vantor.Tests;

/// <summary>What a data folder's preferences hold of a career, read as any program could, without the game.</summary>
internal sealed record SavedCareer(int Cash, int Gold, int Races, string Cars)
{
    /// <summary>Fails when the file is missing or damaged, or when the game has set any of it aside.</summary>
    public static SavedCareer Read(string dataFolder)
    {
        Assert.Empty(Directory.GetFiles(dataFolder, "*.damaged-*"));
        string path = Path.Combine(dataFolder, PreferenceFile.FileName);
        using var preferences = JsonDocument.Parse(File.ReadAllBytes(path));
        string main = preferences.RootElement.GetProperty("strings").GetProperty(SaveManager.PrefsKey).GetString()!;
        var records = JsonSerializer.Deserialize<Dictionary<string, string>>(main)!;
        Assert.DoesNotContain(records.Keys, key => key.StartsWith("Damaged.", StringComparison.Ordinal));
        string[] wallet = records[PlayerData.PrefsKey].Split('.');
        return new(int.Parse(wallet[1]), int.Parse(wallet[2]), int.Parse(records[RaceManager.TotalRacesPrefsKey]),
            records[CarManager.PrefsKey]);
    }
}
