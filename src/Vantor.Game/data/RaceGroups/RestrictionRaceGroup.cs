namespace Vantor.Game.Data;

/// <summary>Rating-capped races under their plain name. No tier of the career has such a group.</summary>
public sealed class RestrictionRaceGroup : ProgressableRaceGroup<RestrictionRaceData>
{
    public override string DefaultNameId => "map_label_restriction";

    public override string DefaultDescriptionId => "map_desc_restriction";
}
