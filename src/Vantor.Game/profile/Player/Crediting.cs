namespace Vantor.Game.Profile;

/// <summary>
/// The one way into the player's balances. It adds what each balance can take, counts exactly that in the lifetime
/// statistics, and returns it, so that what a screen tells is what went in; where the wallet could not take a reward whole,
/// the player is told what it did take. A reward only gives: an amount below nothing, which a remote value or the data
/// can hold, gives nothing and takes nothing away.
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
        Reward given = Offer(offered);
        if (IsShort(credited, given) && Stage.ActiveScene.Name == MenuScene)
            PopupManager.CreateWalletShortPopup(credited, given);
    }

    /// <summary>Credits the reward and counts it, for a caller that tells the player what went in by itself.</summary>
    public static Reward Credit(RewardSource source, Reward offered, bool refresh = true)
    {
        Reward given = Offer(offered);
        if (!given.Equals(offered))
            Log.Warning($"[Crediting] {source} offered {offered}, whose amounts below nothing give nothing.");
        Reward credited = PlayerData.AddReward(given, refresh);
        ProfileData.AddReward(credited);
        if (IsShort(credited, given))
            Log.Info($"[Crediting] The wallet took {credited} of {given} from {source}: it is full.");
        return credited;
    }

    /// <summary>What the balances would take of the reward now.</summary>
    public static Reward RoomFor(Reward offered)
    {
        Reward given = Offer(offered);
        return new(
            Room(PlayerData.Cash, given.Cash), Room(PlayerData.PremiumCurrency, given.PremiumCurrency),
            Room(PlayerData.VersusCurrency, given.VersusCurrency), Room(PlayerData.Xp, given.Xp));
    }

    /// <summary>Fuel up to what the tank holds; returns the units that went in.</summary>
    public static int Fuel(RewardSource source, int units)
    {
        int before = PlayerData.Fuel;
        PlayerData.AddFuel(Given(source, "fuel", units));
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
        PlayerData.SetMechanicRaces(Reward.Sum(before, Given(source, "mechanic races", races)));
        return Took(source, "mechanic races", PlayerData.MechanicRaces - before, races);
    }

    public static int DecalTokens(RewardSource source, int tokens)
    {
        int before = PlayerData.FreeDecalTokens;
        PlayerData.AddFreeDecalsTokens(Given(source, "decal tokens", tokens));
        return Took(source, "decal tokens", PlayerData.FreeDecalTokens - before, tokens);
    }

    /// <summary>What a reward offers, to show before it is claimed: an amount below nothing offers nothing.</summary>
    public static Reward Offer(Reward offered) => new(
        Math.Max(offered.Cash, 0), Math.Max(offered.PremiumCurrency, 0), Math.Max(offered.VersusCurrency, 0),
        Math.Max(offered.Xp, 0));

    private static int Given(RewardSource source, string what, int offered)
    {
        if (offered >= 0)
            return offered;
        Log.Warning($"[Crediting] {source} offered {offered} {what}, which gives nothing.");
        return 0;
    }

    private static bool IsShort(Reward credited, Reward given) =>
        credited.Cash != given.Cash || credited.PremiumCurrency != given.PremiumCurrency
        || credited.VersusCurrency != given.VersusCurrency;

    private static int Room(int balance, int amount) => Reward.Sum(balance, amount) - balance;

    private static int Took(RewardSource source, string what, int credited, int offered)
    {
        if (credited != offered)
            Log.Info($"[Crediting] {credited} of {offered} {what} from {source} went in.");
        return credited;
    }
}
