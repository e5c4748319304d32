namespace Vantor.Game.Data;

/// <summary>A race for a stake against a recorded opponent.</summary>
public sealed class VersusRaceData : RaceData
{
    public SimCarReplay replay = null!;
    public int betValue;

    public override RaceVariant Variant => RaceVariant.Versus;
}
