/*
 * Spawns a projector from a template, then places, sizes and tints it. Callers use Spawn, which
 * fetches the projector before setting it up.
 */
namespace Vantor.Game.RaceScene;

/// <summary>A tinted marker thrown onto the road.</summary>
public sealed class RoadIndicator : Component
{
    public const string TemplatePath = "Projektor";

    private const float LaneX = -472.5f;
    private const float SizePerScale = 1.85f;

    public Projector projector = null!;

    public static RoadIndicator Spawn(Vector3 pos, float scale, Color color)
    {
        RoadIndicator indicator = Resources.Require<Template>(TemplatePath).Spawn().Require<RoadIndicator>();
        indicator.GetProjector();
        // The caller's x is dropped for the fixed lane; only y and z count.
        indicator.Owner.Position = pos with { X = LaneX };
        // The sign of scale is ignored: -2 gives 3.7.
        indicator.projector.OrthographicSize = MathF.Abs(scale) * SizePerScale;
        indicator.projector.Material.Set("_TintColor", color);
        return indicator;
    }

    public void GetProjector() => projector = Owner.Require<Projector>();
}
