namespace Vantor.Game.RaceScene;

/// <summary>Marks a mesh that is worth splitting up; it does nothing in play.</summary>
public sealed class MeshOptimalizer : Component
{
    public MeshRenderer? meshRenderer;
    public int xSegment = 1;
    public int ySegment = 1;
    public int zSegment = 1;
}
