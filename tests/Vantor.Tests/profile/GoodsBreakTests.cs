using Vantor.Tools.Screenshots;

namespace Vantor.Tests;

/// <summary>
/// Nothing is sold for nothing. A plate is paid for exactly when the car's plate then paints otherwise, however it was
/// typed; a store pack is not sold when the wallet can't take it whole, and a pack that the wallet filled up to meanwhile
/// tells only what went in, in the currencies that it pays.
/// </summary>
public sealed class GoodsBreakTests
{
    private const string Carried = "DOCKS";
    private const int Gold = 100;
    private const int Top = int.MaxValue;
    private static readonly string[] CashSymbols = ["<sprite=33>", "<sprite=64>"];
    private const string GoldSymbol = "<sprite=45>";

    private static readonly Dictionary<string, Case> Cases = new()
    {
        // Characters that the lettering paints as nothing, wherever they stand.
        ["plate, a zero-width space before the letters"] = Plate(Carried, "\u200B" + Carried),
        ["plate, a byte order mark inside the letters"] = Plate(Carried, "DO\uFEFFCKS", kept: Carried),
        ["plate, a hundred zero-width spaces pasted before the letters"] = Plate(Carried, new string('\u200B', 100) + Carried),
        ["plate, the car's saved plate holds a zero-width space"] = Plate(Carried + "\u200B", Carried),
        ["plate, nothing but a zero-width space over no plate of its own"] = Plate(null, "\u200B", kept: ""),
        ["plate, nothing but a zero-width space over a plate of its own"] = Plate(Carried, "\u200B", kept: ""),

        // What changes the picture is a new plate, and costs.
        ["plate, a variation selector after a letter"] = Plate(Carried, Carried + "\uFE0F"),
        ["plate, a combining mark alone before the letters"] = Plate(Carried, "\u0301" + Carried),
        ["plate, a soft hyphen after the letters"] = Plate(Carried, Carried + "\u00AD"),
        ["plate, a word joiner inside the letters"] = Plate(Carried, "DO\u2060CKS"),
        ["plate, full-width letters"] = Plate(Carried, "ＤＯＣＫＳ"),
        ["plate, an accent typed apart over the accented letter"] = Plate("CAFÉ", "CAFE\u0301"),
        ["plate, an emoji after the letters"] = Plate(Carried, Carried + "😀"),

        // Case: the plate is lettered in capitals.
        ["plate, the same letters in small letters"] = Plate(Carried, "docks"),
        ["plate, a long s that is lettered as S"] = Plate(Carried, "DOCKſ"),
        ["plate, an S over a long s that the car carries"] = Plate("DOCKſ", Carried),
        ["plate, a dotless i, which is lettered as itself"] = Plate("KIT", "kıt"),

        // A car with no plate of its own carries its registration, DH 237 for the first car.
        ["plate, the registration typed over a car with none"] = Plate(null, "dh 237"),
        ["plate, cleared over a plate of its own that reads as the registration"] = Plate("DH 237", "", kept: ""),
        ["plate, cleared over a plate of its own of nothing but spaces"] = Plate("   ", "", kept: ""),

        // Spaces around the letters change nothing on it.
        ["plate, spaces around the letters"] = Plate(Carried, "  " + Carried + " "),
        ["plate, a no-break space after the letters"] = Plate(Carried, Carried + "\u00A0"),

        // Eight characters, whole: a letter with its mark is one. An emoji, which the lettering lacks, is refused and takes
        // no room.
        ["plate, an emoji as the eighth character"] = Plate("DOCKSAB", "DOCKSAB😀", kept: "DOCKSAB"),
        ["plate, an emoji after eight letters"] = Plate("DOCKSABC", "DOCKSABC😀", kept: "DOCKSABC"),
        ["plate, nine emoji"] = Plate(Carried, Flags(9), kept: ""),
        ["plate, an emoji before the eighth letter"] = Plate(Carried, "DOCKSAB😀C", kept: "DOCKSABC"),
        ["plate, an accent typed apart on the eighth letter"] = Plate("DOCKSABE", "DOCKSABE\u0301", kept: "DOCKSAB\u00C9"),

        // Store packs at the top of the wallet.
        ["cash pack pressed in the shop, with the cash at the top"] = Shop("CashPacks", "cash_1", new(Top, 0), Refused),
        ["gold pack pressed in the shop, with the gold one short of room"] =
            Shop("GoldPacks", "gold_1", new(0, Top - 19), Refused),
        ["gold pack pressed in the shop, with just room"] = Shop("GoldPacks", "gold_1", new(0, Top - 20), SoldWhole),
        ["cash pack double-clicked at the top, then pressed again"] = new(DoubleClickedAtTheTop),
        ["offer with gold at the top and no cash: neither money nor its refill"] = new(OfferAtTheTop),
        ["starter pack from its window, with the gold at the top"] = new(StarterPackAtTheTop),
        ["starter pack restored with the wallet at the top"] = new(StarterPackRestoredAtTheTop),

        // Goods that arrive once the wallet has filled meanwhile tell what went in.
        ["cash pack whose sheet was up as the cash rose near the top"] = FilledMeanwhile("cash_1", new(Top - 7, 0), new(7, 0)),
        ["cash pack whose sheet was up as the cash reached the top"] = FilledMeanwhile("cash_1", new(Top, 0), new(0, 0)),
        ["gold pack whose sheet was up as the gold reached the top"] = FilledMeanwhile("gold_1", new(0, Top), new(0, 0)),
        ["offer whose sheet was up as the gold reached the top"] = FilledMeanwhile("offer_1", new(0, Top), new(25_000, 0)),

        // The refusal, read in each language on the narrowest screen.
        ["refusal in English at 1024×768"] = Refusal("en"),
        ["refusal in German at 1024×768"] = Refusal("de"),
        ["refusal in Spanish at 1024×768"] = Refusal("es"),
        ["refusal in Russian at 1024×768"] = Refusal("ru"),
    };

    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    private static PlayerCar Car => CarManager.Instance.CurrentPlayerCar!;

