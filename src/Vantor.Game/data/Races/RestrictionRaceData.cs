namespace Vantor.Game.Data;

/// <summary>A race that admits cars only up to a rating.</summary>
public class RestrictionRaceData : ProgressableRaceData
{
    public int maxRating;

    public override RaceVariant Variant => RaceVariant.Modified;

    public override bool IsCarValid(CarParams carParams) => base.IsCarValid(carParams) && carParams.Rating <= maxRating;
}
