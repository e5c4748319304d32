namespace Vantor.Game.Foundation;

/// <summary>A seeded generator that counts its draws, so that its seed and state recreate it.</summary>
public sealed class BetterRandom : Random
{
    public BetterRandom()
        : this(Environment.TickCount)
    {
    }

    public BetterRandom(int seed, int state = 0)
        : base(seed)
    {
        Seed = seed;
        while (State < state)
            Next();
    }

    public int Seed { get; }

    /// <summary>The number of draws so far.</summary>
    public int State { get; private set; }

    public override int Next() => Counted(base.Next());

    public override int Next(int maxValue) => Counted(base.Next(maxValue));

    public override int Next(int minValue, int maxValue) => Counted(base.Next(minValue, maxValue));

    public override double NextDouble() => Counted(base.NextDouble());

    public float NextFloat() => (float)NextDouble();

    public override void NextBytes(byte[] buffer)
    {
        base.NextBytes(buffer);
        State++;
    }

    private T Counted<T>(T draw)
    {
        State++;
        return draw;
    }
}
