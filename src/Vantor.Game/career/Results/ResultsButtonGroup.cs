/*
 * Chooses one banner for the results' bottom bar and sets up its button. SetFor hides the parts,
 * then decides by low fuel first, then by win or loss. Show turns on the banner's icon, sets its
 * text and gives middleButton the name of the ResultsPane method to call. The Shop banner goes
 * through ShowIAP instead, which presents a store offer or hides the middle group if there is
 * none. shownBanner keeps the choice, so that WithdrawFuelOfferIfFull can later take a fuel offer
 * away.
 */
using System.Globalization;

namespace Vantor.Game.Career;

/// <summary>The results' bottom bar: the restart button, and a banner with the offer that suits the moment.</summary>
public sealed class ResultsButtonGroup : Component
{
    private const int LowFuel = 2;
    private const string CashIcon = "<sprite=33>  ";
    private const string GoldIcon = "<sprite=45>  ";

    public SceneObject restartButton = null!;
    public SceneObject freeFuelIcon = null!;
    public SceneObject refillIcon = null!;
    public SceneObject extendIcon = null!;
    public SceneObject upgradeIcon = null!;
    public SceneObject boostIcon = null!;
    public SceneObject dealerIcon = null!;
    public SceneObject iapGroup = null!;
    public Color iapBarColor;
    public SceneObject middleGroup = null!;
    public MenuButton middleButton = null!;
    public SpriteRenderer bg = null!;
    public TMProLocalizedLabel? description;
    public TMProLocalizedLabel promo = null!;
    public SceneObject promotionImg = null!;
    public SceneObject title = null!;

    private Color? usualBarColor;
    private Banner? shownBanner;

    private enum Banner
    {
        Shop,
        Boost,
        Upgrades,
        Dealer,
        Extend,
        Refill,
        FreeFuel,
    }

    public string currentIAPId { get; private set; } = "";

    /// <summary>
    /// Having no current car counts as not maxed.
    /// </summary>
    private static bool IsCarMaxed => CarManager.Instance.CurrentPlayerCar?.IsUpgradedToMax() ?? false;

    public void SetForUnlockedTier()
    {
        // Forgetting the banner leaves WithdrawFuelOfferIfFull nothing to act on.
        shownBanner = null;
        SetAllActive(false);
        middleGroup.SetActive(false);
    }

    /// <summary>
    /// The middle group is not among the parts, so callers switch it themselves.
    /// </summary>
    public void SetAllActive(bool active)
    {
        SceneObject[] parts =
        [
            restartButton, freeFuelIcon, refillIcon, extendIcon, upgradeIcon, boostIcon, dealerIcon,
            iapGroup, promotionImg, title,
        ];
        Array.ForEach(parts, part => part.SetActive(active));
    }

    public void SetFor(bool playerWon, RaceVariant variant, int playerMillis, int opponentMillis)
    {
        SetAllActive(false);
        middleGroup.SetActive(true);
        // The first call stores the bar's colour, and later calls put it back after ShowIAP has
        // painted the bar with iapBarColor.
        bg.Color = usualBarColor ??= bg.Color;
        restartButton.SetActive(!playerWon && variant != RaceVariant.Daily);
        GameSessionInfo.resultsOfferShownTimes++;

        // A player time of 0 does not count as slower, and a tie does. For a car that is not
        // maxed, a lost race of 12500 against 12000 leads to Boost, but 0 against 12000 to
        // Upgrades.
        Show(PlayerData.Fuel <= LowFuel && !PlayerData.UnlimitedFuel ? BannerForLowFuel()
            : playerWon ? BannerForWin()
            : BannerForLoss(variant, wasSlower: playerMillis > 0 && playerMillis >= opponentMillis));
    }

    /// <summary>A full tank has no room for fuel, however it was filled: a level collected here fills it too.</summary>
    public void WithdrawFuelOfferIfFull()
    {
        // The "or" belongs to the pattern and binds before the &&, so the tank is checked for both
        // fuel banners.
        if (shownBanner is Banner.Refill or Banner.FreeFuel && PlayerData.IsFuelFull())
        {
            middleGroup.SetActive(false);
        }
    }

