using System.Text.Json;

namespace Vantor.Content.Menu;

/// <summary>
/// The widgets that every screen is built from. Each takes its parent and a <see cref="Box"/> in the parent's units, makes
/// a child object there and returns the component that a screen's field wants. Build from back to front.
/// </summary>
/// <remarks>
/// Panes, windows and <see cref="Group(SceneObject, string)"/> keep the screen's coordinates. A panel is only a background,
/// so what is on it goes into the same parent. Children of a button or a tile are placed in its <see cref="Box.Local"/>.
/// </remarks>
public static partial class Kit
{
    private const float ShadowAlpha = 0.45f;

    /// <summary>The picture of "content/art/&lt;path&gt;.svg", which must exist.</summary>
    public static Sprite Art(string path) => Resources.Require<Sprite>(path);

    /// <summary>An empty object that shows, hides or moves its children together, and keeps their coordinates.</summary>
    public static SceneObject Group(SceneObject parent, string name) => parent.AddChild(name);

    /// <summary>An empty object at the centre of a box; its children are placed in <see cref="Box.Local"/>.</summary>
    public static SceneObject Group(SceneObject parent, Box box, string name) => parent.AddChild(name, box.Center);

    /// <summary>A shape stretched over the box.</summary>
    public static SpriteRenderer Fill(SceneObject parent, Box box, Shape shape, Color? tint = null)
    {
        Sprite sprite = shape == Shape.Solid ? Sprite.Solid : KitArt(shape.ToString());
        return Stretched(Group(parent, box, shape.ToString()), box, sprite, tint);
    }

    public static SpriteRenderer Panel(SceneObject parent, Box box) => Fill(parent, box, Shape.Panel);

    /// <summary>Draws a panel with a heading, and returns the room that is left inside it.</summary>
    public static Box Section(SceneObject parent, Box box, string headingId)
    {
        Panel(parent, box);
        Box inside = box.Inset(Theme.Margin, 16);
        Label(parent, inside.Top(36), headingId, TextStyle.Subheading.Left.In(Theme.Amber));
        Rule(parent, inside.Top(44).Bottom(0));
        return inside.CutTop(44 + Theme.Gap).CutBottom(8);
    }

    /// <summary>A thin line across the middle of the box.</summary>
    public static SpriteRenderer Rule(SceneObject parent, Box box) =>
        Fill(parent, box.Middle(box.Width, 1.5f), Shape.Solid, Theme.Line);

    /// <summary>
    /// A picture fitted into the box, which shows the player something and so is left clear by a notice. Without a path
    /// it stays empty until a screen gives it a sprite.
    /// </summary>
    public static SpriteRenderer Picture(SceneObject parent, Box box, string? path = null, Color? tint = null) =>
        Ground(parent, box, path, tint).Telling();

    /// <summary>A picture that only lies under what a screen shows, such as a map's streets or a bar's plate.</summary>
    public static SpriteRenderer Ground(SceneObject parent, Box box, string? path = null, Color? tint = null)
    {
        SceneObject owner = Group(parent, box, Path.GetFileName(path) ?? "Picture");
        SpriteRenderer picture = Stretched(owner, box, path is null ? null : Art(path), tint);
        picture.KeepAspect = true;
        return picture;
    }

    /// <param name="name">A file of "content/art/Icons".</param>
    public static SpriteRenderer Icon(SceneObject parent, Box box, string name, Color? tint = null) =>
        Picture(parent, box, "Icons/" + name, tint ?? Theme.White);

    /// <summary>A text that is not translated, such as a number or a name. It shrinks to fit its box.</summary>
    public static TextRenderer Text(SceneObject parent, Box box, string text, TextStyle style)
    {
        var anchor = new Vector2((int)style.Alignment % 3 - 1, 1 - (int)style.Alignment / 3);
        return parent.AddChild("Text", box.Center + new Vector3(anchor * box.Size / 2, 0)).Add(new TextRenderer
        {
            Text = text,
            Font = style.Font,
            FontSize = style.Size,
            MinFontSize = TextStyle.MinSize,
            Color = style.Color,
            Alignment = style.Alignment,
            Box = box.Size,
            Wraps = style.Wraps,
            IsUppercase = style.IsUppercase,
            Shadow = style.HasShadow ? Theme.Ink.WithAlpha(ShadowAlpha) : Color.Clear,
        });
    }

