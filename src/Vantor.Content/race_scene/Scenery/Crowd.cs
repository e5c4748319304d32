namespace Vantor.Content.RaceScene;

/// <summary>
/// The spectators beside a gantry, in short stands: those behind the camera are left out of the picture, and those far
/// from it are drawn plainer.
/// </summary>
internal static class Crowd
{
    private const int StandsInATerrace = 3;
    private const float PlainFromMetres = 45;

    private static readonly Dictionary<int, Prop[]> Stands = [];

    /// <summary>Puts a crowd beside a line's prop, around <paramref name="middleZ"/> from it.</summary>
    public static void Place(SceneObject line, float middleZ)
    {
        foreach (var (middle, yaw, steps) in EventProps.Terraces(middleZ))
        {
            Prop[] stands = StandsOf(steps);
            for (int i = 0; i < StandsInATerrace; i++)
            {
                var offset = Vector3.UnitZ * (i - (StandsInATerrace - 1) / 2f) * EventProps.StandLength;
                stands[i].PlaceFading(line, middle + offset, yaw, PlainFromMetres);
            }
        }
    }

    private static Prop[] StandsOf(int steps)
    {
        if (!Stands.TryGetValue(steps, out Prop[]? stands))
        {
            Stands[steps] = stands =
                [.. Enumerable.Range(0, StandsInATerrace).Select(i => new Prop("Stand", EventProps.Stand(steps), seed: 10 * steps + i))];
        }

        return stands;
    }
}
