/*
 * Rebuilds the levels of each LodGroup below the owner. ResetInChildren must run first, since it
 * sets maxLOD, which ResetLODFromchildren takes as the number of levels to look for; at least one
 * percentage is needed.
 */
namespace Vantor.Game.RaceScene;

/// <summary>Scene preparation: fills level-of-detail groups from their children's names, such as "Tree_LOD1".</summary>
public sealed class resetLODGroups : Component
{
    public int maxLOD;

    /// <summary>For each level, the percentage of the screen's height below which it gives way to the next.</summary>
    public float[] screenRelativeTransitionPerc = [];
    public LodGroup[] childrenLODG = [];

    public void ResetInChildren()
    {
        maxLOD = screenRelativeTransitionPerc.Length;
        childrenLODG = [.. Owner.GetAllInChildren<LodGroup>()];
        Array.ForEach(childrenLODG, ResetLODFromchildren);
    }

    public void ResetLODFromchildren(LodGroup workingObj)
    {
        IReadOnlyList<SceneObject> children = workingObj.Owner.Children;
        List<SceneObject>[] named = [.. Enumerable.Range(0, maxLOD).Select(level => NamedFor(level, children))];
        // Counts up to the last level that has parts. With LOD0 and LOD2 but no LOD1, the last
        // index is 2 and the count 3, and the gap becomes an empty level that keeps LOD2 at its
        // own index. With no named child the index is -1 and the count 0, so all children form
        // level 0.
        int count = Array.FindLastIndex(named, level => level.Count > 0) + 1;
        workingObj.Levels = count == 0
            ? [Level(0, children)]
            : [.. named.Take(count).Select((parts, level) => parts.Count > 0 ? Level(level, parts) : new LodLevel(0, []))];
    }

    private static List<SceneObject> NamedFor(int level, IEnumerable<SceneObject> children)
    {
        string mark = $"LOD{level}";
        return [.. children.Where(child => child.Name.Contains(mark, StringComparison.Ordinal))];
    }

    private LodLevel Level(int level, IEnumerable<SceneObject> parts) =>
        new(screenRelativeTransitionPerc[level] / 100, [.. parts.Select(part => part.Get<Renderer>())]);
}
