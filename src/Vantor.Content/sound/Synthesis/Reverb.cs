namespace Vantor.Content.Sound;

/// <summary>The sound of a room, for one ear: six echoes of unrelated lengths, smeared together.</summary>
public sealed class Reverb
{
    private const float Smear = 0.6f;

    private static readonly float[] WallSeconds = [0.0297f, 0.0371f, 0.0411f, 0.0437f, 0.0533f, 0.0619f];

    private readonly Echo[] walls;
    private readonly Echo[] diffusers;

    /// <param name="decaySeconds">How long the room takes to fall silent.</param>
    /// <param name="size">Stretches the room; two ears with slightly different sizes hear it wide.</param>
    public Reverb(float decaySeconds, float size)
    {
        walls = [.. WallSeconds.Select(wall => new Echo(wall * size, MathF.Pow(0.001f, wall * size / decaySeconds), 0.45f))];
        diffusers = [new Echo(0.0051f * size, Smear, 1), new Echo(0.0126f * size, Smear, 1)];
    }

    public float Next(float sample)
    {
        float sum = 0;
        foreach (var wall in walls)
            sum += wall.Next(sample);
        foreach (var diffuser in diffusers)
            sum = diffuser.Next(sum) * (1 - Smear * Smear) - sum * Smear;
        return sum / walls.Length;
    }
}
