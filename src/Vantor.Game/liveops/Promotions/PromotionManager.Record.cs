namespace Vantor.Game.LiveOps;

// The promotions' record in the save document.
public sealed partial class PromotionManager
{
    public const string PrefsKey = "Promos";

    private const int SaveVersion = 1;
    private const char FieldSeparator = '.';
    private const char TierSeparator = ';';
    private const char EntrySeparator = '|';
    private const string NoDate = "0";

    public void Load()
    {
        var record = Helper.ParseStringToDictionary(SaveManager.Instance.GetString(PrefsKey, ""), EntrySeparator);
        string Entry(string key) => record.GetValueOrDefault(key, "");

        LoadUsedPromotions(Entry("main"));
        var hasDate = Entry("date") != NoDate && StoredText.TryParse(Entry("date"), out normalPromotionStartDate);
        specialPromotions = SplitIds(Entry("special"));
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

    private static List<string> SplitIds(string text) => [.. text.Split(FieldSeparator, StringSplitOptions.RemoveEmptyEntries)];

    private void LoadUsedPromotions(string text)
    {
        var tiers = text.Split(TierSeparator);
        for (var tier = 1; tier <= TierCount; tier++)
            usedNormalPromotions[tier] = SplitIds(tiers.ElementAtOrDefault(tier - 1) ?? "");
    }

    private void LoadStarterPacks(string text)
    {
        if (text.Split(FieldSeparator) is not [var counter, var currentId, var newId, var end, var bossRaced])
            return;

        starterPackPromptCounter = StoredText.TryParse(counter, out int starts) ? starts : NoPromptPending;
        currentStarterPackId = currentId;
        newStarterPackId = newId;
        currentStarterPackEnd = end != NoDate && StoredText.TryParse(end, out DateTime moment) ? moment : Clock.Now;
        firstBossRaced = StoredText.ToFlag(bossRaced);
    }

    private string StarterPacksText() => string.Join(
        FieldSeparator,
        StoredText.Of(starterPackPromptCounter),
        currentStarterPackId,
        newStarterPackId,
        HasStarterPackActive() ? StoredText.Of(currentStarterPackEnd) : NoDate,
        StoredText.Of(firstBossRaced));
}
