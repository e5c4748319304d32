/*
 * Draws texts and car plates and compares the result with what a plain text or a fresh lettering
 * gives. Labels, Fields and Plates each feed one theory by row name, and the test looks the row up
 * and plays it in a headless game. Shown turns a drawn label into a string, so that two labels can
 * be compared in one step; FaultsOf and PlateOf do the same work for the plate window and the
 * car's texture. Differences are mostly gathered in a list of faults and asserted at the end, so
 * that one run reports them together. Many characters here draw nothing or look alike, which is
 * why they are written as escapes and reported as code points.
 */
using System.Text;

namespace Vantor.Tests;

/// <summary>
/// What only steers a text draws nothing and takes no room, in every font, in capitals, wrapped, shrunk and among tags; a
/// field keeps a text exactly when a label shows something of it; and the plate in the window is the plate that the car
/// paints, charged for only when it paints otherwise.
/// </summary>
public sealed class CharacterKindBreakTests
{
    /// <summary>
    /// A row of Labels is drawn in each of these fonts, as written and in capitals: eight
    /// comparisons a row.
    /// </summary>
    private static readonly Font[] Fonts = [Font.Regular, Font.Medium, Font.Bold, Font.BlackItalic];

    /// <summary>A row's text, the same text without what only steers it, and the width of the box it is wrapped or shrunk
    /// into (0 for none).</summary>
    private static readonly Dictionary<string, (string Text, string Plain, float Box, bool Wraps)> Labels = new()
    {
        ["grapheme joiner between a letter and its accent"] = ("e\u034f\u0301", "e\u0301", 0, false),
        ["zero-width joiner between two marks of one letter"] = ("a\u0301\u200d\u0323", "a\u0301\u0323", 0, false),
        ["variation selector between a capital and its diaeresis"] = ("E\ufe0f\u0308s", "E\u0308s", 0, false),
        ["word joiner after a letter the font draws apart, before one more mark"] =
            ("\u1e0d\u2060\u0301", "\u1e0d\u0301", 0, false),
        ["soft hyphen between a letter and its accent, in a lower-case word"] =
            ("stra\u00ad\u0301sse", "stra\u0301sse", 0, false),
        ["joiner after the letter, with no mark to follow"] = ("e\u200d", "e", 0, false),
        ["mark after a joiner at the very start"] = ("\u200d\u0301A", "\u0301A", 0, false),
        ["Mongolian variation selectors between Latin letters"] = ("A\u180b\u180c\u180fB", "AB", 0, false),
        ["Hangul fillers"] = ("A\u3164\u115f\u1160\uffa0B", "AB", 0, false),
        ["subdivision flag's tag letters"] = ("🏴\U000E0067\U000E0062\U000E0065\U000E006E\U000E0067\U000E007F", "🏴", 0, false),
        ["family joined by zero-width joiners"] = ("👨\u200d👩\u200d👧", "👨👩👧", 0, false),
        ["emoji presentation selectors in a name"] = ("Robin \u2764\ufe0f \U0001F3CE\ufe0f", "Robin \u2764 \U0001F3CE", 0, false),
        ["bidirectional isolates and an override"] = ("a\u2066b\u2069\u202ec\u202c\u061c", "abc", 0, false),
        ["byte order mark before a name"] = ("\ufeffHarbour", "Harbour", 0, false),
        ["unassigned code points kept as ignorable"] = ("A\u2065\U000E0FFFB", "AB", 0, false),
        ["joiners at the ends of wrapped lines"] = ("HARBOUR\u200b DOCKS\u2060 RAMPS\u200d", "HARBOUR DOCKS RAMPS", 120, true),
        ["soft hyphens in a wrapped line"] = ("HAR\u00adBOUR DOCKS\u00ad RAMPS", "HARBOUR DOCKS RAMPS", 120, true),
        ["a hundred zero-width spaces in text shrunk to its box"] = (
            "DRAG" + string.Concat(Enumerable.Repeat("\u200b", 100)) + " RACE", "DRAG RACE", 60, false),
        ["joiners inside tags and between them"] = (
            "<color=#ff0000>\u200dA</color>\u034f<size=30>B\u2060</size>", "<color=#ff0000>A</color><size=30>B</size>", 0, false),
    };

    /// <summary>Texts whose label shows something, or nothing at all; a field keeps the one and empties the other.</summary>
    private static readonly Dictionary<string, string> Fields = new()
    {
        ["Arabic number sign, which spans the digits after it"] = "\u0600",
        ["Arabic end of ayah"] = "\u06dd",
        ["interlinear annotation anchor"] = "\ufff9",
        ["Egyptian hieroglyph joiner"] = "\U00013430",
        ["joiners and selectors alone"] = "\u200d\u034f\u180b\ufe0f\U000E0101",
        ["soft hyphen and fillers alone"] = "\u00ad\u3164\u115f",
    };

