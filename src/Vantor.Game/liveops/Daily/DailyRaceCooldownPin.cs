namespace Vantor.Game.LiveOps;

/// <summary>The count-down on the career map's daily race pin.</summary>
public sealed class DailyRaceCooldownPin : DailyRaceCooldownDisplay
{
    public SceneObject timerObject = null!;
    public SpriteRenderer background = null!;

    protected override void OnStart()
    {
        var cooldown = DailyManager.Instance.CooldownSeconds;
        timerObject.SetActive(cooldown > 0);
        Set(cooldown);
        background.Sprite = MenuSprites.Instance.tierPins[Owner.GetInParent<RaceMapItem>()!.tier - 1];
    }

    protected override void CooldownEnded()
    {
        base.CooldownEnded();
        timerObject.SetActive(false);
    }
}
