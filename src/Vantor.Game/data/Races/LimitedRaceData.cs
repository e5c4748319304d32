namespace Vantor.Game.Data;

/// <summary>A race for one car only, whatever its tier or rating.</summary>
public sealed class LimitedRaceData : RestrictionRaceData
{
    public string requiredCarId = "";

    public override RaceVariant Variant => RaceVariant.Limited;

    public override bool IsCarValid(CarParams carParams) => carParams.id == requiredCarId;
}
