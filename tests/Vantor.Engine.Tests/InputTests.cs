/*
 * Queues presses, key strokes and typed text by hand, steps the world and checks what touches,
 * keys and text entries then report. Input is read only once a frame has run, so those tests queue
 * first, step, and assert last. The ray test queues nothing: it builds colliders in front of a
 * camera and asks for hits directly.
 */
namespace Vantor.Engine.Tests;

public sealed class InputTests : WorldTest
{
    [Fact]
    public void Clicks_and_key_strokes_within_one_frame_are_dealt_out_over_several()
    {
        // Both clicks and both strokes are queued before any frame runs. Going down and coming up
        // each take a frame of their own, so two clicks need four steps to show.
        for (int i = 0; i < 2; i++)
        {
            World.Input.Press(0, new Vector2(i, 0));
            World.Input.Release(0, new Vector2(i, 0));
            World.Input.PressKey(Key.Space);
            World.Input.ReleaseKey(Key.Space);
        }

        for (int i = 0; i < 4; i++)
        {
            Step();
            Events.Add($"{Touches.Get(0).Phase} {Touches.Get(0).Position.X} {Keys.WentDown(Key.Space)}");
        }

        // The touch that ended in the fourth frame is still listed there; one more frame drops it,
        // which brings the count to 0.
        Step();
        Expect("Began 0 True, Ended 0 False, Began 1 True, Ended 1 False");
        Assert.Equal(0, Touches.Count);
    }

    [Fact]
    public void Losing_focus_lets_go_of_fingers_and_keys()
    {
        World.Input.Press(0, Vector2.One);
        World.Input.PressKey(Key.Up);
        Step();

        World.SetFocus(false);
        Step();

        Assert.Equal(TouchPhase.Ended, Touches.Get(0).Phase);
        Assert.False(Keys.IsHeld(Key.Up));
    }

    [Fact]
    public void Typing_takes_the_keys_and_reports_done_while_still_active()
    {
        // "Ro" and "binson" stop at five characters as "Robin", and Backspace then leaves "Robi".
        // Enter ends the entry, which stays active for the rest of that frame.
        TextEntry entry = TextEntry.Open("Ro", maxLength: 5);
        World.Input.Type("binson");
        World.Input.PressKey(Key.Backspace);
        World.Input.PressKey(Key.Enter);

        Step();
        Assert.Equal(("Robi", TextEntryStatus.Done, true), (entry.Text, entry.Status, entry.IsActive));
        Assert.False(Keys.WentDown(Key.Enter));
        Step();
        Assert.False(entry.IsActive);
    }

    [Fact]
    public void Typing_stops_at_the_limit_with_the_last_character_whole()
    {
        TextEntry entry = TextEntry.Open("Rob", maxLength: 5);
        // The joined emoji counts as one character, so "Rob", "i" and the emoji fill the five
        // places and "x" is dropped. The accent arriving in the next call still joins the last
        // character, while "y" would be a sixth.
        World.Input.Type("i👨\u200D👩x");
        World.Input.Type("\u0301y");

        Step();
        Assert.Equal("Robi👨\u200D👩\u0301", entry.Text);
    }

    [Fact]
    public void A_ray_finds_the_nearest_collider_then_the_youngest_and_never_a_clipped_one()
    {
        var root = new SceneObject("root") { Layer = Layers.Interface };
        Camera camera = Camera.ForInterface(root, "camera", 0);
        Flat(root, "far", 10, 2000);
        // These two lie at the same depth, so at x 30 the tie goes to the one made later. At 80
        // the younger, reaching 50 to each side, is missed and the older, reaching 100, is hit.
        Flat(root, "older", 0, 200);
        Flat(root, "younger", 0, 100);
        // Nearest and widest of the four, it would win at each x if its clip area did not cut it
        // off before 30.
        Flat(root.AddChild("list").Add(new ClipArea { Size = new Vector2(20) }).Owner, "clipped", -200, 2000);

        Assert.Equal(["clipped", "younger", "older", "far"], new[] { 0f, 30, 80, 300 }.Select(HitAt));

        string HitAt(float x)
        {
            Vector2 pixel = camera.WorldToScreen(new Vector3(x, 0, 0)).AsVector2();
            return Colliders.Raycast(camera.ScreenToRay(pixel), out RayHit hit) ? hit.Collider.Owner.Name : "nothing";
        }

        static void Flat(SceneObject parent, string name, float z, float size) =>
            parent.AddChild(name, new Vector3(0, 0, z)).Add(new BoxCollider { Size = new Vector3(size, size, 0) });
    }
}
