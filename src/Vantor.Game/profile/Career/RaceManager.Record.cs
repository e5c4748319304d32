/*
 * Writes the career to the save and reads it back. The unlocked tier and each tier's progress
 * share one record, and the lifetime counters have keys of their own. Loading hands the record's
 * text to Read through DamagedRecords, and a failed read puts the earlier tier progress back.
 * Check holds a text to the same form without touching the live career, so SavedRecords can list
 * it as the record's test.
 */
using System.Globalization;

namespace Vantor.Game.Profile;

public sealed partial class RaceManager
{
    public const string PrefsKey = "RM";
    public const string TotalRacesPrefsKey = "totalraces";
    public const string TotalStreetRacesPrefsKey = "totalstreetraces";
    public const string TotalModifiedRacesPrefsKey = "totalmodifiedraces";
    public const string UnlockedTierPrefsKey = "unlockedtier";

    /// <summary>The race count outside the save, which a cloud snapshot is compared with.</summary>
    public const string ProgressPrefsKey = "TMP_PROGRESS";
    public const char SaveSeparator = ';';
    public const int SaveVersion = 1;

    private const int HeaderFields = 2;
    /// <summary>
    /// Takes the place of tiers.Length in the static Check, so it has to agree with the number of
    /// tiers in the game data.
    /// </summary>
    private const int CareerTiers = 5;

    internal static IReadOnlyList<SavedRecord> SavedRecords { get; } =
    [
        new(PrefsKey, Check),
        SavedRecord.WholeNumber(TotalRacesPrefsKey),
        SavedRecord.WholeNumber(TotalStreetRacesPrefsKey),
        SavedRecord.WholeNumber(TotalModifiedRacesPrefsKey),
        SavedRecord.WholeNumber(UnlockedTierPrefsKey),
    ];

    public void Load()
    {
        SaveManager saves = SaveManager.Instance;
        LoadFromString(saves.GetString(PrefsKey));
        // The unlocked tier came with the record above; its own key is written by Save but not
        // read here.
        TotalRacesCompleted = saves.GetInt(TotalRacesPrefsKey);
        TotalStreetRacesCompleted = saves.GetInt(TotalStreetRacesPrefsKey);
        TotalModifiedRacesCompleted = saves.GetInt(TotalModifiedRacesPrefsKey);
    }

    public void Save()
    {
        SaveManager saves = SaveManager.Instance;
        saves.SetString(PrefsKey, GetSaveString());
        saves.SetInt(TotalRacesPrefsKey, TotalRacesCompleted);
        Preferences.SetString(ProgressPrefsKey, TotalRacesCompleted.ToString(CultureInfo.InvariantCulture));
        Preferences.Flush();
        saves.SetInt(TotalStreetRacesPrefsKey, TotalStreetRacesCompleted);
        saves.SetInt(TotalModifiedRacesPrefsKey, TotalModifiedRacesCompleted);
        saves.SetInt(UnlockedTierPrefsKey, UnlockedTier);
    }

    /// <summary>
    /// With tier 3 unlocked the text starts "1;3;", followed by one field for each tier in order.
    /// </summary>
    public string GetSaveString() =>
        RecordText.Join(SaveSeparator, [SaveVersion, UnlockedTier, .. tiers.Select(tier => tier.GetSaveString())]);

    /// <summary>
    /// Without a record, or with a damaged one, the career is at its first tier and no tier's progress changes.
    /// </summary>
    public void LoadFromString(string? text)
    {
        // Taken before the read, because Read loads tier by tier: if the third tier's text fails,
        // the first two have already changed and need this copy to go back.
        string[] before = Array.ConvertAll(tiers, tier => tier.GetSaveString());
        if (DamagedRecords.TryRead(PrefsKey, text, Read))
            return;
        UnlockedTier = 1;
        LoadTiers(before);
    }

    private void Read(string text)
    {
        string[] fields = RecordText.Split(text, SaveSeparator, HeaderFields);
        UnlockedTier = RecordText.ToInt(fields[1]);
        // One search of the whole text rejects a minus sign in any field, the tiers' own included.
        RecordText.Require(UnlockedTier >= 1 && !text.Contains('-'), "A tier or a step is out of range.");
        // Fewer tiers than the career has are accepted, and the tiers without a field keep their
        // progress.
        RecordText.Require(fields.Length - HeaderFields <= tiers.Length, "It has more tiers than the career.");
        LoadTiers(fields[HeaderFields..]);
    }

    /// <summary>Reads what <see cref="Read"/> does, without the tiers of the game data to take it over.</summary>
    private static void Check(string text)
    {
        string[] fields = RecordText.Split(text, SaveSeparator, HeaderFields);
        RecordText.Require(RecordText.ToInt(fields[1]) >= 1 && !text.Contains('-'), "A tier or a step is out of range.");
        RecordText.Require(fields.Length - HeaderFields <= CareerTiers, "It has more tiers than the career.");
        foreach (string tier in fields[HeaderFields..])
            RaceTier.Check(tier);
    }

    private void LoadTiers(string[] progress)
    {
        // The array must not be longer than tiers; Read checks that first, and the copy in
        // LoadFromString has the same length.
        for (int index = 0; index < progress.Length; index++)
            tiers[index].Load(progress[index]);
    }
}
