namespace Vantor.Game.Menu;

/// <summary>Tells analytics which of the agent's tutorial popups the player has answered.</summary>
internal static class TutorialPopupAnalytics
{
    public static void ReportPress(string bodyId)
    {
        switch (TutorialManager.Instance.Step, bodyId)
        {
            case (TutorialStep.SoloRace, "tutorial_agent_youre_new"):
                AnalyticsManager.ok_privacy_policy();
                AnalyticsManager.race_tutorial_first_popup();
                break;
            case (TutorialStep.InitialOpponentRace, "tutorial_agent_try_opponent"):
                AnalyticsManager.okay_tutorial_sec_popup();
                break;
            case (TutorialStep.BuyCar, "tutorial_agent_buy_car"):
                AnalyticsManager.okay_tutorial_3rd_popup();
                break;
            case (TutorialStep.ZoneRaceExplained, "tutorial_agent_zone_race_intro"):
                AnalyticsManager.okay_tutorial_4th_popup();
                break;
            case (TutorialStep.ZoneRaceWon, "tutorial_agent_boss_won"):
                AnalyticsManager.okay_tutorial_5th_popup();
                break;
            case (TutorialStep.InfluenceRaceExplained, "tutorial_agent_inf_race_intro"):
                AnalyticsManager.okay_tutorial_6th_popup();
                break;
        }
    }
}
