namespace Vantor.Game.Profile;

/// <summary>
/// Tells the player, over every screen and without stopping play, that progress can't be saved. It shows when a write
/// fails and stays, unchanged by the writes that fail after it, until one succeeds.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    public const string TemplatePath = "Prefabs/SaveFailureNotice";

    /// <summary>Far from the origin, where only the notice's own camera looks.</summary>
    public static readonly Vector3 Place = new(0, -4000, 0);

    /// <summary>The panel and its message.</summary>
    public SceneObject message = null!;

    public static void Create() => CreationHelper.SpawnLocal<SaveFailureNotice>(TemplatePath, PersistentAnchor.Get(), Place);

    protected override void OnUpdate()
    {
        bool isFailing = Preferences.IsFailing;
        if (message.IsActive != isFailing)
            message.SetActive(isFailing);
    }
}
