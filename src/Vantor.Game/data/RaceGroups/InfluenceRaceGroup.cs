namespace Vantor.Game.Data;

/// <summary>A tier's ranking ladder.</summary>
public sealed class InfluenceRaceGroup : ProgressableRaceGroup<InfluenceRaceData>
{
    /// <summary>The pin's picture once the ladder has been climbed to its top.</summary>
    public string FinishedMapPicId => mapPicId + "_end";

    public override string MapPicId => CurrentStep == MaxStep ? FinishedMapPicId : mapPicId;

    public override string DefaultNameId => "map_label_influence_new2";
}
