namespace Vantor.Content.Menu;

/// <summary>Blinks after the text of a field while the player types in it.</summary>
internal sealed class Caret(OnScreenKeyboardField field, SpriteRenderer bar) : Component
{
    private const float BlinkSeconds = 1;
    private const float Gap = 6;

    protected override void OnLateUpdate()
    {
        bar.Enabled = field.IsTyping && Time.RealNow % BlinkSeconds < BlinkSeconds * 0.6f;
        bar.Owner.LocalPosition = new Vector3(field.displayPro!.Size.X + Gap, 0, 0);
    }
}
