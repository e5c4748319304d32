/*
 * Sets pictures that are drawn when lent against reference pixels painted from the same sprite by
 * Kept, which AsItWas and KeptLike call with matching measures. The tests take the shipped art
 * through screen and mesh textures, then a fixture through orders of use, sizes and threads, and
 * last count draws, allocations and reported faults. A loan must leave the texture empty, while
 * reading Pixels or painting over makes it keep them, so the order of checks within a test
 * matters. The constructor changes the shared content folder and resources, and Dispose puts the
 * folder back.
 */
using System.Reflection;
using SkiaSharp;
using static Vantor.Engine.Tests.DrawnPictures;

namespace Vantor.Engine.Tests;

/// <summary>
/// Pictures that keep no pixels must show, to the byte, what they showed when they did, whatever reads them and in what
/// order, and must hold nothing in the managed heap once lent. What they are compared with is the sprite's own drawing,
/// painted into a texture that keeps its pixels.
/// </summary>
public sealed class DrawnPictureBreakTests : WorldTest, IDisposable
{
    /// <summary>
    /// Field initialisers run before the base constructor, so this is the folder as it stood before
    /// WorldTest's own setup.
    /// </summary>
    private readonly string contentFolder = App.ContentFolder;

    public DrawnPictureBreakTests()
    {
        App.ContentFolder = ShippedContent();
        Resources.Clear();
    }

    public static TheoryData<string, string> Orders => new()
    {
        // L lends the pixels, P reads them, D paints over them. A picture for the screen, then one for meshes.
        { "screen", "LL" }, { "screen", "PL" }, { "screen", "LPL" }, { "screen", "DL" }, { "screen", "LDL" },
        { "screen", "PDL" }, { "screen", "LDPL" }, { "screen", "DDL" },
        { "mesh", "LL" }, { "mesh", "PL" }, { "mesh", "LP" }, { "mesh", "DL" }, { "mesh", "LDL" }, { "mesh", "LPDL" },
    };

    [Fact]
    public void Every_art_file_shown_on_screen_lends_and_reads_what_it_drew_when_it_kept_its_pixels_and_then_holds_none()
    {
        List<string> wrong = [];
        List<string> paths = ArtPaths();
        var rasters = new SpriteRasters();
        foreach (string path in paths)
        {
            Sprite sprite = Resources.Require<Sprite>(path);
            (Texture picture, Vector2 margin) = rasters.Get(sprite, new Vector2(1.5f));
            byte[] expected = AsItWas(sprite, picture, margin);
            // Reading comes last, because Pixels makes the picture keep its bytes and the check
            // for held pixels would then fail.
            string? fault = !Lent(picture).SequenceEqual(expected) ? "first loan"
                : !Lent(picture).SequenceEqual(expected) ? "second loan"
                : picture.KeepsPixels || HeldBytes(picture) > 0 ? "pixels held after loans"
                : !picture.Pixels.SequenceEqual(expected) ? "read"
                : null;
            if (fault is not null)
            {
                wrong.Add($"{path} ({fault})");
            }
        }

        // Without this, a folder with no art would skip the loop and pass.
        Assert.True(paths.Count > 100, $"Only {paths.Count} art files found");
        Assert.Empty(wrong);
    }

    [Fact]
    public async Task Every_art_file_as_a_mesh_texture_made_on_another_thread_holds_no_pixels_and_is_drawn_alike_at_each_loan()
    {
        List<string> paths = ArtPaths();
        // Only the making happens in the pool thread. The loans come after it, so what a texture
        // needs for its drawing must outlast that work.
        List<Texture> textures = await Task.Run(() => paths.ConvertAll(path => Resources.Require<Texture>(path)));
        List<string> wrong = [];
        for (int i = 0; i < paths.Count; i++)
        {
            Sprite sprite = Resources.Require<Sprite>(paths[i]);
            Texture texture = textures[i];
            byte[] expected = AsItWas(sprite, Maths.CeilToInt(sprite.Size.X), Maths.CeilToInt(sprite.Size.Y), 0);
            string? fault = !texture.HasMipmaps ? "no mipmaps"
                : !Lent(texture).SequenceEqual(expected) ? "first loan"
                : texture.KeepsPixels || HeldBytes(texture) > 0 ? "pixels held after a loan"
                : !Lent(texture).SequenceEqual(expected) ? "drawn again"
                : null;
            if (fault is not null)
            {
                wrong.Add($"{paths[i]} ({fault})");
            }
        }

        Assert.Empty(wrong);
    }

