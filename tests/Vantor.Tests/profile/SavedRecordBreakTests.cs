/*
 * Builds spoiled saves from the records of a whole career and checks which of the two stored
 * copies a start goes on with. The table pairs each spoiling with the copy expected. The first
 * theory runs every entry through PreferenceFile and SaveDocument in a temporary folder, by way of
 * PlayedOf. The second takes a few entries by name to the real executable on a virtual display,
 * clicks through its notice and compares the files left on disk. The small helpers at the end make
 * the spoiled texts and leave the sound records unchanged, so both copies can be made from the
 * same ones.
 */
using System.Collections.Immutable;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Vantor.Tests;

/// <summary>
/// A copy of the career whose save holds a record spoiled in ways that no save of the game takes (steps, ids and nulls
/// that are none, repeated keys, nesting past the reader's depth, numbers that are not finite or have exponents, odd
/// characters, keys of another case or of a newer version), alone and beside a previous copy that is spoiled too: a copy
/// that the game could not read whole gives way to a whole one, and one that it reads whole is played.
/// </summary>
public sealed class SavedRecordBreakTests
{
    // The game counts its pixels up from the bottom, the window's from the top.
    private const float WindowHeight = 720;

    /// <summary>Which copy a start plays, where the newest copy is spoiled.</summary>
    public enum Played
    {
        /// <summary>
        /// The newest copy was read and nothing was set aside in its place.
        /// </summary>
        Newest,
        /// <summary>
        /// The newest copy was set aside and the one before it was read.
        /// </summary>
        Previous,
        /// <summary>
        /// No save was read, and a file was set aside.
        /// </summary>
        Neither,
    }

    /// <param name="Newest">The newest copy's save, made from the records of a whole one.</param>
    /// <param name="Previous">The previous copy's save; the whole one when null.</param>
    public sealed record Spoiling(Func<Dictionary<string, string>, string> Newest, Played Expected, Func<Dictionary<string, string>, string>? Previous = null);

