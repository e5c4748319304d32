namespace Vantor.Content.Menu;

public static partial class Kit
{
    private const float PaneShowSeconds = 0.1f;
    private const float WindowHeaderHeight = 84;

    /// <summary>A hidden screen that fades in. Lay it out under its owner, in <see cref="Box.Body"/>.</summary>
    /// <param name="titleId">Null for a screen without a title, which has all of the page.</param>
    /// <param name="backdrop">True for a screen that has no car behind it.</param>
    public static T Pane<T>(SceneObject menu, PaneType type, string? titleId = null, bool backdrop = false) where T : Pane, new()
    {
        SceneObject root = Group(menu, typeof(T).Name).Hidden();
        root.Add(new Entrance());
        if (backdrop)
        {
            Backdrop(root);
        }

        if (titleId is not null)
        {
            Title(root, Box.Page.Top(Theme.TitleHeight), titleId);
        }

        return root.Add(new T { type = type, showTime = PaneShowSeconds });
    }

    /// <summary>The dark blue ground of a whole screen.</summary>
    public static SpriteRenderer Backdrop(SceneObject parent) =>
        Stretched(Group(parent, "Backdrop"), Box.Screen, KitArt("Backdrop")).AtDepth(Theme.BackdropDepth);

    /// <summary>A title after orange speed stripes.</summary>
    public static TMProLocalizedLabel Title(SceneObject parent, Box box, string id)
    {
        Fill(parent, box.Left(52).Middle(52, 30), Shape.Stripes, Theme.Orange);
        return Label(parent, box.CutLeft(60), id, TextStyle.Title.Left);
    }

    /// <summary>A hidden overlay that dims the screen and takes every press. Give it a frame.</summary>
    public static T Window<T>(SceneObject menu, float depth = Theme.WindowDepth) where T : Component, new() =>
        Modal(Group(menu, typeof(T).Name).Hidden().AtDepth(depth)).Add<T>();

    /// <summary>Makes an object dim the screen, take every press and rise in when it is shown.</summary>
    public static SceneObject Modal(SceneObject root)
    {
        // A little larger than the screen, since it rises with the rest; and behind a tab's marker.
        Box cover = Box.Screen.Inset(-Theme.Margin);
        root.Layer = root.Layer == Layers.World ? Layers.Interface : root.Layer;
        Stretched(Blocker(root, cover, "Scrim").AtDepth(15), cover, Sprite.Solid, Theme.Scrim);
        root.Add(new Entrance { Rise = Theme.Margin });
        return root;
    }

    /// <summary>Draws a window's frame, with its title if it has one, and returns the room inside.</summary>
    public static Box Frame(SceneObject window, Box box, string? titleId = null)
    {
        Fill(window, box.Inset(-44).Moved(0, -10), Shape.Shadow).AtDepth(12);
        Fill(window, box, Shape.Window).AtDepth(12);
        Box inside = box.Inset(32, 28);
        if (titleId is null)
        {
            return inside;
        }

        Box header = box.Top(WindowHeaderHeight).Inset(32, 0);
        Title(window, header.CutRight(64).Moved(0, -4), titleId);
        Rule(window, header.Bottom(0));
        return inside.CutTop(WindowHeaderHeight - 8);
    }

    /// <summary>The button "close" in the upper right corner of a frame.</summary>
    public static MenuButton CloseButton(SceneObject window, Box frame) =>
        IconButton(window, frame.Inset(22).Top(46).Right(64), "close");
}
