using Vantor.Content.Meshes;
using static Vantor.Content.RaceScene.Palette;

namespace Vantor.Content.RaceScene;

/// <summary>The horizon, so far away that it travels with the camera.</summary>
internal static class BackdropProps
{
    private const float NearestTower = 1080;
    private const float FurthestTower = 1300;
    private const float HillDistance = 1420;
    private const float EdgeDegrees = 0.5f;

    /// <summary>
    /// The towers and hills between two bearings, whole multiples of three degrees. The city is highest straight down the
    /// strip, and low under the sun.
    /// </summary>
    public static Action<PropBuilder> Skyline(int fromBearing, int toBearing) => prop =>
    {
        // Half a degree in from each edge, so that no tower stands straight down the strip, where the road meets the sky.
        for (float bearing = fromBearing + EdgeDegrees; bearing < toBearing - EdgeDegrees;
            bearing += prop.Dice.Between(1, 2) * (MathF.Abs(bearing) < 60 ? 1 : 2))
        {
            float downtown = Peak(bearing, -4, 13) + 0.6f * Peak(bearing, 52, 12) + 0.8f * Peak(MathF.Abs(bearing), 172, 16);
            float height = (30 + 175 * downtown) * prop.Dice.Between(0.45f, 1.15f);
            Vector3 foot = OnHorizon(bearing, prop.Dice.Between(NearestTower, FurthestTower), -3);
            prop.At(foot, prop.Dice.Between(0, 90), part => BuildingProps.Tower(part, part.Dice.Between(26, 44), height, 1.5f));
            prop.Halo(OnHorizon(bearing, NearestTower - 40, 3), 7, prop.Dice.Pick([Sodium, Sodium, ColdLight]), 0.9f);
        }

        for (int bearing = fromBearing; bearing < toBearing; bearing += 3)
        {
            (Vector3 left, Vector3 right) = (Ridge(bearing + 3), Ridge(bearing));
            prop.Solid.Face(0x2C3350, left with { Y = -5 }, left, right, right with { Y = -5 });
        }
    };

    private static Vector3 Ridge(int bearing) => OnHorizon(
        bearing,
        HillDistance,
        18 + 60 * Maths.Noise(Math.Abs(bearing) / 17f, 3) + 14 * Maths.Noise(Math.Abs(bearing) / 4f, 9));

    /// <summary>A bearing of 0 is down the strip, and 90 is out over the water.</summary>
    private static Vector3 OnHorizon(float bearing, float distance, float height) =>
        new(MathF.Sin(bearing * Angles.ToRadians) * distance, height, -MathF.Cos(bearing * Angles.ToRadians) * distance);

    private static float Peak(float bearing, float centre, float width) => MathF.Exp(-MathF.Pow((bearing - centre) / width, 2));
}
