/*
 * Builds the barrier, lamps, fence, boards, flags and floodlights along the road. BarrierWithLamp
 * and Fence each fill one LampSpacing, centred on z = 0, and their patterns carry on across the
 * joint when lengths are laid end to end. DistanceBoard, Hoarding and Flag return an action that
 * keeps its sign or colour until a builder is passed in. Lamp is placed only through
 * BarrierWithLamp, which shifts it behind the barrier.
 */
using Vantor.Content.Meshes;
using static Vantor.Content.RaceScene.Palette;

namespace Vantor.Content.RaceScene;

/// <summary>What stands right beside the road. Each is built for the landward side, with the road towards +x.</summary>
internal static class StreetProps
{
    /// <summary>From one lamp to the next; the shaders light the road by the same figure.</summary>
    public const float LampSpacing = 32;

    /// <summary>
    /// Must divide LampSpacing evenly, or the last barrier block would stick out past the end of
    /// its length. Fence also uses it as the distance between posts.
    /// </summary>
    private const float BlockLength = 4;
    private const float LampHeight = 9;
    private const float LampReach = 3;
    private const float FenceHeight = 3.3f;

    /// <summary>
    /// The cross-section in x and y, swept along z. The face towards the road starts at x = 0 and
    /// leans back to -0.16 at the top.
    /// </summary>
    private static readonly Vector2[] BarrierProfile = [new(-0.5f, 0), new(-0.36f, 0.82f), new(-0.16f, 0.82f), new(0, 0)];

    /// <summary>One lamp's length of barrier, with the lamp in its middle.</summary>
    public static void BarrierWithLamp(PropBuilder prop)
    {
        for (int block = 0; block < LampSpacing / BlockLength; block++)
        {
            // Eight blocks, starting at z = -16, -12 and so on to 12. Blocks 0 and 4 are orange,
            // and since 8 is a multiple of 4 the rhythm goes on unbroken in the next length.
            float z = block * BlockLength - LampSpacing / 2;
            Coat coat = new Coat(block % 4 == 0 ? Orange : 0xBDBFC4, FootShade: 0.42f).Shaded(prop.Dice.Between(0.86f, 1));
            prop.Roadside.Sweep(BarrierProfile, z + 0.04f, z + BlockLength - 0.04f, coat);
            // At this height the sloping face lies at about x = -0.11, so the reflector at -0.065
            // stands clear in front of it.
            prop.Trim.Panel(new(-0.065f, 0.58f, z + 2), Vector3.UnitX, new(0.45f, 0.07f), new Coat(Sodium, 0.7f));
        }

        // The blocks leave joints of 0.08 between them. This dark wall inside the profile,
        // slightly lower than its top of 0.82, closes the view through them.
        prop.Roadside.Wall(new(-0.3f, 0, -LampSpacing / 2), new(-0.3f, 0, LampSpacing / 2), 0.8f, Rubber);
        // One unit behind the barrier's foot. With a reach of 3, the lamp's head hangs 2 units out
        // over the road.
        prop.At(new(-1, 0, 0), 0, Lamp);
    }

    /// <summary>One lamp's length of catch fence, hung with banners.</summary>
    public static void Fence(PropBuilder prop, Sign firstSponsor, Sign secondSponsor)
    {
        const float End = LampSpacing / 2;
        // Posts stand at -14, -10 and so on to 14. The next length's first post falls at 18, again
        // 4 further on, so no post is doubled at the joint.
        for (float z = 2 - End; z < End; z += BlockLength)
        {
            prop.Trim.Beam(new(0, 0, z), new(0, FenceHeight, z), 0.09f, Steel);
            prop.Trim.Beam(new(0, FenceHeight, z), new(0.55f, FenceHeight + 0.6f, z), 0.07f, Steel);
        }

        foreach (float height in (float[])[2.1f, 2.7f, FenceHeight])
        {
            prop.Trim.Wall(new(0.05f, height, -End), new(0.05f, height, End), 0.035f, Steel);
        }

        // Each sponsor fills two neighbouring bays. A banner centred on 8 is 3.9 wide and fits
        // between the posts at 6 and 10; being about 0.98 high, it ends below the lowest wire at
        // 2.1.
        foreach (var (z, sponsor) in ((float, Sign)[])[(8, firstSponsor), (-8, secondSponsor)])
        {
            prop.Sign(sponsor, new(0.1f, 1.42f, z), Vector3.UnitX, 3.9f, glow: 0.3f);
            prop.Sign(sponsor, new(0.1f, 1.42f, z + BlockLength), Vector3.UnitX, 3.9f, glow: 0.3f);
        }
    }

