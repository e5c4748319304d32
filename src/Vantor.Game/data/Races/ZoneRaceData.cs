using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>A street race that can be run again and again, against any of several opponents of one rank.</summary>
public sealed class ZoneRaceData : RaceData
{
    public int targetTimeModMinus;
    public int targetTimeModPlus;
    [XmlAttribute] public Rank rank;

    [XmlArrayItem("opponent")]
    public Opponent[] opponents = [new()];

    public ZoneRaceData()
    {
    }

    public ZoneRaceData(Rank rank) => this.rank = rank;

    public ZoneRaceData(Rank rank, Opponent[] opponents) => (this.rank, this.opponents) = (rank, opponents);

    public enum Rank
    {
        Rookie,
        Amateur,
        Pro,
    }

    /// <summary>The opponents' mean rating; 0 for a record that has none, like a race without an opponent.</summary>
    public override int DifficultyRating =>
        opponents.Length == 0 ? 0 : opponents.Sum(candidate => candidate.rating) / opponents.Length;

    public override RaceVariant Variant => RaceVariant.Zone;

    /// <summary>Drawn anew at every call.</summary>
    public override Opponent? GetOpponent() => opponents.GetRandom();

    public override string ToString() => $"{base.ToString()} | [ZoneRaceData: rank={rank}, DifficultyRating={DifficultyRating}]";
}