    /// <summary>
    /// A plate that the car carries from before (null for none), the letters that the window shows on opening, what is typed in
    /// its place (null for nothing), the letters shown then, and the gold that buying it costs.
    /// </summary>
    private static readonly Dictionary<string, (string? Carried, string Opened, string? Typed, string Shown, int Cost)> Plates =
        new()
        {
            ["an old plate longer than the plate's room"] = ("HARBOURSDOCKS", "HARBOURS", null, "HARBOURS", 0),
            ["an old plate after four blanks"] = ("    HARBOURS", "HARBOURS", null, "HARBOURS", 0),
            ["an old plate in lower case with a line break and half a pair"] = ("do\ncks\ud800", "DOCKS", "DOCKS", "DOCKS", 0),
            ["an old plate of only what the plate refuses"] = ("😀\u200d🚗\u0301", "DH 237", null, "DH 237", 0),
            ["sharp s, which grows when put in capitals elsewhere"] = ("STRASSE", "STRASSE", "straße", "STRAßE", 10),
            ["n with apostrophe, j with caron and the fi ligature"] = (null, "DH 237", "ŉǰﬁ", "ŉǰﬁ", 10),
            ["Turkish dotless i, which keeps its own case"] = ("DOCKI", "DOCKI", "dockı", "DOCKı", 10),
            ["Turkish dotted capital I"] = ("DOCKI", "DOCKI", "dockİ", "DOCKİ", 10),
            ["Georgian, which the lettering lacks in either case"] = (null, "DH 237", "ქართ", "DH 237", 0),
            ["Cherokee small letter whose capital the lettering lacks"] = (null, "DH 237", "A\uab70", "A", 10),
            ["Greek curled beta, whose capital alone the lettering has"] = ("B", "B", "\u03d0", "\u0392", 0),
            ["iota subscript, whose capital is a letter of its own"] = ("AI", "AI", "a\u0345", "A\u0399", 0),
            ["Cyrillic small letters that look Latin in capitals"] = ("DOCKS", "DOCKS", "d\u043e\u0441ks", "D\u041e\u0421KS", 0),
            ["wide capitals past the room"] = (null, "DH 237", "WWWWWWWWW", "WWWWWWWW", 10),
            ["narrow capitals past the room"] = (null, "DH 237", "IIIIIIIII", "IIIIIIII", 10),
            ["an accent typed apart from its letter"] = ("\u00c9", "\u00c9", "e\u0301", "\u00c9", 0),
            ["accented letters past the room, each with a grapheme joiner"] = (
            null, "DH 237", string.Concat(Enumerable.Repeat("e\u034f\u0301", 9)), new string('\u00c9', 8), 10),
        };

    /// <summary>
    /// The row names show the case in the test results. In the table, DH 237 is what the window
    /// shows when no plate is carried or nothing of it can be used.
    /// </summary>
    public static TheoryData<string> PlateRows => [.. Plates.Keys];

    public static TheoryData<string> LabelRows => [.. Labels.Keys];

    public static TheoryData<string> FieldRows => [.. Fields.Keys];

    [Theory]
    [MemberData(nameof(LabelRows))]
    public void What_only_steers_a_text_leaves_no_ink_room_or_frame_in_any_font(string row) => HeadlessGame.Run(_ =>
    {
        (string text, string plain, float box, bool wraps) = Labels[row];
        // Gathered over all fonts and both cases, so that a fault in one font can be told from a
        // fault in all.
        List<string> faults = [];
        foreach (Font font in Fonts)
        {
            foreach (bool uppercase in new[] { false, true })
            {
                // Both texts go through the same label settings, so what differs comes from the
                // steering characters alone. Places and sizes are compared as text with one
                // decimal, so smaller differences pass.
                string shown = Shown(Label(text, font, uppercase, box, wraps));
                string expected = Shown(Label(plain, font, uppercase, box, wraps));
                if (shown != expected)
                {
                    // The two descriptions stand below each other, to make the character that
                    // moved easy to find.
                    faults.Add($"{font.Name}{(uppercase ? " in capitals" : "")}: {shown}\n  for {expected}");
                }
            }
        }

        Assert.True(faults.Count == 0, $"{row}:\n{string.Join('\n', faults)}");
    });

