namespace Vantor.Tools.Playtest;

public sealed partial class Monkey
{
    /// <summary>Longer than a race with its loading and results; a player kept from the hub this long goes looking.</summary>
    private const float HubDueSeconds = 150;

    /// <summary>
    /// The steps allowed beyond one for each screen opened since the hub: a screen opened again is stacked again, so the
    /// way back may pass through all of them.
    /// </summary>
    private const int SpareBacks = 12;
    private const float SecondsBetweenBacks = 1.5f;

    private static readonly string[] WaysBack = ["race_pause_quit", "InfoBar/Back", "ResultsPane/Skip", "ResultsPane/Collect"];

    private float hubSeen;
    private int screensSinceHub;

    private bool IsAtHub => Stage.ActiveScene.Name == MenuControl.SceneName && MenuControl.InputEnabled
        && MenuControl.instance?.GetCurrentPaneType() == PaneType.Main && game.CanTap("MainPane/Race");

    /// <summary>
    /// Each screen must lead back to the hub within a few backs, dismissals and waits. Whether the screen stays put or
    /// the monkey goes round a loop of screens, time away from the hub ends in this search.
    /// </summary>
    private void CheckWayOut()
    {
        if (IsAtHub)
        {
            (hubSeen, screensSinceHub) = (Time.RealNow, 0);
        }
        else if (Time.RealNow - hubSeen > HubDueSeconds)
        {
            GoBackToHub();
            hubSeen = Time.RealNow;
        }
    }

    /// <summary>Goes back to the hub by the ways that a player would take, unless it is there already.</summary>
    public void ReturnToHub()
    {
        if (!IsAtHub)
        {
            GoBackToHub();
        }
    }

    private void GoBackToHub()
    {
        Note("back to the hub");
        if (!TutorialManager.Instance.IsDone())
        {
            // The tutorial holds the back key and most buttons; its way out is to do what it asks.
            new TutorialPlayer(game).PlayUntil(() => IsAtHub);
            return;
        }

        List<string> passed = [];
        int mostBacks = SpareBacks + screensSinceHub;
        for (int back = 0; back < mostBacks; back++)
        {
            if (game.TryWaitUntil(() => IsAtHub, SecondsBetweenBacks))
            {
                return;
            }

            passed.Add(StepBack());
        }

        if (!game.TryWaitUntil(() => IsAtHub, SecondsBetweenBacks))
        {
            string last = string.Join(", ", passed.TakeLast(SpareBacks));
            throw game.Stuck($"Found no way back to the hub in {mostBacks} steps, the last of them {last}");
        }
    }

    /// <summary>Does what leaves the screen with the least commitment, and says what it did where.</summary>
    private string StepBack()
    {
        string where = IsInMenu && MenuControl.instance is { } menu ? $"{menu.GetCurrentPaneType()}" : Stage.ActiveScene.Name;
        if (Stage.FindComponent<Popup>() is { } popup)
        {
            where += $" under {popup.bodyDisplay.localizationId}";
        }

        if (IsRacing && RaceUI.instance is { control.state: RaceControl.State.Finished })
        {
            return $"{where}: wait";
        }

        string? tapped = game.Dismiss() ?? Array.Find(WaysBack, game.TryTap);
        if (tapped is null)
        {
            game.Press(Key.Escape);
        }

        return $"{where}: {tapped ?? "Escape"}";
    }

    private void CountScreen(PaneType shown) => screensSinceHub++;

    private static bool IsInMenu => Stage.ActiveScene.Name == MenuControl.SceneName;
}
