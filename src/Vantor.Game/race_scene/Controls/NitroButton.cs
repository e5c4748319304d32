namespace Vantor.Game.RaceScene;

/// <summary>Fires the nitro, and reports in the first races whether the player needed the prompt.</summary>
public sealed class NitroButton : OneShotButton
{
    public override void OnTouchDown(Vector2 position)
    {
        base.OnTouchDown(position);
        if (!pressable || TutorialManager.Instance.Step >= TutorialStep.ZoneRace)
        {
            return;
        }

        if (RaceTutorialElements.Instance is { nitro.IsActive: true })
        {
            AnalyticsManager.nitro_with_popup();
        }
        else
        {
            AnalyticsManager.nitro_without_popup();
        }
    }
}
