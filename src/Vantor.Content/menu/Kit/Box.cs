namespace Vantor.Content.Menu;

/// <summary>
/// Where a widget goes: a centre and a size in its parent's units, y up. Boxes are cut from the screen's, which grow
/// with its width, so a layout spreads from 4:3 (1024 units) to wide by itself: <c>Box.Page.Bottom(120).Right(300)</c>.
/// </summary>
public readonly record struct Box(float X, float Y, float Width, float Height)
{
    public static Box Screen => Sized(Camera.InterfaceHeight * Engine.Screen.Aspect, Camera.InterfaceHeight);

    /// <summary>The screen within its margins, for where there is no top bar.</summary>
    public static Box Safe => Screen.Inset(Theme.Margin);

    /// <summary>What a pane may use: under the top bar, within the margins.</summary>
    public static Box Page => Safe.CutTop(Theme.TopBarHeight - Theme.Margin + 16);

    /// <summary>The page under a pane's title.</summary>
    public static Box Body => Page.CutTop(Theme.TitleHeight + Theme.Gap);

    /// <summary>The place of a screen's one main button.</summary>
    public static Box MainAction => Safe.Bottom(76).Right(300);

    public Vector2 Size => new(Width, Height);

    public Vector3 Center => new(X, Y, 0);

    public float MinX => X - Width / 2;

    public float MaxX => X + Width / 2;

    public float MinY => Y - Height / 2;

    public float MaxY => Y + Height / 2;

    /// <summary>This box as seen by the children of a widget that was put in it.</summary>
    public Box Local => Sized(Width, Height);

    /// <summary>A box around the parent's origin.</summary>
    public static Box Sized(float width, float height) => new(0, 0, width, height);

    /// <summary>The strip along this box's left side; the other three sides have theirs.</summary>
    public Box Left(float width) => this with { X = MinX + width / 2, Width = width };

    public Box Right(float width) => this with { X = MaxX - width / 2, Width = width };

    public Box Top(float height) => this with { Y = MaxY - height / 2, Height = height };

    public Box Bottom(float height) => this with { Y = MinY + height / 2, Height = height };

    public Box Middle(float width, float height) => this with { Width = width, Height = height };

    /// <summary>What is left without a strip on that side.</summary>
    public Box CutLeft(float width) => Right(Width - width);

    public Box CutRight(float width) => Left(Width - width);

    public Box CutTop(float height) => Bottom(Height - height);

    public Box CutBottom(float height) => Top(Height - height);

    /// <summary>A neighbour outside this box, as wide or as high as it.</summary>
    public Box Below(float height, float gap = Theme.Gap) => this with { Y = MinY - gap - height / 2, Height = height };

    public Box Above(float height, float gap = Theme.Gap) => this with { Y = MaxY + gap + height / 2, Height = height };

    public Box Before(float width, float gap = Theme.Gap) => this with { X = MinX - gap - width / 2, Width = width };

    public Box After(float width, float gap = Theme.Gap) => this with { X = MaxX + gap + width / 2, Width = width };

    public Box Inset(float all) => Inset(all, all);

    public Box Inset(float sides, float topAndBottom) => Middle(Width - 2 * sides, Height - 2 * topAndBottom);

    public Box Moved(float right, float up) => this with { X = X + right, Y = Y + up };

    /// <summary>Equal parts, from the top down.</summary>
    public Box[] Rows(int count, float gap = Theme.Gap)
    {
        Box first = Top((Height + gap) / count - gap);
        return [.. Enumerable.Range(0, count).Select(i => first.Moved(0, -i * (first.Height + gap)))];
    }

    /// <summary>Equal parts, from left to right.</summary>
    public Box[] Columns(int count, float gap = Theme.Gap)
    {
        Box first = Left((Width + gap) / count - gap);
        return [.. Enumerable.Range(0, count).Select(i => first.Moved(i * (first.Width + gap), 0))];
    }

    public override string ToString() => $"{Width} x {Height} at ({X}, {Y})";
}
