/*
 * Fills the profile screen from PlayerData and ProfileData whenever it is shown, and saves an
 * edited name when it is hidden. Init has to run before the first Refresh, because ClearCarList
 * puts the car slot back at the position that Init recorded. Both the overall time and the tier
 * rows get their text from GetFormattedTime, which puts a placeholder where there is no time.
 */
namespace Vantor.Game.Career;

/// <summary>The player's name, lifetime earnings and best times.</summary>
public sealed class ProfilePane : Pane
{
    private const string NoTimeString = "--.--";
    private const string NoName = "PLAYER";

    public OnScreenKeyboardField playerNameField = null!;
    public TextRenderer quarterTimeDisplay = null!;
    public TextRenderer totalCashDisplay = null!;
    public TextRenderer totalPremiumDisplay = null!;
    public SpriteRenderer unlockedTierDisplay = null!;

    /// <summary>The parent of the car list, which this screen keeps empty.</summary>
    public SceneObject carSlot = null!;
    public readonly List<ProfileCarItem> carItems = [];

    /// <summary>One row for each tier, in order.</summary>
    public List<ProfileTierItem> tierItems = [];

    private Vector3 initialCarSlotPosition;

    /// <summary>
    /// A pair with no quarter-mile time fails its guard and falls through to "--.--", as does any
    /// distance other than Quarter and Half.
    /// </summary>
    public static string GetFormattedTime(BestTimePair timePair, RaceDistance distance) => distance switch
    {
        RaceDistance.Quarter when timePair.HasBestQuarterTime => FormatHelper.FormatTimeMillis(timePair.BestQuarterTime, true),
        RaceDistance.Half when timePair.HasBestHalfTime => FormatHelper.FormatTimeMillis(timePair.BestHalfTime, true),
        _ => NoTimeString,
    };

    public override void Init()
    {
        base.Init();
        initialCarSlotPosition = carSlot.LocalPosition;
    }

    public override void WillShow()
    {
        base.WillShow();
        Refresh();
    }

    public override void WillHide()
    {
        base.WillHide();
        // Comparing first avoids a needless save when the player leaves with the stored name
        // unchanged.
        if (playerNameField.text != PlayerData.Name)
        {
            PlayerData.SetName(playerNameField.text);
        }
    }

    public override void Refresh()
    {
        playerNameField.SetText(string.IsNullOrEmpty(PlayerData.Name) ? NoName : PlayerData.Name);
        quarterTimeDisplay.Text = GetFormattedTime(ProfileData.overallBestTime, RaceDistance.Quarter);
        totalCashDisplay.Text = ProfileData.TotalCash.ToString("n0", FormatHelper.numberFormatter);
        totalPremiumDisplay.Text = ProfileData.TotalPremium.ToString("n0", FormatHelper.numberFormatter);
        unlockedTierDisplay.Sprite = MenuSprites.GetTierSprite(RaceManager.Instance.ClampedUnlockedTier);
        // Rows and tiers are matched by position alone, so tierItems must be in tier order. Zip
        // stops at the shorter list, and a surplus row keeps its old text.
        foreach ((ProfileTierItem row, BestTimePair best) in tierItems.Zip(ProfileData.tierBestTimes))
        {
            row.SetTimes(GetFormattedTime(best, RaceDistance.Quarter), GetFormattedTime(best, RaceDistance.Half), best.CarID);
        }

        ClearCarList();
    }

    public void NameAction() => playerNameField.ToggleKeyboard(true);

    public void ClearCarList()
    {
        carSlot.LocalPosition = initialCarSlotPosition;
        // The scene objects are destroyed before the list is cleared, because the list is what
        // leads to them.
        carItems.ForEach(static item => item.Owner.Destroy());
        carItems.Clear();
    }
}
