/*
 * Finds the owners of level-of-detail groups that have exactly one child, then puts that child in
 * the wrapper's place. AnalyzeScene stores the list, and OnCreate works through it.
 */
namespace Vantor.Game.RaceScene;

/// <summary>Does away with level-of-detail groups that wrap a single object, and keeps that object.</summary>
public sealed class RemoveLODGroup : Component
{
    public bool wholeScene;
    public SceneObject[] unNeededLODGroups = [];

    public void AnalyzeScene() => unNeededLODGroups =
    [
        .. (wholeScene ? Stage.ActiveScene.Root : Owner).GetAllInChildren<LodGroup>()
            .Select(group => group.Owner)
            .Where(wrapper => wrapper.Children.Count == 1),
    ];

    public void removeParentWitLODG()
    {
        // The list may be older than the scene, so wrappers destroyed or emptied since are passed
        // over.
        SceneObject[] wrappers = [.. unNeededLODGroups.Where(wrapper => wrapper is { IsDestroyed: false, Children.Count: > 0 })];
        Array.ForEach(wrappers, wrapper => wrapper.Children[0].SetParent(wrapper.Parent));
        Array.ForEach(wrappers, wrapper => wrapper.DestroyNow());
    }

    protected override void OnCreate() => removeParentWitLODG();
}
