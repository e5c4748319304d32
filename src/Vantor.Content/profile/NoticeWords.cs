namespace Vantor.Content.Profile;

/// <summary>
/// Stacks the cause of the save-failure notice and the data folder under it, and centres the two in the notice's room,
/// with the icon beside the first line: how many lines each takes differs by cause, language and folder.
/// </summary>
internal sealed class NoticeWords(TextRenderer cause, TextRenderer folder, SceneObject icon, Box room) : Component
{
    private const float Gap = 4;

    private readonly float iconBelowTop = room.MaxY - icon.LocalPosition.Y;
    private Vector2 arrangedFor = new(-1);

    protected override void OnLateUpdate()
    {
        float height = cause.Size.Y;
        if (new Vector2(height, folder.Size.Y) == arrangedFor)
            return;

        // The folder shrinks to the room under the cause, and the two are then moved down together.
        folder.Box = folder.Box with { Y = room.Height - height - Gap };
        float top = room.MaxY - MathF.Max(0, room.Height - height - Gap - folder.Size.Y) / 2;
        cause.Owner.LocalPosition = cause.Owner.LocalPosition with { Y = top };
        folder.Owner.LocalPosition = folder.Owner.LocalPosition with { Y = top - height - Gap };
        icon.LocalPosition = icon.LocalPosition with { Y = top - iconBelowTop };
        arrangedFor = new Vector2(height, folder.Size.Y);
    }
}
