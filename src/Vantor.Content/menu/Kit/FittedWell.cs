namespace Vantor.Content.Menu;

/// <summary>
/// Grows a well down from its top with the text in it, such as a long path, keeping its margins, within the room that the
/// text's box allows; the icon beside the text stays in the well's middle.
/// </summary>
internal sealed class FittedWell(SpriteRenderer well, TextRenderer text, SceneObject icon, float margin) : Component
{
    private readonly float top = well.Owner.LocalPosition.Y + well.Size.Y / 2;
    private readonly float leastHeight = well.Size.Y;
    private float fittedFor = -1;

    protected override void OnLateUpdate()
    {
        float height = text.Size.Y;
        if (height == fittedFor)
            return;
        fittedFor = height;
        float wellHeight = MathF.Max(leastHeight, height + 2 * margin);
        well.Size = well.Size with { Y = wellHeight };
        well.Owner.LocalPosition = well.Owner.LocalPosition with { Y = top - wellHeight / 2 };
        icon.LocalPosition = icon.LocalPosition with { Y = top - wellHeight / 2 };
        text.Owner.LocalPosition = text.Owner.LocalPosition with { Y = top - (wellHeight - height) / 2 };
    }
}