    [Theory]
    [MemberData(nameof(FieldRows))]
    public void A_field_keeps_a_text_exactly_when_a_label_shows_something_of_it(string row) => HeadlessGame.Run(_ =>
    {
        string text = Fields[row];
        // Neither wrapped nor boxed, so that nothing but the characters decides whether something
        // shows.
        TextRenderer label = Label(text, Font.Regular, uppercase: false, box: 0, wraps: false);
        // Either sign is enough. A character may draw ink without widening the label, or take room
        // without ink.
        bool shows = label.Size.X > 0 || label.ShownCharacters().Any(character => character.Ink.Width > 0);
        string held = FieldText.Hold(text, 16);
        // The two sides are held against each other, not against a fixed result. Joiners alone
        // must give no ink and an empty field; a number sign that the label draws must also be
        // kept by the field.
        Assert.True(
            shows == (held.Length > 0), $"{row}: the label {(shows ? "shows it" : "shows nothing")}, the field keeps \"{held}\"");
    });

    [Theory]
    [MemberData(nameof(PlateRows))]
    public void The_plate_in_the_window_is_the_plate_the_car_paints_and_costs_gold_only_when_it_paints_otherwise(string row) =>
        HeadlessGame.Run(player =>
        {
            (string? carried, string opened, string? typed, string letters, int cost) = Plates[row];
            // Set before play begins, so that the menu comes up with the carried plate already on
            // the car. Of the 15 gold, a plate at 10 leaves 5.
            player.StartAfterTutorial(() => (PlayerData.PremiumCurrency, Car.customPlateText) = (15, carried));
            player.Tap("MainPane/Customize").Tap("CustomizeCarPane/Plate").Settle();
            PlateWindow window = MenuControl.Current.carPane.plateWindow;
            // Checks the car as well as the window before anything is typed: an old plate must
            // already be painted the way the window reads it.
            List<string> faults = [.. FaultsOf("opened", window, opened)];
            if (typed is not null)
            {
                // One Backspace for each character held. The text is copied first, because it gets
                // shorter as the keys are pressed.
                Array.ForEach([.. window.plateText], _ => player.Press(Key.Backspace));
                player.Type(typed).Settle();
                // The car is left out here, since it goes on painting the former plate until the
                // new one is bought.
                faults.AddRange(FaultsOf("typed", window, letters, carPaints: false));
            }

            // Enter ends the typing before the button is tapped. The purchase is also made when
            // nothing was typed, which must then cost nothing.
            player.Press(Key.Enter).Tap("BuyPlate").Settle();
            // The charge follows the painted plate, not the code points. A Greek capital beta in
            // place of a carried Latin B is another character but paints the same, so its row
            // expects 15 gold left.
            if (PlayerData.PremiumCurrency != 15 - cost)
            {
                faults.Add($"bought for {15 - PlayerData.PremiumCurrency} gold");
            }

            // Without typing, the letters shown on opening must still be there after the purchase,
            // now on the car as well.
            faults.AddRange(FaultsOf("bought", window, typed is null ? opened : letters));
            Assert.True(faults.Count == 0, $"{row}: {string.Join("; ", faults)}");
        });

    /// <summary>
    /// An old plate longer than the room is painted as the window shows it in the race and on its results too; the rival's
    /// car carries its own registration, in the race and on the results alike.
    /// </summary>
    [Fact]
    public void A_carried_plate_is_painted_as_the_window_shows_it_in_the_race_and_on_its_results() => HeadlessGame.Run(player =>
    {
        // Thirteen letters in lower case, of which the window shows the first eight in capitals.
        player.StartAfterTutorial(() => Car.customPlateText = "harboursdocks");
        player.Tap("MainPane/Customize").Tap("CustomizeCarPane/Plate").Settle();
        PlateWindow window = MenuControl.Current.carPane.plateWindow;
        Assert.Empty(FaultsOf("opened", window, "HARBOURS"));
        // Copied while the plate window is at hand, as its font is needed for the lettering. The
        // same pixels then serve for the race and the results.
        byte[] painted = [.. PlateLettering.Lettered("HARBOURS", window.plateTextDisplay.Font).Pixels];

        player.LoadRace(RaceManager.Instance.GetTierData(1).influenceRaceGroup.races[0]);
        var driver = new RaceDriver(player);
        List<string> faults = [];
        Expect("the player's car in the race", painted, driver.Control.player.car.model!.carModelColorDecal);
        CarModelColorDecal opponent = driver.Control.opponent.car.model!.carModelColorDecal;
        // The registration is worked out from the id of the car met in the race. The results are
        // compared with these same pixels, so a rival that changed plates on the way there would
        // be found.
        byte[] rivals = [.. PlateLettering.Lettered(PlateLettering.Registration(opponent.id, isRival: true), Font.BlackItalic).Pixels];
        Expect("the rival's car in the race", rivals, opponent);
        driver.Finish();
        // The cars on the results appear some time after the scene does, so the wait asks for both
        // and then gives them one more step before their plates are read.
        player.WaitForScene("Menu").WaitUntil(() => ResultsCars() is (not null, not null), "both cars on the results").Step();
        (CarModelColorDecal? own, CarModelColorDecal? rival) = ResultsCars();
        Expect("the player's car on the results", painted, own!);
        Expect("the rival's car on the results", rivals, rival!);
        Assert.True(faults.Count == 0, string.Join("; ", faults));

        // Gives nulls until the results and their cars exist, so that it can be asked again and
        // again while waiting. More than one results object at a time would throw.
        static (CarModelColorDecal? Player, CarModelColorDecal? Rival) ResultsCars() =>
            Stage.FindComponents<ResultsCarAnim>().SingleOrDefault() is { } results
                ? (results.playerSlot.GetInChildren<CarModelColorDecal>(), results.opponentSlot.GetInChildren<CarModelColorDecal>())
                : (null, null);

        // Notes a difference instead of asserting it, so that the cars in the race and on the
        // results are all checked in one run.
        void Expect(string car, byte[] plate, CarModelColorDecal looks)
        {
            if (!PlateOf(looks).AsSpan().SequenceEqual(plate))
                faults.Add($"{car} paints another plate");
        }
    });

