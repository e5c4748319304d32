/*
 * Passes its current mesh, material and owner's world matrix to the draw list, so a replaced mesh
 * also changes the bounds.
 */
namespace Vantor.Engine.Graphics;

/// <summary>Draws a mesh with a material.</summary>
public sealed class MeshRenderer(Mesh mesh, Material material) : Renderer(material)
{
    public Mesh Mesh { get; set; } = mesh;

    public RenderFeatures Features { get; set; } = RenderFeatures.All;

    public override Bounds LocalBounds => Mesh.Bounds;

    internal override void AddTo(DrawList list) => list.AddMesh(Mesh, Material, Owner.WorldMatrix);
}
