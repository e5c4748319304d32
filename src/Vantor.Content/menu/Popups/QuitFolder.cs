namespace Vantor.Content.Menu;

/// <summary>
/// Makes room in the quit question, above its buttons, for the data folder while progress can't be saved: the folder's
/// well grows with the path, and the frame, its title and the question grow upwards with it.
/// </summary>
internal sealed class QuitFolder(SceneObject frame, SceneObject question, SceneObject folder, SpriteRenderer well, TextRenderer path)
    : Component
{
    private const float Margin = 12;

    private readonly List<(SceneObject Part, Vector3 Place, SpriteRenderer? Fill, Vector2 Size)> parts = [];
    private readonly float wellBottom = well.Owner.LocalPosition.Y - well.Size.Y / 2;
    private readonly float leastWell = well.Size.Y;
    private float grownBy = -1;

    protected override void OnLateUpdate()
    {
        float wellHeight = MathF.Max(leastWell, path.Size.Y + 2 * Margin);
        float growth = folder.IsActive ? wellHeight + Theme.Gap : 0;
        if (growth == grownBy)
            return;
        grownBy = growth;
        if (parts.Count == 0)
            Remember();
        foreach ((SceneObject part, Vector3 place, SpriteRenderer? fill, Vector2 size) in parts)
        {
            // The frame's plates grow from their bottom; all else above the well rises by the whole growth.
            part.LocalPosition = place with { Y = place.Y + (fill is null ? growth : growth / 2) };
            if (fill is not null)
                fill.Size = size with { Y = size.Y + growth };
        }

        well.Size = well.Size with { Y = wellHeight };
        well.Owner.LocalPosition = well.Owner.LocalPosition with { Y = wellBottom + wellHeight / 2 };
        path.Owner.LocalPosition = path.Owner.LocalPosition with { Y = wellBottom + wellHeight - Margin };
    }

    private void Remember()
    {
        foreach (SceneObject part in frame.Children)
        {
            SpriteRenderer? fill = part.Name is nameof(Shape.Shadow) or nameof(Shape.Window) ? part.Get<SpriteRenderer>() : null;
            parts.Add((part, part.LocalPosition, fill, fill?.Size ?? Vector2.Zero));
        }

        parts.Add((question, question.LocalPosition, null, Vector2.Zero));
    }
}