    /// <summary>
    /// Runs the same steps on the picture and on a twin that keeps its pixels, and compares them
    /// after each. In LDPL the first loan must leave nothing held; from D on, the picture must keep
    /// its pixels, through the last loan too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Orders))]
    public void Lent_read_and_painted_over_in_any_order_a_picture_shows_what_one_that_kept_its_pixels_shows(string made, string order)
    {
        Sprite sprite = Fixture("order");
        Texture picture, kept;
        if (made == "screen")
        {
            (picture, Vector2 margin) = new SpriteRasters().Get(sprite, new Vector2(7, 5));
            kept = KeptLike(sprite, picture, margin);
        }
        else
        {
            picture = sprite.ToTexture(pixelsPerUnit: 6);
            // At 6 pixels per unit the 10 by 6 fixture becomes 60 by 36 pixels, with no margin.
            kept = Kept(sprite, Maths.CeilToInt(sprite.Size.X * 6), Maths.CeilToInt(sprite.Size.Y * 6), 0);
        }

        bool isRead = false;
        foreach ((char step, int at) in order.Select((step, at) => (step, at)))
        {
            // Taken before the step, since painting over must raise it: that is how a host knows
            // its copy is stale.
            int version = picture.Version;
            byte[] seen = step switch
            {
                'L' => Lent(picture),
                'P' => picture.Pixels,
                _ => picture.Paint(PaintOver).Pixels,
            };
            byte[] expected = step == 'D' ? kept.Paint(PaintOver).Pixels : kept.Pixels;
            // Set by the first P or D and never cleared, since a later loan must not drop pixels
            // that a caller has read or painted.
            isRead |= step != 'L';
            Assert.True(expected.SequenceEqual(seen), $"Step {at + 1} of {order} shows other pixels");
            Assert.True(step != 'D' || picture.Version > version, "Painted over, the picture does not tell the host to upload it again");
            Assert.Equal(isRead, picture.KeepsPixels);
            Assert.True(isRead || HeldBytes(picture) == 0, $"After step {at + 1} of {order}, the picture holds pixels nobody read");
        }
    }

