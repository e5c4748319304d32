/*
 * Writes two looping pieces as notes on a Track, from tables of keys and times. Menu walks the
 * chord table for pads and arpeggio, adds the melody, reverberates, and then adds bass and drums
 * bar by bar from the same chords. Garage has no such grid: it spaces drones and piano notes
 * evenly and shifts the piano notes with seeded noise. SoundRecipe takes the two public lengths
 * for its tracks, so the notes and the loop are measured by the same constants.
 */
using static Vantor.Content.Sound.Foley;
using static Vantor.Content.Sound.Instruments;

namespace Vantor.Content.Sound;

/// <summary>The two loops of the menus, both in A minor.</summary>
internal static class MusicRecipes
{
    /// <summary>
    /// Comes to 16 bars of 2.5 s, or 40 s. Bars must stay twice the number of chords, since each
    /// chord covers two bars.
    /// </summary>
    public const float MenuSeconds = Bars * Bar;
    public const float GarageSeconds = 24;

    private const int Bars = 16;
    private const float Beat = 60f / 96;
    private const float Bar = 4 * Beat;

    /// <summary>One chord for every two bars.</summary>
    private static readonly (int Root, int[] Keys)[] Chords =
    [
        (33, [57, 60, 64, 71]), (29, [57, 60, 64, 67]), (36, [55, 60, 64, 67]), (31, [55, 59, 62, 69]),
        (33, [57, 60, 64, 67]), (29, [53, 60, 64, 69]), (38, [57, 60, 65, 69]), (28, [55, 59, 62, 67]),
    ];

    /// <summary>
    /// Beats count from the start of the loop, which has 64. The tune enters at beat 32, the start
    /// of the second half, 20 s in.
    /// </summary>
    private static readonly (float Beat, int Key)[] Melody =
    [
        (32, 76), (33.5f, 79), (35, 81), (38, 79), (39, 76), (40, 72), (41.5f, 76), (43, 79), (46, 76),
        (48, 74), (49.5f, 77), (51, 81), (54, 79), (55, 77), (56, 76), (57.5f, 74), (59, 71), (62, 67),
    ];

    /// <summary>
    /// Holds positions in a chord's Keys, not keys, so each chord needs at least four.
    /// </summary>
    private static readonly int[] Arpeggio = [0, 2, 1, 3, 0, 2, 3, 1];

    /// <summary>A slow night drive: pads and an arpeggio, joined by a tune in the second half.</summary>
    public static void Menu(Track track)
    {
        for (int i = 0; i < Chords.Length; i++)
            AddHarmony(track, i * 2 * Bar, Chords[i].Keys);
        foreach (var (beat, key) in Melody)
        {
            // The second bell is an echo: the same key 0.75 beats later, quieter and far to the
            // right.
            track.Add(Bell(key, 0.55f), beat * Beat, 3, 0.2f, -0.15f);
            track.Add(Bell(key, 0.4f), (beat + 0.75f) * Beat, 2, 0.06f, 0.7f);
        }

        track.Reverberate(2.8f, 0.9f);
        // Runs after the reverberation, so bass and drums are not yet on the track when it is
        // applied.
        for (int bar = 0; bar < Bars; bar++)
            AddRhythm(track, bar * Bar, Chords[bar / 2].Root);
    }

    /// <summary>
    /// The workshop. It fades in over the menu's loop at any moment, so it has no beat and uses only the five notes that
    /// suit every chord of that loop.
    /// </summary>
    public static void Garage(Track track)
    {
        int[] drones = [45, 52, 57, 52];
        int[] phrase = [69, 72, 76, 74, 67, 69, 64, 72, 79, 76, 74, 69];
        var chance = new Noise(7);
        // Gives 6 s for four drones. Each pad lasts 12 s, so it overlaps the whole of the next
        // step and leaves no gap.
        float droneStep = GarageSeconds / drones.Length;
        for (int i = 0; i < drones.Length; i++)
            track.Add(Pad(drones[i], droneStep * 2), i * droneStep, droneStep * 2, 0.2f, i % 2 - 0.5f);
        for (int i = 0; i < phrase.Length; i++)
        {
            // Places a note every 2 s, plus a delay of up to 0.9 s, which is too small to change
            // their order. Start, gain and pan are drawn from one noise sequence, so adding or
            // reordering a draw changes all later notes.
            float at = i * GarageSeconds / phrase.Length + chance.Between(0, 0.9f);
            track.Add(ElectricPiano(phrase[i], 0.9f), at, 5, chance.Between(0.2f, 0.32f), chance.Between(-0.6f, 0.6f));
        }

        // Two runs of seven clicks. The integer division tooth / 7 is 0 and then 1, which puts an
        // extra 0.3 s before the eighth click.
        for (int tooth = 0; tooth < 14; tooth++)
            track.Add(Clank(1900, 0.006f), 9 + tooth * 0.045f + tooth / 7 * 0.3f, 0.06f, 0.12f, 0.7f);
        track.Add(Clank(880, 0.12f), at: 19.4f, length: 1, gain: 0.07f, pan: -0.7f).Reverberate(3.2f, 1.2f);
    }

    private static void AddHarmony(Track track, float at, int[] keys)
    {
        // A pad starts 0.3 bars before its chord and ends 0.4 bars after the chord's two bars, so
        // neighbours crossfade. Adding MenuSeconds keeps the first start from being negative:
        // 39.25 s instead of -0.75 s. Later chords start beyond 40 s and so depend on the looping
        // track to wrap them round.
        const float PadLength = 2.7f * Bar;
        for (int i = 0; i < keys.Length; i++)
            track.Add(Pad(keys[i], PadLength), at + MenuSeconds - 0.3f * Bar, PadLength, 0.12f, i * 0.4f - 0.6f);
        for (int step = 0; step < 16; step++)
        {
            // Sixteen half-beat steps fill the chord's two bars. Accents on 0, 3 and 6 of every
            // eight make an uneven 3-3-2 pattern.
            float accent = step % 8 is 0 or 3 or 6 ? 0.15f : 0.08f;
            var note = ElectricPiano(keys[Arpeggio[step % Arpeggio.Length]], 0.22f);
            track.Add(note, at + step * Beat / 2, 1.2f, accent, step % 2 * 0.8f - 0.4f);
        }
    }

    private static void AddRhythm(Track track, float at, int root)
    {
        // Each bass note stops 0.1 beats before the next begins (1.4 before 1.5, 2.4 before 2.5),
        // so the notes stay separate.
        foreach (var (beat, beats) in ((float, float)[])[(0, 1.4f), (1.5f, 0.9f), (2.5f, 1.3f)])
            track.Add(Bass(root + 12, beats * Beat), at + beat * Beat, beats * Beat, 0.26f);
        track.Add(Thump(52, 0.09f), at, 0.6f, 0.45f).Add(Thump(52, 0.08f), at + 2.5f * Beat, 0.6f, 0.32f);
        for (int beat = 0; beat < 4; beat++)
        {
            track.Add(Burst(7500, 0.018f, seed: beat + 1), at + (beat + 0.5f) * Beat, 0.15f, 0.07f, 0.3f);
            // Picks beats 1 and 3 counted from zero, the second and fourth of the bar.
            if (beat % 2 == 1)
                track.Add(Burst(1700, 0.04f, seed: beat), at + beat * Beat, 0.3f, 0.13f, -0.1f);
        }
    }
}