    /// <summary>
    /// The keys are also the test cases' names, and MendedSpoilingNames must repeat them exactly.
    /// With puts a text under a key, so "null" there is a string, while Nulled writes a bare JSON
    /// null. Raw edits the finished document: text[1..] drops its opening brace and text[..^1] its
    /// closing one, to splice an entry in at either end. Of a repeated key the last one counts, so
    /// a spoiled first entry does no harm. Number formats differ by record: the chance takes
    /// "2.5e-1", but the count of races refuses "2.5e1", and also 2147483648, one more than an int
    /// holds.
    /// </summary>
    private static readonly Dictionary<string, Spoiling> Spoilings = new()
    {
        ["the tutorial at a step that is none"] = new(With(TutorialManager.PrefsKey, "9999.0.0.0.0"), Played.Previous),
        ["the tutorial at a negative step"] = new(With(TutorialManager.PrefsKey, "-1.0.0.0.0"), Played.Previous),
        ["the tutorial's mechanic track at a step that is none"] = new(With(TutorialManager.PrefsKey, "100.0.77.0.0"), Played.Previous),
        ["the player's record a JSON null"] = new(Nulled(PlayerData.PrefsKey), Played.Previous),
        ["the career's progress a JSON null"] = new(Nulled(RaceManager.PrefsKey), Played.Previous),
        ["a newer version's record a JSON null"] = new(Raw(text => """{"nitroLeague":null,""" + text[1..]), Played.Previous),
        ["the version of a newer version"] = new(With("version", "2"), Played.Newest),
        ["a record that a newer version adds"] = new(With("nitroLeague", "3;4"), Played.Newest),
        ["a spoiled record under the player's key in capitals"] = new(With("PLAYER", "[]"), Played.Newest),
        ["the player's record twice, the last spoiled"] = new(Raw(text => text[..^1] + ""","player":"[]"}"""), Played.Previous),
        ["the player's record twice, the first spoiled"] = new(Raw(text => """{"player":"[]",""" + text[1..]), Played.Newest),
        ["a record nested past the reader's depth"] = new(Raw(text => text[..^1] + $",\"deep\":{new string('[', 200)}{new string(']', 200)}}}"), Played.Previous),
        ["a record of a huge array"] = new(Raw(text => text[..^1] + $",\"huge\":[{string.Join(',', Enumerable.Repeat("\"1\"", 100_000))}]}}"), Played.Previous),
        ["versus nested past the reader's depth"] = new(With(VersusManager.PrefsKey, $"{{\"progresses\":{new string('[', 200)}{new string(']', 200)}}}"), Played.Previous),
        ["versus progress of the wrong type inside its array"] = new(With(VersusManager.PrefsKey, """{"progresses":["tier"]}"""), Played.Previous),
        ["versus points with an exponent that fits"] = new(With(VersusManager.PrefsKey, """{"progresses":[{"tier":1,"versusPoints":4e1}]}"""), Played.Previous),
        ["versus a JSON null"] = new(With(VersusManager.PrefsKey, "null"), Played.Previous),
        ["the special cars' chance not a number"] = new(With("currentSpecialCarsChance", "NaN"), Played.Previous),
        ["the purchases' total infinite"] = new(With(StoreManager.TotalPurchasedPrefsKey, "Infinity"), Played.Previous),
        ["the special cars' chance with an exponent that fits"] = new(With("currentSpecialCarsChance", "2.5e-1"), Played.Newest),
        ["the races with an exponent"] = new(With(RaceManager.TotalRacesPrefsKey, "2.5e1"), Played.Previous),
        ["the races one past a whole number's type"] = new(With(RaceManager.TotalRacesPrefsKey, "2147483648"), Played.Previous),
        ["the calendar's next prize not a moment"] = new(With(DailyCalendarPane.NextPrizeTimeKey, "NaN"), Played.Previous),
        ["the career's progress empty"] = new(With(RaceManager.PrefsKey, ""), Played.Previous),
        ["the player's name holding a zero character"] = new(With(PlayerData.NamePrefsKey, "RO\0BIN"), Played.Newest),
        ["the player's name empty"] = new(With(PlayerData.NamePrefsKey, ""), Played.Newest),
        ["the player's name half a surrogate pair"] = new(Raw(text => text[..^1] + ""","playername":"\ud800"}"""), Played.Previous),
        ["a car's record under an id that the catalogue lacks"] = new(
            records => Write(records, PlayerCar.GetPrefsKey("9999"), records[PlayerCar.GetPrefsKey("30")].Replace(";30;", ";9999;", StringComparison.Ordinal)),
            Played.Newest),
        ["the owned cars listing an id that the catalogue lacks"] = new(records => Write(records, CarManager.PrefsKey, records[CarManager.PrefsKey] + ".9999"), Played.Newest),
        ["the owned cars lacking one that has a record, which the cars' load puts back"] = new(With(CarManager.PrefsKey, "1"), Played.Newest),
        ["the selected car one that is not owned"] = new(With(CarManager.CurrentCarPrefsKey, "9999"), Played.Previous),
        ["the previous copy spoiled and the newest whole"] = new(SaveDocument.Write, Played.Newest, With(PlayerData.PrefsKey, "[]")),
        ["both copies spoiled, in different records"] = new(With(TutorialManager.PrefsKey, "9999.0.0.0.0"), Played.Neither, With(RaceManager.PrefsKey, "[]")),
    };

    /// <summary>
    /// Hands over the names alone, because a Spoiling holds delegates, which xUnit cannot serialise
    /// to list each case by itself.
    /// </summary>
    public static TheoryData<string> SpoilingNames => [.. Spoilings.Keys];

    [Theory]
    [MemberData(nameof(SpoilingNames))]
    public void A_start_plays_the_newest_copy_only_when_the_game_reads_it_whole(string name) => HeadlessGame.Run(player =>
    {
        Spoiling spoiling = Spoilings[name];
        player.StartAfterTutorial(UnreadableRecordTests.MidCareer);
        Dictionary<string, string> sound = UnreadableRecordTests.SavedDocument();
        // Without a spoiling of its own, the previous copy is the sound records written out
        // unchanged.
        string previous = (spoiling.Previous ?? SaveDocument.Write)(sound);
        string newest = spoiling.Newest(sound);

        Played played = PlayedOf(newest, previous, out string? newestDamage);
        Assert.True(played == spoiling.Expected, $"The {played} copy was played; the newest {newestDamage ?? "reads whole"}.");
        // The damage check and the file's choice must agree: the newest copy is expected to be
        // played exactly when DamageOf finds nothing wrong with it.
        Assert.True((newestDamage is null) == (spoiling.Expected == Played.Newest), newestDamage);
    });

    /// <summary>The spoilings that the game once played as whole, each at the real executable.</summary>
    public static TheoryData<string> MendedSpoilingNames =>
    [
        "the tutorial at a step that is none",
        "the player's record a JSON null",
        "versus a JSON null",
        "the selected car one that is not owned",
    ];

    /// <summary>
    /// As an ordinary user, at the real executable: the notice tells that the save before is played, "Play on" goes on to
    /// the hub, and the career on disk afterwards is the previous copy's, with the spoiled one kept as it was.
    /// </summary>
    [Theory]
    [MemberData(nameof(MendedSpoilingNames))]
    public void At_the_executable_a_spoiled_newest_copy_is_told_kept_and_the_previous_career_goes_on(string name)
    {
        using var display = new VirtualDisplay();
        string file = Path.Combine(display.DataFolder, PreferenceFile.FileName);
        // The career is dated by the machine's present time, as the executable that goes on with
        // it runs in real time. The files are copied before the prepared game is disposed of, and
        // after Close, so that they hold its last save.
        using (var prepared = new HeadlessGame(new() { StartTime = DateTimeOffset.UtcNow }))
        {
            prepared.Play(player => player.StartAfterTutorial(UnreadableRecordTests.MidCareer)).Close();
            Directory.CreateDirectory(display.DataFolder);
            foreach (string kept in Directory.GetFiles(prepared.DataFolder))
                File.Copy(kept, Path.Combine(display.DataFolder, Path.GetFileName(kept)));
        }

        // The whole file becomes the previous copy before the newest is spoiled; a previous copy
        // that came with the folder is replaced.
        File.Copy(file, file + ".previous", overwrite: true);
        // Read while the file is still whole, as the measure for the career found on disk at the
        // end.
        SavedCareer career = SavedCareer.Read(display.DataFolder);
        JsonNode preferences = JsonNode.Parse(File.ReadAllText(file))!;
        JsonNode strings = preferences["strings"]!;
        // The save is a JSON document kept as a string inside the preferences' own JSON, so it is
        // taken out, spoiled and put back as a string. The other preferences stay as they were.
        strings[SaveManager.PrefsKey] = Spoilings[name].Newest(SaveDocument.Read(strings[SaveManager.PrefsKey]!.GetValue<string>()));
        string spoiled = preferences.ToJsonString();
        File.WriteAllText(file, spoiled);

        Vector2 place;
        // A headless start on a copy of the same files finds where the button lies and checks the
        // notice's words. It works in its own folder because a start sets the spoiled file aside,
        // and the executable must still find it in place.
        using (var headless = new HeadlessGame())
        {
            foreach (string kept in Directory.GetFiles(display.DataFolder))
                File.Copy(kept, Path.Combine(headless.DataFolder, Path.GetFileName(kept)));
            place = headless.Read(player =>
            {
                Vector2 playOn = player.Start().WaitForTarget("CareerSetAsideWindow/Acknowledge");
                Assert.True(player.Shows("the one before it is played") && !player.Shows("a new career starts"), string.Join(" | ", player.Texts));
                return playOn;
            });
        }

        Process game = display.OnTheNotice(display.StartAsOrdinaryUser(VirtualDisplay.GameExecutable), out string window);
        // Turns the height over for the window: a button at 200 from the bottom is clicked at 520
        // from the top.
        display.Do($"mousemove --window {window} {place.X:0} {WindowHeight - place.Y:0} click 1");
        display.WaitForMotion(window, "the hub");
        (int exitCode, string errors) = display.Close(game);

        Assert.Equal(0, exitCode);
        // The path of the file set aside must be named in the error output, so that the spoiled
        // save can be found.
        Assert.Contains($"{file}.damaged-1", errors);
        // The text must be the one written above, character for character: setting a copy aside
        // must not rewrite it.
        Assert.Equal(spoiled, File.ReadAllText(file + ".damaged-1"));
        // Taken away before the last comparison, so that the career read there can come only from
        // the files the game goes on with.
        File.Delete(file + ".damaged-1");
        Assert.Equal(career, SavedCareer.Read(display.DataFolder));
    }

    /// <summary>
    /// Replaces the record under the key, or adds it where the career has none.
    /// </summary>
    private static Func<Dictionary<string, string>, string> With(string key, string text) => records => Write(records, key, text);

    private static Func<Dictionary<string, string>, string> Raw(Func<string, string> change) => records => change(SaveDocument.Write(records));

    /// <summary>
    /// Works on the text because the records are strings and cannot hold a JSON null. The 3 stands
    /// for the key's two quotes and the colon: in {"player":"1.2"} the match is at 1, so start is 1
    /// + 6 + 3 = 10, the value's opening quote. The key must be in the document, and its value must
    /// hold no escaped quote, since the next quote is taken as its end.
    /// </summary>
    private static Func<Dictionary<string, string>, string> Nulled(string key) => Raw(text =>
    {
        int start = text.IndexOf($"\"{key}\":\"", StringComparison.Ordinal) + key.Length + 3;
        int end = text.IndexOf('"', start + 1);
        return text[..start] + "null" + text[(end + 1)..];
    });

    /// <summary>
    /// Changes a copy of the dictionary, as the same records serve for the other copy of the save
    /// too.
    /// </summary>
    private static string Write(Dictionary<string, string> records, string key, string text) =>
        SaveDocument.Write(new Dictionary<string, string>(records) { [key] = text });

    /// <summary>Writes the two copies into a folder of their own and reads them as a start would.</summary>
    private static Played PlayedOf(string newest, string previous, out string? newestDamage)
    {
        newestDamage = SaveDocument.DamageOf(newest);
        string folder = Directory.CreateTempSubdirectory("vantor-copies-").FullName;
        try
        {
            var writer = new PreferenceFile(folder);
            // The order matters: the second write turns the first into the previous copy. This
            // writer is given no damage check; only the reader below gets one, as it has to choose
            // between the copies.
            Assert.True(writer.TryWrite(ImmutableDictionary<string, object>.Empty.Add(SaveManager.PrefsKey, previous)));
            Assert.True(writer.TryWrite(ImmutableDictionary<string, object>.Empty.Add(SaveManager.PrefsKey, newest)));
            var reader = new PreferenceFile(folder, damageOf: SaveDocument.DamageOf);
            object? read = reader.Read().GetValueOrDefault(SaveManager.PrefsKey);
            // The text that was read tells which copy was played, and the files set aside must
            // bear it out. If the two disagree, it throws, so that a right choice with wrong
            // handling of the files fails as well.
            if (Equals(read, newest))
                return reader.SetAsideNewestFile is null ? Played.Newest : throw new InvalidOperationException("The newest copy was read and set aside.");
            if (Equals(read, previous))
                return reader.SetAsideNewestFile is not null ? Played.Previous : throw new InvalidOperationException("The previous copy was read, and the newest kept.");
            return read is null && reader.SetAsideFile is not null ? Played.Neither : throw new InvalidOperationException($"Read {read}.");
        }
        finally
        {
            // Runs after a failed assertion or a throw too, so no case leaves its folder behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
