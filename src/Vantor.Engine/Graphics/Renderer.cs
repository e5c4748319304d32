namespace Vantor.Engine.Graphics;

/// <summary>
/// Something that cameras draw. Opaque meshes go first; the rest go by <see cref="SortingOrder"/>, then from far to
/// near, then in the order in which they were attached, so a layout built from back to front needs no depths.
/// </summary>
public abstract class Renderer : Component
{
    private Material material;
    private Material? ownMaterial;

    private protected Renderer(Material material) => this.material = material;

    /// <summary>The material in use, which other renderers may share.</summary>
    public Material Material
    {
        get => material;
        set => material = value;
    }

    /// <summary>The material as a private copy, made at first use, whose changes reach no other renderer.</summary>
    public Material OwnMaterial => material == ownMaterial ? material : material = ownMaterial = new Material(material);

    public int SortingOrder { get; set; }

    /// <summary>
    /// The distances from the camera to the nearest point of the bounds at which this is drawn: its level of detail.
    /// </summary>
    public (float Near, float Far) VisibleRange { get; set; } = (0, float.PositiveInfinity);

    public abstract Bounds LocalBounds { get; }

    public Bounds WorldBounds => LocalBounds.Transformed(Owner.WorldMatrix);

    internal abstract void AddTo(DrawList list);

    /// <summary>Fills the list with the renderers of that kind that are drawn now, in no order, and makes no garbage.</summary>
    public static void CollectEnabled<T>(List<T> renderers) where T : Renderer
    {
        renderers.Clear();
        foreach (Renderer renderer in World.Current.Renderers)
        {
            if (renderer is T kind)
            {
                renderers.Add(kind);
            }
        }
    }

    private protected override void SetListed(bool listed) => World.Current.Renderers.Set(this, listed);
}
