namespace Vantor.Game.Data;

/// <summary>One of a tier's hardest races.</summary>
public sealed class MasterRaceData : ProgressableRaceData
{
    public override RaceVariant Variant => RaceVariant.Master;
}
