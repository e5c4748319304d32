/*
 * Drives the menu's horizontal lists with simulated mouse input in a headless game and checks
 * where they come to rest and what they report. FilledRow builds a row of numbered items and
 * focuses the first, so a test starts with item 0 in the middle. Mouse offsets are in screen
 * pixels and list coordinates in interface units; PixelsPerUnit converts between them.
 */
using Vantor.Content.Menu;

namespace Vantor.Tests;

public sealed class ListTests
{
    private const float ItemWidth = 140;
    private const float Pitch = ItemWidth + Theme.Gap;

    private static readonly Vector2 Middle = new(640, 360);

    private static float PixelsPerUnit => Screen.Height / Camera.InterfaceHeight;

    [Fact]
    public void Lists_follow_the_mouse_glide_and_snap_and_tell_a_tap_from_a_drag() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial();
        List<string> pressed = [];
        HorizontalScrollList list = FilledRow<HorizontalScrollList>(game, 12, pressed.Add);

        // One pitch to the right of the middle lies item 1. The second gesture moves by only (-5,
        // 3) pixels, which still counts as a tap, on item 0.
        game.TapAt(Middle + new Vector2(Pitch * PixelsPerUnit, 0)).Drag(Middle, new Vector2(-5, 3));
        Assert.Equal(["1", "0"], pressed);

        game.WaitSeconds(3).PressAt(Middle).Step().MoveTo(Middle - new Vector2(40, 0)).Step(30);
        Assert.Equal(-40 / PixelsPerUnit, list.tf.LocalPosition.X, 0.5f);
        game.Release().WaitSeconds(3);
        Assert.Equal(0, list.currentCoord, 0.5f);

        // After the release the list must travel more than one further pitch and then rest on an
        // item: index 3, say, means a coordinate of -3 * Pitch.
        game.Drag(Middle, new Vector2(-300, 0));
        float atRelease = list.currentCoord;
        game.WaitSeconds(4);
        Assert.True(list.currentCoord < atRelease - Pitch, "The list should glide on after the release.");
        Assert.Equal(-list.currentElementIndex * Pitch, list.currentCoord, 0.5f);

        game.Drag(Middle - new Vector2(300, 0), new Vector2(900, 0)).WaitSeconds(3);
        Assert.Equal((0, 0), (list.currentElementIndex, MathF.Round(list.currentCoord)));
        Assert.Equal(2, pressed.Count);
    });

    [Fact]
    public void A_cyclic_list_goes_round_without_a_gap_and_pages_turn_one_for_each_swipe() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial();
        CyclicHorizontalList wheel = FilledRow<CyclicHorizontalList>(game, 5, _ => { });
        wheel.BalanceList();
        List<string> passed = [];
        wheel.onElementChange = (_, id) => passed.Add(id);

        // Pulling to the right brings up the item before, so from 0 the ids run down from 4 and
        // come round to 4 again.
        game.Drag(Middle - new Vector2(300, 0), new Vector2(700, 0), frames: 90).WaitSeconds(4);
        Assert.Equal(["4", "3", "2", "1", "0", "4"], passed.Take(6));
        Assert.Equal([-2, -1, 0, 1, 2], wheel.items.Select(item => (int)MathF.Round(item.Position.X / Pitch)).Order());
        wheel.tf.Parent!.Destroy();

        PagedHorizontalRoller pages = Kit.Pages(Overlay(game), Box.Sized(800, 300), 2);
        List<int> turnedTo = [];
        pages.SetOnPageChange(turnedTo.Add);
        // The 40 pixel swipe falls back to page 1. The first of -200 turns to page 2, at -800; the
        // second finds no further page and reports nothing; the last returns to page 1.
        foreach ((float swipe, float restsAt) in new[] { (-40f, 0f), (-200, -800), (-200, -800), (200, 0) })
        {
            game.Drag(Middle, new Vector2(swipe, 0)).WaitSeconds(1);
            Assert.Equal(restsAt, pages.tf.LocalPosition.X, 0.5f);
        }

        Assert.Equal([2, 1], turnedTo);
    });

    private static SceneObject Overlay(Playthrough game) => Kit.Group(game.Find("Screens")!, "Trial").AtDepth(Theme.WindowDepth);

    private static T FilledRow<T>(Playthrough game, int count, Action<string> pressed) where T : HorizontalScrollList, new()
    {
        T list = Kit.Row<T>(Overlay(game), Box.Sized(900, 160), ItemWidth);
        for (int i = 0; i < count; i++)
        {
            var item = ButtonListItem.Create();
            item.itemId = $"{i}";
            item.SetRoller(list);
            item.SetAction((_, id) => pressed(id));
            list.AddElement(item.Owner);
        }

        // The bounds and the focus are set after the loop, when the list holds its full count of
        // items.
        list.RefreshEnd();
        list.MoveBoundsBack();
        list.ForceCurrentElement(0, focus: true);
        return list;
    }
}
