/*
 * Checks helpers for formatting, parsing, rounding, dates, text, collections and saved data
 * against exact results. The tests share no state, so each can be read alone. Many expected values
 * sit right at a limit where a rule changes, and these are the ones to look at before changing a
 * helper.
 */
namespace Vantor.Tests;

public sealed class HelperTests
{
    /// <summary>
    /// Fractions of a second are cut, not rounded: 65.9 gives 1:05. Minutes are padded only once
    /// hours appear, at 3600, and hours may grow beyond two digits.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00")]
    [InlineData(65.9f, "1:05")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(360000, "100:00:00")]
    public void A_countdown_shows_hours_only_when_there_are_any(float seconds, string text) =>
        Assert.Equal(text, FormatHelper.FormatSeconds(seconds));

    [Fact]
    public void Race_times_and_amounts_have_one_form()
    {
        Assert.Equal(("00.999", "5.040"), (FormatHelper.FormatTimeMillis(999), FormatHelper.FormatTimeMillis(5040, false)));
        Assert.Equal("-1 250 000", (-1250000).ToString("n0", FormatHelper.numberFormatter));
    }

    /// <summary>
    /// A comma alone is dropped as a group mark, so "1,5" is 15, but after a dot it is the decimal
    /// mark. DataLoaderUtils.ToFloat differs and reads "1,5" as 1.5.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("1,5", 15)]
    [InlineData("1.234,5", 1234.5f)]
    [InlineData("fast", 0)]
    public void A_stored_float_always_reads_as_something(string text, float number) =>
        Assert.Equal(number, SafeParse.Float(text));

    /// <summary>
    /// With a step of 10 the limit lies at 3.33 past the last multiple: 13 falls back to 10, 14
    /// goes on to 20. Negative numbers mirror this.
    /// </summary>
    [Theory]
    [InlineData(13, 10)]
    [InlineData(14, 20)]
    [InlineData(-14, -20)]
    [InlineData(20, 20)]
    public void Prices_round_away_from_zero_beyond_a_third_of_the_step(int number, int rounded) =>
        Assert.Equal(rounded, Helper.RoundTo(number, 10));

    /// <summary>
    /// Both ends belong to the range, so 11 wraps to 0 and -1 to 10. The distance takes the shorter
    /// way round: from 9 over 0 to 1 is 2.
    /// </summary>
    [Fact]
    public void Ranges_wrap_at_both_ends() =>
        Assert.Equal((0, 10, 2), (Helper.ClampRepeat(11, 0, 10), Helper.ClampRepeat(-1, 0, 10), Helper.CyclicDistance(1, 9, 10)));

    /// <summary>
    /// The second "a" does not replace the value 1, and "c" has no value after it, so neither
    /// reaches the output.
    /// </summary>
    [Fact]
    public void A_saved_dictionary_keeps_first_values_and_drops_a_dangling_key() =>
        Assert.Equal("a;1;b;2", Helper.DictionaryToString(Helper.ParseStringToDictionary("a;1;b;2;a;3;c", ';'), ';'));

    [Fact]
    public void New_year_is_one_midnight_and_one_month_away_from_its_eve()
    {
        var (eve, newYear) = (new DateTime(2030, 12, 31, 23, 59, 0), new DateTime(2031, 1, 1, 0, 1, 0));

        // The two times are only two minutes apart, so counting elapsed days or months would give
        // 0. What counts is the boundary crossed.
        Assert.Equal(1, DateTimeUtils.GetMidnightsBetweenDates(eve, newYear));
        Assert.Equal(1, DateTimeUtils.GetMonthChangesBetweenDates(eve, newYear));
        Assert.Equal(60, DateTimeUtils.GetSecondsUntilMidnight(eve));
    }

