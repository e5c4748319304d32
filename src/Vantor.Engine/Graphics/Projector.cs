namespace Vantor.Engine.Graphics;

/// <summary>Throws a material straight down onto level ground, as a square around its object.</summary>
public sealed class Projector(Material material) : Renderer(material)
{
    /// <summary>Half the square's side.</summary>
    public float OrthographicSize { get; set; } = 1;

    public override Bounds LocalBounds => new(Vector3.Zero, new Vector3(2, 0, 2) * OrthographicSize);

    internal override void AddTo(DrawList list) => list.AddMesh(
        Mesh.Quad,
        Material,
        Matrix4x4.CreateScale(2 * OrthographicSize) * Matrix4x4.CreateRotationX(MathF.PI / 2) * Owner.WorldMatrix);
}
