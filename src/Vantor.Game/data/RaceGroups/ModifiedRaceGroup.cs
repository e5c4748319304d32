/*
 * Its inherited MapNameId becomes "map_label_limited_maponly", the same id that LimitedRaceGroup
 * has as its default name.
 */
namespace Vantor.Game.Data;

/// <summary>A tier's rating-capped races.</summary>
public sealed class ModifiedRaceGroup : ProgressableRaceGroup<ModifiedRaceData>
{
    public override string DefaultNameId => "map_label_limited";

    public override string DefaultDescriptionId => "map_desc_restriction";
}
