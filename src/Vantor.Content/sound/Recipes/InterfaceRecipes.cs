/*
 * Composes short signals from bells, beeps, brass and bursts, each method filling one Track that
 * SoundRecipe hands to it. Simple sounds are a single chain of layers, while runs of notes come
 * from loops that work out start time, gain and pan from the index. The win and lose sounds share
 * Chord, which only places notes, so the caller adds the impact and then the reverberation. Start
 * times and lengths are in seconds and rely on the track lengths in SoundRecipe.All.
 */
using static Vantor.Content.Sound.Foley;
using static Vantor.Content.Sound.Instruments;

namespace Vantor.Content.Sound;

/// <summary>How the clicks, signals and jingles are made. All keep to the music's key.</summary>
internal static class InterfaceRecipes
{
    public static void Button(Track track) => track
        .Add(Bell(81, 0.012f))
        .Add(Thump(220, 0.014f), gain: 0.7f)
        .Add(Burst(3000, 0.003f), gain: 0.4f);

    public static void Countdown(Track track) => track.Add(Beep(69, 0.2f), length: 0.2f).Reverberate(0.5f, 0.3f);

    public static void CountdownGo(Track track) => track
        .Add(Beep(81, 0.6f), length: 0.6f)
        .Add(Beep(69, 0.6f), length: 0.6f, gain: 0.4f)
        .Reverberate(0.6f, 0.3f);

    public static void CoinsCounting(Track track)
    {
        const float Step = 0.0625f;
        int[] keys = [93, 96, 91, 98];
        // Stops starting coins 0.1 s before the end. On the 1 s track that makes 15 coins, the
        // last at 0.875 s. The gain falls from 1 to 0.475 on the way, and the pan swings between
        // -0.2 and 0.2.
        for (int i = 0; i * Step < track.Seconds - 0.1f; i++)
            track.Add(
                Bell(keys[i % keys.Length], 0.018f), i * Step, 0.15f, 1 - 0.6f * i * Step / track.Seconds, i % 2 * 0.4f - 0.2f);
    }

    public static void ResultsRoll(Track track)
    {
        const float Step = 0.055f;
        int[] keys = [69, 72, 74, 76, 79, 81, 84, 86, 88, 91];
        // The integer division plays each key twice, so ten keys give 20 ticks, the last at 1.045
        // s.
        for (int i = 0; i < keys.Length * 2; i++)
            track.Add(Bell(keys[i / 2], 0.022f), i * Step, 0.2f, 0.6f).Add(Burst(3500, 0.003f), i * Step, 0.04f, 0.3f);
        // Falls on the step after the last tick, 20 * 0.055 = 1.1 s, so the closing bell stays in
        // time if keys are added.
        track.Add(Bell(93, 0.14f), keys.Length * 2 * Step, gain: 0.7f).Reverberate(0.6f, 0.3f);
    }

    public static void CashRegister(Track track) => track
        .Add(Burst(1800, 0.012f), gain: 0.8f)
        .Add(Thump(130, 0.03f), gain: 0.6f)
        .Add(Clank(1250, 0.025f), at: 0.055f, gain: 0.5f)
        .Add(Bell(96, 0.24f), at: 0.12f, gain: 0.6f, pan: -0.2f)
        .Add(Bell(100, 0.28f), at: 0.13f, gain: 0.5f, pan: 0.2f)
        .Add(Clank(3100, 0.09f), at: 0.12f, gain: 0.25f)
        .Reverberate(0.7f, 0.3f);

    public static void Gratification(Track track)
    {
        int[] keys = [72, 76, 79, 84, 88];
        // Spreads the notes evenly from left to right: the pan goes -0.5, -0.25, 0, 0.25, 0.5.
        // That formula reaches 0.5 only with five keys, so a longer list needs a smaller step.
        for (int i = 0; i < keys.Length; i++)
            track.Add(Bell(keys[i], 0.26f), i * 0.065f, pan: i * 0.25f - 0.5f);
        track.Reverberate(1.2f, 0.6f);
    }

    public static void Swish(Track track) => track.Add(Whoosh(800, 4200, track.Seconds, crest: 0.45f));

    public static void Woosh(Track track) => track
        .Add(Whoosh(1700, 260, track.Seconds, crest: 0.3f), pan: -0.4f)
        .Add(Whoosh(1300, 200, track.Seconds, crest: 0.45f, seed: 6), pan: 0.4f);

    public static void WinImpact(Track track)
    {
        track.Add(Thump(50, 0.25f), gain: 2).Add(Burst(4500, 0.25f), gain: 0.5f);
        Chord(track, at: 0, decay: 0.4f, 48, 60, 67, 72, 76);
        track.Reverberate(1.4f, 0.6f);
    }

    public static void RaceWon(Track track)
    {
        Chord(track, at: 0, decay: 0.1f, 53, 65, 69, 72);
        Chord(track, at: 0.16f, decay: 0.1f, 55, 67, 71, 74);
        // The first two chords are short and lead to this one, which has more notes and a longer
        // decay. The thump and the burst below use the same 0.32 s and must move with it.
        Chord(track, at: 0.32f, decay: 0.55f, 48, 60, 67, 72, 76, 79);
        track.Add(Thump(52, 0.2f), at: 0.32f, gain: 1.6f)
            .Add(Burst(6000, 0.3f), at: 0.32f, gain: 0.35f)
            .Add(Bell(96, 0.4f), at: 0.4f, gain: 0.3f)
            .Reverberate(1.5f, 0.6f);
    }

    public static void RaceLost(Track track)
    {
        Chord(track, at: 0, decay: 0.16f, 52, 59, 64, 67);
        Chord(track, at: 0.26f, decay: 0.5f, 45, 52, 57, 60);
        track.Add(Thump(44, 0.22f), at: 0.26f, gain: 1.2f).Reverberate(1.4f, 0.6f);
    }

    /// <summary>
    /// Starts all keys together and lets them sound for seven times the decay, so a decay of 0.1
    /// lasts 0.7 s and runs on under the next chord. Even positions go to the left at -0.3 and odd
    /// ones to the right at 0.3, so the order of the keys sets the stereo picture.
    /// </summary>
    private static void Chord(Track track, float at, float decay, params int[] keys)
    {
        for (int i = 0; i < keys.Length; i++)
            track.Add(Brass(keys[i], decay), at, decay * 7, 0.5f, i % 2 * 0.6f - 0.3f);
    }
}
