/*
 * Sums layers of two-dimensional gradient noise built on random tables, so each instance gives a
 * different pattern. HybridMultifractal samples GradientNoise at ever higher frequencies and lets
 * each octave scale the next.
 */
namespace Vantor.Game.RaceScene;

/// <summary>Octaves of gradient noise, in which each octave is only as strong as those before it allow.</summary>
public sealed class FractalNoise(float h, float lacunarity, float octaves)
{
    private const int TableSize = 256;

    /// <summary>
    /// The same factor serves each octave; an h of 1 with a lacunarity of 2 gives 0.5.
    /// </summary>
    private readonly float octaveWeight = MathF.Pow(lacunarity, -h);
    private readonly int[] permutation = [.. Enumerable.Range(0, TableSize).OrderBy(_ => Rng.Value)];
    private readonly Vector2[] gradients = [.. Enumerable.Range(0, TableSize).Select(_ => RandomDirection())];

    public float HybridMultifractal(float x, float y, float offset = 0)
    {
        var point = new Vector2(x, y);
        float result = 0;
        float weight = 1;
        for (int octave = 0; octave < (int)octaves; octave++, point *= lacunarity)
        {
            // The product carries over, so a weak octave also weakens those after it. The cap at 1
            // keeps strong ones from growing without limit.
            weight = MathF.Min(weight, 1) * (GradientNoise(point) + offset) * octaveWeight;
            result += weight;
        }

        // The fraction of octaves adds part of one more layer: 8.36 means eight full octaves and
        // 0.36 of a ninth. The loop has already scaled the point for it.
        return result + octaves % 1 * GradientNoise(point) * octaveWeight;
    }

    private static Vector2 RandomDirection()
    {
        (float sin, float cos) = MathF.SinCos(Rng.Range(0, MathF.Tau));
        return new Vector2(cos, sin);
    }

    private float GradientNoise(Vector2 point)
    {
        (int column, int row) = (Maths.FloorToInt(point.X), Maths.FloorToInt(point.Y));
        float near = Maths.SmoothStep(Slope(column, row), Slope(column + 1, row), point.X - column);
        float far = Maths.SmoothStep(Slope(column, row + 1), Slope(column + 1, row + 1), point.X - column);
        return Maths.SmoothStep(near, far, point.Y - row);

        // Dots a corner's gradient with the offset from that corner, so the noise is 0 at whole
        // coordinates. The mask wraps the tables and also handles negatives: -1 becomes 255.
        float Slope(int x, int y) =>
            Vector2.Dot(
                gradients[permutation[(permutation[x & (TableSize - 1)] + y) & (TableSize - 1)]], point - new Vector2(x, y));
    }
}
