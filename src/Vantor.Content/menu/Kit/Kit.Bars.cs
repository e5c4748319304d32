namespace Vantor.Content.Menu;

public static partial class Kit
{
    public static ProgressBar Bar(SceneObject parent, Box box, Color color)
    {
        SceneObject track = Track(parent, box);
        return track.Add(new ProgressBar { mainBar = Segment(track, box, color) });
    }

    /// <summary>A bar of three segments end to end, such as a value with its gain and its loss.</summary>
    /// <param name="cells">Above 1, dividers cut the bar into this many cells.</param>
    public static ColoredBar StackedBar(SceneObject parent, Box box, Color main, Color second, Color third, int cells = 1)
    {
        SceneObject track = Track(parent, box);
        var bar = track.Add(new ColoredBar
        {
            mainBar = Segment(track, box, main),
            secondaryBar = Segment(track, box, second),
            tertiaryBar = Segment(track, box, third),
        });
        bar.Set(0);
        foreach (Box cell in box.Local.Columns(cells, 0).Skip(1))
        {
            Fill(track, cell.Left(3).Moved(-1.5f, 0), Shape.Solid, Theme.Panel);
        }

        return bar;
    }

    /// <summary>A bar that runs to each new value.</summary>
    public static AnimatedProgressBar RunningBar(SceneObject parent, Box box, Color color)
    {
        SceneObject track = Track(parent, box);
        return track.Add(new AnimatedProgressBar { bar = Segment(track, box, color) });
    }

    /// <summary>Makes a text count to each new value.</summary>
    public static AnimatedDisplay Counting(this TextRenderer text) => text.Owner.Add(new AnimatedDisplay { textMeshPro = text });

    /// <summary>A centred row of up to <paramref name="count"/> square boxes, as high as the box.</summary>
    public static CheckboxGroup Checkboxes(SceneObject parent, Box box, int count)
    {
        SceneObject root = Group(parent, box, "Checkboxes");
        var cell = Box.Sized(box.Height, box.Height);
        SceneObject[] boxes = [.. Enumerable.Range(0, count).Select(_ => Fill(root, cell, Shape.Tile).Telling().Owner)];
        return root.Add(new CheckboxGroup
        {
            checkboxes = boxes,
            checkmarks = [.. boxes.Select(owner => Icon(owner, cell.Inset(box.Height / 6), "check", Theme.Green))],
            checkmarkWidth = box.Height + Theme.Gap,
            animClip = new AnimationClip("Bounce", 1, static (owner, time) =>
                owner.LocalScale = new Vector3(1 + 0.3f * MathF.Sin(time * MathF.PI))),
        });
    }

    // A bar tells how far something has come, whatever of it is filled.
    private static SceneObject Track(SceneObject parent, Box box) =>
        Fill(parent, box, Shape.Solid, Theme.Line.WithAlpha(0.6f)).Named("Bar").Telling().Owner;

    /// <summary>One unit wide and scaled to the track's width, as the bars expect.</summary>
    private static SceneObject Segment(SceneObject track, Box box, Color color)
    {
        SpriteRenderer segment = Fill(track, box.Local.Left(0) with { Width = 1 }, Shape.Solid, color);
        segment.Pivot = new Vector2(0, 0.5f);
        segment.Owner.LocalScale = new Vector3(box.Width, 1, 1);
        return segment.Owner;
    }
}
