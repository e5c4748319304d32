/*
 * Supplies only default text ids; step counting, saving and race choice are inherited from
 * ProgressableRaceGroup.
 */
namespace Vantor.Game.Data;

/// <summary>A tier's one-car races.</summary>
public sealed class LimitedRaceGroup : ProgressableRaceGroup<LimitedRaceData>
{
    public override string DefaultNameId => "map_label_limited_maponly";

    public override string DefaultDescriptionId => "map_desc_limited";
}
