/*
 * Checks how text is measured, broken into lines and shrunk. Short texts go through a label, whose
 * size, line count and overflow are read back; known paths go straight to a layout, whose items
 * are regrouped into lines by their height. Boxes are sized from measured widths, so the expected
 * breaks need no fixed font measures.
 */
namespace Vantor.Engine.Tests;

public sealed class TextTests : WorldTest
{
    /// <summary>
    /// At the label's font size of 20, both a size of 40 and one of +20 double the width; the other
    /// tags leave it alone.
    /// </summary>
    [Theory]
    [InlineData("<#E48900>Race</color>", 1)]
    [InlineData("<color=#E48900>Race", 1)]
    [InlineData("<voffset=0.2em>Race", 1)]
    [InlineData("<size=40>Race", 2)]
    [InlineData("<size=+20>Race</size>", 2)]
    public void Tags_take_no_room_and_may_be_left_unclosed(string text, float scale) =>
        Assert.Equal(Label("Race").Size.X * scale, Label(text).Size.X, 2);

    [Fact]
    public void What_is_no_tag_is_shown_and_sprites_and_spaces_take_their_room()
    {
        Resources.Register("Sprites/Inline/7", () => new Sprite("wide", new Vector2(2, 1), Texture.White));

        // The sprite is twice as wide as high, so at font size 20 it takes 40; the space tag adds
        // its 15.
        Assert.Equal(40 + 15 + Label("1").Size.X, Label("<sprite=7><space=15>1").Size.X, 2);
        Assert.True(Label("a <b> c").Size.X > Label("a  c").Size.X);
    }

    [Fact]
    public void Text_wraps_between_words_but_not_within_an_amount_and_shrinks_until_it_fits()
    {
        TextRenderer label = Label("Win 76 000 000");
        label.Wraps = true;
        // The amount's blanks offer no break, so "76 000 000" stands whole on the second line and
        // is wider than the box. The height of 0 sets no limit.
        label.Box = new Vector2(Label("76 000").Size.X + 1, 0);
        Assert.Equal((2, true), (label.LineCount, label.Overflows));

        label.MinFontSize = 5;

        Assert.False(label.Overflows);
        Assert.InRange(label.Size.X, label.Box.X * 0.95f, label.Box.X);
    }

    /// <summary>
    /// Nine letters have ink; shown as written, the return, newline, zero-width space and tab each
    /// get a mark, making 13 on one line.
    /// </summary>
    [Theory]
    [InlineData("Race\r\n\u200bnow\tgo", false, 2, 9)]
    [InlineData("Race\r\n\u200bnow\tgo", true, 1, 13)]
    public void The_games_own_text_breaks_at_a_newline_while_text_shown_as_written_marks_each_control_in_its_place(
        string text, bool asWritten, int lines, int inked)
    {
        TextRenderer label = Label(text);
        label.ShowsEveryCharacter = asWritten;

        Assert.Equal((lines, inked), (label.LineCount, label.ShownCharacters().Count(character => character.Ink.Width > 0)));
    }

    [Theory]
    [InlineData("/home/robin/.local/share/Vantor", 2)]
    [InlineData(@"C:\Users\robin\AppData\Vantor", 2)]
    [InlineData("1/4/2/1/8", 1)]
    public void A_path_wraps_after_its_separators_but_a_fraction_stays_whole(string text, int lines)
    {
        TextRenderer label = Label(text);
        label.Wraps = true;
        label.Box = new Vector2(label.Size.X * 0.6f, 0);

        Assert.Equal(lines, label.LineCount);
    }

    [Theory]
    [InlineData(1.2f)]
    [InlineData(1.5f)]
    [InlineData(1.9f)]
    [InlineData(2.4f)]
    public void A_text_known_as_a_path_breaks_only_after_a_separator_never_at_a_hyphen_or_a_blank_in_a_folders_name(float folders)
    {
        const string path =
            "/tmp/vantor-4Ztl34/home/robin.fairweather-montgomery/.var/app/games.vantor.Vantor/data/saved games/Vantor";
        // Even at 1.2 times the widest name with its separator, each name fits a line, so no break
        // inside one is forced.
        var box = new Vector2(Label("robin.fairweather-montgomery/").Size.X * folders, 0);
        var layout = new TextLayout();

        layout.Arrange(path, new TextFormat(Font.Regular, 20, TextAlignment.TopLeft, box, true, 0, false, false, IsPath: true));

        string[] lines =
            [.. layout.Items.ToArray().GroupBy(item => item.Place.Y).Select(line => string.Concat(line.Select(item => item.Written)))];
        // The last line ends in a folder's name without a separator; the length check keeps an
        // unbroken path from passing.
        Assert.True(lines.Length > 1 && lines.SkipLast(1).All(line => line.EndsWith('/')), string.Join(" | ", lines));
    }

    [Theory]
    [InlineData(0.45f)]
    [InlineData(0.7f)]
    [InlineData(0.97f)]
    [InlineData(1.3f)]
    public void A_folders_name_wider_than_the_line_breaks_inside_itself_at_full_size_and_a_narrower_one_stays_whole(float share)
    {
        const string name = "WholeVantorCareerOfRobinFairweatherMontgomeryWithEveryCarWon";
        const string path = "/tmp/vantor-4Ztl34/" + name + "/saved games/Vantor";
        var box = new Vector2(Label(name).Size.X * share, 0);
        var layout = new TextLayout();

        layout.Arrange(path, new TextFormat(Font.Regular, 20, TextAlignment.TopLeft, box, true, 5, false, false, IsPath: true));

        string[] lines =
            [.. layout.Items.ToArray().GroupBy(item => item.Place.Y).Select(line => string.Concat(line.Select(item => item.Written)))];
        string shown = string.Join(" | ", lines);
        Assert.True((layout.Scale, layout.Overflows, string.Concat(lines)) == (1, false, path), $"{layout.Scale}: {shown}");
        // A separator at index 3 or later means that no broken name leaves fewer than three
        // characters to begin a line.
        Assert.All(lines.Skip(1), line => Assert.True(line.IndexOf('/', StringComparison.Ordinal) is -1 or >= 3, shown));
        // A name that must be broken starts on a line of its own: "/tmp/vantor-4Ztl34/Whole"
        // neither ends at a separator nor lies within the name.
        Assert.All(lines.SkipLast(1), line => Assert.True(line.EndsWith('/') || (share < 1 && name.Contains(line, StringComparison.Ordinal)), shown));
    }

    private static TextRenderer Label(string text) =>
        new SceneObject("label").Add(new TextRenderer { Text = text, FontSize = 20 });
}
