namespace Vantor.Game.Career;

/// <summary>The look of a pin whose races come to an end: in its tier's colour until the last is won.</summary>
public abstract class RaceSeriesPin : SetGrayScale
{
    public SceneObject lockObject = null!;
    public SpriteRenderer background = null!;

    public void Lock() => SetLocked(true);

    public void Unlock() => SetLocked(false);

    protected abstract bool IsFinished(RaceTier tier);

    protected override void OnStart()
    {
        int tier = Owner.GetInParent<RaceMapItem>()!.tier;
        background.Sprite = MenuSprites.Instance.tierPins[tier - 1];
        this.SetFinishedLook(IsFinished(RaceManager.Instance.GetTierData(tier)));
    }

    private void SetLocked(bool locked)
    {
        this.SetFinishedLook(locked);
        lockObject.SetActive(locked);
    }
}
