/*
 * Holds a pair of best times that TrySetBest replaces only with better ones, and turns it into
 * text and back for the save.
 */
namespace Vantor.Game.Profile;

/// <summary>The best quarter-mile and half-mile times in milliseconds, 0 for none, and the car that last improved one.</summary>
public sealed class BestTimePair
{
    public const char SaveSeparator = ':';

    public BestTimePair()
    {
    }

    public BestTimePair(string? saveString)
    {
        if (string.IsNullOrEmpty(saveString))
            return;
        string[] fields = RecordText.Split(saveString, SaveSeparator, requiredFields: 3);
        BestQuarterTime = RecordText.ToInt(fields[0]);
        BestHalfTime = RecordText.ToInt(fields[1]);
        // The car's field must be there but may be empty, which reads as no car.
        CarID = fields[2].Length > 0 ? fields[2] : null;
    }

    public int BestQuarterTime { get; private set; }

    public int BestHalfTime { get; private set; }

    public string? CarID { get; private set; }

    public bool HasBestQuarterTime => BestQuarterTime > 0;

    public bool HasBestHalfTime => BestHalfTime > 0;

    /// <summary>
    /// Returns true only when a time was stored. The first time for a distance is taken as it is;
    /// later ones must be strictly lower, so 12500 after 12500 returns false and leaves CarID
    /// alone.
    /// </summary>
    public bool TrySetBest(RaceDistance distance, int time, string? carId)
    {
        if (distance == RaceDistance.Quarter && (!HasBestQuarterTime || time < BestQuarterTime))
            BestQuarterTime = time;
        else if (distance == RaceDistance.Half && (!HasBestHalfTime || time < BestHalfTime))
            BestHalfTime = time;
        else
            return false;
        CarID = carId;
        return true;
    }

    public string ToSaveString() => RecordText.Join(SaveSeparator, BestQuarterTime, BestHalfTime, CarID);
}
