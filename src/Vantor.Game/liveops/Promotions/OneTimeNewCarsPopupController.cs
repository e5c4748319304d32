namespace Vantor.Game.LiveOps;

/// <summary>Announces the dealer's two new cars, once for each player, where the remote configuration asks for it.</summary>
public static class OneTimeNewCarsPopupController
{
    private const string ShownKey = "update_1_09_carspopup_already_shown";

    /// <summary>Any text says that the popup was shown.</summary>
    internal static SavedRecord SavedRecord { get; } = SavedRecord.Text(ShownKey);
    private const string FirstCarId = "77";
    private const string SecondCarId = "78";

    private static bool firstLoadOfMainPane = true;

    private static bool IsDue =>
        string.IsNullOrEmpty(SaveManager.Instance.GetString(ShownKey, ""))
        && Global.update_1_09_carspopup_show == 1
        && Global.update_1_09_cars_show != 0;

    /// <summary>Only the first question of a run can be answered with yes.</summary>
    public static bool CanShowInMainPane()
    {
        var isFirstLoad = firstLoadOfMainPane;
        firstLoadOfMainPane = false;
        return isFirstLoad && TutorialManager.Instance.IsDone() && IsDue;
    }

    public static bool CanShowAfterRace() =>
        Global.update_1_09_afterTutorialGameplays >= Global.update_1_09_carspopup_show_newplayer && IsDue;

    public static bool CanShowInTutorial() => IsDue;

    public static void ShowInMainPane()
    {
        EntryIAPController.delayEntryForNewCarsPopup = true;
        Show(OnConfirmInMainPane, OnPopupCloseInMainPane);
    }

    public static void ShowInRaceResult() => Show(OnConfirmInMainPane, null);

    public static void ShowInTutorial() => Show(OnConfirmInTutorial, TutorialManager.Instance.ShowGoToDealerPaneAgent);

    private static void Show(Action confirm, Action? close)
    {
        PopupManager.CreateNewCarsInfoPopup(confirm, close);
        SaveManager.Instance.SetString(ShownKey, "1");
        SaveManager.Instance.ForceSave();
    }

    private static void OnConfirmInMainPane()
    {
        var menu = MenuControl.Current;
        menu.dealerPane.SetForSpecificTier(1);
        menu.ShowPane(PaneType.CarShop, true);
        MoveToSpecialCarInDealer();
    }

    private static void OnPopupCloseInMainPane() => EntryIAPController.delayEntryForNewCarsPopup = false;

    private static void OnConfirmInTutorial() =>
        TutorialManager.Instance.MovePlayerToDealerWithEndAction(MoveToSpecialCarInDealer);

    /// <summary>Opens the car that the popup names: the one that the dealer does not hide.</summary>
    private static void MoveToSpecialCarInDealer()
    {
        var carId = Global.update_1_09_cars_show switch
        {
            1 => SecondCarId,
            2 => FirstCarId,
            3 => LocalizationManager.CurrentLangId == "ru" ? SecondCarId : FirstCarId,
            _ => null,
        };
        if (carId is not null)
            MenuControl.Current.dealerPane.ChangeShowingCar(carId);
    }
}
