/*
 * Runs each name in Cases through two views of the same text. A TextRenderer set up as a path
 * gives the characters shown, which FaultsOf checks for their number, a common baseline and ink in
 * the right place; a TextLayout arranged directly gives the items, of which the framed codes are
 * counted. FaultsOf yields descriptions instead of stopping at the first fault, so a failing row
 * tells all that was found.
 */
using System.Globalization;
using System.Text;

namespace Vantor.Engine.Tests;

/// <summary>
/// Folder names that a player's system allows, in a path shown as written: every character leaves a visible mark of its
/// own where it stands, on the path's one line, and nothing of the name is read as a tag.
/// </summary>
public sealed class FolderNameBreakTests : WorldTest
{
    private const float Em = 20;

    /// <summary>
    /// A row's name, its folder's name, how many characters that shows as (a letter with its marks is one), and how many
    /// of those show as a framed code.
    /// </summary>
    private static readonly Dictionary<string, (string Name, int Shown, int Framed)> Cases = new()
    {
        ["family joined by zero-width joiners"] = ("👨\u200d👩\u200d👧", 5, 5),
        ["flag of two regional letters"] = ("🇫🇷", 2, 2),
        ["skin-tone modifier"] = ("👍🏽", 2, 2),
        ["keycap"] = ("1\ufe0f\u20e3", 3, 2),
        ["text variation selector"] = ("a\ufe0e", 2, 1),
        ["Hangul jamo that compose"] = ("\u1100\u1161\u11a8", 1, 1),
        ["Devanagari with its vowel signs"] = ("नमस्ते", 6, 6),
        ["Thai with its vowel marks"] = ("สวัสดี", 6, 6),
        ["Arabic, right to left"] = ("سلام", 4, 4),
        ["Hebrew, right to left"] = ("שלום", 4, 4),
        ["CJK"] = ("存档", 2, 2),
        ["replacement character itself"] = ("a\ufffdb", 3, 0),
        ["lone high surrogate"] = ("a\ud83db", 3, 0),
        ["lone low surrogate at the end"] = ("ab\ude00", 3, 0),
        ["next line"] = ("a\u0085b", 3, 1),
        ["line separator"] = ("a\u2028b", 3, 1),
        ["paragraph separator"] = ("a\u2029b", 3, 1),
        ["byte order mark"] = ("\ufeffa", 2, 1),
        ["soft hyphen"] = ("ab\u00adc", 4, 1),
        ["no-break space"] = ("a\u00a0b", 3, 0),
        ["ideographic space"] = ("a\u3000b", 3, 0),
        ["private use"] = ("a\ue000b", 3, 1),
        ["tab"] = ("a\tb", 3, 1),
        ["carriage return and newline"] = ("a\r\nb", 4, 2),
        ["zalgo: a letter under 80 marks"] = ("q" + string.Concat(Enumerable.Repeat("\u0301\u0300", 40)), 1, 0),
        ["a mark the font lacks among a letter's"] = ("a\u0301\u0316\u0301", 3, 2),
        ["mark at the very start"] = ("\u0301ab", 3, 1),
        ["mark after a missing emoji"] = ("😀\u0301", 2, 2),
        ["mark after a control"] = ("a\n\u0308", 3, 2),
        ["mark after a blank"] = ("a \u0301b", 4, 1),
        ["mark at the start of a name rides on the separator"] = ("/\u0301a", 2, 0),
        ["mark on a lone surrogate, which reads as the replacement character"] = ("\ud800\u0301", 1, 0),
        ["tags in the name"] = ("<size=40>x<sprite=1></color>", 28, 0),
        ["right-to-left override"] = ("a\u202eb", 3, 1),
        ["subdivision flag of tag letters"] = ("🏴\U000E0067\U000E0062\U000E0065\U000E006E\U000E0067\U000E007F", 7, 7),
        ["last code point"] = ("\U0010FFFF", 1, 1),
        ["letter and mark whose composed form the font lacks"] = ("d\u0323", 1, 0),
        ["composed letter the font lacks but draws apart"] = ("\u1E0D", 1, 0),
        ["composed letter of two marks the font lacks, with one more mark"] = ("\u1E4C\u0300", 1, 0),
        ["4000 emoji"] = (string.Concat(Enumerable.Repeat("🏁", 4000)), 4000, 4000),
    };

