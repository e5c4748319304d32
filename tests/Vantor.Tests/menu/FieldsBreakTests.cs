/*
 * Drives names and feedback texts through the headless game and checks that a limit counts whole
 * characters, as a reader sees them, and not code points or UTF-16 units. Names come in from an
 * account, from a save and from the keyboard; feedback is pasted, typed and then read back from
 * the file that the game sends it to. The two name tests compare the name in the running game with
 * the one after a restart, so a text has to be in its final form before it is saved. Texts are
 * compared through Escaped, which keeps half pairs and invisible characters apart in a failure
 * message.
 */
using Quelt.Rater.Controller;

namespace Vantor.Tests;

/// <summary>
/// Names and messages of many kinds of character, given to the fields by each way in: what a field keeps is whole
/// characters to its limit, and the same again after a restart.
/// </summary>
public sealed class FieldsBreakTests
{
    /// <summary>
    /// One letter short of a name's sixteen characters: whatever follows takes the last place, and
    /// a B after that has to be dropped.
    /// </summary>
    private const string Fifteen = "ABCDEFGHIJKLMNO";
    private const string Marks = "\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301";
    /// <summary>
    /// Thirty marks are what one letter keeps: in the account names, a Z that ends up with fifty of
    /// them once the control has gone keeps thirty. Z with these is one character of 31 UTF-16
    /// units.
    /// </summary>
    private const string ThirtyMarks = Marks + Marks + Marks;
    /// <summary>
    /// Four characters of three UTF-16 units each, so twelve units take up only four places.
    /// </summary>
    private const string Keycaps = "1\uFE0F\u20E32\uFE0F\u20E33\uFE0F\u20E34\uFE0F\u20E3";
    /// <summary>
    /// Three code points that join into one syllable, and so one character.
    /// </summary>
    private const string Jamo = "\u1112\u1161\u11AB";
    /// <summary>
    /// Seven characters of two code points each: 28 UTF-16 units that still fit a room of twelve.
    /// </summary>
    private const string Flags = "🇫🇷🇩🇪🇮🇹🇪🇸🇬🇧🇯🇵🇰🇷";
    /// <summary>
    /// One character made of seven code points, or fourteen UTF-16 units.
    /// </summary>
    private const string Wales = "🏴\U000E0067\U000E0062\U000E0077\U000E006C\U000E0073\U000E007F";

    /// <summary>Characters typed one code point after another, each after fifteen letters.</summary>
    private static readonly string[] TypedLast =
        [Jamo, "क्ष", "ക്\u200Dക", "🇫🇷", "👍🏽", "#\uFE0F\u20E3", Wales, "E" + ThirtyMarks];

    /// <summary>The account button, the name an account gives, and the name that the window chooses of it.</summary>
    public static TheoryData<string, string, string> AccountNames => new()
    {
        // A half pair that a sign before it holds in one character.
        { "name_choose_game_services", "\u0600\uD800Robin", "\u0600Robin" },
        { "name_choose_social", "\u0600\uDC00123", "\u0600123" },

        // Marks on both sides of a control make one character once the control has gone.
        { "name_choose_game_services", "Z" + ThirtyMarks + "\u0007" + Marks + Marks + "obin", "Z" + ThirtyMarks + "obin" },
        { "name_choose_social", Fifteen + "E\u0007\u0301B", Fifteen + "E\u0301" },
        { "name_choose_game_services", Fifteen + "🇫\u0000🇷B", Fifteen + "🇫🇷" },
        { "name_choose_social", Fifteen + "\u1112\u001B\u1161\u11ABB", Fifteen + Jamo },

        { "name_choose_game_services", Fifteen + Jamo + "B", Fifteen + Jamo },
        { "name_choose_social", Fifteen + "ক্ষB", Fifteen + "ক্ষ" },
        { "name_choose_game_services", "ABCDEFGHIJKLMNस्त्रीAB", "ABCDEFGHIJKLMNस्त्रीA" },
        { "name_choose_social", "ABCDEFGHIJKLM🇫🇷🇩BC", "ABCDEFGHIJKLM🇫🇷🇩B" },
        { "name_choose_game_services", Fifteen + "#\uFE0F\u20E3B", Fifteen + "#\uFE0F\u20E3" },
        { "name_choose_social", Fifteen + "👍🏽B", Fifteen + "👍🏽" },
        { "name_choose_game_services", Fifteen + Wales + "B", Fifteen + Wales },
        { "name_choose_social", "Robin\uFFFD", "Robin\uFFFD" },
        { "name_choose_game_services", "Ro\u0000bin", "Robin" },
        { "name_choose_social", "\u202Enibor\u202C", "\u202Enibor\u202C" },
        { "name_choose_game_services", "\u3164\u115F\u1160\uFFA0\u2060", InitialNameWindow.DefaultName },
        { "name_choose_game_services", "\u200E\uDBFF\u2061", InitialNameWindow.DefaultName },

        // The number sign draws, though it is a format character, and so is a name.
        { "name_choose_social", "\u0600\u200E\uDBFF\u2061", "\u0600\u200E\u2061" },
    };

