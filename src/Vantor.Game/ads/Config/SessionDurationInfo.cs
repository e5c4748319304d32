namespace Quelt.Ads.Internal;

/// <summary>The rhythms of play time: counting it, saving the counters and choosing the rules anew.</summary>
public sealed class SessionDurationInfo
{
    public Rhythm Increment { get; } = new() { PeriodSeconds = 1 };

    public Rhythm Save { get; } = new() { PeriodSeconds = 60 };

    public Rhythm Refresh { get; } = new() { PeriodSeconds = 60 };

    public int timeUnitsToIncrement => Maths.RoundToInt(Increment.PeriodSeconds);

    /// <summary>Due at once, and then once a period without drifting.</summary>
    public sealed class Rhythm
    {
        private float secondsLeft;

        public float PeriodSeconds { get; set; }

        public bool IsDueAfter(float seconds)
        {
            secondsLeft -= seconds;
            if (secondsLeft > 0)
                return false;
            secondsLeft += PeriodSeconds;
            return true;
        }
    }
}
