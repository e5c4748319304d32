/*
 * Checks that text fields and the player's name count whole visible characters, however many
 * UTF-16 units each one takes, and never cut one in half. Text comes in by typing, pasting,
 * SetText, an account name and a stored save, and each way has to end in the same kind of result.
 * Typed feeds a field piece by piece, WholeOf splits a text into the characters to type, and
 * FieldText.Hold is tested on its own. Names are read again after a restart or a load, so that
 * what was saved is checked too.
 */
namespace Vantor.Tests;

public sealed class TextFieldTests
{
    /// <summary>
    /// Four emoji joined by three zero-width joiners: 11 UTF-16 units that show as one character.
    /// </summary>
    private const string Family = "👨‍👩‍👧‍👦";

    /// <summary>One character of each kind that is more than one UTF-16 unit, or more than one code point.</summary>
    private static readonly string[] Characters =
    [
        "😀", "E\u0301", Family, "🇫🇷", "❤\uFE0F", "Z\u0301\u0308\u0323",
        "🏴\U000E0067\U000E0062\U000E0073\U000E0063\U000E0074\U000E007F",
    ];

    [Fact]
    public void Every_text_field_keeps_whole_characters_to_its_limit_whether_typed_pasted_or_given() => HeadlessGame.Run(game =>
    {
        game.StartToMenu();
        // Fields also sit in templates that the menu has not opened, so each template is spawned
        // switched off, and the search below includes inactive objects.
        foreach (string path in Resources.PathsOf<Template>())
            Resources.Load<Template>(path)?.Spawn(prepare: root => root.SetActive(false));
        var fields = Stage.FindComponents<OnScreenKeyboardField>(includeInactive: true);
        Assert.NotEmpty(fields);

        var wrong = new List<string>();
        foreach (OnScreenKeyboardField field in fields)
        {
            Assert.True(field.maxLength > 0, $"{field.Owner.Path} has no limit");
            // One short of the limit, so exactly one more character fits, whatever its length in
            // units. The B after it must be dropped, and after a full line of A's the whole
            // character must be.
            string filler = new('A', field.maxLength - 1);
            foreach (string character in Characters)
            {
                Expect("typed", Typed(game, field, filler, character, "B"), filler + character);
                Expect("pasted", Typed(game, field, filler + character + "B"), filler + character);
                Expect("typed past the limit", Typed(game, field, filler + "A", character), filler + "A");
                field.SetText(filler + character + "B");
                Expect("given", field.text, filler + character);

                void Expect(string how, string kept, string expected)
                {
                    // Failures are collected, not thrown, so that one run lists every field and
                    // character that goes wrong.
                    if (kept != expected)
                        wrong.Add($"{field.Owner.Path}, {how} {Escaped(character)}: kept {Escaped(kept[filler.Length..])}");
                }
            }

            // Closes the keyboard that Typed opened, before the next field takes the input.
            field.ToggleKeyboard(false);
        }

        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    });

    [Theory]
    [InlineData("😀")]
    [InlineData("E\u0301")]
    [InlineData(Family)]
    [InlineData("🇫🇷")]
    public void A_name_typed_to_the_limit_keeps_its_last_character_whole_after_a_restart(string last)
    {
        // Fifteen letters and one whole character make the limit of 16, so the X and Y typed after
        // them must be dropped.
        string name = "ABCDEFGHIJKLMNO" + last;
        using var game = new HeadlessGame();
        game.Play(player =>
        {
            player.StartAfterTutorial().Tap("MainPane/Profile").Tap("TextField");
            // Sixteen erasures are enough to empty a name of the greatest length.
            for (int erased = 0; erased < 16; erased++)
                player.Press(Key.Backspace);
            // Each character is typed in one piece, so an accent or joiner arrives together with
            // what it belongs to.
            foreach (string character in WholeOf(name + "XY"))
                player.Type(character);
            player.Press(Key.Enter).Tap("InfoBar/Back").Settle();
        });

        Assert.Equal(name, game.Restart().Read(_ => PlayerData.Name));
    }

