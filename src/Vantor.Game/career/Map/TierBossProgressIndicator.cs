namespace Vantor.Game.Career;

/// <summary>A tier's four bosses and the races won against them, as the boss race's loading view shows them.</summary>
public sealed class TierBossProgressIndicator : Component
{
    private const int BossesPerTier = 4;
    private const int RacesPerEarlyBoss = 2;

    public SpriteRenderer[] tierBossPics = [];
    public TextRenderer[] bossName = [];
    public TextRenderer[] bossCarName = [];

    /// <summary>One for each race of the tier.</summary>
    public SceneObject[] checkmarks = [];

    /// <summary>Shown for the bosses that the player has reached.</summary>
    public SceneObject[] checkmarksGroup = [];

    /// <summary>Shown for the bosses still to come.</summary>
    public SceneObject[] checkmarksBlock = [];

    public TextRenderer[] Hard = [];
    public TextRenderer[] Soft = [];
    public SpriteRenderer? currentBossPic;

    public int currentBossIndex { get; private set; }

    public void Setup(BossRaceGroup group)
    {
        foreach (SceneObject checkmark in checkmarks.Take(group.CurrentTotalStep))
        {
            checkmark.SetActive(true);
        }

        for (int boss = 0; boss < group.bossPicIds.Length; boss++)
        {
            ShowBoss(group, boss);
        }

        currentBossIndex = group.CurrentTotalStep + 1;
    }

    public void AnimCurrentBossShine(float progress) => currentBossPic?.OwnMaterial.Set("_Progress", progress);

    public void AnimCurrentBossGrayscale(float progress) => currentBossPic?.OwnMaterial.Set("_GrayscaleFactor", progress);

    public void AnimCurrentBossColor(float progress) =>
        currentBossPic?.Color = Color.Lerp(Color.White, Color.Gray(0.5f), progress);

    private void ShowBoss(BossRaceGroup group, int boss)
    {
        bool isLast = boss == BossesPerTier - 1;
        int firstRace = RacesPerEarlyBoss * boss;
        int lastRace = isLast ? group.MaxStep - 1 : firstRace + RacesPerEarlyBoss - 1;
        BossRaceData race = group.races[Math.Clamp(group.CurrentTotalStep, firstRace, lastRace)];
        Reward prize = (isLast ? group.races[lastRace] : race).winReward;

        tierBossPics[boss].Sprite = MenuSprites.Instance.bossTier[(group.Tier - 1) * BossesPerTier + boss];
        bossName[boss].Text = race.opponent!.Name;
        bossCarName[boss].Text = race.opponent.carParams.Data.displayName;
        checkmarksGroup[boss].SetActive(boss <= group.CurrentBoss);
        checkmarksBlock[boss].SetActive(boss > group.CurrentBoss);
        Hard[boss].Text = prize.PremiumCurrency.AsPlainText();
        Soft[boss].Text = prize.Cash.AsPlainText();
    }
}