    [Theory]
    [InlineData(0.05f, 0.05f, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(3.3f, 2.1f, 1)]
    [InlineData(60, 60, 1)]
    [InlineData(1, 300, 1)]
    [InlineData(2000, 2000, 0)]
    [InlineData(0.5f, 5000, 0)]
    public void At_every_size_and_margin_that_the_screen_asks_for_the_picture_is_drawn_as_before(float x, float y, int margin)
    {
        Sprite sprite = Fixture("sized");
        (Texture picture, Vector2 marginInUnits) = new SpriteRasters().Get(sprite, new Vector2(x, y));
        byte[] expected = AsItWas(sprite, picture, marginInUnits);

        // The rows tell only whether there is a margin: a difference of any size counts as 1.
        Assert.Equal(margin, picture.Width - ContentWidth(sprite, picture, marginInUnits) == 0 ? 0 : 1);
        Assert.True(expected.SequenceEqual(Lent(picture)), $"{picture.Width}x{picture.Height} is lent with other pixels");
        Assert.True(expected.SequenceEqual(Lent(picture)), $"{picture.Width}x{picture.Height} is lent again with other pixels");
    }

    [Fact]
    public void Drawn_on_many_threads_at_once_the_pictures_are_all_alike()
    {
        Sprite sprite = Fixture("threads");
        (Texture picture, Vector2 margin) = new SpriteRasters().Get(sprite, new Vector2(9));
        byte[] expected = AsItWas(sprite, picture, margin);
        byte[] meshExpected = AsItWas(sprite, Maths.CeilToInt(sprite.Size.X * 5), Maths.CeilToInt(sprite.Size.Y * 5), 0);

        bool[] alike = new bool[64];
        // Even turns lend one shared picture, odd ones make a texture of their own from the shared
        // sprite. Each writes only its own slot of the array, so the results need no lock.
        Parallel.For(0, alike.Length, i => alike[i] = i % 2 == 0
            ? Lent(picture).SequenceEqual(expected)
            : Lent(sprite.ToTexture(pixelsPerUnit: 5)).SequenceEqual(meshExpected));
        Assert.All(alike, Assert.True);
    }

    [Fact]
    public void A_loan_takes_no_pixels_from_the_managed_heap_and_whether_a_sprite_is_opaque_is_drawn_once()
    {
        int paints = 0;
        var sprite = new Sprite("counted", new Vector2(64), canvas =>
        {
            paints++;
            canvas.Clear(SKColors.White);
        });
        (Texture picture, _) = new SpriteRasters().Get(sprite, new Vector2(8));
        // A loan before the measuring pays for whatever is set up only once.
        _ = Lent(picture);
        long before = GC.GetAllocatedBytesForCurrentThread();
        picture.LendPixels(0, static (_, _) => { });
        long taken = GC.GetAllocatedBytesForCurrentThread() - before;

        // Pixels take four bytes each, so a loan that copied them to the managed heap would take
        // four times this bound.
        Assert.True(taken < picture.Width * picture.Height, $"A loan of {picture.Width}x{picture.Height} took {taken} managed bytes");
        Assert.Equal(0, HeldBytes(picture));

        // The loans have painted too, so the count starts again; both reads of IsOpaque must then
        // share one drawing.
        paints = 0;
        Assert.True(sprite.IsOpaque && sprite.IsOpaque);
        Assert.Equal(1, paints);
    }

    [Fact]
    public void Shown_frame_after_frame_a_picture_is_drawn_once_for_a_host_that_uploads_what_changed()
    {
        int paints = 0;
        var sprite = new Sprite("steady", new Vector2(20, 10), canvas =>
        {
            paints++;
            canvas.Clear(SKColors.Teal);
        });
        var rasters = new SpriteRasters();
        Dictionary<Texture, int> uploaded = [];
        for (int frame = 0; frame < 240; frame++)
        {
            rasters.ForgetUnused();
            (Texture picture, _) = rasters.Get(sprite, new Vector2(4));
            // Plays the host: it takes a loan only for a texture it has not seen or whose version
            // has moved.
            if (!uploaded.TryGetValue(picture, out int version) || version != picture.Version)
            {
                uploaded[picture] = picture.Version;
                _ = Lent(picture);
            }

            Step();
        }

        // One texture and one painting over 240 frames: Get must give back the same texture
        // although ForgetUnused runs before it each time.
        Assert.Equal((1, 1), (uploaded.Count, paints));
    }

    [Theory]
    [InlineData("throws", 10, 10)]
    [InlineData("empty", 0, 10)]
    [InlineData("flat", 10, 0)]
    public async Task A_picture_that_cannot_be_drawn_shows_nothing_and_is_reported_once_wherever_it_is_first_drawn(string name, int width, int height)
    {
        bool throws = name == "throws";
        Action<SKCanvas> paint = throws ? _ => throw new InvalidOperationException("broken art") : _ => { };
        var sprite = new Sprite(name, new Vector2(width, height), paint);

        // Made on another thread, as the game warms its textures: nothing is drawn there, so nothing fails there.
        Resources.Register($"art {name}", () => sprite);
        Texture meshTexture = await Task.Run(() => Resources.Require<Texture>($"art {name}"));
        Assert.Empty(TakeFaults());

        Texture lentFirst = sprite.Rasterise(width, height, 0), readFirst = sprite.Rasterise(width, height, 0);
        byte[][] seen = [Lent(meshTexture), Lent(meshTexture), Lent(lentFirst), lentFirst.Pixels, readFirst.Pixels, Lent(readFirst)];

        Assert.All(seen, pixels => Assert.Equal(new byte[width * height * 4], pixels));
        List<string> faults = TakeFaults();
        // Six looks at three textures give three faults, so each texture reports its failure once
        // and not at every look. The empty sizes have a paint that does not throw, and expect
        // none.
        Assert.Equal(throws ? 3 : 0, faults.Count);
        Assert.All(faults, fault => Assert.Contains($"{name} {width}x{height}", fault, StringComparison.Ordinal));
        Assert.All(faults, fault => Assert.Contains("broken art", fault, StringComparison.Ordinal));
    }

    /// <summary>
    /// Naming IDisposable again on the class makes a call through the interface land here and not
    /// in the base method that this one hides.
    /// </summary>
    public new void Dispose()
    {
        Resources.Clear();
        App.ContentFolder = contentFolder;
        base.Dispose();
    }

    private List<string> TakeFaults()
    {
        // Copied and cleared under one lock, so that a fault added under the same lock cannot fall
        // between the two. The next call then returns only newer ones.
        lock (Faults)
        {
            List<string> taken = [.. Faults];
            Faults.Clear();
            return taken;
        }
    }

    private static Sprite Fixture(string name) => new(name, new Vector2(10, 6), DrawnPictures.Fixture);

    /// <summary>
    /// Takes the margin, given in the sprite's units, off the width: 72 pixels for a sprite 10 wide
    /// with a margin of 1/7 give 72 / (1 + 2/70) = 70.
    /// </summary>
    private static int ContentWidth(Sprite sprite, Texture picture, Vector2 margin) =>
        Maths.RoundToInt(picture.Width / (1 + 2 * margin.X / sprite.Size.X));

    /// <summary>The sprite drawn as the screen's picture, into a texture that keeps its pixels.</summary>
    private static byte[] AsItWas(Sprite sprite, Texture picture, Vector2 margin) => KeptLike(sprite, picture, margin).Pixels;

    private static byte[] AsItWas(Sprite sprite, int width, int height, int margin) => Kept(sprite, width, height, margin).Pixels;

    /// <summary>
    /// Half the difference in width is the margin in pixels on every side: 72 less 70 gives 1. Kept
    /// adds the margin on again, so it must be given the size of the content alone.
    /// </summary>
    private static Texture KeptLike(Sprite sprite, Texture picture, Vector2 margin)
    {
        int width = ContentWidth(sprite, picture, margin);
        int edge = (picture.Width - width) / 2;
        return Kept(sprite, width, picture.Height - 2 * edge, edge);
    }
}
