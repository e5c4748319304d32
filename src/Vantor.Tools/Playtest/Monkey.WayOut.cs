namespace Vantor.Tools.Playtest;

public sealed partial class Monkey
{
    /// <summary>Longer than a race with its loading and results; a player kept from the hub this long goes looking.</summary>
    private const float HubDueSeconds = 150;

    private const int MostBacks = 12;
    private const float SecondsBetweenBacks = 1.5f;

    private float hubSeen;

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
            hubSeen = Time.RealNow;
        }
        else if (Time.RealNow - hubSeen > HubDueSeconds)
        {
            GoBackToHub();
            hubSeen = Time.RealNow;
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
        for (int back = 0; back < MostBacks; back++)
        {
            if (game.TryWaitUntil(() => IsAtHub, SecondsBetweenBacks))
            {
                return;
            }

            passed.Add(StepBack());
        }

        if (!game.TryWaitUntil(() => IsAtHub, SecondsBetweenBacks))
        {
            throw game.Stuck($"Found no way back to the hub in {MostBacks} steps ({string.Join(", ", passed)})");
        }
    }

    /// <summary>Does what leaves the screen with the least commitment, and says what it did where.</summary>
    private string StepBack()
    {
        string where = MenuControl.instance is { } menu && IsInMenu ? $"{menu.GetCurrentPaneType()}" : Stage.ActiveScene.Name;
        if (IsRacing && RaceUI.instance is { control.state: RaceControl.State.Finished })
        {
            return $"{where}: wait";
        }

        if (game.TryTap("race_pause_quit"))
        {
            return $"{where}: quit";
        }

        if (game.TryDismiss() || game.TryTap("InfoBar/Back") || game.TryTap("ResultsPane/Skip")
            || game.TryTap("ResultsPane/Collect"))
        {
            return $"{where}: dismiss";
        }

        game.Press(Key.Escape);
        return $"{where}: Escape";
    }

    private static bool IsInMenu => Stage.ActiveScene.Name == MenuControl.SceneName;
}
