namespace Vantor.Game.Profile;

/// <summary>The player's balances, level, fuel and name. Every operation that changes them saves them.</summary>
public static partial class PlayerData
{
    private const float MaxLevelProgress = 0.99f;

    public static event EventExtensions.EventDelegate? ChangedEvent;

    public static int Cash { get; set; }

    public static int PremiumCurrency { get; set; }

    public static int VersusCurrency { get; set; }

    public static int Level { get; set; }

    /// <summary>Experience towards the next level.</summary>
    public static int Xp { get; set; }

    public static int FreeDecalTokens { get; set; }

    /// <summary>Races left with the mechanic's help.</summary>
    public static int MechanicRaces { get; set; }

    public static bool PremiumMode { get; set; }

    public static bool ReceivedRewardForFacebook { get; set; }

    /// <summary>The most characters that a player's name keeps.</summary>
    public const int LongestName = 16;

    public static string Name { get; private set; } = "";

    public static float LevelProgress => Math.Clamp((float)Xp / NextLevelXP(), 0, MaxLevelProgress);

    public static string GetTag() => "[PlayerData] ";

    public static string GetTag(string subtag) => $"[PlayerData/{subtag}] ";

    public static int GetCurrencyAmount(CurrencyType type) => type switch
    {
        CurrencyType.Cash => Cash,
        CurrencyType.Premium => PremiumCurrency,
        CurrencyType.Versus => VersusCurrency,
        _ => 0,
    };

    public static void SetCurrencyAmount(CurrencyType type, int amount)
    {
        switch (type)
        {
            case CurrencyType.Cash:
                Cash = amount;
                break;
            case CurrencyType.Premium:
                PremiumCurrency = amount;
                break;
            case CurrencyType.Versus:
                VersusCurrency = amount;
                break;
        }
    }

    public static void ChangeCurrencyAmount(CurrencyType type, int amountDelta) =>
        SetCurrencyAmount(type, int.CreateSaturating((long)GetCurrencyAmount(type) + amountDelta));

    public static void AddCurrency(CurrencyType type, int amount)
    {
        ChangeCurrencyAmount(type, amount);
        Commit();
    }

    public static bool CanSpendCurrency(CurrencyType type, int amount) => GetCurrencyAmount(type) >= amount;

    /// <summary>Takes the amount, unless the balance is short. An offer pays through the overload that names its goods.</summary>
    public static bool TrySpendingCurrency(CurrencyType type, int amount)
    {
        if (!CanSpendCurrency(type, amount))
            return false;
        AddCurrency(type, -amount);
        return true;
    }

    /// <summary>Pays for the goods; nothing is taken when they would give nothing, nor when the balance is short.</summary>
    public static bool TrySpendingCurrency(CurrencyType type, int amount, Goods goods) =>
        !IsRefused(goods) && TrySpendingCurrency(type, amount);

    public static bool CanSpendResources(Price price) =>
        Cash >= price.Cash && PremiumCurrency >= price.PremiumCurrency && VersusCurrency >= price.VersusCurrency;

    /// <summary>Pays for the goods; nothing is taken when they would give nothing, nor when a balance is short.</summary>
    public static bool TrySpendingResources(Price price, Goods goods) => !IsRefused(goods) && TrySpendingResources(price);

    /// <summary>Takes all three parts of the price, unless a balance is short.</summary>
    public static bool TrySpendingResources(Price price)
    {
        if (!CanSpendResources(price))
            return false;
        PremiumCurrency -= price.PremiumCurrency;
        Cash -= price.Cash;
        VersusCurrency -= price.VersusCurrency;
        Commit();
        return true;
    }

    /// <summary>
    /// Credits all four amounts, and returns what the balances took of them: a balance stops at the top of what it counts.
    /// The levels that its experience reaches wait for <see cref="AwardLevel"/>.
    /// </summary>
    public static Reward AddReward(Reward reward, bool refresh = true)
    {
        Reward before = new(Cash, PremiumCurrency, VersusCurrency, Xp);
        ChangeCurrencyAmount(CurrencyType.Cash, reward.Cash);
        ChangeCurrencyAmount(CurrencyType.Premium, reward.PremiumCurrency);
        ChangeCurrencyAmount(CurrencyType.Versus, reward.VersusCurrency);
        Xp = Reward.Sum(Xp, reward.Xp);
        Commit(refresh);
        return new(
            Cash - before.Cash, PremiumCurrency - before.PremiumCurrency, VersusCurrency - before.VersusCurrency, Xp - before.Xp);
    }

