namespace Vantor.Content.RaceScene;

/// <summary>The shots of a race. All of them stay between the barriers and under the gantries.</summary>
internal sealed class RaceShots(CarHolder player, CarHolder opponent)
{
    public const float IntroSeconds = 5;

    private const float Across = TrackLayout.OpponentLaneX - TrackLayout.PlayerLaneX;

    /// <summary>Behind the grid, where the intro ends and the launch begins.</summary>
    public static Shot Grid { get; } = new(new Vector3(-2.3f, 1.8f, 8.4f), new Vector3(-2.4f, 0.3f, -8), 46);

    public static Shot OpponentFinish { get; } = new(new Vector3(Across / 2, 4, 10), new Vector3(Across, 1, -400), 30);

    private float Height => player.rampCar is { } judge ? judge.body.Owner.Position.Y : 0;

    /// <summary>Circles from the car's nose, round its outer side, to the grid shot.</summary>
    public static Shot Intro(float seconds)
    {
        float share = Ease.InOutSine(seconds / IntroSeconds);
        (float sin, float cos) = MathF.SinCos(float.Lerp(0.1f, 1, share) * MathF.PI);
        var circling = new Shot(new Vector3(4.9f * sin, 0.8f + 0.7f * share, -7.4f * cos), new Vector3(-0.8f, 0.35f, 0), 42);
        return circling.Towards(Grid, Maths.SmoothStep(0, 1, 2.5f * share - 1.5f));
    }

    public static Shot RearWheel(float share) => new Shot(new Vector3(3.4f, 0.55f, 6), new Vector3(0, 0.45f, -0.5f), 40)
        .Towards(new Shot(new Vector3(3.5f, 0.55f, 5.3f), new Vector3(0, 0.45f, -0.9f), 40), share);

    public static Shot HeadOn(float share) => new Shot(new Vector3(-1.3f, 0.7f, -11), new Vector3(-2, 0.4f, 0), 38)
        .Towards(new Shot(new Vector3(-1.8f, 0.7f, -10), new Vector3(-2.1f, 0.4f, 0), 38), share);

    public static Shot OntoGrid(float share) =>
        new Shot(new Vector3(-2.3f, 3, 11), Grid.At, 42).Towards(Grid, Ease.OutCubic(share));

    public static Shot Finish(float seconds) => new Shot(new Vector3(2.6f, 0.7f, -6.2f), new Vector3(-0.9f, 1.1f, 2), 48)
        .Towards(new Shot(new Vector3(3.8f, 1, -8), new Vector3(-0.9f, 1.2f, 2), 44), Ease.OutSine(seconds / 2));

    /// <summary>High enough to read the next ramp; it drops back to keep a trailing opponent in view.</summary>
    public Shot Chase()
    {
        float lead = opponent.model is null ? 0 : opponent.Owner.Position.Z - player.Owner.Position.Z;
        float dropBack = Math.Clamp(lead, 0, 3) * Maths.InverseLerp(16, 8, lead);
        float lift = Height / 2;
        return new Shot(new Vector3(-1.1f, 2.4f + lift, 7.8f + dropBack), new Vector3(-1.3f, 0.8f + lift, -12), Widened(48));
    }

    /// <summary>Out to the side and back, lower than the car, so that the air under its wheels shows.</summary>
    public Shot Jump() =>
        new(new Vector3(2.1f, 1.55f + Height * 0.5f, 9.2f), new Vector3(-1.9f, 1.2f + Height * 1.15f, -10), Widened(47));

    private float Widened(float fieldOfView) => fieldOfView + 13 * Maths.Clamp01(player.Speed / 220) + (player.NitroOn ? 7 : 0);
}
