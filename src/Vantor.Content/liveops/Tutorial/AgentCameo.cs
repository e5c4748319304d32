namespace Vantor.Content.LiveOps;

/// <summary>Lets the agent look over the top of a plain popup when its words are hers.</summary>
internal sealed class AgentCameo(Popup popup, SceneObject portrait) : Component
{
    private const string TutorialTextPrefix = "tutorial_";

    /// <summary>Between a modal's scrim and its frame.</summary>
    private const float Depth = 13;

    public static void AddTo(Popup popup, Box frame)
    {
        Box place = frame.Top(0).Above(264, -66).Middle(220, 264);
        SceneObject portrait = Kit.Picture(popup.Owner, place, "Sprites/Characters/" + GameConstants.CharAgent).AtDepth(Depth)
            .Hidden().Owner;
        popup.Owner.Add(new AgentCameo(popup, portrait));
    }

    protected override void OnStart() =>
        portrait.SetActive(popup.bodyDisplay.localizationId.StartsWith(TutorialTextPrefix, StringComparison.Ordinal));
}