    /// <summary>Whether each balance can take its whole part of the amounts without passing the top of what it counts.</summary>
    public static bool HasRoomFor(Reward reward) =>
        HasRoomFor(Cash, reward.Cash) && HasRoomFor(PremiumCurrency, reward.PremiumCurrency)
        && HasRoomFor(VersusCurrency, reward.VersusCurrency);

    public static void AddExp(int amount)
    {
        Xp = Reward.Sum(Xp, amount);
        Commit();
    }

    public static int NextLevelXP() => Math.Max(GameData.instance.GetLevelData(Level).xpToNextLevel, 1);

    public static bool IsLevelPending() => Xp >= NextLevelXP();

    /// <summary>Raises the level by one when it is due, and returns the record of the level just completed.</summary>
    public static PlayerLevelData? AwardLevel()
    {
        if (!IsLevelPending())
            return null;
        PlayerLevelData completed = GameData.instance.GetLevelData(Level);
        Xp -= NextLevelXP();
        Level++;
        if (completed.refillFuel)
            Crediting.FillTank(RewardSource.LevelUpFuel);
        Commit();
        return completed;
    }

    public static void SetMechanicRaces(int races)
    {
        MechanicRaces = races;
        Save();
    }

    public static void SpendMechanicRace()
    {
        if (MechanicRaces > 0)
            SetMechanicRaces(MechanicRaces - 1);
    }

    public static void AddFreeDecalsTokens(int amount)
    {
        FreeDecalTokens = Reward.Sum(FreeDecalTokens, amount);
        Save();
    }

    /// <summary>Takes one voucher, whatever it pays for: an offer spends it through <see cref="TrySpendingFreeDecalsToken"/>.</summary>
    public static void SpendFreeDecalsToken() => AddFreeDecalsTokens(-1);

    /// <summary>
    /// A voucher stands in for a price: it is not spent on what costs nothing (taking the decal off), nor on what the car has.
    /// </summary>
    public static bool TrySpendingFreeDecalsToken(Goods goods, Price price)
    {
        if (FreeDecalTokens <= 0 || !price.HasAnyPrice() || IsRefused(goods))
            return false;
        SpendFreeDecalsToken();
        return true;
    }

    public static void SetPremium()
    {
        PremiumMode = true;
        Save();
    }

    public static bool IsPremium() => PremiumMode;

    /// <summary>Keeps the name as the name field would hold it, wherever it comes from.</summary>
    public static void SetName(string name)
    {
        Name = FieldText.Hold(name, LongestName);
        Save();
    }

    public static void SetReceivedFacebookReward(bool received)
    {
        ReceivedRewardForFacebook = received;
        SaveManager.Instance.SetInt(SignInRewardKey, RecordText.Flag(received));
        Save();
    }

    public static void Refresh() => ChangedEvent?.Invoke();

    public static void DebugClear()
    {
        Cash = PremiumCurrency = VersusCurrency = 0;
        Fuel = 0;
        UnlimitedFuel = false;
        Commit();
    }

    public static void DebugSet(int cash, int premium)
    {
        Cash = cash;
        PremiumCurrency = premium;
        Refresh();
    }

    private static bool HasRoomFor(int balance, int amount) => (long)balance + amount <= int.MaxValue;

    private static bool IsRefused(Goods goods)
    {
        if (goods.OverfillsWallet)
            Log.Info($"{GetTag()}Nothing was charged for the {goods.Name}: the wallet can't take all that it pays in.");
        else if (goods.GivesNothing)
            Log.Info($"{GetTag()}Nothing was charged for the {goods.Name}: the player has it already.");
        else
            return false;
        return true;
    }

    private static void Commit(bool refresh = true)
    {
        Save();
        if (refresh)
            Refresh();
    }
}
