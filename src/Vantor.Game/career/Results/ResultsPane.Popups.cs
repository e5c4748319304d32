/*
 * Picks what follows a race result once its presentation has ended or been skipped. RollOutPopups
 * runs down a chain of checks, from a pending boss car to pending levels, and stops at the first
 * that applies, so the order of the branches is their priority. Closing the ranking window enters
 * RollOutPopups again for the same race. By then prize is empty and shownRankingWindow is set, so
 * the second pass moves on instead of repeating itself.
 */
namespace Vantor.Game.Career;

public sealed partial class ResultsPane
{
    /// <summary>How many results pass between two reminders to buy a decal.</summary>
    private const int DecalPromptGap = 4;

    private bool shownRankingWindow;

    public void RankingWindowClosed() => RollOutPopups();

    /// <summary>Follows the result with the first thing that there is to tell, and only that.</summary>
    private void RollOutPopups()
    {
        // SkipAction reads this, so a tap that comes after the timer has fired does not roll the
        // popups a second time.
        popupsRolled = true;

        // Under whatever follows: the totals have shown what went in, and this says why it is less.
        if (prize is { } told)
        {
            prize = null;
            Crediting.TellShortfall(told.Credited, told.Offered);
        }

        if (PromotionManager.Instance.PendingBossCarTier is not null)
        {
            CharacterPrompt.Announce(
                GameConstants.CharSeller, "popup_boss_car_intro", "popup_sure", MenuControl.Current.ShowPendingBossCar);
        }
        else if (IsDaily)
        {
            LeadOnToDailyRaces();
        }
        else if (IsLadderAdvanceUnseen())
        {
            ShowLadderAdvance();
        }
        else if (TutorialManager.Instance.IsDone() && !TrySuggestDecal() && !TryAdvise())
        {
            ShowNewsOrLevels();
        }
    }

    private void LeadOnToDailyRaces()
    {
        // The timer can fire after the player has gone on to another pane, so the next pane is
        // forced only while the results are still on top.
        if (IsOnTop)
        {
            MenuControl.Current.forceNextPane = PaneType.Daily;
        }

        if (HasWon)
        {
            MenuControl.Current.dailyPane.SetForAnimation();
        }
    }

    private bool IsLadderAdvanceUnseen() => !shownRankingWindow && HasWon && race.RaceVariant == RaceVariant.Influence && IsOnTop;

    private void ShowLadderAdvance()
    {
        shownRankingWindow = true;
        RankingWindow window = MenuControl.Current.rankingWindow;
        window.SetForTier(race.raceData.Tier, true);
        window.AnimateForNext();
        window.SetButtonAction(RankingWindowClosed);
        window.Show();
    }

    private static bool TrySuggestDecal()
    {
        // The counter goes down only for a car that needs customizing, because the checks before
        // it cut the test short. From 4, four results see 4, 3, 2 and 1 and return false; the
        // fifth sees 0, prompts, and sets it back to 4.
        if (CarManager.Instance.CurrentPlayerCar is not { } car || !car.NeedsCustomization() || car.decalPromptCounter-- > 0)
        {
            return false;
        }

        car.decalPromptCounter = DecalPromptGap;
        CharacterPrompt.Suggest(GameConstants.CharAgent, "popup_get_decal", "popup_sure", MenuControl.Current.ShowCustomize);
        return true;
    }

    /// <summary>Advice and offers give way to a new level.</summary>
    private bool TryAdvise()
    {
        // Returning false here sends RollOutPopups on to ShowNewsOrLevels, which can award the
        // level.
        if (PlayerData.IsLevelPending())
        {
            return false;
        }

        // The rarer case goes first: six losses are a multiple of both 3 and 2. If the car has no
        // upgrades left to buy, the same six losses can still reach the mechanic's advice below.
        if (HasLostAMultipleOf(3) && CanUpgradesHelp())
        {
            CharacterPrompt.Suggest(
                GameConstants.CharAgent, "popup_consecutive_losses", "popup_sure", MenuControl.Current.ShowUpgrades);
        }
        else if (PromotionManager.Instance.IsEligibleForSpecialPromo())
        {
            CharacterPrompt.Announce(GameConstants.CharSeller, "popup_special_promotion", "popup_ok", GoToSpecialPromotion);
        }
        else if (HasLostAMultipleOf(2) && !IsOutOfReach())
        {
            CharacterPrompt.Suggest(GameConstants.CharMechanic, "popup_losses_mechanic", "popup_ok", MechanicAction);
        }
        else
        {
            return false;
        }

        return true;
    }

    private bool HasLostAMultipleOf(int times) => !HasWon && GameSessionInfo.timesLostLastRace % times == 0;

    /// <summary>
    /// Without a current car the comparison is null == false, which is false, so no upgrades are
    /// suggested.
    /// </summary>
    private bool CanUpgradesHelp() =>
        race.RaceVariant != RaceVariant.Modified && CarManager.Instance.CurrentPlayerCar?.IsUpgradedToMax() == false;

    private bool IsOutOfReach() => RaceDifficulty.Impossible == RaceManager.Instance.CalcRelativeDifficultyByTime(
        race.raceData.Tier, race.raceData.targetTime, race.playerCarParams.GetSimTime());

    private static void ShowNewsOrLevels()
    {
        if (OneTimeNewCarsPopupController.CanShowAfterRace())
        {
            OneTimeNewCarsPopupController.ShowInRaceResult();
        }
        else
        {
            MenuControl.Current.AwardPendingLevels();
        }
    }

    private static void GoToSpecialPromotion()
    {
        MenuControl.Current.dealerPane.SetForSpecialPromo();
        LeaveFor(PaneType.CarShop);
    }
}
