using Vantor.Content.RaceScene;

namespace Vantor.Content.Racing;

/// <summary>Paints a ramp's take-off zones on the road and its deck, wherever the tuning has put them.</summary>
internal sealed class TakeOffPaint(Ramp ramp) : Component
{
    private const float HalfWidth = TrackLayout.RampWidth / 2 - 0.15f;
    private const float Lift = 0.02f;
    private const float CurtainHeight = 2.6f;

    private readonly List<Vertex> vertices = [];

    protected override void OnStart()
    {
        Paint(ramp.veryTooSoonVal.min, ramp.tosoonVal.max, Theme.Amber.WithAlpha(0.22f), solidity: 0);
        Paint(ramp.perfectVal.min, ramp.perfectVal.max, Theme.Green.WithAlpha(0.9f), solidity: 0.62f);
        Paint(ramp.almostVal.min, ramp.almostVal.max, Theme.Amber.WithAlpha(0.55f), solidity: 0.2f);
        Paint(ramp.lateVal.min, ramp.verylateVal.max, Theme.Red.WithAlpha(0.55f), solidity: 0.2f);
        HangCurtain(-HalfWidth);
        HangCurtain(HalfWidth);

        int[] quad = [0, 1, 2, 0, 2, 3];
        int[] indices = [.. Enumerable.Range(0, vertices.Count / 4).SelectMany(i => quad.Select(corner => 4 * i + corner))];
        Owner.Add(new MeshRenderer(new Mesh([.. vertices], indices), new Material("takeoff_zone")) { SortingOrder = -1 });
    }

    /// <summary>Covers the stretch between two world z, in pieces of a metre that follow the deck up to the lip.</summary>
    private void Paint(float entry, float exit, Color color, float solidity)
    {
        float end = MathF.Max(exit - Owner.Position.Z, 0);
        for (float near = entry - Owner.Position.Z; near > end; near = MathF.Ceiling(near - 1))
        {
            float far = MathF.Max(MathF.Ceiling(near - 1), end);
            vertices.AddRange(Corner(-HalfWidth, near), Corner(HalfWidth, near), Corner(HalfWidth, far), Corner(-HalfWidth, far));
        }

        Vertex Corner(float x, float z)
        {
            float height = TrackLayout.RampSurfaceHeight(Maths.Clamp01(1 - z / TrackLayout.RampLength));
            return new Vertex(
                new Vector3(x, height + Lift, z), Vector3.UnitY, new Vector2(x, -z), color, new Vector2(solidity, 0));
        }
    }

    /// <summary>Paint is a thin line to a low camera far away; light that stands up from it is not.</summary>
    private void HangCurtain(float x)
    {
        float entry = ramp.perfectVal.min - Owner.Position.Z;
        float exit = ramp.perfectVal.max - Owner.Position.Z;
        Color light = Theme.Green.WithAlpha(0.85f);
        vertices.AddRange(Corner(entry, 0), Corner(entry, 1), Corner(exit, 1), Corner(exit, 0));

        Vertex Corner(float z, float up) => new(
            new Vector3(x, up * CurtainHeight, z), Vector3.UnitX, new Vector2(up, 0), light, Vector2.UnitY);
    }
}
