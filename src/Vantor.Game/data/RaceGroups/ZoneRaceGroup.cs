namespace Vantor.Game.Data;

/// <summary>A tier's street races, one for each rank. They carry no progress.</summary>
public sealed class ZoneRaceGroup : RaceGroup<ZoneRaceData>
{
    public ZoneRaceGroup()
    {
        mapPosition = new Vector2(-200, 200);
        races = [new(ZoneRaceData.Rank.Rookie), new(ZoneRaceData.Rank.Amateur), new(ZoneRaceData.Rank.Pro)];
    }

    /// <summary>The rank that the player chose; it is not saved.</summary>
    public ZoneRaceData.Rank Rank { get; private set; }

    public override string DefaultNameId => "map_label_zone_new2";

    public override string DefaultDescriptionId => "map_desc_zone";

    public void SetRank(ZoneRaceData.Rank rank) => Rank = rank;

    public ZoneRaceData GetRaceForRank(ZoneRaceData.Rank rank) => races[Math.Clamp((int)rank, 0, races.Length - 1)];

    public ZoneRaceData GetRace(ZoneRaceData.Rank rank) => GetRaceForRank(rank);

    public override ZoneRaceData GetCurrentRace() => GetRaceForRank(Rank);
}
