namespace Vantor.Game.Data;

/// <summary>A race against a boss, with the boss's portrait and lines.</summary>
public sealed class BossRaceData : RaceData
{
    public string picIdOverride = "";
    public string winTextId = "";
    public string loseTextId = "";
    public string entryTextId = "";

    public override RaceVariant Variant => RaceVariant.Boss;
}
