/*
 * Opens popups straight from code over the hub, and pictures each under the name it has in the
 * list. The loop closes each with the escape key before the next opens. The save conflict and the
 * level-up need state prepared first, so they follow the loop on their own. The level-up stays
 * open to the end, because the last picture lays another popup over it.
 */
using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots;

/// <summary>Every stock popup, and the level-up popup, also with one over it.</summary>
internal sealed class PopupsTour : Tour
{
    /// <summary>
    /// Time for a popup to finish opening before its picture; the level-up gets longer.
    /// </summary>
    private const float SettleSeconds = 0.3f;

    /// <summary>
    /// Serves as both arguments of the bought pack's popup.
    /// </summary>
    private static readonly Reward BoughtPack = new(120_000, 250, 0, 0);

    /// <summary>
    /// Pairs a picture's name with the call that opens its popup. The entries are delegates, so
    /// building the list opens nothing, and each call runs only when its turn comes, with the game
    /// already started. Callbacks are null or empty because the tour presses no button in these
    /// popups. A new entry must open something that the escape key closes, or it would stay under
    /// the pictures after it.
    /// </summary>
    internal static readonly (string Name, Action Open)[] Popups =
    [
        ("no_cash", () => PopupManager.CreateInsufficientFundsPopup(CurrencyType.Cash)),
        ("no_gold", () => PopupManager.CreateInsufficientFundsPopup(CurrencyType.Premium)),
        ("buy_mechanic", () => PopupManager.CreateBuyMechanicPopup(5, 3, null)),
        ("buy_upgrade", () => PopupManager.CreateBuyUpgradePopup(CurrencyType.Cash, 4_500, null)),
        ("buy_car", () => PopupManager.CreateBuyCarPopup(CurrencyType.Cash, 76_000, null)),
        ("buy_decal", () => PopupManager.CreateBuyDecalPopup(new Price(0, 20, 0), null)),
        ("no_fuel", () => PopupManager.CreateNoFuelPopup(null)),
        ("skip_delivery", () => PopupManager.CreateSkipDeliveryPopup(null)),
        ("race_impossible", () => PopupManager.CreateRaceImpossiblePopup(null, null)),
        ("last_fuel", () => PopupManager.CreateLowFuelDailyPopup(null, null)),
        ("car_delivered", () => PopupManager.CreateClaimCarPopup(null)),
        ("bought_tank", PopupManager.CreateIAPTankSuccessPopup),
        ("bought_pack", () => PopupManager.CreateIAPSuccessPopup(BoughtPack, BoughtPack)),
        ("wallet_full", PopupManager.CreateWalletFullPopup),
        ("wallet_short", () => PopupManager.CreateWalletShortPopup(Reward.WithCash(1), Reward.WithCash(4_200))),
        ("wallet_short_both", () => PopupManager.CreateWalletShortPopup(Reward.WithCash(1), new Reward(4_200, 3, 0, 0))),
        ("wallet_short_tokens", () => PopupManager.CreateWalletShortPopup(new Reward(0, 0, 3, 0), new Reward(0, 0, 40, 0))),
        ("offline", () => PopupManager.CreateNoNetPopup()),
        ("no_video", PopupManager.CreateNoVideoPopup),
        ("upgrade_advice", () =>
            CharacterPrompt.Suggest(GameConstants.CharAgent, "popup_consecutive_losses", "popup_sure", () => { })),
        ("mechanic_advice", () =>
            CharacterPrompt.Suggest(GameConstants.CharMechanic, "popup_losses_mechanic", "popup_ok", () => { })),
        ("video_offer", () =>
            CharacterPrompt.Suggest(GameConstants.CharAgent, "popup_watch_movie", "popup_ok", () => { }, "popup_get_fuel")),
        ("special_promotion", () =>
            CharacterPrompt.Announce(GameConstants.CharSeller, "popup_special_promotion", "popup_ok", null)),
        ("unlocked_limited", () => CharacterPrompt.Announce(GameConstants.CharAgent, "popup_unlocked_limited", "popup_ok", null)),
        ("unlocked_modified", () =>
            CharacterPrompt.Announce(GameConstants.CharAgent, "popup_unlocked_modified", "popup_ok", null)),
    ];

    public override void Run(Playthrough game)
    {
        game.StartAfterTutorial();
        foreach ((string name, Action open) in Popups)
        {
            open();
            game.WaitSeconds(SettleSeconds).Snap(name).Press(Key.Escape);
        }

        // The conflict is reported with a made-up career before the window is shown, so that there
        // is another save to choose.
        DistributedPrefs.SaveConflictDetected("""{ "Main": { "playerlevel": "7", "totalraces": "42" } }""");
        MenuControl.Current.mainPane.ShowSaveConflictWindow();
        game.WaitSeconds(SettleSeconds).Snap("save_conflict").Press(Key.Escape);

        // Adds the whole of the next level's threshold, which reaches it from any starting point:
        // with 30 points of 100, the player gets to 130. The level is then only pending, and the
        // call below awards it.
        PlayerData.AddExp(PlayerData.NextLevelXP());
        MenuControl.Current.AwardPendingLevels();
        game.WaitSeconds(1.5f).Snap("level_up");
        // The level-up is left open on purpose, so this one lands on top.
        PopupManager.CreateNoNetPopup();
        game.WaitSeconds(SettleSeconds).Snap("over_level_up");
    }
}
