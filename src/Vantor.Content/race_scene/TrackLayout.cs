namespace Vantor.Content.RaceScene;

/// <summary>Where things stand on the strip, in metres. The road is at height 0 and the cars drive towards -z.</summary>
public static class TrackLayout
{
    public const float CentreX = -470f;
    public const float LaneWidth = 5f;
    public const float PlayerLaneX = CentreX + (LaneWidth / 2);
    public const float OpponentLaneX = CentreX - (LaneWidth / 2);

    public const float StartZ = 0f;
    public const float QuarterFinishZ = -402.34f;
    public const float HalfFinishZ = -804.68f;

    public const float RampLength = 12f;
    public const float RampHeight = 1f;
    public const float RampWidth = 2 * LaneWidth;

    /// <summary>The height of a ramp's deck, from its foot (0) to its lip (1).</summary>
    public static float RampSurfaceHeight(float along) => RampHeight * along * (0.35f + (0.65f * along));
}