    /// <summary>A name kept in the save past what the field holds, and the name that the game reads of it.</summary>
    public static TheoryData<string, string> SavedNames => new()
    {
        { "\u0600\uDC00Robin", "\u0600Robin" },
        { "Ro\u0000bin\u0007\u0301", "Robin\u0301" },
        { Fifteen + "🇫\u0085🇷", Fifteen + "🇫" },
        { "\u202A\u0000\u3164", "" },
    };

    /// <summary>A name, the room of a label, and what the label shows of it.</summary>
    public static TheoryData<string, int, string> Shortened => new()
    {
        { Repeated("👍🏽", 16), 12, Repeated("👍🏽", 9) + "..." },
        { Flags, 12, Flags },
        { Repeated(Jamo, 16), 14, Repeated(Jamo, 11) + "..." },
        { Keycaps + Fifteen, 12, Keycaps + "ABCDE..." },
        { Repeated("శ్రీ", 13), 12, Repeated("శ్రీ", 9) + "..." },
        { "Z" + ThirtyMarks + "Robin", 20, "Z" + ThirtyMarks + "Robin" },
    };

    /// <summary>
    /// Rows are enumerated only when the test runs, which spares names with half surrogate pairs
    /// from being serialized as test cases.
    /// </summary>
    [Theory]
    [MemberData(nameof(AccountNames), DisableDiscoveryEnumeration = true)]
    public void An_account_name_is_held_to_the_name_field_and_reads_back_the_same_after_a_restart(
        string button, string accountName, string chosen)
    {
        var settings = """{ "remoteValues": { "privacy_policy_window": "normal" } }""";
        using var game = new HeadlessGame(new() { Settings = settings });
        string held = game.Read(player =>
        {
            player.StartToMenu();
            PlatformServices.Settings.PlayerName = accountName;
            // Confirming before the account's name has reached the field would choose whatever
            // stood there, hence the wait between the two taps.
            player.Tap(button).WaitUntil(IsGiven, "the account's name")
                .Tap("name_choose_confirm").Settle();
            return PlayerData.Name;
        });

        Assert.Equal((Escaped(chosen), Escaped(chosen)), (Escaped(held), Escaped(game.Restart().Read(_ => PlayerData.Name))));

        // Waits for the held text and not for the chosen name, because the two part ways when only
        // invisible characters are left: the window then chooses DefaultName.
        bool IsGiven() => Stage.FindComponents<InitialNameWindow>().Single().nameField.text
            == FieldText.Hold(accountName, PlayerData.LongestName);
    }

