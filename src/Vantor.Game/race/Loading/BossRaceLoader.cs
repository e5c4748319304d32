/*
 * Fills the boss view from the current race's tier and swaps the spinner for the race button once
 * the game has loaded. The base class calls Setup when the view starts, before it leaves for the
 * empty scene, so Race.current must be set by then.
 */
namespace Vantor.Game.Racing;

/// <summary>The loading view of a boss race: the tier's bosses, and how far the player has come against them.</summary>
public sealed class BossRaceLoader : RaceLoader
{
    public SpriteRenderer tierPic = null!;
    public SceneObject raceButton = null!;
    public SceneObject loadingSpinner = null!;
    public TierBossProgressIndicator tierProgress = null!;
    public CheckboxGroup checkboxes = null!;

    public static BossRaceLoader? Instance { get => field.OrNull(); private set; }

    public override void Setup()
    {
        Instance = this;
        int tier = Race.current!.raceData.Tier;
        BossRaceGroup group = RaceManager.Instance.GetTierData(tier).bossRaceGroup;
        var completion = group.GetCurrentBossCompletion();
        checkboxes.Set(completion.totalSteps, completion.currentStep);
        tierPic.Sprite = MenuSprites.GetTierSprite(tier);
        raceButton.SetActive(false);
        tierProgress.Setup(group);
    }

    public override void GameLoaded()
    {
        // The base call sets isLoaded, without which LoadMap would refuse to open another view
        // while this one exists.
        base.GameLoaded();
        loadingSpinner.SetActive(false);
        raceButton.SetActive(true);
        Hide();
    }
}
