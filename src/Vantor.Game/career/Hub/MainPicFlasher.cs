/*
 * Runs random light loops for the garage, the neons and the window. Each start method builds a
 * sequence of off and on callbacks through Darken and, on completion, calls itself with fresh
 * random times. Calling one again adds another loop over the same light, so each should be started
 * once.
 */
namespace Vantor.Game.Career;

/// <summary>Makes the lights of the hub's picture flicker. Each loop, once started, repeats for ever.</summary>
public sealed class MainPicFlasher : Component
{
    private const float BlinkSeconds = 0.2f;

    /// <summary>
    /// Offsets in seconds from a random start: a start of 5 turns the light off at 5, 5.3 and 5.7
    /// and on again 0.2 later each time. The gaps exceed BlinkSeconds, so the blinks don't overlap.
    /// </summary>
    private static readonly float[] NeonBlinkStarts = [0, 0.3f, 0.7f];

    public SceneObject garageLight = null!;
    public SceneObject[] neonLights = [];
    public SceneObject windowLight = null!;

    public void StartGarage()
    {
        float span = Rng.Range(10, 20) - 0.5f;
        Sequence sequence = Tween.Sequence(this);
        Darken(sequence, garageLight, Rng.Range(0, span), BlinkSeconds);
        Darken(sequence, garageLight, Rng.Range(0, span), BlinkSeconds);
        sequence.OnComplete(StartGarage);
    }

    public void StartNeons()
    {
        for (int i = 0; i < neonLights.Length; i++)
        {
            StartNeon(i);
        }
    }

    public void StartNeon(int index)
    {
        float start = Rng.Range(0f, 19f);
        Sequence sequence = Tween.Sequence(this);
        foreach (float blink in NeonBlinkStarts)
        {
            Darken(sequence, neonLights[index], start + blink, BlinkSeconds);
        }

        // The pause comes after the third blink and is drawn for each light on its own, so the
        // neons drift apart.
        sequence.AppendInterval(Rng.Range(3, 10)).OnComplete(() => StartNeon(index));
    }

    public void StartWindows()
    {
        Sequence sequence = Tween.Sequence(this);
        // The first number is the wait while lit and the second the time in the dark, so the
        // window changes slowly instead of blinking.
        Darken(sequence, windowLight, Rng.Range(25, 35), Rng.Range(25, 35));
        sequence.OnComplete(StartWindows);
    }

    private static void Darken(Sequence sequence, SceneObject light, float atSeconds, float seconds) => sequence
        .InsertCallback(atSeconds, () => light.SetActive(false))
        .InsertCallback(atSeconds + seconds, () => light.SetActive(true));
}