    private static PlateWindow PlateWindow => MenuControl.Current.carPane.plateWindow;

    private static Money Wallet
    {
        get => new(PlayerData.Cash, PlayerData.PremiumCurrency);
        set => (PlayerData.Cash, PlayerData.PremiumCurrency) = (value.Cash, value.Gold);
    }

    /// <summary>The pixels of the plate on the car in the garage.</summary>
    private static byte[] CarPlate => [.. MenuControl.Current.mainShowcase.model!.Owner.GetAllInChildren<MeshRenderer>(true)
        .Single(renderer => renderer.Owner.Name == "Plate").Material.MainTexture!.Pixels];

    private static string? PopupText => Stage.FindComponent<Popup>()?.bodyDisplay.Display.Text;

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Nothing_is_sold_for_nothing(string name) => HeadlessGame.Run(Cases[name].Play, Cases[name].Options);

    /// <summary>
    /// Types the plate over the one that the car carries and presses Buy. It must cost the gold when, and only when, the
    /// car's plate then paints otherwise; a plate refused as the same one must paint the same once put on.
    /// </summary>
    private static Case Plate(string? carried, string typed, string? kept = null) => new(player =>
    {
        player.StartAfterTutorial(() => (PlayerData.PremiumCurrency, Car.customPlateText) = (Gold, carried)).Step();
        byte[] before = CarPlate;
        player.Tap("MainPane/Customize").Tap("CustomizeCarPane/Plate");
        Array.ForEach([.. carried ?? ""], _ => player.Press(Key.Backspace));
        player.Type(typed).Press(Key.Enter);
        string taken = PlateWindow.plateText;
        Assert.Equal(kept ?? taken, taken);
        player.Tap("BuyPlate").Tap("InfoBar/Back").Step();

        bool paid = PlayerData.PremiumCurrency != Gold;
        if (paid)
        {
            Assert.Equal((Gold - GameData.instance.customPlateCost, taken), (PlayerData.PremiumCurrency, Car.customPlateText));
        }
        else
        {
            Assert.Equal(carried, Car.customPlateText);
            Car.customPlateText = taken;
            player.Step();
        }

        Assert.True(
            paid != CarPlate.SequenceEqual(before),
            paid ? "The plate cost gold, and the car's plate paints as before" : "A plate that paints otherwise was refused");
    });

    /// <summary>Presses a pack on its page of the shop, with the wallet so full.</summary>
    private static Case Shop(string page, string product, Money wallet, Action<Playthrough, Money> check) => new(player =>
    {
        player.StartAfterTutorial();
        PressPack(player, page, product, wallet);
        check(player, wallet);
    });

    private static SceneObject PackButton(Playthrough player, string page, string product)
    {
        player.WaitUntil(() => player.Find(page) is { IsActiveInScene: true }, page);
        return player.Find(page)!.GetAllInChildren<ShopItem>().Single(item => item.itemId == product).button!.Owner;
    }

    private static void PressPack(Playthrough player, string page, string product, Money wallet)
    {
        player.Tap("InfoBar/Shop").Tap(page == "CashPacks" ? "Front/Cash" : "Front/Gold");
        SceneObject button = PackButton(player, page, product);
        Wallet = wallet;
        player.Tap(button).Step();
    }

    private static void Refused(Playthrough player, Money wallet)
    {
        Assert.Null(SystemDialog.Current);
        Assert.Equal("popup_wallet_full", CareerScripts.PopupBody);
        player.Tap("popup_ok");
        Assert.Equal(wallet, Wallet);
    }