    /// <summary>
    /// Long names are cut to 16 characters, a run of line breaks becomes one space, and control
    /// characters at the ends go. A name made only of invisible characters gives way to the default
    /// name.
    /// </summary>
    [Theory]
    [InlineData("Alexandra Philippa Constance Fairweather-Longbottom of Drovan", "Alexandra Philip")]
    [InlineData("Robin\nFairweather", "Robin Fairweathe")]
    [InlineData("Robin\r\n\r\nKai", "Robin Kai")]
    [InlineData("\u200B\u200D\u2060\uFEFF", InitialNameWindow.DefaultName)]
    [InlineData("\tKim\u0007", "Kim")]
    public void An_account_name_is_held_as_the_name_field_holds_what_is_typed(string accountName, string chosen)
    {
        var settings = new { remoteValues = new { privacy_policy_window = "normal" }, playerName = accountName };
        using var game = new HeadlessGame(new() { Settings = System.Text.Json.JsonSerializer.Serialize(settings) });
        game.Play(player => player.StartToMenu().Tap("name_choose_game_services").Tap("name_choose_confirm").Settle());

        Assert.Equal(chosen, game.Restart().Read(_ => PlayerData.Name));
    }

    /// <summary>Texts that a field is given, against what it keeps of them with room for sixteen characters.</summary>
    public static TheoryData<string, string> Held => new()
    {
        { "Ro\uD800bin\uDC00", "Robin" },
        { "Robin\u2028Kai\u0085Lee", "Robin Kai Lee" },
        { "Z" + new string('\u0301', 40), "Z" + new string('\u0301', 30) },
        { " \u00A0\u3000", "" },
        { "\u00AD\u034F\uFE0F\u180B\U000E0041", "" },
        { "\u200BRobin", "\u200BRobin" },
    };

    /// <summary>
    /// Accents on one letter are capped: of 40 on the Z, 30 stay. An invisible character is kept
    /// beside visible text, but a text with nothing visible becomes empty. The cases are read when
    /// the test runs and not at discovery, as lone surrogates have no valid UTF-8 form.
    /// </summary>
    [Theory]
    [MemberData(nameof(Held), DisableDiscoveryEnumeration = true)]
    public void A_field_keeps_no_half_pair_no_line_break_and_nothing_of_a_text_that_shows_nothing(string given, string kept) =>
        Assert.Equal(kept, FieldText.Hold(given, 16));

    [Fact]
    public void A_name_that_a_save_kept_past_the_field_is_read_as_the_field_holds_it() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        // Written straight into the save, past the field, so that only PlayerData.Load can bring
        // it down to 16 characters.
        SaveManager.Instance.SetString(PlayerData.NamePrefsKey, "Robin\nFairweather-Longbottom " + Family);
        PlayerData.Load();

        Assert.Equal("Robin Fairweathe", PlayerData.Name);
    });

    [Fact]
    public void A_prompt_longer_than_a_name_shows_whole_and_confirming_it_chooses_nothing() => HeadlessGame.Run(
        game =>
        {
            game.StartToMenu();
            // The German prompt has 18 characters, more than a name may have, and must neither be
            // cut nor be taken as a name: confirming it leaves the tutorial at the same step.
            Assert.True(game.Shows("Zum Tippen klicken"));

            game.Tap("name_choose_confirm");
            Assert.Equal(TutorialStep.ChooseName, TutorialManager.Instance.Step);
        },
        new PlaythroughOptions
        {
            Locale = "de",
            Settings = """{ "remoteValues": { "privacy_policy_window": "normal" }, "outcomes": { "signIn": "fail" } }""",
        });

    /// <summary>
    /// Starts from an empty field and trims after each piece, so several pieces act as typing and a
    /// single long one as a paste.
    /// </summary>
    private static string Typed(Playthrough game, OnScreenKeyboardField field, params string[] pieces)
    {
        field.SetText("");
        field.ToggleKeyboard(true);
        foreach (string piece in pieces)
        {
            game.Type(piece);
            field.TrimInputAndDisplay();
        }

        return field.text;
    }

    private static IEnumerable<string> WholeOf(string text)
    {
        // The loop moves on by the length of the character just found, so each start falls on a
        // character's beginning.
        for (int start = 0; start < text.Length;)
        {
            int length = WholeCharacters.LengthOfFirst(text.AsSpan(start));
            yield return text.Substring(start, length);
            start += length;
        }
    }

    private static string Escaped(string text) =>
        string.Concat(text.Select(unit => unit < 0x80 ? unit.ToString() : $"\\u{(int)unit:X4}"));
}