    public void ShowIAP()
    {
        int tier = RaceManager.Instance.ClampedUnlockedTier;
        if (GameData.instance.shopData.GetSpecialItem(tier, PlayerData.Cash, PlayerData.PremiumCurrency) is not { } offer)
        {
            middleGroup.SetActive(false);
            return;
        }

        bg.Color = iapBarColor;
        iapGroup.SetActive(true);
        // IAPAction buys whatever id is stored here, so it must change together with the offer on
        // show.
        currentIAPId = offer.id;
        middleButton.methodToCall = nameof(ResultsPane.IAPAction);
        Describe(offer.reward);
        // Text that is not a whole number above 0 leaves the promotion picture and title as they
        // were, which after SetFor means hidden.
        if (int.TryParse(offer.descriptionExtra, CultureInfo.InvariantCulture, out int extra) && extra > 0)
        {
            promotionImg.SetActive(true);
            title.SetActive(true);
            promo.Fill(extra.AsPlainText());
        }
    }

    /// <summary>
    /// A ready video comes before the paid offers. Otherwise the game count alternates them: game 7
    /// offers a refill, game 8 the tank extension, or the shop if the extension is already owned.
    /// </summary>
    private static Banner BannerForLowFuel() =>
        AdManager.Instance.IsRewardedVideoReady() ? Banner.FreeFuel
        : GameSessionInfo.totalGameCount % 2 != 0 ? Banner.Refill
        : PlayerData.FuelTankExtension ? Banner.Shop
        : Banner.Extend;

    /// <summary>
    /// The banners rotate over four games: game 5 gives Shop, 6 Extend, 7 Upgrades and 8 Dealer. A
    /// banner whose condition fails, such as Upgrades for a maxed car, falls through to Shop.
    /// </summary>
    private static Banner BannerForWin() => (GameSessionInfo.totalGameCount % 4) switch
    {
        3 when !IsCarMaxed => Banner.Upgrades,
        2 when !PlayerData.FuelTankExtension && !PlayerData.UnlimitedFuel => Banner.Extend,
        0 when PromotionManager.Instance.HasAnySpecialPromotion() => Banner.Dealer,
        _ => Banner.Shop,
    };

    /// <summary>
    /// A maxed car has no upgrades left to buy, so it gets Boost even when the player's time was
    /// the better one.
    /// </summary>
    private static Banner BannerForLoss(RaceVariant variant, bool wasSlower) =>
        variant == RaceVariant.Daily ? Banner.Shop
        : IsCarMaxed || wasSlower ? Banner.Boost
        : Banner.Upgrades;

    private void Show(Banner banner)
    {
        shownBanner = banner;
        if (banner == Banner.Shop)
        {
            // ShowIAP sets its own text and button method, so the table below must not run for
            // Shop.
            ShowIAP();
            return;
        }

        (SceneObject icon, string textId, middleButton.methodToCall) = banner switch
        {
            Banner.Boost => (boostIcon, "results_banner_boost", nameof(ResultsPane.MechanicAction)),
            Banner.Upgrades => (upgradeIcon, "results_banner_upgrades", nameof(ResultsPane.UpgradeAction)),
            Banner.Dealer => (dealerIcon, "results_banner_dealer", nameof(ResultsPane.SpecialPromoAction)),
            Banner.Extend => (extendIcon, "results_banner_extend", nameof(ResultsPane.ExtendAction)),
            Banner.Refill => (refillIcon, "results_banner_refill", nameof(ResultsPane.RefillAction)),
            _ => (freeFuelIcon, "results_banner_freefuel", nameof(ResultsPane.FreeFuelAction)),
        };
        icon.SetActive(true);
        string refillCost = GameData.instance.mechanic.fullRefillCost.AsPlainText();
        // Only the refill text takes arguments, the gold icon and the price.
        description?.Refresh(textId, banner == Banner.Refill ? [GoldIcon, refillCost] : []);
    }

    /// <summary>
    /// Each currency gives two arguments or none, so equal lengths with a sum above 0 mean that
    /// both are present. 500 cash alone fills the single text with two arguments; 500 cash and 20
    /// gold fill the combo text with four. A reward with neither leaves the description unchanged.
    /// </summary>
    private void Describe(Reward reward)
    {
        string[] cash = reward.Cash > 0 ? [CashIcon, reward.Cash.AsPlainText()] : [];
        string[] gold = reward.PremiumCurrency > 0 ? [GoldIcon, reward.PremiumCurrency.AsPlainText()] : [];
        if (cash.Length + gold.Length > 0)
        {
            string textId = cash.Length == gold.Length ? "results_banner_iap_combo" : "results_banner_iap";
            description?.Refresh(textId, [.. cash, .. gold]);
        }
    }
}
