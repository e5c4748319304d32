using System.Globalization;
using static Vantor.Game.Menu.PopupButtonParams;

namespace Vantor.Game.Menu;

public static partial class PopupManager
{
    /// <summary>The cash symbol, for the body of a popup.</summary>
    public const string soft = "<voffset=7><space=15><size=55><sprite=64><size=30><voffset=-1>";

    /// <summary>The premium currency's symbol, for the body of a popup.</summary>
    public const string hard = " <voffset=9><sprite=45><voffset=-0.5>";

    private static PopupButtonParams NoThanks => Grey("popup_no_thanks");

    private static PopupButtonParams Ok => Green("popup_ok");

    public static void CreateInfoPopup(Action? confirmAction, Action? closeAction, string label, string body) =>
        Plain(label, body, [], closeAction).SetButtons(Grey("popup_ok", confirmAction));

    public static void CreateInsufficientFundsPopup(CurrencyType currencyType, Action? onGoShop = null)
    {
        if (currencyType == CurrencyType.Cash)
        {
            OfferShop("popup_not_enough_cash_label", "popup_not_enough_cash_body", currencyType, onGoShop);
        }
        else
        {
            OfferShop("popup_not_enough_gold_label", "popup_not_enough_gold_body", currencyType, onGoShop);
        }
    }

    public static void CreateInsufficientGoldPopup(string bodyId, Action? onGoShop) =>
        OfferShop("popup_not_enough_gold_label", bodyId, CurrencyType.Premium, onGoShop);

    public static void CreateBuyMechanicPopup(int premiumPrice, int races, Action? onBuyAction) =>
        ConfirmPurchase("popup_pay_mech_label", "popup_pay_mech", [Digits(premiumPrice), Digits(races)], onBuyAction);

    public static void CreateBuyUpgradePopup(CurrencyType currency, int amount, Action? onBuyAction)
    {
        string paidBodyId = currency == CurrencyType.Cash ? "popup_pay_upgrade" : "popup_pay_upgrade_hard";
        (string bodyId, string[] parameters) = amount > 0 ? (paidBodyId, new[] { Grouped(amount) }) : ("popup_get_upgrade", []);
        ConfirmPurchase("popup_pay_upgrade_label", bodyId, parameters, onBuyAction);
    }

    public static void CreateBuyCarPopup(CurrencyType currency, int amount, Action? onBuyAction) =>
        ConfirmPurchase("popup_pay_car_label", "popup_pay_car", [Symbol(currency), Grouped(amount)], onBuyAction);

    public static void CreateBuyDecalPopup(Price price, Action? onBuyAction)
    {
        string[] parameters = price.Cash > 0 ? [soft, Digits(price.Cash)] : [hard, Digits(price.PremiumCurrency)];
        ConfirmPurchase("popup_are_you_sure", "popup_pay_decal", parameters, onBuyAction);
    }

    public static void CreateNoFuelPopup(Action? buyAction) =>
        Plain("popup_no_fuel_label", "popup_no_fuel", []).SetButtons(NoThanks, Orange("popup_get_fuel", buyAction));

    public static void CreateSkipDeliveryPopup(Action? skipAction) =>
        Plain("popup_skip_delivery_label", "popup_skip_delivery", [])
            .SetButtons(NoThanks, Orange("popup_button_delivery", skipAction));

    public static void CreateRaceImpossiblePopup(Action? upgradeAction, Action? raceAnywayAction) =>
        FromMechanic(GetCleanBigCharPopup(), "popup_race_impossible_label", "popup_race_impossible_body", null).SetButtons(
            NoThanks,
            Orange("popup_race_impossible_race_anyway", raceAnywayAction),
            Orange("popup_race_impossible_upg", upgradeAction));

    public static void CreateLowFuelDailyPopup(Action? cancelAction, Action? confirmAction) =>
        FromMechanic(GetCleanCharPopup(), "popup_race_impossible_label", "popup_last_fuel_daily_prompt", cancelAction)
            .SetButtons(Grey("popup_no_thanks", cancelAction), Orange("popup_sure", confirmAction));

    public static void CreateClaimCarPopup(Action? cancelAction) =>
        FromMechanic(GetCleanCharPopup(), "delivered_pops", "delivered_pops", cancelAction)
            .SetButtons(Grey("claim_pops", cancelAction));

    public static void CreateIAPTankSuccessPopup() => Plain("popup_iap_label", "popup_iap_extend", []).SetButtons(Ok);

