/*
 * Builds effects by stacking noise, thumps, clanks, squeals and bells on a Track that the caller
 * has already sized. A method is either a composer itself or, when it needs numbers such as
 * pitches or pop times, returns one that holds them, so both kinds fit the Compose slot of a
 * SoundRecipe. Layers that must fill the track take their length from track.Seconds, while the
 * others have fixed lengths and start times that must suit the length given in SoundRecipe.All.
 * Where a composer reverberates, that is its last call, after its layers are on the track.
 */
using static Vantor.Content.Sound.Foley;
using static Vantor.Content.Sound.Instruments;
using static Vantor.Content.Sound.Wave;

namespace Vantor.Content.Sound;

/// <summary>How the sounds of a car are made, apart from its running engine.</summary>
internal static class CarRecipes
{
    /// <summary>
    /// Takes its length from the track, because the 2 second and the 3 second nitro share this
    /// composer.
    /// </summary>
    public static void Nitro(Track track)
    {
        float length = track.Seconds;
        // Runs twice, with side at -1 and then 1. Adding side to the seeds gives left and right
        // different noise (9 and 11 for the jet), so the pair sounds wide rather than like one
        // source in the middle.
        for (int side = -1; side <= 1; side += 2)
        {
            var jet = Whoosh(1400, 4200, length, crest: 0.06f, seed: 10 + side);
            var flame = Band(150, 0.8f, 20 + side);
            var flutter = Band(28, 1, 30 + side);
            track.Add(jet, gain: 0.6f, pan: side * 0.7f);
            // The flutter varies the flame's loudness around 1. Both are declared inside the loop,
            // so each side's lambda keeps its own pair.
            track.Add(time => flame(time) * (1 + 0.7f * flutter(time)) * Swell(time, 0.08f, 0.8f, length), gain: 0.5f);
        }

        track.Add(Burst(5200, 0.07f), length: 0.5f, gain: 0.7f).Add(Thump(55, 0.16f), at: 0.03f, length: 1);
    }

    public static void Wheelspin(Track track) => track
        .Add(Squeal(820, 1080, track.Seconds), pan: -0.3f)
        .Add(Squeal(930, 1010, track.Seconds * 0.8f, seed: 9), length: track.Seconds * 0.8f, gain: 0.6f, pan: 0.3f)
        .Add(Whoosh(260, 520, track.Seconds, crest: 0.1f), gain: 0.7f);

    public static void Braking(Track track) => track
        .Add(Squeal(1150, 760, track.Seconds))
        .Add(Whoosh(700, 200, track.Seconds, crest: 0.15f), gain: 0.8f);

    public static void GearShift(Track track) => track
        .Add(Thump(95, 0.035f))
        .Add(Clank(620, 0.02f), at: 0.015f, gain: 0.5f)
        .Add(Whoosh(4200, 2200, 0.25f, crest: 0.12f), at: 0.03f, length: 0.25f, gain: 0.35f);

    /// <summary>
    /// Each pop is a thump with a burst at the same moment, and later pops are higher and weaker.
    /// For times 0, 0.07 and 0.18 the thumps are at 78, 92 and 106 with gains 1, 1/2 and 1/3. The
    /// burst seed changes with i, so the pops do not repeat the same noise.
    /// </summary>
    public static Action<Track> Exhaust(params float[] popTimes) => track =>
    {
        for (int i = 0; i < popTimes.Length; i++)
        {
            track.Add(Thump(78 + 14 * i, 0.035f), popTimes[i], gain: 1f / (i + 1));
            track.Add(Burst(700, 0.02f, seed: i + 1), popTimes[i], gain: 1.2f / (i + 1));
        }

        // Comes after the loop so that one reverberation covers the whole row of pops instead of
        // being applied again for each.
        track.Reverberate(0.4f, 0.4f);
    };

    /// <summary>The gulp of air of an opening throttle; the engine itself supplies the note.</summary>
    public static Action<Track> ThrottleBlip(float hertz) => track => track
        .Add(Whoosh(hertz, hertz * 3.5f, track.Seconds, crest: 0.2f, seed: (int)hertz))
        .Add(Thump(hertz / 4, 0.07f), gain: 0.7f);

