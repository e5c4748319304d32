/*
 * Changes only the default text ids, which the inherited Setup hands to each race.
 */
namespace Vantor.Game.Data;

/// <summary>A tier's master races.</summary>
public sealed class MasterRaceGroup : ProgressableRaceGroup<MasterRaceData>
{
    public override string DefaultNameId => "map_label_master";

    public override string DefaultDescriptionId => "map_desc_master";
}
