/*
 * Turns a sprite or glyph into textured quads, placed in the world by one matrix. DrawSprite cuts
 * the area into a grid of up to three by three pieces, while DrawGlyph needs a single quad. Both
 * end in DrawQuad, which hands four corners to the list, so the order of calls is the order of
 * drawing.
 */
namespace Vantor.Engine.Graphics;

/// <summary>
/// The plane of one sprite or text, which turns rectangles in its units into quads of a <see cref="DrawList"/>.
/// </summary>
internal readonly struct FlatCanvas(DrawList list, Material material, Matrix4x4 placement, Vector2 pixelsPerUnit, Rect? clip)
{
    public void DrawSprite(Sprite sprite, Rect area, Color tint)
    {
        bool isSliced = sprite.Border != Vector4.Zero;
        // A sliced sprite keeps its borders at their own size, so its picture is not requested at
        // the stretched size.
        Vector2 stretch = isSliced ? Vector2.One : area.Size / sprite.Size;
        (Texture texture, Vector2 margin) = list.Sprites.Get(sprite, pixelsPerUnit * stretch);

        Span<Slice> columns = stackalloc Slice[4];
        Span<Slice> rows = stackalloc Slice[4];
        int columnCount = Cut(columns, area.Width, sprite.Size.X, sprite.Border.X, sprite.Border.Z, margin.X);
        // Rows run upwards, so the border's W is cut off first and Y last.
        int rowCount = Cut(rows, area.Height, sprite.Size.Y, sprite.Border.W, sprite.Border.Y, margin.Y);
        for (int y = 0; y + 1 < rowCount; y++)
        {
            for (int x = 0; x + 1 < columnCount; x++)
            {
                Rect piece = Rect.Between(
                    area.Min + new Vector2(columns[x].Offset, rows[y].Offset),
                    area.Min + new Vector2(columns[x + 1].Offset, rows[y + 1].Offset));
                Rect uv = Rect.Between(new(columns[x].Share, rows[y].Share), new(columns[x + 1].Share, rows[y + 1].Share));
                // The picture's v runs downwards unless it is a RenderTexture, hence the flip: Y
                // 0.2 and height 0.6 become 0.8 and -0.6.
                DrawQuad(texture, piece, texture is RenderTexture ? uv : uv with { Y = 1 - uv.Y, Height = -uv.Height }, tint,
                    area);
            }
        }
    }

    public void DrawGlyph(Font font, in TextItem item, float size, Vector2 baseline, Color tint)
    {
        // The denser axis decides, so uneven scaling doesn't blur the glyph.
        float pixelSize = size * MathF.Max(pixelsPerUnit.X, pixelsPerUnit.Y);
        if (list.Glyphs.Get(font, item.Character, item.Cluster, item.IsMark, pixelSize) is ({ } page, var box, var uv))
        {
            Rect area = Rect.Between(baseline + box.Min * size, baseline + box.Max * size);
            DrawQuad(page, area, uv, tint, area);
        }
    }

    /// <summary>Cuts one axis at its borders, which shrink when there is no room for both.</summary>
    private static int Cut(Span<Slice> slices, float length, float spriteLength, float before, float after, float margin)
    {
        bool isSliced = before + after > 0;
        // With borders of 20 and 20 on a length of 20, the scale is 0.5: both cuts fall at 10 and
        // the middle piece has no width.
        float scale = isSliced ? MathF.Min(1, length / (before + after)) : length / spriteLength;
        float padded = spriteLength + 2 * margin;
        int count = 0;
        // The picture's margin lies outside the area, so the first offset is negative and the last
        // exceeds the length.
        slices[count++] = new Slice(-margin * scale, 0);
        if (isSliced)
        {
            slices[count++] = new Slice(before * scale, (margin + before) / padded);
            slices[count++] = new Slice(length - after * scale, 1 - (margin + after) / padded);
        }

        slices[count++] = new Slice(length + margin * scale, 1);
        return count;
    }

    private void DrawQuad(Texture texture, Rect area, Rect uv, Color tint, Rect whole)
    {
        Span<Vertex> corners = stackalloc Vertex[4];
        for (int i = 0; i < 4; i++)
        {
            // Gives (0,0), (0,1), (1,1), (1,0), the clockwise order that QuadVertices promises.
            var share = new Vector2(i / 2, i is 1 or 2 ? 1 : 0);
            Vector2 point = area.Min + area.Size * share;
            var position = Vector3.Transform(new Vector3(point, 0), placement);
            corners[i] = new Vertex(position, -Vector3.UnitZ, uv.Min + uv.Size * share, tint, (point - whole.Min) / whole.Size);
        }

        list.AddQuad(material, texture, clip, corners);
    }

    private readonly record struct Slice(float Offset, float Share);
}
