/*
 * Checks small scene effects: flip-book and scrolling textures, a rotator turned by touch, and the
 * garage's change between day and night. Each test sets up the objects it needs or loads the
 * garage, moves the game on by a known time or gesture, and reads the material offset, angle or
 * active objects that result.
 */
using Vantor.Content.Career;

namespace Vantor.Tests;

public sealed class SceneEffectTests
{
    [Fact]
    public void A_flip_book_keeps_the_rest_of_a_cell_and_then_wraps_or_hides() => HeadlessGame.Run(game =>
    {
        foreach (bool loop in (bool[])[true, false])
        {
            MeshRenderer sheet = AddQuad();
            AnimatedTextureUV book = sheet.Owner.Add(new AnimatedTextureUV { totalCells = 7, loop = loop });
            // Time that passes before Play must not count towards the first cell.
            game.StepBy(0.25f);
            book.Play();

            // LINQ pulls one element at a time, so each step is followed by its own reading and
            // not by the next step.
            Vector2[] cells =
                [.. Enumerable.Range(0, 3).Select(_ => game.StepBy(0.25f)).Select(_ => sheet.Material.MainTextureOffset)];

            // The offsets fit a sheet four cells wide, at 2.5 cells per quarter second: 2.5 shows
            // cell 2, 5 shows cell 5, and 7.5 is past the seven cells and wraps to cell 0. Losing
            // the half cell would show cell 4 second. Without looping, the last offset stays and
            // the object is switched off.
            Assert.Equal([new(0.5f, 0.75f), new(0.25f, 0.5f), loop ? new(0, 0.75f) : new(0.25f, 0.5f)], cells);
            Assert.Equal(loop, sheet.Owner.IsActive);
        }
    });

    [Fact]
    public void A_scrolling_texture_wraps_and_leaves_the_shared_material_alone() => HeadlessGame.Run(game =>
    {
        MeshRenderer water = AddQuad();
        // Taken before the effect is added, so it still refers to the shared material, whose
        // offset must stay at 0.95.
        Material shared = water.Material;
        shared.MainTextureOffset = new Vector2(0.95f, 0);
        water.Owner.Add(new AnimatedTextureOffsets { offsetSpeed = new Vector2(0.1f, -0.25f) });

        game.WaitSeconds(0.5f);

        // The expected move is one whole offsetSpeed: 0.95 + 0.1 = 1.05 wraps to 0.05, and 0 -
        // 0.25 wraps to 0.75.
        Assert.True(Vector2.Distance(new(0.05f, 0.75f), water.Material.MainTextureOffset) < 0.001f);
        Assert.Equal(0.95f, shared.MainTextureOffset.X);
    });

    [Fact]
    public void A_drag_turns_a_rotator_and_only_a_tap_sets_it_spinning_again() => HeadlessGame.Run(game =>
    {
        new SceneObject("Camera", null, new(0, 0, -5)) { Tag = Camera.MainTag }.Add<Camera>();
        var table = new SceneObject("Table");
        table.Add<BoxCollider>();
        TouchRotator rotator = table.Add(new TouchRotator { pivot = new SceneObject("Pivot"), autoOn = false });
        var middle = new Vector2(Screen.Width, Screen.Height) / 2;

        // Dragging across half the screen's width turns the pivot by 5 degrees, and the release at
        // its end must not pass for a tap.
        game.Drag(middle, new Vector2(Screen.Width / 2f, 0));
        Assert.Equal(5, rotator.pivot.Euler.Y, 0.01f);
        Assert.False(rotator.autoOn);

        // The corner lies off the table, so this tap must change nothing; only the one in the
        // middle hits it.
        game.TapAt(Vector2.One);
        Assert.False(rotator.autoOn);
        game.TapAt(middle);
        Assert.True(rotator.autoOn);
    });

    [Fact]
    public void The_garage_changes_its_lamps_and_its_light_between_day_and_night() => HeadlessGame.Run(game =>
    {
        Stage.Load(GarageScene.Name);
        game.Step();
        ShaderGlobalAttributes look = ShaderGlobalAttributes.instance!;
        (bool, bool, Texture?) Shown() =>
            (look.dayGameObject!.IsActive, look.nightGameObject!.IsActive, ShaderValues.Global.GetTexture("_Lightmap"));

        // Both lamp objects and the global lightmap must change together, and Day after Night
        // shows that the change also works backwards.
        look.Night();
        Assert.Equal((false, true, look.lightmapTex2), Shown());
        look.Day();
        Assert.Equal((true, false, look.lightmapTex), Shown());
    });

    private static MeshRenderer AddQuad() => new SceneObject("Quad").Add(new MeshRenderer(Mesh.Quad, new Material("water")));
}