    private static void SoldWhole(Playthrough player, Money wallet)
    {
        Assert.IsType<PurchaseSheet>(SystemDialog.Current);
        player.Tap("PurchaseSheet/Buy").Step();
        Assert.Equal(wallet with { Gold = Top }, Wallet);
        Assert.Contains(GoldSymbol + "<voffset=-0.5><voffset=9> 20", PopupText);
    }

    /// <summary>The second click lands on the refusal that the first brought up; once answered, the pack asks again.</summary>
    private static void DoubleClickedAtTheTop(Playthrough player)
    {
        player.StartAfterTutorial();
        player.Tap("InfoBar/Shop").Tap("Front/Cash");
        SceneObject button = PackButton(player, "CashPacks", "cash_1");
        Wallet = new(Top, 0);
        Vector2 at = player.WaitForTarget(button.Path);
        player.TapAt(at).TapAt(at).Step();
        Assert.Single(Stage.FindComponents<Popup>());
        Refused(player, new(Top, 0));

        player.WaitSeconds(MenuAnswer.DoubleClickSeconds).Tap(button).Step();
        Refused(player, new(Top, 0));
    }

    private static void OfferAtTheTop(Playthrough player)
    {
        player.StartAfterTutorial();
        PlayerData.TrySpendingFuel(3);
        int fuel = PlayerData.Fuel;
        Wallet = new(0, Top);
        StoreManager.Instance.PurchaseItem("offer_1");
        player.Step();
        Refused(player, new(0, Top));
        Assert.Equal(fuel, PlayerData.Fuel);
    }

    private static void StarterPackAtTheTop(Playthrough player)
    {
        player.StartAfterTutorial();
        PromotionManager.Instance.GetNewStarterPack(refreshTime: true, bypassNew: true);
        MenuControl.Current.starterPackWindow.ShowForCurrent();
        player.Step();
        int cars = CarManager.Instance.GetPlayerCars().Count();
        Wallet = new(0, Top);
        player.Tap("StarterPackWindow/Buy").Step();
        Refused(player, new(0, Top));
        Assert.Equal(cars, CarManager.Instance.GetPlayerCars().Count());
    }

    /// <summary>A pack bought with room hands back its car and fuel on a restore, and no money: none can overfill.</summary>
    private static void StarterPackRestoredAtTheTop(Playthrough player)
    {
        player.StartAfterTutorial();
        StoreManager.Instance.PurchaseItem("starterpack_1");
        player.Tap("PurchaseSheet/Buy").Step();
        PopupManager.ClearAll();
        Wallet = new(Top, Top);
        StoreManager.Instance.RestorePurchases();
        player.Step(2);
        Assert.Equal(new(Top, Top), Wallet);
        Assert.Null(CareerScripts.PopupBody);
    }

    /// <summary>The sheet comes up with room in the wallet; the balances rise before the player answers it.</summary>
    private static Case FilledMeanwhile(string product, Money meanwhile, Money credited) => new(player =>
    {
        player.StartAfterTutorial();
        Wallet = default;
        StoreManager.Instance.PurchaseItem(product);
        player.Step();
        Assert.IsType<PurchaseSheet>(SystemDialog.Current);
        Wallet = meanwhile;
        player.Tap("PurchaseSheet/Buy").Step();

        Reward paid = GameData.instance.shopData.CurrencyOf(GameData.instance.shopData.GetIAPData(product)!);
        Assert.Equal(new(Reward.Sum(meanwhile.Cash, paid.Cash), Reward.Sum(meanwhile.Gold, paid.PremiumCurrency)), Wallet);
        string told = PopupText!;
        Assert.Equal(paid.Cash > 0, CashSymbols.Any(told.Contains));
        Assert.Equal(paid.PremiumCurrency > 0, told.Contains(GoldSymbol));
        Assert.True(paid.Cash <= 0 || Tells(told, credited.Cash), told);
        Assert.True(paid.PremiumCurrency <= 0 || Tells(told, credited.Gold), told);
    });

    /// <summary>Whether the text names the amount whole, followed by the end of its sentence or by the next word.</summary>
    private static bool Tells(string text, int amount) =>
        $" {amount.ToString("n0", FormatHelper.numberFormatter)}" is var told
        && (text.Contains(told + ".") || text.Contains(told + " "));

    private static string Flags(int count) => string.Concat(Enumerable.Repeat("🏁", count));

    private static Case Refusal(string language) => new(
        player =>
        {
            player.StartAfterTutorial();
            PressPack(player, "GoldPacks", "gold_6", new(0, Top));
            Assert.Equal("popup_wallet_full", CareerScripts.PopupBody);
            player.WaitSeconds(1);
            string[] problems = [.. TextProblems.OnScreen(player), .. LayoutProblems.OnScreen()];
            Assert.True(problems.Length == 0, string.Join('\n', problems));
        },
        new PlaythroughOptions { Locale = language, Width = 1024, Height = 768 });

    private sealed record Case(Action<Playthrough> Play, PlaythroughOptions? Options = null);

    private readonly record struct Money(int Cash, int Gold);
}
