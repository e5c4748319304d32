namespace Vantor.Game.Career;

/// <summary>
/// The stop between a boss race and the menu: brings the services up and moves on at once. Its continue button and
/// spinner serve a stop that waits for the player, which this flow never makes.
/// </summary>
public sealed class BossMenuLoader : Component
{
    public const string SceneName = "AfterBossLoader";

    private const string MenuScene = "Menu";

    public SceneObject? continueButton;
    public SceneObject? loadingSpinner;

    public static string GetTag() => "[BossMenuLoader] ";

    /// <summary>Shows the continue button in place of the spinner, or the spinner in place of the button.</summary>
    public void ToggleContinue(bool canContinue)
    {
        continueButton?.SetActive(canContinue);
        loadingSpinner?.SetActive(!canContinue);
    }

    public void ContinueAction() => Stage.Load(MenuScene);

    protected override void OnCreate()
    {
        Global.Init();
        Global.LateInit();
        App.TargetFrameRate = 60;
        Stage.Load(MenuScene);
    }
}
