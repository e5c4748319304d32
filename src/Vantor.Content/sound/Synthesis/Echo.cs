namespace Vantor.Content.Sound;

/// <summary>A delay line that feeds back on itself and grows duller each time: a pipe, or one wall of a room.</summary>
public sealed class Echo(float seconds, float feedback, float brightness)
{
    private readonly float[] line = new float[(int)(seconds * Wave.SampleRate)];
    private int position;
    private float dulled;

    /// <summary>Takes a sample in and gives back the echoes alone.</summary>
    public float Next(float sample)
    {
        float delayed = line[position];
        dulled += (delayed - dulled) * brightness;
        line[position] = sample + dulled * feedback;
        if (++position == line.Length)
            position = 0;
        return delayed;
    }
}
