using Vantor.Content;

namespace Vantor.Tools;

/// <summary>Opens the versus screen, which the game's own menu never does, for a player with a car and tokens to bet.</summary>
internal sealed class VersusOpener : IContentModule
{
    public const string Name = "Versus";

    private const int Tokens = 500;

    public void Register() => OpenCommand.RegisterOpener(Name, Open);

    private static void Open()
    {
        FirebaseHelper.InitConfigDefaults();
        Global.Init();
        Global.LateInit();
        TutorialManager.Instance.DebugSetStep(TutorialStep.TutorialFinished);
        PlayerData.SetName("Robin");
        CarManager.Instance.BuyCar("1", skipDelivery: true, colorId: 0);
        if (!PlayerData.CanSpendCurrency(CurrencyType.Versus, Tokens))
        {
            PlayerData.AddCurrency(CurrencyType.Versus, Tokens);
        }

        MenuControl.PaneLoadedEvent += ShowOverHub;
        Stage.Load(MenuControl.SceneName);
    }

    /// <summary>Every race brings a new menu, which has to be told about the screen again.</summary>
    private static void ShowOverHub(PaneType shown)
    {
        MenuControl menu = MenuControl.Current;
        if (shown == PaneType.Main && menu.panes.TryAdd(PaneType.Versus, menu.versusPane!))
        {
            MainThread.Post(() => menu.ShowPane(PaneType.Versus));
        }
    }
}