    /// <summary>
    /// The sign should be one of the half as wide boards: at a width of 2.4 it is 1.2 high and
    /// fills the plate of 2.5 by 1.3. A banner would be only 0.6 high.
    /// </summary>
    public static Action<PropBuilder> DistanceBoard(Sign metres) => prop =>
    {
        prop.Roadside.Beam(Vector3.Zero, new(0, 2.6f, 0), 0.14f, DarkSteel);
        prop.Roadside.Box(new(0, 3.1f, 0), new(2.5f, 1.3f, 0.14f), DarkSteel);
        prop.Sign(metres, new(0, 3.1f, 0.1f), Vector3.UnitZ, 2.4f, glow: 0.8f);
        prop.Sign(metres, new(0, 3.1f, -0.1f), -Vector3.UnitZ, 2.4f, glow: 0.8f);
    };

    /// <summary>A lit hoarding on legs.</summary>
    public static Action<PropBuilder> Hoarding(Sign sign) => prop =>
    {
        const float Width = 12;
        const float Middle = 8;
        // The plate is sized for a banner, 12 by 3, with a rim of 0.2 all round.
        prop.Solid.Box(new(0, Middle, 0), new(Width + 0.4f, Width / 4 + 0.4f, 0.4f), DarkSteel);
        prop.Sign(sign, new(0, Middle, 0.3f), Vector3.UnitZ, Width, glow: 0.85f);
        prop.Sign(sign, new(0, Middle, -0.3f), -Vector3.UnitZ, Width, glow: 0.5f);
        foreach (float x in (float[])[-3.5f, 3.5f])
        {
            prop.Solid.Beam(new(x, 0, 0), new(x, Middle - 1, 0), 0.35f, DarkSteel);
            // Each brace ends on the opposite leg's side, so the two passes of the loop form a
            // cross.
            prop.Trim.Beam(new(x, 0.5f, 0), new(-x, Middle - 2, 0), 0.12f, DarkSteel);
        }
    };

    /// <summary>A tall, narrow flag that bends in the sea wind.</summary>
    public static Action<PropBuilder> Flag(int rgb) => prop =>
    {
        const int Folds = 6;
        static Vector3 Mast(int fold) => new(0, 1.7f + fold * 0.52f, 0);
        // The free edge sags by 0.14 and ripples in z with the sine. Its width shrinks from 0.66
        // at the bottom to 0.56 at fold 5, then drops to 0.22 at the top.
        static Vector3 Hem(int fold) => Mast(fold)
            + new Vector3(fold == Folds ? 0.22f : 0.66f - 0.004f * fold * fold, -0.14f, 0.13f * MathF.Sin(fold * 1.9f));

        prop.Trim.Beam(Vector3.Zero, Mast(Folds), 0.045f, Steel);
        for (int fold = 0; fold < Folds; fold++)
        {
            Coat cloth = new Coat(fold == 1 ? White : rgb, 0.3f, FootShade: 0.14f).Shaded(0.7f + 0.05f * fold);
            // Neighbouring strips share the corners at fold + 1, so the cloth has no gaps. The
            // second face repeats the strip in reverse order to show it from behind.
            prop.Trim.Face(cloth, Mast(fold), Mast(fold + 1), Hem(fold + 1), Hem(fold));
            prop.Trim.Face(cloth, Mast(fold + 1), Mast(fold), Hem(fold), Hem(fold + 1));
        }
    };

    /// <summary>A mast of floodlights over a yard.</summary>
    public static void FloodMast(PropBuilder prop)
    {
        const float Height = 24;
        prop.Solid.Tube(Vector3.Zero, new(0, Height, 0), 0.32f, 0.16f, 5, Steel);
        prop.Solid.Box(new(0, Height, 0), new(2.6f, 0.3f, 0.8f), DarkSteel);
        prop.Solid.Box(new(0, Height - 0.3f, 0), new(2.3f, 0.3f, 0.9f), Coat.Light(ColdLight));
        prop.Halo(new(0, Height - 0.3f, 0), 6, ColdLight, 0.7f);
        prop.Streak(new(0, Height, 0), 1.2f, ColdLight, 0.35f);
    }

    private static void Lamp(PropBuilder prop)
    {
        var shoulder = new Vector3(0.1f, LampHeight - 0.7f, 0);
        var head = new Vector3(LampReach, LampHeight, 0);
        prop.Solid.Tube(Vector3.Zero, shoulder, 0.15f, 0.08f, 4, new Coat(Steel, FootShade: 0.3f));
        // The arm ends 0.5 short of the head's middle, just inside the housing, which begins at
        // 0.6.
        prop.Roadside.Beam(shoulder, head + new Vector3(-0.5f, 0.1f, 0), 0.11f, Steel);
        prop.Roadside.Box(head + new Vector3(0, 0.1f, 0), new(1.2f, 0.14f, 0.42f), DarkSteel);
        prop.Trim.Box(head, new(0.9f, 0.12f, 0.32f), Coat.Light(WarmLight));
        prop.Trim.Block(Vector3.Zero, new(0.42f, 1.2f, 0.42f), DarkSteel);
        prop.Halo(head, 2.6f, Sodium);
        prop.Streak(head, 0.75f, Sodium, 0.8f);
    }
}
