/*
 * Registers a scene builder under Name, which sets up the workshop's floor, room and two sets of
 * wall lamps, one for day and one for night. AddWithMirrorImage places each prop twice, upright
 * and flipped below the floor, so that the floor seems to reflect it. Build then hands both lamp
 * sets and both lightmaps to ShaderGlobalAttributes, and hides neither set itself.
 */
using Vantor.Content.RaceScene;

namespace Vantor.Content.Career;

/// <summary>The scene that the menu loads beside itself: the workshop around the car that stands at the origin.</summary>
public sealed class GarageScene : IContentModule
{
    public const string Name = "scene_garage";

    /// <summary>The floor is drawn over the mirror image's halos, and under every other transparent thing.</summary>
    private const int FloorOrder = -10;

    /// <summary>
    /// Each lamp colour feeds both the lamp meshes and the matching lightmap, so the tubes and the
    /// light they cast agree. The day colour is also the initial color1.
    /// </summary>
    private const int DayLamps = 0x8FD0FF;
    private const int NightLamps = 0xFF3552;

    private static readonly Prop Room = new("Room", Workshop.Room);
    private static readonly Prop DayLights = new("Day", Workshop.WallLamps(DayLamps));
    private static readonly Prop NightLights = new("Night", Workshop.WallLamps(NightLamps));

    /// <summary>
    /// Painted on first use and then kept, so building the scene again doesn't repeat the work.
    /// </summary>
    private static Texture DayLightmap => field ??= Workshop.PaintLightmap(DayLamps);

    private static Texture NightLightmap => field ??= Workshop.PaintLightmap(NightLamps);

    private static Mesh Floor => field ??= Workshop.BuildFloor();

    public void Register() => Stage.Register(Name, Build);

    private static void Build(SceneObject root)
    {
        root.AddChild("GarageCarMaterial").Add<GarageCarMaterial>();
        SceneObject garage = root.AddChild("Garage");
        garage.Layer = Layers.Showcase;
        garage.AddChild("Floor").Add(new MeshRenderer(Floor, new Material("workshop_floor")) { SortingOrder = FloorOrder });
        AddWithMirrorImage(garage, "Room", Room);
        root.AddChild("Lighting").Add(new ShaderGlobalAttributes
        {
            attribute1 = 1,
            attribute2 = 0.5f,
            color1 = Color.Hex(DayLamps),
            lightmapTex = DayLightmap,
            lightmapTex2 = NightLightmap,
            dayGameObject = AddWithMirrorImage(garage, "Day", DayLights),
            nightGameObject = AddWithMirrorImage(garage, "Night", NightLights),
        });
    }

    private static SceneObject AddWithMirrorImage(SceneObject parent, string name, Prop prop)
    {
        SceneObject upright = parent.AddChild(name);
        SceneObject mirrored = upright.AddChild("MirrorImage");
        // Flips about y = 0, the height of the floor. As a child of the upright prop, the image is
        // switched on and off with it.
        mirrored.LocalScale = new Vector3(1, -1, 1);
        foreach (var (surface, mesh) in prop.Meshes)
        {
            Material material = MaterialOf(surface);

            // After the car, which hides much of the room.
            upright.Add(new MeshRenderer(mesh, material) { SortingOrder = 1 });
            // Mirrored halos get -11, just before the floor's -10, so the floor is drawn over
            // them. Everything else follows at 1.
            mirrored.Add(new MeshRenderer(mesh, material) { SortingOrder = surface == Surface.Halo ? FloorOrder - 1 : 1 });
        }

        return upright;
    }

    private static Material MaterialOf(Surface surface) => surface switch
    {
        Surface.Sign => new Material("workshop_sign") { MainTexture = SignAtlas.Texture },
        Surface.Halo => new Material("scenery_halo"),
        _ => new Material("workshop"),
    };
}