    /// <summary>
    /// Only the key is passed, and the test looks up the rest. Keys must differ, since a repeated
    /// one in this kind of initialiser silently replaces the earlier row.
    /// </summary>
    public static TheoryData<string> Rows => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_character_of_a_folders_name_leaves_a_mark_of_its_own_where_it_stands(string row)
    {
        (string name, int count, int framed) = Cases[row];
        TextRenderer path = Path(name);
        var layout = new TextLayout();
        layout.Arrange(name, new TextFormat(Font.Regular, Em, TextAlignment.TopLeft, Vector2.Zero, false, 0, false, false, true, true));

        TextRenderer.ShownCharacter[] shown = [.. path.ShownCharacters()];
        string faults = string.Join("; ", FaultsOf(shown, count, path.ShownFontSize));
        // A framed code is one item with IsMark set, so a tab between two letters shows three
        // characters of which one is framed.
        int frames = layout.Items.ToArray().Count(item => item.IsMark);
        Assert.True(faults.Length == 0 && frames == framed, $"{row}: {frames} framed for {framed}; {faults}");
    }

    /// <summary>
    /// The tolerances scale with em, which is the renderer's ShownFontSize and not the constant Em,
    /// so they follow the size at which the path is shown.
    /// </summary>
    private static IEnumerable<string> FaultsOf(TextRenderer.ShownCharacter[] shown, int count, float em)
    {
        if (shown.Length != count)
            yield return $"{shown.Length} characters for {count}: {string.Join(", ", shown.Take(8).Select(character => Describe(character.Written)))}";
        // With no characters the lambda never runs, so shown[0] is not touched.
        if (shown.Any(character => character.Baseline.Y != shown[0].Baseline.Y))
            yield return "a line broken";
        for (int i = 0; i < shown.Length; i++)
        {
            TextRenderer.ShownCharacter character = shown[i];
            // The next character's start closes this one's place; the last has no neighbour, and
            // infinity leaves its right side unbounded.
            float end = i + 1 < shown.Length ? shown[i + 1].Baseline.X : float.PositiveInfinity;
            // GetRuneAt throws on a lone surrogate, so the text shown for one must already be a
            // valid character.
            bool isBlank = Rune.GetUnicodeCategory(Rune.GetRuneAt(character.Written, 0)) == UnicodeCategory.SpaceSeparator;
            // At a shown size of 20, a space must ink nothing and leave at least 4 to the next
            // start, while any other character must ink at least 1 in width and stray no more than
            // 2 beyond its place on either side. A character that vanishes or is drawn over its
            // neighbour thus fails.
            if (isBlank ? character.Ink.Width > 0 || end - character.Baseline.X < 0.2f * em
                : character.Ink.Width < 0.05f * em || character.Ink.Min.X < character.Baseline.X - 0.1f * em || character.Ink.Max.X > end + 0.1f * em)
            {
                yield return $"{Describe(character.Written)} at {character.Baseline.X:0.0} inks {character.Ink.Min.X:0.0} to {character.Ink.Max.X:0.0}, next at {end:0.0}";
            }
        }
    }

    /// <summary>
    /// Gives code points, since many of these characters cannot be told apart or seen in a test's
    /// output: a letter a with U+0301 reads U+0061+U+0301.
    /// </summary>
    private static string Describe(string written) =>
        string.Join('+', written.EnumerateRunes().Select(rune => $"U+{rune.Value:X4}"));

    private static TextRenderer Path(string text) =>
        new SceneObject("path").Add(new TextRenderer
        {
            Text = text,
            FontSize = Em,
            ReadsTags = false,
            IsPath = true,
            ShowsEveryCharacter = true,
            Alignment = TextAlignment.TopLeft,
        });
}
