/*
 * Paints the textures of road, clouds, water and windows in code. Each property makes its texture
 * on first use and keeps it, so later reads share one object. Tiling then sets it to repeat, which
 * works without seams only because the painters use tiling noise, whole cells or rows that wrap
 * round. Fixed seeds give the same pictures in every run, as long as the order of rolls stays the
 * same.
 */
using Vantor.Content.Meshes;

namespace Vantor.Content.RaceScene;

/// <summary>The generated, repeating textures of the strip. Their channels are masks that the shaders colour.</summary>
internal static class SceneryTextures
{
    public const int WindowsAcross = 32;

    /// <summary>
    /// Must be even: the smear reaches half of it to each side, and with an odd number the sliding
    /// sum would drift.
    /// </summary>
    private const int BlurPixels = 40;

    /// <summary>16 by 32 metres of road. Red is its tone, green its wetness, blue worn paint, alpha tyre marks.</summary>
    public static Texture Road => field ??= Tiling(PaintRoad());

    /// <summary>
    /// Smeared from Road's pixels, so reading this first creates the sharp road as well.
    /// </summary>
    public static Texture BlurredRoad => field ??= Tiling(SmearLengthwise(Road));

    /// <summary>Billows in red and finer ripples in green and blue, for clouds and water.</summary>
    public static Texture Billows => field ??= Tiling(PaintBillows());

    /// <summary>The light of the windows, with the glass in alpha.</summary>
    public static Texture Windows => field ??= Tiling(PaintWindows());

    private static Texture Tiling(Texture texture)
    {
        texture.Repeats = true;
        texture.HasMipmaps = true;
        return texture;
    }

    private static Texture PaintRoad()
    {
        var dice = new Random(3);
        var patches = new TilingNoise(dice, 10, 12, octaves: 2);
        var puddles = new TilingNoise(dice, 7, 7, octaves: 4);
        var wear = new TilingNoise(dice, 90, 60);
        var treads = new TilingNoise(dice, 150, 3);
        return Texture.Generate(512, 512, (u, v) =>
        {
            float grain = dice.NextSingle();
            // Folds the road's width twice. The inner terms give the distance from the centre line
            // in metres, then from the middle of the lane; taking off 0.8 leaves the distance to
            // the nearer wheel's path. It is 0 at 0.8 m to either side of each lane's middle.
            float fromWheels = MathF.Abs(MathF.Abs(MathF.Abs(u - 0.5f) * 16 - TrackLayout.LaneWidth / 2) - 0.8f);
            float wheelTrack = Maths.SmoothStep(1, 0, fromWheels / 0.55f);
            return new Color(
                0.12f + 0.45f * patches.At(u, v) + 0.3f * grain,
                Maths.SmoothStep(0, 1, (puddles.At(u, v) - 0.3f) / 0.36f),
                Maths.Clamp01(0.25f + 1.1f * wear.At(u, v) - 0.3f * grain),
                wheelTrack * Maths.SmoothStep(0.25f, 1, treads.At(u, v)));
        });
    }

    private static Texture SmearLengthwise(Texture sharp)
    {
        var blurred = new Texture(sharp.Width, sharp.Height);
        int stride = sharp.Width * 4;
        // Columns count bytes, four to a pixel, so each channel is smeared on its own. Adding the
        // height before the remainder wraps negative rows: with 512 rows, row -20 reads row 492.
        int ByteAt(int column, int row) => sharp.Pixels[(row + sharp.Height) % sharp.Height * stride + column];
        for (int column = 0; column < stride; column++)
        {
            // The first window covers rows -20 to 19. After each row, the one entering at row + 20
            // is added and the one leaving at row - 20 taken off, so each pixel costs two reads
            // instead of 40.
            int sum = Enumerable.Range(-BlurPixels / 2, BlurPixels).Sum(row => ByteAt(column, row));
            for (int row = 0; row < sharp.Height; row++)
            {
                blurred.Pixels[row * stride + column] = (byte)(sum / BlurPixels);
                sum += ByteAt(column, row + BlurPixels / 2) - ByteAt(column, row - BlurPixels / 2);
            }
        }

        return blurred;
    }

    private static Texture PaintBillows()
    {
        var dice = new Random(8);
        var billows = new TilingNoise(dice, 5, 5, octaves: 5);
        var ripples = new TilingNoise(dice, 16, 32, octaves: 2);
        var swell = new TilingNoise(dice, 12, 40, octaves: 2);
        return Texture.Generate(256, 256, (u, v) => new Color(billows.At(u, v), ripples.At(u, v), swell.At(u, v)));
    }

    private static Texture PaintWindows()
    {
        var dice = new Random(5);
        uint[] lamps = [0xFFC26E, 0xFFD699, 0xFFB055, 0xFFC26E, 0xBFDFFF];
        var rooms = new Color[WindowsAcross, WindowsAcross];
        for (int storey = 0; storey < WindowsAcross; storey++)
        {
            // One chance for a whole storey, so that some floors are nearly dark and others mostly
            // lit.
            float busy = dice.Pick([0.1f, 0.2f, 0.35f, 0.7f]);
            for (int room = 0; room < WindowsAcross; room++)
            {
                // The colour and brightness are rolled only for lit rooms, so changing a chance
                // also shifts the rooms after it. A dark room is Black and not Clear, since only
                // the wall between the panes is Clear.
                rooms[room, storey] =
                    dice.NextSingle() < busy ? Color.Hex(dice.Pick(lamps)) * dice.Between(0.45f, 1) : Color.Black;
            }
        }

        return Texture.Generate(512, 512, (u, v) =>
        {
            (float x, float y) = (u * WindowsAcross, v * WindowsAcross);
            // The pane takes the middle 66% of a cell's width and 48% of its height. At u = v =
            // 0.1 both fractions are 0.2, which is 0.3 from the middle: inside across, but outside
            // upwards, so this is wall.
            bool isGlass = MathF.Abs(x % 1 - 0.5f) < 0.33f && MathF.Abs(y % 1 - 0.5f) < 0.24f;
            return isGlass ? rooms[(int)x, (int)y] : Color.Clear;
        });
    }
}