    /// <summary>
    /// A path that the player's system named, shown as written: no tag is read in it, its lines break after its separators,
    /// and each control or invisible character shows as a mark in its place.
    /// </summary>
    public static TextRenderer FolderPath(SceneObject parent, Box box, TextStyle style)
    {
        TextRenderer path = Text(parent, box, "", style);
        path.ReadsTags = false;
        path.IsPath = true;
        path.ShowsEveryCharacter = true;
        return path;
    }

    /// <summary>The text of an id in the player's language. With an empty id it waits for the screen to give it one.</summary>
    public static TMProLocalizedLabel Label(SceneObject parent, Box box, string id, TextStyle style) =>
        Text(parent, box, "", style).Named("Label").Owner
            .Add(new TMProLocalizedLabel { localizationId = id, referenceSize = style.Size });

    /// <summary>A caption over a value; returns the value.</summary>
    public static TextRenderer Figure(SceneObject parent, Box box, string captionId, TextStyle valueStyle)
    {
        Label(parent, box.Top(24), captionId, TextStyle.Caption with { Alignment = valueStyle.Alignment });
        return Text(parent, box.CutTop(24), "", valueStyle);
    }

    /// <summary>An amount in a well, after its symbol; returns the amount, whose parent is the whole tag.</summary>
    /// <param name="currency">"cash", "gold", "token", "fuel" or "xp".</param>
    public static TextRenderer PriceTag(SceneObject parent, Box box, string currency)
    {
        SceneObject tag = Fill(parent, box, Shape.Well).Named("PriceTag").Owner;
        Box inside = box.Local.Inset(16, 4);
        Picture(tag, inside.Left(inside.Height), "Sprites/Currency/" + currency);
        return Text(tag, inside.CutLeft(inside.Height + 4), "", TextStyle.Number.Right);
    }

    /// <summary>The red mark for news, on the box's upper right corner.</summary>
    public static SceneObject Badge(SceneObject parent, Box on) =>
        Picture(parent, on.Top(34).Right(34).Moved(8, 10), "Kit/badge").Pulsing(1.2f).Owner;

    /// <summary>A few words on a coloured slab, such as "NEW" or "-30%"; the slab is the label's parent.</summary>
    public static TMProLocalizedLabel Ribbon(SceneObject parent, Box box, string id, Color color) =>
        Label(Fill(parent, box, Shape.Slab, color).Owner, box.Local.Inset(14, 0), id, TextStyle.Subheading.Shadowed);

    /// <summary>A key of the keyboard, with a letter or word on it.</summary>
    public static SceneObject KeyCap(SceneObject parent, Box box, string legend)
    {
        SceneObject cap = Stretched(Group(parent, box, "KeyCap"), box, KitArt("Keycap")).Owner;
        Text(cap, box.Local.Moved(0, 2), legend, TextStyle.Caption.In(Theme.Ink));
        return cap;
    }

    /// <summary>A turning ring that says "wait".</summary>
    public static LoadingSpinner Spinner(SceneObject parent, Box box)
    {
        SceneObject ring = Picture(parent, box, "Kit/spinner", Theme.Amber).Owner;
        return ring.Add(new LoadingSpinner { down = ring });
    }

    private static Sprite KitArt(string name) => Art("Kit/" + JsonNamingPolicy.SnakeCaseLower.ConvertName(name));

    private static SpriteRenderer Stretched(SceneObject owner, Box box, Sprite? sprite, Color? tint = null) =>
        owner.Add(new SpriteRenderer { Sprite = sprite, Size = box.Size, Color = tint ?? Color.White });
}