    /// <summary>
    /// Looked up at each use, so it gives whichever car is current then. It needs a career with a
    /// car, and is therefore first used in the start callback.
    /// </summary>
    private static PlayerCar Car => CarManager.Instance.CurrentPlayerCar!;

    /// <summary>
    /// Needs exactly one mesh named Plate under the car, with a texture on it; none or several
    /// throw. The pixels are copied, so a later repaint does not alter the result.
    /// </summary>
    private static byte[] PlateOf(CarModelColorDecal car) =>
        [.. car.Owner.GetAllInChildren<MeshRenderer>().Single(part => part.Owner.Name == "Plate").Material.MainTexture!.Pixels];

    /// <summary>The window shows these letters, and the car on show paints them, to the pixel, once they are bought.</summary>
    private static IEnumerable<string> FaultsOf(string when, PlateWindow window, string letters, bool carPaints = true)
    {
        // An iterator, so nothing is checked until the result is read. The callers read it at
        // once, which matters because the window and the car change with the next key press. The
        // characters are joined as the label shows them, not as the field holds them.
        string shown = string.Concat(window.plateTextDisplay.ShownCharacters().Select(character => character.Written));
        // Reported as code points, because a Latin B and a Greek beta would read the same in the
        // message.
        if (shown != letters)
            yield return $"{when}, the window shows {Codes(shown)} for {Codes(letters)}";
        if (!carPaints)
            yield break;
        // Compared with lettering made afresh in the window's font, so the whole plate has to
        // agree, not just its letters.
        if (!PlateOf(MenuControl.Current.mainShowcase.model!).AsSpan()
            .SequenceEqual(PlateLettering.Lettered(letters, window.plateTextDisplay.Font).Pixels))
            yield return $"{when}, the car paints another plate than {Codes(letters)}";
    }

    /// <summary>Every character that the label shows, with its place and its ink, and the label's own size and lines.</summary>
    private static string Shown(TextRenderer label) =>
        string.Join(' ', label.ShownCharacters().Select(character =>
            $"{Codes(character.Written)}@{character.Baseline.X:0.0},{character.Baseline.Y:0.0}:{character.Ink.Width:0.0}"))
        + $" | {label.Size.X:0.0}x{label.Size.Y:0.0}, {label.LineCount} lines at {label.ShownFontSize:0.0}";

    /// <summary>
    /// Names each code point in hexadecimal with at least four digits: an e with a separate accent
    /// becomes 0065+0301. Characters outside the basic plane come out as one number, and half a
    /// surrogate pair as FFFD.
    /// </summary>
    private static string Codes(string written) => string.Join('+', written.EnumerateRunes().Select(rune => $"{rune.Value:X4}"));

    /// <summary>
    /// Each label gets a scene object of its own, so that two labels compared share no state. A box
    /// of 0 means no box; otherwise it is 200 high. Text that does not wrap may shrink from size 20
    /// down to 4 to fit the width.
    /// </summary>
    private static TextRenderer Label(string text, Font font, bool uppercase, float box, bool wraps) =>
        new SceneObject("label").Add(new TextRenderer
        {
            Text = text,
            Font = font,
            FontSize = 20,
            IsUppercase = uppercase,
            Wraps = wraps,
            MinFontSize = 4,
            Box = box > 0 ? new Vector2(box, 200) : Vector2.Zero,
        });
}
