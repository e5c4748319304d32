namespace Vantor.Game.RaceScene;

/// <summary>Marks the template of a body kit.</summary>
public sealed class CarModelPartGroup : Component
{
    public const string Folder = "PartGroups/";

    /// <summary>Where the nitro flames sit on this kit.</summary>
    public List<SceneObject> nitroEffectSlots = [];

    /// <summary>Bolts a kit to a body; null when the kit has no template.</summary>
    public static SceneObject? Mount(CarPartGroupData group, SceneObject body) =>
        Resources.Load<Template>(Folder + group.path)?.Spawn(body);
}
