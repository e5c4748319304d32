/*
 * Builds one Share for each kind from texts looked up by id. The table gets its starting values
 * when it is first used; UpdateShareParameters then rebuilds a single entry with the values passed
 * in, so an entry has to be updated before it is read for a post about a particular car or race.
 */
namespace Vantor.Game.LiveOps;

/// <summary>The kinds of share. Their texts, and their rewards too, come from the language tables.</summary>
public static class ShareList
{
    public static readonly Dictionary<ShareName, Share> shares = new()
    {
        [ShareName.ShareForFuel] = SetNewShare(ShareName.ShareForFuel, ["INIT_GAME_NAME"], null, "0", "0"),
        [ShareName.LevelUp] = SetNewShare(ShareName.LevelUp, null, ["99"], "0", "0"),
        [ShareName.RaceWon] = SetNewShare(ShareName.RaceWon, null, ["INIT_RACER_NAME", "99", "DUEL", "Tier 1"], "1", "1"),
        [ShareName.CarBought] = SetNewShare(ShareName.CarBought, null, ["CAR_NAME", "SOME_LINK"], "1", "1"),
        [ShareName.DecalBought] = SetNewShare(ShareName.DecalBought, ["CAR_NAME"], ["SOME_LINK"], "1", "1"),
        [ShareName.CarPhoto] = SetNewShare(ShareName.CarPhoto, null, ["SOME_LINK"], "1", "1"),
    };

    public enum ShareName
    {
        ShareForFuel,
        LevelUp,
        RaceWon,
        CarBought,
        DecalBought,
        CarPhoto,
    }

    /// <summary>Puts a new record in the entry's place; whoever holds the old one holds it unchanged.</summary>
    public static void UpdateShareParameters(
        ShareName shareName, string[]? linkNameParams, string[]? descriptionParams, string fuelRewParams, string silverRewParams)
    {
        // A kind without an entry is ignored; none is added here.
        if (shares.ContainsKey(shareName))
            shares[shareName] = SetNewShare(shareName, linkNameParams, descriptionParams, fuelRewParams, silverRewParams);
    }

    private static Share SetNewShare(
        ShareName shareName, string[]? linkNameParams, string[]? descriptionParams, string fuelRewParams, string silverRewParams)
    {
        // For RaceWon the ids begin with share_raceWon, as in share_raceWon_fuelReward.
        var prefix = $"share_{KeyWord(shareName)}";
        return new Share(
            SetText($"{prefix}_linkName", linkNameParams),
            SetText($"{prefix}_caption", []),
            SetText($"{prefix}_description", descriptionParams),
            RewardOf($"{prefix}_fuelReward", fuelRewParams),
            RewardOf($"{prefix}_silverReward", silverRewParams));
    }

    /// <summary>
    /// Null asks for the text without parameters; an empty array, as for captions, still goes
    /// through the overload that takes them.
    /// </summary>
    private static string SetText(string id, string[]? parameters) =>
        parameters is null ? LocalizationManager.GetText(id) : LocalizationManager.GetText(id, parameters);

    /// <summary>
    /// The parameter goes into the lookup of the reward's text, and the result must read as a whole
    /// number: a text that consists of its parameter alone turns "1" into 1.
    /// </summary>
    private static int RewardOf(string id, string parameter)
    {
        var text = SetText(id, [parameter]);
        // Logged and not thrown: an exception while the table is first filled would leave the
        // whole class unusable.
        if (!StoredText.TryParse(text, out int amount))
            Log.Error($"The text \"{id}\" must give a whole number, not \"{text}\"; the share pays nothing for it.");
        return amount;
    }

    /// <summary>
    /// These words are part of the text ids, so a change here needs the same change in the language
    /// tables; renaming an enum member doesn't touch the ids.
    /// </summary>
    private static string KeyWord(ShareName shareName) => shareName switch
    {
        ShareName.ShareForFuel => "sff",
        ShareName.LevelUp => "levelUp",
        ShareName.RaceWon => "raceWon",
        ShareName.CarBought => "carBought",
        ShareName.DecalBought => "decalBought",
        ShareName.CarPhoto => "carPhoto",
        _ => "",
    };
}
