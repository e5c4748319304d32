using Vantor.Content.Meshes;

namespace Vantor.Content.RaceScene;

/// <summary>The road with the yards on either side, and the water beyond the quay.</summary>
internal static class Ground
{
    private const float Reach = 1500;

    // The haze is worked out at the vertices, so they lie closest together where the camera goes.
    private static readonly float[] LandXs = [-Reach, -300, -80, -20, HarbourPlan.QuayX];
    private static readonly float[] WaterXs = [HarbourPlan.QuayX - 1, 70, 140, 260, 450, 800, Reach];

    private static readonly Mesh Land = Sheet(LandXs, height: 0, step: 40);
    private static readonly Mesh Water = Sheet(WaterXs, HarbourPlan.WaterLevel, step: 100);

    public static void Build(SceneObject root)
    {
        root.AddChild("Land").Add(new MeshRenderer(Land, SceneryMaterials.Road) { SortingOrder = SceneryMaterials.GroundOrder });
        SceneObject water = root.AddChild("Water");
        water.Add(new MeshRenderer(Water, SceneryMaterials.Water) { SortingOrder = SceneryMaterials.BackdropOrder });
        water.Add(new AnimatedTextureOffsets { offsetSpeed = new Vector2(0.00005f, 0.00025f), fps = 30 });
    }

    private static Mesh Sheet(float[] xs, float height, float step)
    {
        const float FirstZ = HarbourPlan.LastZ - Reach / 2;
        var sheet = new MeshBuilder();
        sheet.Sheet(
            xs.Length - 1, (int)((Reach - FirstZ) / step), (column, row) => new(xs[column], height, FirstZ + row * step), 0);
        return sheet.ToMesh();
    }
}
