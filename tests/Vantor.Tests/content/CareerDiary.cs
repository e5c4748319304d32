namespace Vantor.Tests;

/// <summary>Every race of a scripted career, and the figures that it is judged by.</summary>
internal sealed class CareerDiary
{
    private const int RepeatsToGiveUp = 25;

    private readonly List<Entry> entries = [];

    public int Races => entries.Count;

    /// <summary>The longest run of races, street races and losses alike, between two steps forward.</summary>
    public int LongestGrind => entries.Max(entry => entry.Grind);

    public bool IsHopeless => entries is [.., { Grind: > RepeatsToGiveUp }];

    /// <param name="tier">The highest tier open at the time.</param>
    public void Record(Race race, int tier, DateTimeOffset time, bool isTutorial = false)
    {
        var isProgress = race.HasPlayerWon() && race.RaceVariant != RaceVariant.Zone;
        var grind = isProgress ? 0 : (entries.LastOrDefault()?.Grind ?? 0) + 1;

        // The tutorial slows its opponents down, whatever their label says.
        RaceDifficulty? label = isTutorial ? null : race.GetRaceDifficulty();

        entries.Add(new Entry(race.raceData, race.playerCarParams, tier, label, race.HasPlayerWon(), grind, time));
    }

    public int LossesAt(RaceData race, int rating) =>
        entries.Count(entry => entry.Race == race && entry.Car.Rating == rating && !entry.Won);

    public float ShareWon(RaceDifficulty label) =>
        entries.Where(entry => entry.Label == label).Average(entry => entry.Won ? 1f : 0);

    public override string ToString() => string.Join('\n', entries.GroupBy(entry => entry.Tier).Select(Summary));

    private static string Summary(IGrouping<int, Entry> tier)
    {
        var (first, last) = (tier.First(), tier.Last());
        var labels = tier.Where(entry => entry.Label is not null).GroupBy(entry => entry.Label).OrderBy(label => label.Key);

        return $"Tier {tier.Key}: {tier.Count()} races, " +
            $"{tier.Count(entry => entry.Race is ZoneRaceData)} of them street races, " +
            $"{tier.Count(entry => !entry.Won)} lost, longest grind {tier.Max(entry => entry.Grind)}, " +
            $"{(last.Time - first.Time).TotalMinutes:0} min; " +
            $"ended in car {last.Car.id} at {last.Car.upgradeLevels.ToShortString()}; " +
            $"won {string.Join(", ", labels.Select(label => $"{label.Count(entry => entry.Won)}/{label.Count()} {label.Key}"))}";
    }

    private sealed record Entry(
        RaceData Race, CarParams Car, int Tier, RaceDifficulty? Label, bool Won, int Grind, DateTimeOffset Time);
}
