/*
 * Describes each sound as data and turns it into samples on request. All is the catalogue that
 * SoundContent registers; ToClip wraps one entry as a clip, and Render does the work by letting
 * Compose fill a new Track and mastering it to a common peak. The composers live in the recipe
 * classes and keep no track of their own.
 */
namespace Vantor.Content.Sound;

/// <summary>A sound before it is made: where it is found, how long it lasts and what goes onto its track.</summary>
public sealed record SoundRecipe(string Path, float Seconds, Action<Track> Compose, bool Loops = false)
{
    /// <summary>Every sound is made equally loud; the source that plays it sets its place in the mix.</summary>
    public const float Peak = 0.9f;

    /// <summary>
    /// A constant in Sounds needs an entry here, or no clip is registered under its path. The
    /// length is part of the design, since many composers read track.Seconds and others place
    /// layers at fixed times. One composer may serve several entries: Nitro runs at 2 and 3 s, and
    /// RoughLanding is called with 270 and 190 to give two composers. Entries that repeat must set
    /// Loops, which is passed on to the Track.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new(Sounds.ShortNitro, 2, CarRecipes.Nitro),
        new(Sounds.LongNitro, 3, CarRecipes.Nitro),
        new(Sounds.Wheelspin, 1.5f, CarRecipes.Wheelspin),
        new(Sounds.Braking, 1.1f, CarRecipes.Braking),
        new(Sounds.GearShift, 0.35f, CarRecipes.GearShift),
        new(Sounds.ExhaustPop, 0.45f, CarRecipes.Exhaust(0)),
        new(Sounds.ExhaustCrackle, 0.6f, CarRecipes.Exhaust(0, 0.07f, 0.18f)),
        new(Sounds.LowBlip, 0.4f, CarRecipes.ThrottleBlip(240)),
        new(Sounds.HighBlip, 0.35f, CarRecipes.ThrottleBlip(320)),
        new(Sounds.Wind, 3, CarRecipes.Wind, Loops: true),
        new(Sounds.Touchdown, 0.8f, CarRecipes.Touchdown),
        new(Sounds.PerfectLanding, 1.3f, CarRecipes.PerfectLanding),
        new(Sounds.EarlyLanding, 0.9f, CarRecipes.RoughLanding(270)),
        new(Sounds.LateLanding, 0.9f, CarRecipes.RoughLanding(190)),
        new(Sounds.PerfectTakeOff, 1.3f, CarRecipes.PerfectTakeOff),
        new(Sounds.EarlyTakeOff, 0.7f, CarRecipes.RoughTakeOff(350, 900)),
        new(Sounds.LateTakeOff, 0.7f, CarRecipes.RoughTakeOff(900, 260)),
        new(Sounds.FinishLine, 2.4f, CarRecipes.FinishLine),
        new(Sounds.Siren, 3, CarRecipes.Siren, Loops: true),
        new(Sounds.Arrival, 4.5f, CarRecipes.Arrival),

        new(Sounds.Countdown, 0.5f, InterfaceRecipes.Countdown),
        new(Sounds.CountdownGo, 1, InterfaceRecipes.CountdownGo),
        new(Sounds.RaceWon, 2.8f, InterfaceRecipes.RaceWon),
        new(Sounds.RaceLost, 2.5f, InterfaceRecipes.RaceLost),
        new(Sounds.Button, 0.1f, InterfaceRecipes.Button),
        new(Sounds.CoinsCounting, 1, InterfaceRecipes.CoinsCounting),
        new(Sounds.ResultsRoll, 1.8f, InterfaceRecipes.ResultsRoll),
        new(Sounds.CashRegister, 1.4f, InterfaceRecipes.CashRegister),
        new(Sounds.Gratification, 1.7f, InterfaceRecipes.Gratification),
        new(Sounds.Swish, 0.32f, InterfaceRecipes.Swish),
        new(Sounds.Woosh, 0.6f, InterfaceRecipes.Woosh),
        new(Sounds.WinImpact, 2, InterfaceRecipes.WinImpact),

        new(Sounds.Harbour, 18, AmbienceRecipes.Harbour, Loops: true),
        new(Sounds.Carrier, 6, AmbienceRecipes.Carrier, Loops: true),
        new(Sounds.MenuMusic, MusicRecipes.MenuSeconds, MusicRecipes.Menu, Loops: true),
        new(Sounds.GarageMusic, MusicRecipes.GarageSeconds, MusicRecipes.Garage, Loops: true),
    ];

    /// <summary>
    /// The clip gets its size now and Render as a delegate for its content. The size comes from the
    /// same Seconds as the track in Render, and the cast drops any part of a sample.
    /// </summary>
    public AudioClip ToClip() => new((int)(Seconds * Wave.SampleRate), Track.Channels, Render);

    /// <summary>The interleaved stereo samples; the same at every call.</summary>
    public float[] Render()
    {
        // A new track for each call keeps one rendering from adding to the last. The composers
        // also create their seeded sources anew while they run, which is what makes the result
        // repeatable.
        var track = new Track(Seconds, Loops);
        Compose(track);
        // Mastering comes last because the level is known only when all layers and the
        // reverberation are on the track.
        return track.Master(Peak);
    }
}
