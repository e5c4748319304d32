namespace Vantor.Game.Profile;

/// <summary>
/// The one way into the player's balances. It adds what each balance can take, counts exactly that in the lifetime
/// statistics, and returns it, so that what a screen tells is what went in; where the wallet could not take a reward whole,
/// the player is told what it did take.
/// </summary>
public static class Crediting
{
    private const string MenuScene = "Menu";

    /// <summary>Credits the reward, and tells the player when the wallet could take only a part of its money.</summary>
    /// <param name="refresh">False keeps the balances shown as they were until the screen refreshes them itself.</param>
    public static Reward Receive(RewardSource source, Reward offered, bool refresh = true)
    {
        Reward credited = Credit(source, offered, refresh);
        TellShortfall(credited, offered);
        return credited;
    }

    /// <summary>Tells what went in of a reward that the wallet could not take whole; nothing for one that it took whole.</summary>
    public static void TellShortfall(Reward credited, Reward offered)
    {
        if (IsShort(credited, offered) && Stage.ActiveScene.Name == MenuScene)
            PopupManager.CreateWalletShortPopup(credited, offered);
    }

    /// <summary>Credits the reward and counts it, for a caller that tells the player what went in by itself.</summary>
    public static Reward Credit(RewardSource source, Reward offered, bool refresh = true)
    {
        Reward credited = PlayerData.AddReward(offered, refresh);
        ProfileData.AddReward(credited);
        if (IsShort(credited, offered))
            Log.Info($"[Crediting] The wallet took {credited} of {offered} from {source}: it is full.");
        return credited;
    }

    /// <summary>What the balances would take of the reward now.</summary>
    public static Reward RoomFor(Reward offered) => new(
        Room(PlayerData.Cash, offered.Cash), Room(PlayerData.PremiumCurrency, offered.PremiumCurrency),
        Room(PlayerData.VersusCurrency, offered.VersusCurrency), Room(PlayerData.Xp, offered.Xp));

    /// <summary>Fuel up to what the tank holds; returns the units that went in.</summary>
    public static int Fuel(RewardSource source, int units)
    {
        int before = PlayerData.Fuel;
        PlayerData.AddFuel(units);
        return Took(source, "fuel", PlayerData.Fuel - before, units);
    }

    /// <summary>Fills the tank; returns the units that went in.</summary>
    public static int FillTank(RewardSource source, bool refresh = true)
    {
        int before = PlayerData.Fuel;
        PlayerData.RefillFuel(refresh);
        int credited = PlayerData.Fuel - before;
        if (credited == 0)
            Log.Info($"[Crediting] The tank was full already: {source} filled nothing.");
        return credited;
    }

    public static int MechanicRaces(RewardSource source, int races)
    {
        int before = PlayerData.MechanicRaces;
        PlayerData.SetMechanicRaces(Reward.Sum(before, races));
        return Took(source, "mechanic races", PlayerData.MechanicRaces - before, races);
    }

    public static int DecalTokens(RewardSource source, int tokens)
    {
        int before = PlayerData.FreeDecalTokens;
        PlayerData.AddFreeDecalsTokens(tokens);
        return Took(source, "decal tokens", PlayerData.FreeDecalTokens - before, tokens);
    }

    private static bool IsShort(Reward credited, Reward offered) =>
        credited.Cash != offered.Cash || credited.PremiumCurrency != offered.PremiumCurrency
        || credited.VersusCurrency != offered.VersusCurrency;

    private static int Room(int balance, int amount) => Reward.Sum(balance, amount) - balance;

    private static int Took(RewardSource source, string what, int credited, int offered)
    {
        if (credited != offered)
            Log.Info($"[Crediting] {credited} of {offered} {what} from {source} went in.");
        return credited;
    }
}