    /// <summary>
    /// The third row shows that U+0085 keeps the halves of a flag apart, unlike U+0000 in the
    /// account names: the first half is the sixteenth character and the second no longer fits. A
    /// name with nothing visible reads as empty here, not as the default name.
    /// </summary>
    [Theory]
    [MemberData(nameof(SavedNames), DisableDiscoveryEnumeration = true)]
    public void A_name_read_from_a_save_is_held_as_the_field_holds_it_and_is_saved_so(string saved, string read)
    {
        using var game = HeadlessGame.AfterTutorial();
        string held = game.Read(player =>
        {
            // Writes past the field, straight to the save. Load then has to clean the name, and
            // Save with ForceSave stores the cleaned one for the restart to read.
            SaveManager.Instance.SetString(PlayerData.NamePrefsKey, saved);
            PlayerData.Load();
            PlayerData.Save();
            SaveManager.Instance.ForceSave();
            return PlayerData.Name;
        });

        Assert.Equal((Escaped(read), Escaped(read)), (Escaped(held), Escaped(game.Restart().Read(_ => PlayerData.Name))));
    }

    [Fact]
    public void Characters_typed_one_code_point_at_a_time_at_the_limit_join_the_last_character() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial().Tap("MainPane/Profile").Tap("TextField");
        var field = Stage.FindComponents<OnScreenKeyboardField>().Single(field => field.IsTyping);
        var wrong = new List<string>();
        foreach (string last in TypedLast)
        {
            // Starts each case again with one free place.
            field.SetText(Fifteen);
            // Runes keep a surrogate pair together, where single chars would type its halves. The
            // B at the end would be a seventeenth character and must be refused.
            foreach (System.Text.Rune codePoint in (last + "B").EnumerateRunes())
                player.Type(codePoint.ToString()).Step();
            // Collected rather than asserted at once, so that one failing script does not hide the
            // others.
            if (field.text != Fifteen + last)
                wrong.Add($"{Escaped(last)}: kept {Escaped(field.text)}");
        }

        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    });

    [Fact]
    public void Feedback_pasted_and_typed_past_its_limit_is_sent_as_the_field_keeps_it()
    {
        // 18 characters and 181 letters make 199, one short of the limit of 200. The first typed
        // text takes the last place, the second joins it, and the B is refused.
        string pasted = "Good game\nbut slow" + new string('A', 181);
        using var game = HeadlessGame.AfterTutorial();
        game.Play(player =>
        {
            // These values and the counts below are set before Race is tapped, so that the rater
            // is open once that tap has settled.
            AppRaterController.LoadValues(new Dictionary<string, string>
            {
                ["apprater_trigger"] = "show_apprater_1",
                ["apprater_enabled"] = "true",
                ["apprater_kind"] = "1",
            });
            GameSessionInfo.sessionNumber = GameSessionInfo.totalGameCount = 9;
            GameSessionInfo.gameBalance = GameSessionInfo.gamesWonInRow = 9;
            player.Tap("MainPane/Race").Settle().Tap("rater_feedback");
            player.Type(pasted).Type("क्").Type("ष").Type("B").Tap("rater_send");
        });

        // Single also fails the test if the message was sent twice or not at all.
        string line = File.ReadLines(Path.Combine(game.DataFolder, "shared.jsonl")).Single();
        string? sent = System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("message").GetString();
        Assert.Equal(Escaped(pasted.Replace('\n', ' ') + "क्ष"), Escaped(sent!));
    }

    /// <summary>
    /// The three dots count towards the room: sixteen characters in a room of twelve show nine and
    /// the dots.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shortened), DisableDiscoveryEnumeration = true)]
    public void A_label_shows_as_many_whole_characters_of_a_name_as_fit(string name, int room, string shown) =>
        Assert.Equal(Escaped(shown), Escaped(name.ShortenTo(room)));

    private static string Repeated(string character, int times) => string.Concat(Enumerable.Repeat(character, times));

    /// <summary>
    /// Printable ASCII stays as it is, and any other UTF-16 unit becomes its hexadecimal code,
    /// halves of a pair included.
    /// </summary>
    private static string Escaped(string text) =>
        string.Concat(text.Select(unit => unit is >= ' ' and < (char)0x7F ? unit.ToString() : $"\\u{(int)unit:X4}"));
}
