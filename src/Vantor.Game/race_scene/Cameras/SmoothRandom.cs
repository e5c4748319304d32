namespace Vantor.Game.RaceScene;

/// <summary>A vector that wanders smoothly about zero as game time passes, differently in each run.</summary>
public static class SmoothRandom
{
    private static FractalNoise Noise => field ??= new FractalNoise(h: 1.27f, lacunarity: 2.04f, octaves: 8.36f);

    public static Vector3 GetVector3(float speed)
    {
        float t = Time.Now * 0.01f * speed;
        return new Vector3(
            Noise.HybridMultifractal(t, 15.73f), Noise.HybridMultifractal(t, 63.94f), Noise.HybridMultifractal(t, 0.2f));
    }
}
