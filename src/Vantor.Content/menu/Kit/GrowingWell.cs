using System.Globalization;

namespace Vantor.Content.Menu;

/// <summary>
/// Grows a window for the text in a well that sits on its buttons, such as a long path: the well grows up with the text
/// and keeps its margins, and the window's frame, its title and what else lies above the well rise with it, as far as the
/// screen's top. A text longer than all that room keeps its beginning and its end at full size, with an ellipsis for
/// what lies between, so that the title, the question and the buttons stay on screen however long it is.
/// </summary>
internal sealed class GrowingWell : Component
{
    private const string Ellipsis = "\u2026";
    private static readonly char[] Separators = ['/', '\\'];

    private readonly List<(SceneObject Part, Vector3 Place, SpriteRenderer? Plate, Vector2 Size)> parts = [];
    private readonly SceneObject present;
    private readonly SpriteRenderer well;
    private readonly TextRenderer text;
    private readonly float margin;
    private readonly float reserved;
    private readonly float bottom;
    private readonly SceneObject? icon;
    private float grownBy = -1;

    // The text as it is shown, once cut to the room.
    private string shown = "";

    /// <param name="frame">Holds the window's plates, which grow, and its title.</param>
    /// <param name="above">What else rises with the frame.</param>
    /// <param name="shown">Whose activity says whether the well is there.</param>
    /// <param name="reserved">The height that the window keeps for the well without growing.</param>
    /// <param name="icon">Stays in the well's middle.</param>
    public GrowingWell(
        SceneObject frame,
        SceneObject[] above,
        SceneObject shown,
        (SpriteRenderer Well, TextRenderer Text, SceneObject? Icon) content,
        float margin,
        float reserved)
    {
        (present, well, text, icon, this.margin, this.reserved) = (shown, content.Well, content.Text, content.Icon, margin, reserved);
        bottom = well.Owner.LocalPosition.Y - well.Size.Y / 2;
        float top = float.NegativeInfinity;
        foreach (SceneObject part in frame.Children)
        {
            SpriteRenderer? plate = part.Name == nameof(Shape.Window) || part.Name == nameof(Shape.Shadow) ? part.Get<SpriteRenderer>() : null;
            parts.Add((part, part.LocalPosition, plate, plate?.Size ?? Vector2.Zero));
            top = part.Name == nameof(Shape.Window) ? part.LocalPosition.Y + plate!.Size.Y / 2 : top;
        }

        foreach (SceneObject part in above)
            parts.Add((part, part.LocalPosition, null, Vector2.Zero));
        text.Box = text.Box with { Y = reserved + MathF.Max(0, Box.Safe.MaxY - top) - 2 * margin };
    }

    protected override void OnLateUpdate()
    {
        if (text.Text != shown)
            CutToRoom(text.Text);
        float wellHeight = text.Size.Y + 2 * margin;
        float growth = present.IsActive ? MathF.Max(0, wellHeight - reserved) : 0;
        if (growth == grownBy)
            return;
        grownBy = growth;
        foreach ((SceneObject part, Vector3 place, SpriteRenderer? plate, Vector2 size) in parts)
        {
            // The plates grow from their bottom; all else above the well rises by the whole growth.
            part.LocalPosition = place with { Y = place.Y + (plate is null ? growth : growth / 2) };
            if (plate is not null)
                plate.Size = size with { Y = size.Y + growth };
        }

        well.Size = well.Size with { Y = MathF.Max(reserved, wellHeight) };
        well.Owner.LocalPosition = well.Owner.LocalPosition with { Y = bottom + well.Size.Y / 2 };
        text.Owner.LocalPosition = text.Owner.LocalPosition with { Y = bottom + (well.Size.Y + text.Size.Y) / 2 };
        if (icon is not null)
            icon.LocalPosition = icon.LocalPosition with { Y = bottom + well.Size.Y / 2 };
    }

    /// <summary>
    /// Shows as much of the text as its room holds at full size: all of it when it fits, or else its beginning and, a
    /// little longer, its end, where a path names its file and the folders nearest to it. Characters stay whole.
    /// </summary>
    private void CutToRoom(string whole)
    {
        text.Text = shown = whole;
        if (Fits())
            return;
        int[] starts = StringInfo.ParseCombiningCharacters(whole);
        int least = 0, most = starts.Length - 1;
        while (least < most)
        {
            int kept = (least + most + 1) / 2;
            text.Text = Cut(whole, starts, kept);
            if (Fits())
                least = kept;
            else
                most = kept - 1;
        }

        text.Text = shown = Cut(whole, starts, least);
    }

    private bool Fits() => !text.Overflows && text.ShownFontSize >= text.FontSize;

    /// <summary>
    /// The first and last of the characters, as many as kept in all, around an ellipsis. Each end stops at a separator
    /// when that gives up no more than half of it, so that the ellipsis stands for whole names.
    /// </summary>
    private static string Cut(string whole, int[] starts, int kept)
    {
        int headKept = kept * 2 / 5;
        int head = starts[headKept], tail = kept - headKept > 0 ? starts[^(kept - headKept)] : whole.Length;
        int headSeparator = whole.AsSpan(0, head).LastIndexOfAny(Separators);
        if (headSeparator >= head / 2)
            head = headSeparator + 1;
        int tailSeparator = whole.AsSpan(tail).IndexOfAny(Separators);
        if (tailSeparator >= 0 && tailSeparator < (whole.Length - tail) / 2)
            tail += tailSeparator;
        return string.Concat(whole.AsSpan(0, head), Ellipsis, whole.AsSpan(tail));
    }
}