    public static void CreateIAPSuccessPopup(CurrencyType currencyType, int amount) =>
        Plain("popup_iap_label", "popup_iap", [Symbol(currencyType), Grouped(amount)]).SetButtons(Ok);

    /// <summary>A product whose money the wallet can't take whole is not sold; the player is told why.</summary>
    public static void CreateWalletFullPopup() => Plain("popup_wallet_full_label", "popup_wallet_full", []).SetButtons(Ok);

    /// <summary>
    /// Tells what went into the wallet in each currency that the pack pays, also one that took none of it because other
    /// money filled the wallet while the purchase went through.
    /// </summary>
    public static void CreateIAPSuccessPopup(Reward credited, Reward paid)
    {
        if (paid.Cash <= 0)
        {
            CreateIAPSuccessPopup(CurrencyType.Premium, credited.PremiumCurrency);
        }
        else if (paid.PremiumCurrency <= 0)
        {
            CreateIAPSuccessPopup(CurrencyType.Cash, credited.Cash);
        }
        else
        {
            Plain("popup_iap_label", "popup_iap_both", [Grouped(credited.Cash), Grouped(credited.PremiumCurrency)])
                .SetButtons(Ok);
        }
    }

    /// <summary>
    /// A reward that the wallet could take only a part of, because a balance is at the top of what it holds: tells what
    /// went in, in each currency that the reward pays, or in the one that fell short.
    /// </summary>
    public static void CreateWalletShortPopup(Reward credited, Reward offered)
    {
        if (offered.Cash > 0 && offered.PremiumCurrency > 0)
        {
            Plain("popup_wallet_full_label", "popup_wallet_short_both", [Grouped(credited.Cash), Grouped(credited.PremiumCurrency)])
                .SetButtons(Ok);
        }
        else if (credited.Cash != offered.Cash || credited.PremiumCurrency != offered.PremiumCurrency)
        {
            (CurrencyType currency, int amount) = credited.Cash != offered.Cash
                ? (CurrencyType.Cash, credited.Cash)
                : (CurrencyType.Premium, credited.PremiumCurrency);
            Plain("popup_wallet_full_label", "popup_wallet_short", [Symbol(currency), Grouped(amount)]).SetButtons(Ok);
        }
        else
        {
            // Only the versus tokens fell short, beside any cash that went in whole.
            Plain("popup_wallet_full_label", "popup_wallet_short_tokens", [Grouped(credited.VersusCurrency)]).SetButtons(Ok);
        }
    }

    public static Popup CreateNoNetPopup()
    {
        Popup popup = Plain("popup_no_net_label", "popup_no_net", []);
        popup.SetButtons(Ok);
        return popup;
    }

    public static void CreateNoVideoPopup()
    {
        Popup popup = GetCleanPopup();
        popup.Init(null);
        popup.HideLabel();
        popup.SetBody("no_video");
        popup.SetButtons(Ok);
    }

    public static void CreateNewCarsInfoPopup(Action? confirmAction, Action? closeAction)
    {
        NewCarsPopUp popup = GetNewCarsPopup();
        popup.Init(closeAction);
        popup.SetButtons(Green("loader_continue", confirmAction));
        popup.SetUp();
    }

    private static void OfferShop(string labelId, string bodyId, CurrencyType currency, Action? onGoShop) =>
        Plain(labelId, bodyId, []).SetButtons(NoThanks, Orange("popup_go_shop", (() => GoToShop(currency)) + onGoShop));

    private static void ConfirmPurchase(string labelId, string bodyId, string[] parameters, Action? buy) =>
        Plain(labelId, bodyId, parameters).SetButtons(NoThanks, Orange("popup_buy", buy));

    private static Popup Plain(string labelId, string bodyId, string[] parameters, Action? closeAction = null) =>
        Filled(GetCleanPopup(), labelId, bodyId, parameters, closeAction);

    private static Popup FromMechanic(CharacterPopup popup, string labelId, string bodyId, Action? closeAction)
    {
        popup.SetPic(GameConstants.CharMechanic);
        return Filled(popup, labelId, bodyId, [], closeAction);
    }

    private static Popup Filled(Popup popup, string labelId, string bodyId, string[] parameters, Action? closeAction)
    {
        popup.Init(closeAction);
        popup.SetLabel(labelId);
        popup.SetBody(bodyId, parameters);
        return popup;
    }

    private static string Symbol(CurrencyType currency) => currency == CurrencyType.Cash ? soft : hard;

    private static string Digits(int amount) => amount.ToString(CultureInfo.InvariantCulture);

    private static string Grouped(int amount) => amount.ToString("n0", FormatHelper.numberFormatter);
}
