namespace Vantor.Content.Menu;

/// <summary>Gives a popup's body the room that title and privacy link leave, and drops a title that repeats it.</summary>
internal sealed class PopupBodyFitter(Popup popup, Box room, float titleHeight) : Component
{
    // At the start, since the popup's creator fills it only after it has been spawned.
    protected override void OnStart()
    {
        bool hasTitle = popup.labelDisplay is { Owner.IsActive: true, localizationId: { Length: > 0 } id }
            && id != popup.bodyDisplay.localizationId;
        popup.labelDisplay?.Owner.SetActive(hasTitle);
        Box body = hasTitle ? room.CutTop(titleHeight) : room;
        body = popup.privacyPolicy is { IsActive: true } ? body.CutBottom(Theme.Margin) : body;
        popup.bodyDisplay.Display.Box = body.Size;
        popup.bodyDisplay.Owner.LocalPosition = popup.bodyDisplay.Owner.LocalPosition with { Y = body.Y };
    }
}
