/*
 * Checks the ignorable characters from two sides: first the table itself, against the runtime's
 * Unicode categories, then its effect, by sorting and laying out each listed character in several
 * fonts. Runs is a flat list of pairs, first and last code, both included; the second test builds
 * its text from it, so a fault in the table spreads there. Faults are gathered and up to twenty
 * printed, so one run can show a pattern.
 */
using System.Globalization;
using System.Text;

namespace Vantor.Engine.Tests;

/// <summary>The characters that only steer a text draw nothing in the game's own texts, in any of its fonts.</summary>
public sealed class IgnorableCharacterTests : WorldTest
{
    private static readonly Font[] Fonts = [Font.Regular, Font.Medium, Font.Bold, Font.BlackItalic];

    /// <summary>Beside the format characters, the set holds marks, fillers and room kept unassigned, and nothing else.</summary>
    private static readonly UnicodeCategory[] IgnorableCategories =
    [
        UnicodeCategory.Format, UnicodeCategory.NonSpacingMark, UnicodeCategory.OtherLetter, UnicodeCategory.OtherNotAssigned,
    ];

    /// <summary>Format characters that Unicode does not count as ignorable: they span or mark what follows them.</summary>
    private static readonly (int First, int Last)[] ShownFormatCharacters =
    [
        (0x0600, 0x0605), (0x06DD, 0x06DD), (0x070F, 0x070F), (0x0890, 0x0891), (0x08E2, 0x08E2), (0x110BD, 0x110BD),
        (0x110CD, 0x110CD), (0xFFF9, 0xFFFB), (0x13430, 0x1343F),
    ];

    [Fact]
    public void The_table_of_ignorable_characters_is_whole_and_in_order()
    {
        ReadOnlySpan<int> runs = IgnorableCharacters.Runs;
        List<string> faults = [];
        for (int i = 0; i < runs.Length; i += 2)
        {
            // A run must begin at least two past the end of the one before: after 200F, 2010 would
            // touch it and belong to the same run, while 2011 is in order.
            if (runs[i] > runs[i + 1] || runs[i + 1] > 0x10FFFF || (i > 0 && runs[i] <= runs[i - 1] + 1))
            {
                faults.Add($"run {runs[i]:X4}..{runs[i + 1]:X4} is out of order or touches the one before");
            }
        }

        int count = 0;
        for (int code = 0; code <= 0x10FFFF; code++)
        {
            bool listed = IgnorableCharacters.Contains(code);
            count += listed ? 1 : 0;
            // The categories come from the runtime's Unicode data, so a newer runtime can change
            // the verdict without a change to the table.
            UnicodeCategory category = CharUnicodeInfo.GetUnicodeCategory(code);
            bool shownFormat = Array.Exists(ShownFormatCharacters, run => code >= run.First && code <= run.Last);
            // A listed character must have a fitting category, but an unlisted one is a fault here
            // only if it is a format character. Gaps in the other categories are left to the
            // selectors and the count below.
            if (listed && (!IgnorableCategories.Contains(category) || shownFormat))
            {
                faults.Add($"{code:X4} ({category}) is listed");
            }
            else if (!listed && category == UnicodeCategory.Format && !shownFormat)
            {
                faults.Add($"{code:X4}, a format character, is missing");
            }
        }

        int[] selectors = [.. Enumerable.Range(0xFE00, 16), .. Enumerable.Range(0xE0100, 240), 0x034F, 0x180B, 0x180F, 0x3164];
        faults.AddRange(selectors.Where(code => !IgnorableCharacters.Contains(code)).Select(code => $"{code:X4} is missing"));
        // The total catches a missing character of another category that is not among the
        // selectors.
        Assert.True(faults.Count == 0 && count == 4174, $"{count} listed; {string.Join("; ", faults.Take(20))}");
    }

    [Fact]
    public void No_character_that_only_steers_a_text_leaves_a_mark_in_a_label()
    {
        List<int> ignorable = [];
        ReadOnlySpan<int> runs = IgnorableCharacters.Runs;
        for (int i = 0; i < runs.Length; i += 2)
        {
            ignorable.AddRange(Enumerable.Range(runs[i], runs[i + 1] - runs[i] + 1));
        }

        var between = new StringBuilder("A");
        // ConvertFromUtf32 throws on surrogate codes, so the table must hold none. The B after
        // each character keeps neighbours apart and gives one letter to count for each.
        ignorable.ForEach(code => between.Append(char.ConvertFromUtf32(code)).Append('B'));
        List<string> faults = [];
        foreach (Font font in Fonts)
        {
            faults.AddRange(ignorable.Where(code => TextCharacters.KindOf(new Rune(code), font) != CharacterKind.Invisible)
                .Select(code => $"{font.Name} sorts {code:X4} as {TextCharacters.KindOf(new Rune(code), font)}"));
            // The text is in capitals already, so both passes expect the same letters.
            foreach (bool uppercase in new[] { false, true })
            {
                string shown = Shown(between.ToString(), font, uppercase);
                string expected = "A" + new string('B', ignorable.Count);
                if (shown != expected)
                {
                    faults.Add($"{font.Name}{(uppercase ? " in capitals" : "")} shows {shown.Replace("B", "", StringComparison.Ordinal)}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(20)));
        // The two emoji still show as framed codes, while the selector after each leaves nothing.
        Assert.Equal("Robin [2764] [1F3CE]", Shown("Robin \u2764\ufe0f \U0001F3CE\ufe0f", Font.Regular, uppercase: false));
        // Equal widths show that the characters take no room either, which the text of the items
        // could not tell.
        Assert.Equal(Label("AB").Size.X, Label("A\ufe0f\u034f\u180b\U000E0101\u3164B").Size.X, 3);
    }

    /// <summary>What a text shows, each framed code written with its hexadecimal digits in brackets.</summary>
    private static string Shown(string text, Font font, bool uppercase)
    {
        var layout = new TextLayout();
        layout.Arrange(text, new TextFormat(font, 20, TextAlignment.TopLeft, Vector2.Zero, false, 0, uppercase, true, false));
        return string.Concat(layout.Items.ToArray().Select(item => item.IsMark ? $"[{item.Character.Value:X}]" : item.Written));
    }

    private static TextRenderer Label(string text) =>
        new SceneObject("label").Add(new TextRenderer { Text = text, FontSize = 20 });
}
