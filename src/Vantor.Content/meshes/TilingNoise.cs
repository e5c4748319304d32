namespace Vantor.Content.Meshes;

/// <summary>Smooth noise from 0 to 1 over a texture, whose edges meet when the texture repeats.</summary>
public sealed class TilingNoise
{
    private readonly int columns;
    private readonly int rows;
    private readonly float[] lattice;
    private readonly TilingNoise? finer;

    /// <param name="octaves">Each further one adds detail that is twice as fine and half as strong.</param>
    public TilingNoise(Random dice, int columns, int rows, int octaves = 1)
    {
        (this.columns, this.rows) = (columns, rows);
        lattice = new float[columns * rows];
        for (int i = 0; i < lattice.Length; i++)
        {
            lattice[i] = dice.NextSingle();
        }

        finer = octaves > 1 ? new TilingNoise(dice, columns * 2, rows * 2, octaves - 1) : null;
    }

    public float At(float u, float v)
    {
        (float x, float y) = (u * columns, v * rows);
        (int left, int top) = ((int)x, (int)y);
        (int right, int bottom) = (left + 1 == columns ? 0 : left + 1, top + 1 == rows ? 0 : top + 1);
        float upper = Maths.SmoothStep(lattice[top * columns + left], lattice[top * columns + right], x - left);
        float lower = Maths.SmoothStep(lattice[bottom * columns + left], lattice[bottom * columns + right], x - left);
        float value = Maths.SmoothStep(upper, lower, y - top);
        return finer is null ? value : float.Lerp(value, finer.At(u, v), 0.45f);
    }
}
