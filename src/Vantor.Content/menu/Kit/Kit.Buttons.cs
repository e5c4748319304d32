namespace Vantor.Content.Menu;

public static partial class Kit
{
    /// <summary>A press on a list's item that strays further than this many pixels is a drag.</summary>
    private const float ListDeadzonePixels = 12;

    /// <summary>How far a <see cref="Badge"/> reaches into its box past the usual inset.</summary>
    private const float BadgeInset = 10;

    /// <summary>An invisible area that takes the finger, with any kind of touchable on it.</summary>
    public static T Hotspot<T>(SceneObject parent, Box box, string name) where T : Touchable, new() =>
        Blocker(parent, box, name).Add<T>();

    /// <summary>An invisible area that swallows every press.</summary>
    public static SceneObject Blocker(SceneObject parent, Box box, string name = "Blocker") =>
        Group(parent, box, name).Add(new BoxCollider { Size = new Vector3(box.Size, 0) }).Owner;

    /// <summary>A slanted button, named after its text. Wire it with <see cref="WidgetExtensions.Calls{T}"/>.</summary>
    /// <param name="labelId">Null for a blank face to put something else on.</param>
    public static MenuButton Button(
        SceneObject parent, Box box, string? labelId, ButtonStyle style = ButtonStyle.Plain, string? icon = null) =>
        Button<MenuButton>(parent, box, labelId, style, icon);

    /// <summary>A button of another class, such as <see cref="DisableableMenuButton"/>.</summary>
    public static T Button<T>(
        SceneObject parent, Box box, string? labelId, ButtonStyle style = ButtonStyle.Plain, string? icon = null)
        where T : Touchable, new() =>
        MakeButton<T>(Group(parent, box, labelId is { Length: > 0 } ? labelId : icon ?? "Button"), box, labelId, style, icon);

    /// <summary>Makes an object itself a button, for the root of a template.</summary>
    public static T MakeButton<T>(SceneObject root, Box box, string? labelId, ButtonStyle style, string? icon = null)
        where T : Touchable, new()
    {
        T button = Faced<T>(root, box, KitArt("Button" + style));
        Box inside = box.Local.Inset(20, 2).Moved(0, 2);
        float iconSize = MathF.Min(box.Height * 0.54f, 48);
        if (icon is not null)
        {
            Box place = labelId is null ? inside : inside.Left(iconSize + 8);
            Icon(button.Owner, place.Middle(iconSize, iconSize), icon);
            inside = inside.CutLeft(iconSize + 12);
        }

        if (labelId is not null)
        {
            Label(button.Owner, inside, labelId, TextStyle.Button);
        }

        return button;
    }

    /// <summary>A button with only an icon, and named after it.</summary>
    public static MenuButton IconButton(SceneObject parent, Box box, string icon, ButtonStyle style = ButtonStyle.Plain) =>
        Button(parent, box, null, style, icon);

    /// <summary>A line of text that can be pressed.</summary>
    public static MenuButton Link(SceneObject parent, Box box, string labelId)
    {
        var link = Hotspot<MenuButton>(parent, box, labelId);
        Label(link.Owner, box.Local, labelId, TextStyle.Note.In(Theme.Cyan));
        return link;
    }

    /// <summary>A raised plate that can be pressed; fill it in its <see cref="Box.Local"/>.</summary>
    public static MenuButton Tile(SceneObject parent, Box box, string name) => Tile<MenuButton>(parent, box, name);

    public static T Tile<T>(SceneObject parent, Box box, string name) where T : Touchable, new() =>
        Faced<T>(Group(parent, box, name), box, KitArt(nameof(Shape.Tile)));

    /// <summary>A tile with an icon and a text: side by side when it is flat, else the icon on top.</summary>
    public static MenuButton IconTile(SceneObject parent, Box box, string labelId, string icon)
    {
        MenuButton tile = Tile(parent, box, labelId);
        if (box.Width > 2.5f * box.Height)
        {
            Box inside = box.Local.Inset(18, 4);
            Icon(tile.Owner, inside.Left(MathF.Min(box.Height * 0.55f, 40)), icon, Theme.Amber);
            // The right end stays clear of the corner on which a badge may sit.
            Box words = inside.CutLeft(MathF.Min(box.Height * 0.55f, 40) + 14).CutRight(BadgeInset);
            Label(tile.Owner, words, labelId, TextStyle.Subheading.Left.Wrapped);
        }
        else
        {
            Box inside = box.Local.Inset(8, 10);
            Icon(tile.Owner, inside.CutBottom(30).Inset(0, 6), icon, Theme.Amber);
            Label(tile.Owner, inside.Bottom(28), labelId, TextStyle.Subheading);
        }

        return tile;
    }

    /// <summary>Makes the root of a list item's template a tile that tells a tap from a drag of its list.</summary>
    public static T ListTile<T>(SceneObject root, Box size) where T : ButtonListItem, new()
    {
        T item = root.Add<T>();
        item.button = Tile(root, size, "Tile").InList().Calls(item, nameof(item.PressedAction));
        return item;
    }

    /// <summary>Narrows a button's dead zone, so that even a short drag scrolls its list instead of pressing it.</summary>
    public static T InList<T>(this T button, Roller? roller = null) where T : MenuButton
    {
        button.deadzoneOverride = ListDeadzonePixels;
        button.roller = roller;
        return button;
    }

    /// <summary>A value between the buttons "Previous" and "Next". It shows a text, a picture or a colour.</summary>
    public static OptionCycler Cycler(SceneObject parent, Box box, string name, string tutorialAction = "")
    {
        SceneObject root = Group(parent, box, name);
        Box local = box.Local;
        float arrowWidth = MathF.Min(box.Height + 8, 72);
        Box value = local.Inset(arrowWidth + 2, 6);
        Fill(root, local, Shape.Well);
        SpriteRenderer picture = Picture(root, value.Inset(0, 2), "Kit/swatch");
        picture.Enabled = false;
        var cycler = root.Add(new OptionCycler { tmpLabel = Text(root, value, "", TextStyle.Heading), pic = picture });
        cycler.previousArrow = IconButton(root, local.Left(arrowWidth), "back").Named("Previous")
            .Calls(cycler, nameof(cycler.PreviousButtonPressed), tutorialAction).Icon();
        cycler.nextArrow = IconButton(root, local.Right(arrowWidth), "next").Named("Next")
            .Calls(cycler, nameof(cycler.NextButtonPressed), tutorialAction).Icon();
        return cycler;
    }

    /// <summary>A line to type in, on a button of that name which calls the method that opens it.</summary>
    public static OnScreenKeyboardField TextField(SceneObject parent, Box box, Component target, string method, int maxLength)
    {
        SceneObject root = Group(parent, box, "TextField");
        Faced<MenuButton>(root, box, KitArt(nameof(Shape.Well))).Calls(target, method);
        Box inside = box.Local.Inset(28, 4);
        Icon(root, inside.Right(28), "pencil", Theme.Steel);
        TextRenderer text = Text(root, inside.CutRight(40), "", TextStyle.Number.Left);
        text.ReadsTags = false;
        var field = root.Add(new OnScreenKeyboardField { displayPro = text, maxLength = maxLength });
        root.Add(new Caret(field, Fill(text.Owner, Box.Sized(3, 32), Shape.Solid, Theme.Amber)));
        return field;
    }

    private static T Faced<T>(SceneObject root, Box box, Sprite face) where T : Touchable, new()
    {
        root.Add(new BoxCollider { Size = new Vector3(box.Size, 0) });
        root.Add(new MenuButtonFlash { sprites = [Stretched(root, box, face)] });
        return root.Add<T>();
    }
}
