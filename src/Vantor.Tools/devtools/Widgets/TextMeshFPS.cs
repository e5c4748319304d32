/*
 * Averages the frame rate over short periods and writes it into a text renderer. OnUpdate adds one
 * sample per running frame to accum and frames, while the endless task begun in OnStart shows
 * their mean, empties both and waits for frequency seconds.
 */
using System.Globalization;

namespace Vantor.Tools.DevTools;

/// <summary>Shows the mean frame rate of each period.</summary>
public sealed class TextMeshFPS : Component
{
    public float frequency = 0.5f;
    public int nbDecimal = 1;
    public TextRenderer display = null!;

    private float accum;
    private int frames;

    protected override void OnStart() => StartTask(ShowReadings());

    // A frozen frame has no rate: it would be 0 divided by 0.
    protected override void OnUpdate()
    {
        if (Time.Delta > 0)
        {
            frames++;
            // Delta shrinks with the game's time scale, so dividing the scale by it gives the real
            // rate: 0.5 / 0.01 is 50 a second.
            accum += Time.Scale / Time.Delta;
        }
    }

    private IEnumerator<Wait> ShowReadings()
    {
        while (true)
        {
            if (frames > 0)
                Show(accum / frames);
            (accum, frames) = (0, 0);
            yield return Wait.Seconds(frequency);
        }
    }

    private void Show(float rate)
    {
        display.Text = rate.ToString("f" + Math.Clamp(nbDecimal, 0, 10), CultureInfo.InvariantCulture) + " FPS";
        display.Color = rate >= 30 ? SignalColors.Green : rate > 10 ? SignalColors.Red : SignalColors.Yellow;
    }
}
