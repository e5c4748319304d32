/*
 * Reaches late-drawn pictures in each way they can be reached, by Lent, Pixels, Paint and
 * IsOpaque, and compares the bytes with a clear array or with a texture from Kept that holds its
 * pixels from the start. The sprites' drawing delegates count their runs, throw on cue or wait for
 * a second thread. Reports gather in Faults; TakeFaults hands them over and empties the list, so
 * each check sees those since the last. The content folder and the resource cache are shared by
 * the whole process, so the constructor sets them and Dispose puts them back.
 */
using System.Reflection;
using SkiaSharp;
using static Vantor.Engine.Tests.DrawnPictures;

namespace Vantor.Engine.Tests;

/// <summary>
/// Art for meshes is drawn where a frame first copies it. Made ahead it holds nothing; shown, it is what it was when it was
/// drawn ahead; and a drawing that fails, wherever it is first met, leaves a clear picture and one report, not a broken frame.
/// </summary>
public sealed class MeshArtBreakTests : WorldTest, IDisposable
{
    /// <summary>
    /// Found by its name through reflection: renaming the private field in Resources makes this
    /// null, and the warming test then fails in IsMade.
    /// </summary>
    private static readonly FieldInfo EntriesField = typeof(Resources).GetField("Entries", BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the folder as it was
    /// before the tests replace it.
    /// </summary>
    private readonly string contentFolder = App.ContentFolder;

    public MeshArtBreakTests()
    {
        App.ContentFolder = ShippedContent();
        // Cleared once the folder is set, so that nothing loaded from the earlier folder answers
        // for a path in this one.
        Resources.Clear();
    }

    /// <summary>Where the picture is first reached, and how its drawing fails.</summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "mesh loan", "at once" }, { "mesh loan", "half drawn" }, { "mesh loan", "the second time" },
        { "mesh pixels", "at once" }, { "mesh pixels", "half drawn" }, { "mesh pixels", "the second time" },
        { "mesh paint", "at once" }, { "mesh paint", "half drawn" },
        { "screen loan", "half drawn" }, { "screen pixels", "the second time" },
        { "opaque", "at once" }, { "opaque", "half drawn" },
    };

    /// <summary>Sizes with nothing to draw, one pixel, and more than memory can hold, first reached in each way.</summary>
    public static TheoryData<int, int, string> Sizes => new()
    {
        { 0, 6, "mesh loan" }, { 6, 0, "mesh pixels" }, { 0, 0, "opaque" },
        { 1, 1, "mesh loan" }, { 1, 1, "mesh pixels" }, { 1, 1, "opaque" },
        { 30_000, 30_000, "mesh loan" }, { 30_000, 30_000, "mesh pixels" }, { 30_000, 30_000, "opaque" },
        { 600_000_000, 1, "mesh loan" }, { 1, 600_000_000, "mesh pixels" },
    };

    /// <summary>L lends the pixels, P reads them, D paints over them; a step in capitals runs on another thread.</summary>
    public static TheoryData<string> Orders => new() { "Ll", "Lp", "lP", "LdL", "PlDl", "lDLp", "DlPL", "ldLdp" };

