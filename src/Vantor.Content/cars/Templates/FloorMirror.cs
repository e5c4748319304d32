/*
 * Draws a reflection by copying meshes under a child that is flipped in y. OnCreate picks the
 * originals once, by shader, and pairs each with an image; OnLateUpdate then copies material,
 * position and rotation every frame. Meshes added later get no image, which is why KitFinish gives
 * a garage kit its own mirror.
 */
namespace Vantor.Content.Cars;

/// <summary>
/// Hangs an upside-down twin of every solid mesh under its object's floor, where a glossy floor lets it show through.
/// </summary>
internal sealed class FloorMirror : Component
{
    private static readonly string[] SolidShaders = ["car_paint", "car_trim", "car_light", "car_plate"];

    private readonly List<(MeshRenderer Original, MeshRenderer Image)> twins = [];

    protected override void OnCreate()
    {
        // The list is taken before the images exist, so they are not mirrored themselves. The
        // interior shares the trim's shader and so has to be left out by name.
        List<MeshRenderer> originals = Owner.GetAllInChildren<MeshRenderer>(includeInactive: true)
            .FindAll(renderer => SolidShaders.Contains(renderer.Material.Shader) && renderer.Owner.Name != "Interior");
        SceneObject below = Owner.AddChild("Mirror");
        // A point 0.5 above the owner's origin shows 0.5 below it.
        below.LocalScale = new Vector3(1, -1, 1);
        foreach (MeshRenderer original in originals)
            twins.Add((original, CarAssembly.Draw(below, "Image", original.Mesh, original.Material)));
        OnLateUpdate();
    }

    protected override void OnLateUpdate()
    {
        // The conjugate of a unit quaternion is its inverse, so the product below gives the
        // original's rotation relative to the owner.
        Quaternion toLocal = Quaternion.Conjugate(Owner.Rotation);
        foreach ((MeshRenderer original, MeshRenderer image) in twins)
        {
            // The material is copied anew because a renderer can be given another one, as
            // KitFinish does.
            image.Material = original.Material;
            image.Owner.LocalPosition = Owner.ToLocal(original.Owner.Position);
            image.Owner.LocalRotation = toLocal * original.Owner.Rotation;
        }
    }
}
