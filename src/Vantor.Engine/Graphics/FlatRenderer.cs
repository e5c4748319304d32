/*
 * Turns the tint and the opacity of the scene tree into one colour, and lets a subclass add its
 * quads in it.
 */
namespace Vantor.Engine.Graphics;

/// <summary>A tinted picture or text in its object's xy plane.</summary>
public abstract class FlatRenderer : Renderer
{
    /// <summary>
    /// One instance serves all flat renderers until one is given another material or takes its
    /// OwnMaterial.
    /// </summary>
    private static readonly Material Shared = new("sprite");

    private protected FlatRenderer()
        : base(Shared)
    {
    }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    internal sealed override void AddTo(DrawList list)
    {
        Color tint = Color.WithAlpha(Color.A * InheritedOpacity());
        // Alpha 0.8 under two levels of opacity 0.5 gives 0.2; at zero no flat drawing is begun.
        if (tint.A > 0)
        {
            AddQuads(list.BeginFlat(this), tint);
        }
    }

    private protected abstract void AddQuads(FlatCanvas canvas, Color tint);

    internal float InheritedOpacity()
    {
        float opacity = 1;
        // The walk starts at the owner itself, so its own opacity counts too.
        for (SceneObject? level = Owner; level is not null; level = level.Parent)
        {
            opacity *= level.Opacity;
        }

        return opacity;
    }
}
