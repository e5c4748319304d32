namespace Vantor.Game.Data;

/// <summary>A tier's ranking ladder.</summary>
public sealed class InfluenceRaceGroup : ProgressableRaceGroup<InfluenceRaceData>
{
    public override string MapPicId => CurrentStep == MaxStep ? mapPicId + "_end" : mapPicId;

    public override string DefaultNameId => "map_label_influence_new2";
}