    public static void Wind(Track track)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var rush = Band(620, 0.6f, 40 + side);
            var buffet = Band(6, 0.8f, 50 + side);
            track.AddBed(time => rush(time) * (1 + 0.35f * buffet(time)), pan: side * 0.8f);
            track.AddBed(Band(130, 0.8f, 60 + side), 0.7f, side * 0.4f);
            // Adds a narrow whistle that differs by side, 1630 on the left and 1870 on the right,
            // so the two do not merge into one tone.
            track.AddBed(Band(1750 + 120 * side, 9, 70 + side), 0.14f, side * 0.6f);
        }
    }

    public static void Touchdown(Track track) => track
        .Add(Thump(48, 0.13f))
        .Add(Thump(62, 0.09f), at: 0.09f, gain: 0.6f)
        .Add(Burst(420, 0.07f), gain: 0.9f)
        .Add(Clank(310, 0.05f), at: 0.02f, gain: 0.25f)
        .Add(Squeal(1150, 900, 0.28f), at: 0.03f, length: 0.28f, gain: 0.3f)
        .Reverberate(0.5f, 0.3f);

    public static void PerfectLanding(Track track) => track
        .Add(Thump(52, 0.12f))
        .Add(Bell(81, 0.22f), gain: 0.4f, pan: -0.2f)
        .Add(Bell(88, 0.3f), at: 0.08f, gain: 0.4f, pan: 0.2f)
        .Add(Whoosh(700, 3200, 0.6f, crest: 0.25f), length: 0.6f, gain: 0.4f)
        .Reverberate(0.9f, 0.5f);

    /// <summary>The floor pan meets the road.</summary>
    public static Action<Track> RoughLanding(float hertz) => track => track
        .Add(Thump(44, 0.14f))
        .Add(Clank(hertz, 0.11f), gain: 0.6f)
        .Add(Clank(hertz * 1.31f, 0.06f), at: 0.12f, gain: 0.35f)
        .Add(Burst(2400, 0.16f), at: 0.02f, gain: 0.45f)
        .Reverberate(0.5f, 0.3f);

    public static void PerfectTakeOff(Track track) => track
        .Add(Whoosh(300, 2600, 0.8f, crest: 0.25f), length: 0.8f)
        .Add(Bell(76, 0.2f), gain: 0.4f, pan: -0.2f)
        .Add(Bell(81, 0.3f), at: 0.08f, gain: 0.4f, pan: 0.2f)
        .Reverberate(0.9f, 0.5f);

    /// <summary>
    /// The direction of the sweep tells the two uses apart: the early take-off rises from 350 to
    /// 900, the late one falls from 900 to 260.
    /// </summary>
    public static Action<Track> RoughTakeOff(float fromHz, float toHz) => track => track
        .Add(Whoosh(fromHz, toHz, track.Seconds, crest: 0.2f))
        .Add(Thump(70, 0.06f), gain: 0.8f)
        .Add(Clank(240, 0.07f), gain: 0.4f);

    /// <summary>
    /// The second whoosh starts at 0.3 s, before the first ends at 0.45 s, and the thump at 0.34 s
    /// falls inside that overlap. The last layer with a set length ends at 1.8 s, which leaves 0.6
    /// s of the 2.4 s track for the tail.
    /// </summary>
    public static void FinishLine(Track track) => track
        .Add(Whoosh(350, 2400, 0.45f, crest: 0.85f), length: 0.45f, gain: 0.7f, pan: -0.4f)
        .Add(Whoosh(2200, 220, 1.5f, crest: 0.06f, seed: 5), at: 0.3f, length: 1.5f, pan: 0.3f)
        .Add(Thump(46, 0.3f), at: 0.34f, gain: 0.9f)
        .Reverberate(1.3f, 0.5f);

    /// <summary>One rise and fall. Its mean pitch fits the loop a whole number of times, so the ends meet.</summary>
    public static void Siren(Track track)
    {
        // MeanHertz times the track's seconds must be a whole number, or the loop clicks at its
        // seam: 900 * 3 gives 2700 cycles. Check this when changing either value.
        const double MeanHertz = 900;
        const double SweepHertz = 290;
        const float Overlap = 0.5f;
        double period = track.Seconds;

        float Horn(double time)
        {
            // This is the phase, the integral of a pitch of MeanHertz - SweepHertz * cos(Tau *
            // time / period). The pitch therefore starts at 610, reaches 1190 halfway and returns
            // to 610. Putting a changing pitch straight into a sine as pitch * time would give the
            // wrong sweep. The sine term is zero at both ends, so only the mean decides how many
            // cycles fit.
            double cycles = MeanHertz * time - SweepHertz * period / Math.Tau * Math.Sin(Math.Tau * time / period);
            return Sine(cycles) + 0.2f * Sine(cycles * 2) + 0.16f * Sine(cycles * 3);
        }

        // The voice outlasts the loop by the fade time, 3.5 s for a 3 s track. Horn has the same
        // phase at 3.2 s as at 0.2 s, so the fading tail lines up with the fading start.
        float length = track.Seconds + Overlap;
        track.Add(time => Horn(time) * Swell(time, Overlap, Overlap, length), length: length).Reverberate(0.8f, 0.25f);
    }

    /// <summary>Two cars arrive at speed, shift down and come to rest.</summary>
    public static void Arrival(Track track)
    {
        // Gives Motor two values for a moment: one that decays towards 950, and one that drops
        // from 1 to 0.25 at 0.4 s. The second car reads the curve at 0.8 speed and starts 0.3 s
        // late, so its drop comes 0.5 s into its own time, 0.8 s into the track. Its length is cut
        // by the same 0.3 s to end with the track.
        static (float, float) SlowDown(float time) => (950 + 4600 * Decay(time, 0.9f), time < 0.4f ? 1 : 0.25f);

        track.Add(Motor(SlowDown, track.Seconds), pan: -0.3f)
            .Add(Motor(time => SlowDown(time * 0.8f), track.Seconds - 0.3f, seed: 8), at: 0.3f, gain: 0.6f, pan: 0.4f)
            .Add(Whoosh(1800, 250, 1.6f, crest: 0.2f), length: 1.6f, gain: 0.3f)
            .Reverberate(0.8f, 0.25f);
    }
}
