/*
 * Asks DailyManager for the remaining time at the start and after each pause, then runs the
 * inherited countdown or goes straight to its end.
 */
namespace Vantor.Game.LiveOps;

/// <summary>The count-down on the career map's daily race pin.</summary>
public sealed class DailyRaceCooldownPin : DailyRaceCooldownDisplay
{
    public SceneObject timerObject = null!;
    public SpriteRenderer background = null!;

    protected override void OnStart()
    {
        ShowCooldown();
        // Tiers count from 1, so tier 1 takes sprite 0.
        background.Sprite = MenuSprites.Instance.tierPins[Owner.GetInParent<RaceMapItem>()!.tier - 1];
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            ShowCooldown();
    }

    protected override void CooldownEnded()
    {
        base.CooldownEnded();
        timerObject.SetActive(false);
    }

    private void ShowCooldown()
    {
        var cooldown = DailyManager.Instance.CooldownSeconds;
        Set(cooldown);
        // Given zero, Set starts no ticks, so nothing else would call CooldownEnded.
        if (cooldown > 0)
            timerObject.SetActive(true);
        else
            CooldownEnded();
    }
}
