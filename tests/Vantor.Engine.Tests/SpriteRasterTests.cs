/*
 * Fills the raster cache past its byte limit and checks which pictures it gives up.
 */
namespace Vantor.Engine.Tests;

public sealed class SpriteRasterTests : WorldTest
{
    [Fact]
    public void Past_the_limit_the_longest_unused_pictures_go_and_are_discarded_but_not_the_one_just_shown()
    {
        // Each is drawn at 1448 texels square, 8 MB; twenty of them are well past the limit.
        var rasters = new SpriteRasters();
        var pixelsPerUnit = new Vector2(1024);
        List<Texture> pictures = [];
        for (int i = 0; i < 20; i++)
        {
            pictures.Add(rasters.Get(new Sprite($"big {i}", Vector2.One, _ => { }), pixelsPerUnit).Item1);
            // A frame passes between pictures, so each has its own age and the first is the
            // longest unused.
            Step();
        }

        rasters.ForgetUnused();
        // Forgetting stops as soon as the rest fits, so the room left is at most one picture's
        // size.
        Assert.InRange(rasters.Bytes, SpriteRasters.BytesMostKept - pictures[0].Pixels.Length, SpriteRasters.BytesMostKept);
        Assert.True(pictures[0].IsDiscarded, "A picture forgotten past the limit is not marked discarded, so the driver would keep its copy");
        Assert.False(pictures[^1].IsDiscarded, "The picture just shown went");
        Assert.Equal(rasters.Count, pictures.Count(picture => !picture.IsDiscarded));
    }
}
