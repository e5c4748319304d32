/*
 * Turns the promotions' state into one text in the save document and back. Save joins named
 * entries, and lists within an entry have separators of their own. Load falls back to defaults for
 * entries that are missing or unreadable, and then chooses promotions where none can be used.
 * Check is the strict counterpart: it judges a stored text and throws, without touching any state.
 * An entry changed in Save needs the same change in Load and Check.
 */
namespace Vantor.Game.LiveOps;

// The promotions' record in the save document.
public sealed partial class PromotionManager
{
    public const string PrefsKey = "Promos";

    private const int SaveVersion = 1;
    /// <summary>
    /// An id must not contain a dot, or it would come back as two.
    /// </summary>
    private const char FieldSeparator = '.';
    private const char TierSeparator = ';';
    private const char EntrySeparator = '|';
    private const string NoDate = "0";

    internal static IReadOnlyList<SavedRecord> SavedRecords { get; } = [new(PrefsKey, Check)];

    public void Load()
    {
        var record = Helper.ParseStringToDictionary(SaveManager.Instance.GetString(PrefsKey, ""), EntrySeparator);
        string Entry(string key) => record.GetValueOrDefault(key, "");

        // Read before any choosing, because ChooseNormalPromotions skips the cars already used in
        // the cycle.
        LoadUsedPromotions(Entry("main"));
        var hasDate = Entry("date") != NoDate && StoredText.TryParse(Entry("date"), out normalPromotionStartDate);
        specialPromotions = SplitIds(Entry("special"));
        // An empty entry, as Save writes it for no pending tier, comes back as null.
        PendingBossCarTier = StoredText.TryParse(Entry("boss"), out int bossTier) ? bossTier : null;
        LoadStarterPacks(Entry("starterpacks"));
        FreeFuelRefillUsed = StoredText.ToFlag(Entry("freefuel"));

        // Choosing saves the whole record, so it must wait until all of it has been read.
        if (!hasDate || SecondsUntilDayEnd < 0)
            ChooseNormalPromotions();
        if (specialPromotions.Count == 0)
            ChooseSpecialPromotions();
    }

    public void Save()
    {
        // In "main", 12.40;7 means that tier 1 has used cars 12 and 40, with 40 on promotion now,
        // and tier 2 car 7.
        var record = new Dictionary<string, string>
        {
            ["version"] = StoredText.Of(SaveVersion),
            ["main"] = string.Join(TierSeparator, usedNormalPromotions.Values.Select(ids => string.Join(FieldSeparator, ids))),
            ["date"] = SecondsUntilDayEnd > 0 ? StoredText.Of(normalPromotionStartDate) : NoDate,
            ["special"] = string.Join(FieldSeparator, specialPromotions),
            ["boss"] = PendingBossCarTier is { } tier ? StoredText.Of(tier) : "",
            ["freefuel"] = StoredText.Of(FreeFuelRefillUsed),
            ["starterpacks"] = StarterPacksText(),
        };
        SaveManager.Instance.SetString(PrefsKey, Helper.DictionaryToString(record, EntrySeparator));
    }

    /// <summary>
    /// Throws when the text lacks an entry that <see cref="Save"/> writes, or holds a moment, tier, count or flag that
    /// can't be read. An empty text is no record.
    /// </summary>
    private static void Check(string text)
    {
        if (text.Length == 0)
            return;
        var record = Helper.ParseStringToDictionary(text, EntrySeparator);
        // Looking up a missing key throws, which is the whole test for these three.
        _ = (record["version"], record["main"], record["special"]);
        RecordText.Require(IsMomentOrNone(record["date"]), "Its date is not a moment.");
        RecordText.Require(record["boss"].Length == 0 || StoredText.TryParse(record["boss"], out int _), "Its boss tier is no number.");
        RecordText.Require(record["freefuel"] is "0" or "1", "Its free refill is no flag.");
        // Needs exactly five fields. The two pack ids in the middle may be any text, so they are
        // not tested.
        RecordText.Require(
            record["starterpacks"].Split(FieldSeparator) is [var counter, _, _, var end, "0" or "1"]
                && StoredText.TryParse(counter, out int _) && IsMomentOrNone(end),
            "Its starter packs can't be read.");
    }

    private static bool IsMomentOrNone(string text) => text == NoDate || StoredText.TryParse(text, out DateTime _);

    /// <summary>
    /// Dropping empty pieces makes an empty text an empty list, not a list with one empty id.
    /// </summary>
    private static List<string> SplitIds(string text) => [.. text.Split(FieldSeparator, StringSplitOptions.RemoveEmptyEntries)];

    private void LoadUsedPromotions(string text)
    {
        var tiers = text.Split(TierSeparator);
        for (var tier = 1; tier <= TierCount; tier++)
            usedNormalPromotions[tier] = SplitIds(tiers.ElementAtOrDefault(tier - 1) ?? "");
    }

    private void LoadStarterPacks(string text)
    {
        // Any other number of fields leaves the starter pack state as it was.
        if (text.Split(FieldSeparator) is not [var counter, var currentId, var newId, var end, var bossRaced])
            return;

        starterPackPromptCounter = StoredText.TryParse(counter, out int starts) ? starts : NoPromptPending;
        currentStarterPackId = currentId;
        newStarterPackId = newId;
        // Without a readable end, the pack ends at this moment, so no time is left on it.
        currentStarterPackEnd = end != NoDate && StoredText.TryParse(end, out DateTime moment) ? moment : Clock.Now;
        firstBossRaced = StoredText.ToFlag(bossRaced);
    }

    /// <summary>
    /// The order must match the patterns in LoadStarterPacks and Check.
    /// </summary>
    private string StarterPacksText() => string.Join(
        FieldSeparator,
        StoredText.Of(starterPackPromptCounter),
        currentStarterPackId,
        newStarterPackId,
        HasStarterPackActive() ? StoredText.Of(currentStarterPackEnd) : NoDate,
        StoredText.Of(firstBossRaced));
}
