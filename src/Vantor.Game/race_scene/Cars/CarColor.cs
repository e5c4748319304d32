/*
 * Spawns the paint library at the first use of Instance and keeps it across scenes. OnCreate
 * registers the instance, so later reads find it without spawning again.
 */
namespace Vantor.Game.RaceScene;

/// <summary>The library of paints, one material for each paint preset.</summary>
public sealed class CarColor : Component
{
    public const string Path = "CarColor";

    private static CarColor? instance;

    public List<Material> material = [];

    public static CarColor Instance => instance.OrNull() ?? Resources.Require<Template>(Path).Spawn().Require<CarColor>();

    /// <summary>
    /// Returns null for an unknown name, and the first match if a name occurs twice.
    /// </summary>
    public Material? GetColor(string name) => material.Find(paint => paint.Name == name);

    protected override void OnCreate()
    {
        instance = this;
        Owner.KeepAcrossScenes();
    }
}