    /// <summary>Names against what twelve characters of room keep of them.</summary>
    public static TheoryData<string, string> Shortened => new()
    {
        { "Robin Fairweather", "Robin Fai..." },
        { "Robin", "Robin" },
        { "Robin Fa🏁🏁!", "Robin Fa🏁🏁!" },
        { "Robin Coo\u0308rtes-Kai", "Robin Coo\u0308..." },
        { "👨‍👩‍👧‍👦Robin", "👨‍👩‍👧‍👦Robin" },
        { "👨‍👩‍👧‍👦Robin Fairweather", "👨‍👩‍👧‍👦Robin Fa..." },
        { "🏁🏁🏁🏁🏁🏁🏁", "🏁🏁🏁🏁🏁🏁🏁" },
        { "🇫🇷🇩🇪🇪🇸🇮🇹🇵🇱🇷🇺🇯🇵🇰🇷🇹🇷🇳🇱🇭🇺🇻🇳🇸🇪", "🇫🇷🇩🇪🇪🇸🇮🇹🇵🇱🇷🇺🇯🇵🇰🇷🇹🇷..." },
        { string.Concat(Enumerable.Repeat("❤\uFE0F", 12)), string.Concat(Enumerable.Repeat("❤\uFE0F", 12)) },
        { "Z" + new string('\u0301', 200), "Z" + new string('\u0301', 30) + "..." },
        { "Robin " + "Z" + new string('\u0301', 200) + "!", "Robin " + "Z" + new string('\u0301', 30) + "!..." },
    };

    /// <summary>
    /// Room is counted in visible characters, not chars: "Robin Fa🏁🏁!" has 13 chars but 11
    /// characters and stays whole. A cut keeps nine characters and three dots. Stacked marks have a
    /// limit of their own: of 200 on one letter 30 stay, and the dots follow even though there was
    /// room.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shortened))]
    public void A_shortened_name_keeps_whole_characters_before_its_ellipsis(string name, string shortened) =>
        Assert.Equal(shortened, name.ShortenTo(12));

    /// <summary>
    /// The hyphen counts towards the five: "abcd-" is full. A blank at a break is replaced by the
    /// line break.
    /// </summary>
    [Theory]
    [InlineData("fast cars", "fast\ncars")]
    [InlineData("abcdefghijkl", "abcd-\nefg-\nhijkl")]
    public void Lines_break_at_blanks_or_with_a_hyphen(string text, string fitted) => Assert.Equal(fitted, text.FitIn(5));

    [Fact]
    public void Collections_print_for_the_race_log()
    {
        int[] numbers = [1, 2];

        Assert.Equal("{ 1, 2 }", numbers.ToPrintableString(PrintDir.Horizontal));
        Assert.Equal("{\n  1,\n  2\n}", numbers.ToPrintableString(PrintDir.Vertical));
        Assert.Equal("[1, 2]", numbers.ToList().ToPrintableString());
    }

    [Fact]
    public void Helpers_given_nothing_give_nothing_back()
    {
        int[]? appended = null, placed = null;
        DataLoaderUtils.AddArrayElement(ref appended, 7);
        DataLoaderUtils.AddArrayElement(ref placed, 7, 2);

        System.Text.StringBuilder? builder = null;
        // TrimEnd can be called on the null builder because an extension method takes it as a
        // plain argument.
        Assert.Equal<object?>([null, null, null, null], [builder.TrimEnd(), appended, placed, SimCarReplay.FromJson(null)]);
    }

    [Fact]
    public void The_pane_stack_removes_the_topmost_of_two_equal_entries()
    {
        PseudoStack<string> stack = ["A", "B", "A"];

        Assert.True(stack.PopFirst("A"));
        // Removing the lower "A" instead would leave B, A, so the order shows which one went.
        Assert.Equal(["A", "B"], stack);
    }

    [Fact]
    public void A_generator_is_recreated_from_its_seed_and_state()
    {
        var original = new BetterRandom(7);
        _ = (original.Next(), original.Next(10), original.NextFloat());

        // The left argument is evaluated first, so the copy takes the state before original.Next()
        // advances it. Swapping the two would compare different draws.
        Assert.Equal(new BetterRandom(original.Seed, original.State).Next(), original.Next());
    }

    [Fact]
    public void A_serializable_dictionary_reads_back_what_it_wrote()
    {
        var text = FileHelper.XMLTextFromObject(new Holder { entries = { ["laps"] = 3, ["wins"] = 2 } });

        Assert.Equal([("laps", 3), ("wins", 2)], FileHelper.GetFromXMLText<Holder>(text).entries.Select(e => (e.Key, e.Value)));
    }

    private sealed class Holder
    {
        /// <summary>
        /// Must start as an empty dictionary, because the initializer in the test adds entries to
        /// it and doesn't assign a new one.
        /// </summary>
        public SerializableDictionary<string, int> entries = [];
    }
}
