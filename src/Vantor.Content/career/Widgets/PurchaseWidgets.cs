namespace Vantor.Content.Career;

/// <summary>What stands at the lower right of the screens that sell something: prices, a delivery, or a plain action.</summary>
internal static class PurchaseWidgets
{
    private const int CashSprite = 33;
    private const int GoldSprite = 45;

    /// <summary>Price buttons size their texts and symbols for this font, so the text is set in it and scaled down.</summary>
    private const float PriceFontSize = 68;

    public static Box FirstSlot => Box.MainAction.Right(260);

    public static Box SecondSlot => FirstSlot.Before(FirstSlot.Width, 4);

    /// <summary>Over both slots.</summary>
    public static Box Both => Box.Safe.Bottom(FirstSlot.Height).Right(2 * FirstSlot.Width + 4);

    public static PriceButtonGroup Prices(SceneObject parent, Component screen, string tutorialAction = "")
    {
        var group = Kit.Group(parent, "Prices").Add(new PriceButtonGroup { control = screen });
        group.cashButton = Price(group.Owner, FirstSlot, CurrencyType.Cash).Named("Buy")
            .Calls(group, nameof(group.BuyWithCashAction), tutorialAction);
        group.premiumButton = Price(group.Owner, SecondSlot, CurrencyType.Premium).Named("BuyGold")
            .Calls(group, nameof(group.BuyWithPremiumAction), tutorialAction);
        group.iapButton = Price(group.Owner, FirstSlot, CurrencyType.Cash).Named("BuyFromStore").Hidden()
            .Calls(group, nameof(group.BuyWithIAPAction), tutorialAction);
        return group;
    }

    public static DeliveryButtonGroup Delivery(SceneObject parent, Component screen)
    {
        var group = Kit.Group(parent, "Delivery").Hidden().Add(new DeliveryButtonGroup { control = screen });
        Box inside = SecondSlot.Inset(22, 8);
        Kit.Fill(group.Owner, SecondSlot, Shape.Well);
        Kit.Icon(group.Owner, inside.Left(44), "truck", Theme.Amber);
        group.timeDisplay = Kit.Figure(group.Owner, inside.CutLeft(56), "delivery_arrives_in", TextStyle.Number.Left);

        group.button = Price(group.Owner, FirstSlot, CurrencyType.Premium).Named("Skip")
            .Calls(group, nameof(group.SkipDeliveryAction));
        Kit.Picture(group.button.Owner, FirstSlot.Local.Inset(26, 0).Left(40).Moved(0, 2), "Sprites/Map/autorace_small");
        return group;
    }

    /// <summary>A button that its screen shows only while there is something to do.</summary>
    public static ToggleMenuButton Action(SceneObject parent, string labelId, string icon)
    {
        var button = Kit.Button<ToggleMenuButton>(parent, FirstSlot, labelId, ButtonStyle.Go, icon);
        button.bg = button.Face();
        return button;
    }

    /// <summary>A card with a title and a picture, for a button to be put in <see cref="CardButton"/>.</summary>
    public static TMProLocalizedLabel Card(SceneObject card, Box box, string titleId, string picture)
    {
        Kit.Panel(card, box).Telling();
        Box inside = box.Inset(16);
        Kit.Picture(card, inside.CutTop(64).CutBottom(Theme.ButtonHeight + Theme.Gap), picture);
        return Kit.Label(card, inside.Top(64), titleId, TextStyle.Heading.Wrapped);
    }

    public static Box CardButton(Box card) => card.Inset(16).Bottom(Theme.ButtonHeight);

    /// <summary>An empty text on a button, for the store's price.</summary>
    public static TextRenderer StorePrice(MenuButton button) =>
        Kit.Text(button.Owner, Box.Sized(button.Face().Size.X - 40, 40).Moved(0, 2), "", TextStyle.Button);

    private static PriceButton Price(SceneObject parent, Box box, CurrencyType currency)
    {
        bool isCash = currency == CurrencyType.Cash;
        var button = Kit.Button<PriceButton>(parent, box, null, isCash ? ButtonStyle.Primary : ButtonStyle.Gold);
        float scale = TextStyle.Number.Size * 1.15f / PriceFontSize;
        Box room = Box.Sized((box.Width - 44) / scale, box.Height / scale).Moved(0, 2);
        button.display = Kit.Text(button.Owner, room, "", TextStyle.Button with { Size = PriceFontSize });
        button.display.Owner.LocalScale = new Vector3(scale);
        button.currency = currency;
        button.spriteId = isCash ? CashSprite : GoldSprite;
        return button;
    }
}
