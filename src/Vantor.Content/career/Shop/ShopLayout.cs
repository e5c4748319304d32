/*
 * Builds the shop's front page and its two pack pages, and registers the pack pictures as
 * templates. Build creates each page as a group under the pane and stores it in a pane field
 * before filling it; the pages occupy the same area, so they are meant to be shown one at a time.
 * Packs turns one page into a grid of ShopItems. Product names and prices are left empty here.
 */
namespace Vantor.Content.Career;

/// <summary>The shop: a front page of three cards, and a page of six packs for each currency.</summary>
internal static class ShopLayout
{
    private const string ArtFolder = "Sprites/Shop/";
    private const string CashArt = "silver";
    private const string GoldArt = "gold";
    /// <summary>
    /// Used for both the picture numbers and the grid, so raising it calls for matching art. It
    /// should stay even: the grid has two rows of half this number, and 7 would give just 6 packs.
    /// </summary>
    private const int PacksPerPage = 6;

    private static Box Shelf => Box.Body.Middle(MathF.Min(Box.Body.Width, 1200), Box.Body.Height);

    public static ShopPane Build(SceneObject menu)
    {
        var pane = Kit.Pane<ShopPane>(menu, PaneType.Shop, backdrop: true);
        BuildFront(pane, pane.mainWindow = Page(pane, "Front", "shop_title"));
        pane.cashPage = Packs(pane, pane.cashWindow = Page(pane, "CashPacks", "shop_cash"), CashArt, "amount_cash");
        pane.premiumPage = Packs(pane, pane.premiumWindow = Page(pane, "GoldPacks", "shop_gold"), GoldArt, "amount_gold");
        return pane;
    }

    /// <summary>
    /// Registers twelve templates, such as Sprites/Shop/Prefabs/silver_1, each of which draws the
    /// picture of the same name without the Prefabs folder. The picture is made when a template is
    /// built, so this must run before a pack picture is requested by its template path.
    /// </summary>
    public static void RegisterPackPictures()
    {
        for (int size = 1; size <= PacksPerPage; size++)
        {
            Register($"{CashArt}_{size}");
            Register($"{GoldArt}_{size}");
        }

        static void Register(string name) =>
            Template.Register($"{ArtFolder}Prefabs/{name}", root => Kit.Picture(root, Box.Sized(220, 170), ArtFolder + name));
    }

    private static SceneObject Page(ShopPane pane, string name, string titleId)
    {
        SceneObject page = Kit.Group(pane.Owner, name);
        Kit.Title(page, Box.Page.Top(Theme.TitleHeight), titleId);
        return page;
    }

    private static void BuildFront(ShopPane pane, SceneObject page)
    {
        Box[] cards = Shelf.Middle(Shelf.Width, 460).Moved(0, 20).Columns(3, Theme.Margin);
        PurchaseWidgets.Card(page, cards[0], "shop_cash", $"{ArtFolder}{CashArt}_5");
        Kit.Button(page, PurchaseWidgets.CardButton(cards[0]), "shop_browse", ButtonStyle.Go).Named("Cash")
            .Calls(pane, nameof(pane.ShowCashAction), TutorialActionId.ShopButton);

        PurchaseWidgets.Card(page, cards[1], "shop_gold", $"{ArtFolder}{GoldArt}_5");
        Kit.Button(page, PurchaseWidgets.CardButton(cards[1]), "shop_browse", ButtonStyle.Gold).Named("Gold")
            .Calls(pane, nameof(pane.ShowPremiumAction), TutorialActionId.ShopButton);

        // The unlimited fuel card has a group of its own, so card, button and price can be hidden
        // together, as when there is nothing left to sell.
        SceneObject fuel = pane.unlimitedFuelButton = Kit.Group(page, "Unlimited");
        PurchaseWidgets.Card(fuel, cards[2], "fuel_unlimited", ArtFolder + "fuel_unlimited");
        MenuButton buy = Kit.Button(fuel, PurchaseWidgets.CardButton(cards[2]), null, ButtonStyle.Primary)
            .Calls(pane, nameof(pane.UnlimitedFuelAction), TutorialActionId.ShopItem);
        fuel.Add(new ShopPrice { price = PurchaseWidgets.StorePrice(buy), idIAP = ShopData.UnlimitedFuelId });
    }

    private static ShopPage Packs(ShopPane pane, SceneObject page, string art, string amountId)
    {
        // Walks the upper row and then the lower, so index 3 is the first pack of the second row
        // and becomes Pack4 with picture number 4.
        foreach ((int index, Box box) in Shelf.Rows(2).SelectMany(row => row.Columns(PacksPerPage / 2)).Index())
        {
            Pack(Kit.Group(page, $"Pack{index + 1}"), box, $"{ArtFolder}{art}_{index + 1}", amountId);
        }

        return page.Add(new ShopPage { control = pane });
    }

    /// <summary>
    /// The button and the heading take their strips from inside, the picture and the amount from
    /// goods between them. Nothing here says which product the pack sells; the item's fields are
    /// filled in elsewhere.
    /// </summary>
    private static void Pack(SceneObject root, Box box, string picture, string amountId)
    {
        Box inside = box.Inset(16, 14);
        Box goods = inside.CutTop(30).CutBottom(60);
        Kit.Panel(root, box).Telling();
        Kit.Picture(root, goods.CutBottom(34), picture);

        var item = root.Add<ShopItem>();
        item.labelDisplay = Kit.Label(root, inside.Top(30), "", TextStyle.Subheading.In(Theme.Steel));
        item.rewardDisplay = Kit.Label(root, goods.Bottom(38), amountId, TextStyle.Number);
        item.freeDisplay = Kit.Ribbon(root, goods.CutBottom(38).Bottom(30).Right(190), "shop_extra", Theme.Red);
        item.freeGroup = item.freeDisplay.Owner.Parent;
        item.button = Kit.Button(root, inside.Bottom(56), null, ButtonStyle.Go)
            .Calls(item, nameof(item.ButtonAction), TutorialActionId.ShopItem);
        // StorePrice measures the button's face, so the button must exist first. It was made
        // without a label, which leaves the price as its one text.
        item.buttonLabel = PurchaseWidgets.StorePrice(item.button);
    }
}