    [Fact]
    public void Every_art_file_warmed_as_a_mesh_texture_on_the_loading_thread_is_read_there_and_holds_no_pixels()
    {
        List<string> paths = ArtPaths();
        Resources.Warm<Texture>(paths);
        // Warm returns before the work is done. The wait looks into the cache rather than calling
        // Require, since Require would make a missing texture on this thread and hide that the
        // warming had not.
        Assert.True(SpinWait.SpinUntil(() => paths.All(IsMade), TimeSpan.FromMinutes(2)), "The textures were not all made");

        List<string> wrong = [];
        foreach (string path in paths)
        {
            Texture texture = Resources.Require<Texture>(path);
            // A texture is wrong if it holds pixels in any form, or if its art file would still
            // have to be parsed when a frame first draws it.
            string? fault = texture.KeepsPixels || HeldBytes(texture) > 0 ? "pixels held"
                : !IsArtParsed(Resources.Require<Sprite>(path)) ? "art left to be read in a frame"
                : null;
            if (fault is not null)
            {
                wrong.Add($"{path} ({fault})");
            }
        }

        // Without a least count, an empty or misplaced content folder would leave nothing to check
        // and the test would pass.
        Assert.True(paths.Count > 100, $"Only {paths.Count} art files found");
        Assert.Empty(wrong);
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_picture_whose_drawing_fails_shows_clear_pixels_of_its_size_and_is_reported_once_with_its_name(string reached, string failure)
    {
        // Counts the runs of the drawing. "The second time" lets run 1 succeed and throws in run
        // 2, while "half drawn" throws after the canvas is already teal, so leftovers would show
        // in the pixels.
        int paints = 0;
        var sprite = new Sprite($"broken {failure}", new Vector2(12, 8), canvas =>
        {
            paints++;
            if (failure == "at once")
            {
                throw new InvalidOperationException("the art is broken");
            }

            canvas.Clear(SKColors.Teal);
            if (failure == "half drawn" || paints == 2)
            {
                throw new InvalidOperationException("the art is broken");
            }
        });
        if (reached == "opaque")
        {
            // The first read gives false, so the second is evaluated as well. One paint for two
            // reads shows that the failed answer is remembered.
            Assert.False(sprite.IsOpaque || sprite.IsOpaque, "Art that cannot be drawn is taken for opaque");
            Assert.Equal(1, paints);
            AssertReportedOnce(sprite.Name);
            return;
        }

        Texture picture = reached.StartsWith("mesh", StringComparison.Ordinal)
            ? sprite.ToTexture(pixelsPerUnit: 2)
            : new SpriteRasters().Get(sprite, new Vector2(2)).Item1;
        // At 2 pixels per unit the 12 by 8 sprite becomes 24 by 16, which is 1536 bytes of four
        // channels each, all zero.
        byte[] clear = new byte[picture.Width * picture.Height * 4];
        // This loan is the run that succeeds and must show colour. The picture does not keep what
        // it lent, so the next access draws again and meets the failure.
        if (failure == "the second time")
        {
            Assert.Contains(Lent(picture), channel => channel != 0);
        }

        // The first access after setup, and the one that meets the failure. The empty paint adds
        // nothing of its own but makes the texture draw its pixels first.
        byte[] first = reached switch
        {
            _ when reached.EndsWith("loan", StringComparison.Ordinal) => Lent(picture),
            _ when reached.EndsWith("pixels", StringComparison.Ordinal) => picture.Pixels,
            _ => picture.Paint(_ => { }).Pixels,
        };
        // Taken after the failure, so that the four later reads can be shown to draw nothing more.
        int paintsAfterFailure = paints;
        byte[][] later = [Lent(picture), Lent(picture), picture.Pixels, Lent(picture)];

        Assert.Equal(clear, first);
        Assert.All(later, pixels => Assert.Equal(clear, pixels));
        Assert.Equal(paintsAfterFailure, paints);
        // A mesh texture is reported with its pixel size after the sprite's name; for a screen
        // picture the sprite's name is enough.
        AssertReportedOnce(reached.StartsWith("mesh", StringComparison.Ordinal) ? $"{sprite.Name} 24x16" : sprite.Name);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_picture_with_nothing_to_draw_or_too_big_to_hold_shows_nothing_and_the_frame_goes_on(int width, int height, string reached)
    {
        var sprite = new Sprite($"sized {width}x{height}", new Vector2(width, height), canvas => canvas.Clear(SKColors.Orange));
        // Widened to long before multiplying, because 30,000 x 30,000 x 4 is 3.6 billion and
        // overflows an int. That is more than an array can hold, as are the 2.4 billion bytes of
        // the 600,000,000 pixel strips.
        bool canHold = (long)width * height * 4 <= Array.MaxLength;
        if (reached == "opaque")
        {
            bool isOpaque = sprite.IsOpaque;
            // One orange pixel must be opaque and the picture too big to hold must not be. With no
            // pixels at all either answer is accepted.
            Assert.True(isOpaque == (width * height == 1) || width * height == 0, $"Opaque: {isOpaque}");
        }
        else
        {
            Texture texture = sprite.ToTexture();
            byte[] seen = reached == "mesh loan" ? Lent(texture) : texture.Pixels;
            byte[] again = Lent(texture);
            // A picture that can't be held shows an empty array, not a clear one of its size, yet
            // its width and height must still be the ones asked for.
            byte[] expected = canHold ? Kept(sprite, width, height).Pixels : [];

            Assert.Equal((width, height), (texture.Width, texture.Height));
            Assert.Equal(expected, seen);
            Assert.Equal(expected, again);
        }

        if (canHold)
        {
            Assert.Empty(TakeFaults());
        }
        else
        {
            AssertReportedOnce($"sized {width}x{height}");
        }
    }

    [Fact]
    public async Task Drawn_on_two_threads_at_once_a_picture_that_fails_is_reported_once()
    {
        // Holds each drawing until the other has begun, so both fail at the same time. The time
        // limit lets a lone drawing go on after ten seconds instead of hanging the test.
        using var bothIn = new Barrier(2);
        var sprite = new Sprite("raced", new Vector2(8), _ =>
        {
            bothIn.SignalAndWait(TimeSpan.FromSeconds(10));
            throw new InvalidOperationException("the art is broken");
        });
        Texture texture = sprite.ToTexture();

        byte[][] seen = new byte[2][];
        await Task.WhenAll(Task.Run(() => seen[0] = Lent(texture)), Task.Run(() => seen[1] = Lent(texture)));

        Assert.All(seen, pixels => Assert.Equal(new byte[8 * 8 * 4], pixels));
        AssertReportedOnce("raced 8x8");
    }

    [Fact]
    public async Task Read_on_two_threads_at_once_a_picture_keeps_one_set_of_pixels_and_what_is_painted_on_it()
    {
        using var bothIn = new Barrier(2);
        var sprite = new Sprite("shared", new Vector2(10, 6), canvas =>
        {
            bothIn.SignalAndWait(TimeSpan.FromSeconds(10));
            Fixture(canvas);
        });
        Texture texture = sprite.ToTexture(pixelsPerUnit: 4);
        // Built from a sprite of its own that draws the fixture directly. Drawing the shared
        // sprite here would enter the barrier and upset its count of two.
        byte[] expected = Kept(new Sprite("kept", sprite.Size, Fixture), 40, 24).Paint(PaintOver).Pixels;

        byte[]? read = null;
        await Task.WhenAll(Task.Run(() => texture.Paint(PaintOver)), Task.Run(() => read = texture.Pixels));

        // Both threads must end up with the same array, not merely equal bytes; otherwise the
        // paint could land on a set of pixels that is then dropped.
        Assert.Same(texture.Pixels, read);
        Assert.Equal(expected, Lent(texture));
    }

    [Theory]
    [MemberData(nameof(Orders))]
    public async Task Lent_read_and_painted_on_any_thread_in_any_order_a_mesh_texture_shows_what_one_that_kept_its_pixels_shows(string order)
    {
        Sprite sprite = new("order", new Vector2(10, 6), Fixture);
        // Made on another thread, so that even the steps run here use a texture from elsewhere. At
        // 6 pixels per unit it is 60 by 36, the size of the kept one.
        Texture texture = await Task.Run(() => sprite.ToTexture(pixelsPerUnit: 6));
        Texture kept = Kept(sprite, 60, 36);

        foreach ((char step, int at) in order.Select((step, at) => (step, at)))
        {
            Func<byte[]> run = char.ToLowerInvariant(step) switch
            {
                'l' => () => Lent(texture),
                'p' => () => texture.Pixels.ToArray(),
                _ => () => texture.Paint(PaintOver).Pixels.ToArray(),
            };
            // Each step is awaited before the next, so threads change but never overlap. "LdL"
            // lends on a pool thread, paints here, then lends on a pool thread again.
            byte[] seen = char.IsUpper(step) ? await Task.Run(run) : run();
            // The kept texture is painted only when the step paints, so both carry the same number
            // of layers. In "ldLdp" the last read must show two.
            byte[] expected = char.ToLowerInvariant(step) == 'd' ? kept.Paint(PaintOver).Pixels : kept.Pixels;

            Assert.True(expected.SequenceEqual(seen), $"Step {at + 1} of {order} shows other pixels");
            // A further loan after each step catches a step that gives the right bytes itself but
            // leaves the texture wrong.
            Assert.True(expected.SequenceEqual(Lent(texture)), $"After step {at + 1} of {order}, the host is lent other pixels");
        }
    }

    [Theory]
    [InlineData("never drawn")]
    [InlineData("lent")]
    [InlineData("drawing failed")]
    public void A_paint_that_throws_throws_to_its_caller_and_leaves_what_it_painted_as_a_kept_texture_would(string before)
    {
        Sprite sprite = new("painted", new Vector2(10, 6), canvas =>
        {
            Fixture(canvas);
            if (before == "drawing failed")
            {
                throw new InvalidOperationException("the art is broken");
            }
        });
        Texture texture = sprite.ToTexture(pixelsPerUnit: 3);
        // Failed art leaves clear pixels, so the texture to compare with is then a blank one of
        // the same 30 by 18.
        Texture kept = before == "drawing failed" ? new Texture(30, 18) : Kept(sprite, 30, 18);
        // For "never drawn" the loan is skipped, and Paint itself has to draw the art before the
        // caller's paint goes over it.
        if (before != "never drawn")
        {
            _ = Lent(texture);
        }

        void Throwing(SKCanvas canvas)
        {
            // Paints before it throws, so there is something on the picture that must survive the
            // exception.
            PaintOver(canvas);
            throw new FormatException("the caller's paint");
        }

        Assert.Throws<FormatException>(() => texture.Paint(Throwing));
        Assert.Throws<FormatException>(() => kept.Paint(Throwing));
        Assert.Equal(kept.Pixels, Lent(texture));
        // Only broken art is reported. The caller's own exception reaches the caller and must not
        // be counted here as well.
        Assert.Equal(before == "drawing failed" ? 1 : 0, TakeFaults().Count);
    }

    [Theory]
    [InlineData("mesh")]
    [InlineData("screen")]
    public void Shown_frame_after_frame_a_picture_that_cannot_be_drawn_is_drawn_and_reported_once(string made)
    {
        int paints = 0;
        var sprite = new Sprite("always broken", new Vector2(20, 10), _ =>
        {
            paints++;
            throw new InvalidOperationException("the art is broken");
        });
        var rasters = new SpriteRasters();
        Texture mesh = sprite.ToTexture(pixelsPerUnit: 2);
        // Acts as the host does: a picture is copied when it is new or its version has changed. A
        // failure that raised the version on each loan would make it copy again every frame.
        Dictionary<Texture, int> uploaded = [];
        for (int frame = 0; frame < 240; frame++)
        {
            // Runs ahead of Get in each frame, so the raster used in the frame before must survive
            // it. One dropped and made anew would show as a second entry in the uploads.
            rasters.ForgetUnused();
            Texture picture = made == "mesh" ? mesh : rasters.Get(sprite, new Vector2(4)).Item1;
            if (!uploaded.TryGetValue(picture, out int version) || version != picture.Version)
            {
                uploaded[picture] = picture.Version;
                Assert.All(Lent(picture), channel => Assert.Equal(0, channel));
            }

            Step();
        }

        Assert.Equal((1, 1), (uploaded.Count, paints));
        Assert.Single(TakeFaults());
    }

    /// <summary>
    /// Hides the base method. The test runner's call through IDisposable arrives here only because
    /// the class lists the interface again, so the base has to be called by hand.
    /// </summary>
    public new void Dispose()
    {
        Resources.Clear();
        App.ContentFolder = contentFolder;
        base.Dispose();
    }

    private void AssertReportedOnce(string name)
    {
        string fault = Assert.Single(TakeFaults());
        Assert.Contains(name, fault, StringComparison.Ordinal);
    }

    private List<string> TakeFaults()
    {
        // Copied and emptied under one lock, so that two callers can't take the same report.
        lock (Faults)
        {
            List<string> taken = [.. Faults];
            Faults.Clear();
            return taken;
        }
    }

    /// <summary>Whether the warming has made the texture at the path, rather than a later read making it here.</summary>
    private static bool IsMade(string path)
    {
        // A path not yet in the cache gives null, which fails the pattern and counts as not made.
        // IsValueCreated looks without starting the load.
        var entries = (System.Collections.IDictionary)EntriesField.GetValue(null)!;
        return entries[(typeof(Texture), path)] is Lazy<object?> { IsValueCreated: true };
    }

    /// <summary>Whether the art file behind the sprite was read into a drawing, which only a drawing of it does.</summary>
    private static bool IsArtParsed(Sprite sprite)
    {
        // The drawing delegate keeps its captured values in its target; a sprite without such a
        // delegate is searched itself. The lazy picture is found by its type, and IsValueCreated
        // does not trigger the parse.
        object closure = PaintField.GetValue(sprite) is Action<SKCanvas> paint ? paint.Target! : sprite;
        return closure.GetType().GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            .Select(field => field.GetValue(closure))
            .OfType<Lazy<SKPicture?>>()
            .Any(picture => picture.IsValueCreated);
    }
}
