namespace Vantor.Content.Menu;

public static partial class Kit
{
    private const float SnapBelowSpeed = 4;
    private const float SwipePixels = 60;

    /// <summary>A row that follows the finger, cut to its box. It snaps its current item to the box's centre.</summary>
    public static HorizontalScrollList Row(SceneObject parent, Box box, float itemWidth, float gap = Theme.Gap) =>
        Row<HorizontalScrollList>(parent, box, itemWidth, gap);

    /// <summary>A row of another class, such as <see cref="CyclicHorizontalList"/>.</summary>
    public static T Row<T>(SceneObject parent, Box box, float itemWidth, float gap = Theme.Gap)
        where T : HorizontalScrollList, new()
    {
        T list = Scroller<T>(parent, box);

        // The list takes the aspect times its scale for half its view; the speed factor then keeps it under the finger.
        list.camScale = box.Width / 2 / Screen.Aspect;
        list.speedFactor = Box.Screen.Width / 2 / list.camScale;
        list.slots = [list.Owner.AddChild("Slot")];
        (list.elementLength, list.offset, list.snapSpeedThreshold) = (itemWidth, gap, SnapBelowSpeed);
        return list;
    }

    /// <summary>Whatever is put under the roller scrolls up through the box, as far as its <see cref="Roller.end"/>.</summary>
    public static T Scroll<T>(SceneObject parent, Box box) where T : VerticalRoller, new()
    {
        T roller = Scroller<T>(parent, box);
        roller.camScale = Box.Screen.Height / 2;
        return roller;
    }

    /// <summary>Pages as wide as the box, turned by a swipe. Page i goes under the roller at x = i times that width.</summary>
    public static PagedHorizontalRoller Pages(SceneObject parent, Box box, int count)
    {
        var pages = Scroller<PagedHorizontalRoller>(parent, box);
        pages.camScale = Box.Screen.Width / 2;
        (pages.pageWidth, pages.pageCount, pages.changePageThreshold) = (box.Width, count, SwipePixels);
        pages.start = -box.Width * (count - 1);
        return pages;
    }

    /// <summary>A centred row of dots, of which the active one is lit.</summary>
    public static CompactList Dots(SceneObject parent, Box box, float spacing = 22)
    {
        var dot = new Template("Dot", root => root.Add(new CompactListItem
        {
            width = spacing,
            pic = Fill(root, Box.Sized(12, 12), Shape.Disc, Theme.White),
        }));
        return Group(parent, box.Moved(spacing / 2, 0), "Dots").Add(new CompactList { itemTemplate = dot });
    }

    /// <summary>The roller's parent is the view: it clips, and takes the drags that no item takes.</summary>
    private static T Scroller<T>(SceneObject parent, Box box) where T : Roller, new()
    {
        var surface = Hotspot<MenuRollerControl>(parent, box, "View");
        surface.Owner.Add(new ClipArea { Size = box.Size });
        T roller = surface.Owner.AddChild("Content").Add<T>();
        surface.roller = roller;
        return roller;
    }
}
