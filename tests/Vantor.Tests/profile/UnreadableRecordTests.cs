/*
 * Damages saved careers and checks that the copy before the damaged one is read, that the damaged
 * one is kept aside, and that the player is told. A preferences file holds the save as one string,
 * which is itself a JSON document of record texts by key. ReadInPlaceOf tries a pair of copies on
 * files alone, with SaveDocument.DamageOf as the judge. The tests that play the game stop it,
 * damage its file with SpoilRecord and start it again. MidCareer fills the save whose records are
 * spoiled one by one.
 */
using System.Collections.Immutable;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Vantor.Tests;

/// <summary>A copy of the career that reads as a file, but holds a record that its owner could not read, is a damaged copy.</summary>
public sealed partial class UnreadableRecordTests
{
    /// <summary>
    /// A record is cut at the first of these characters that occurs in it when its fields are to go
    /// missing.
    /// </summary>
    private const string Separators = ".;:,|";

    /// <summary>
    /// Spoiled has an arm for each value but NotJson, which takes the default arm. A new value
    /// would land there too until it gets an arm of its own.
    /// </summary>
    public enum Spoil
    {
        WrongShape,
        PastItsType,
        FieldMissing,
        NotJson,
    }

    [Fact]
    public void Every_record_that_a_career_writes_is_one_that_the_game_declares() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial(MidCareer);
        Dictionary<string, string> document = SavedDocument();

        // The next test finds what to spoil through SaveDocument.Records, so a key that no record
        // declares would go untested there. This check catches it.
        Assert.DoesNotContain(document.Keys, key => SaveDocument.RecordOf(key) is null);
    });

    /// <summary>
    /// Every record of a career, spoiled in turn each way that changes it, in the newest copy: the previous copy is read in
    /// its place, and the newest is set aside.
    /// </summary>
    [Fact]
    public void A_copy_with_any_record_spoiled_gives_way_to_its_whole_previous_copy() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial(MidCareer);
        Dictionary<string, string> sound = SavedDocument();
        string whole = SaveDocument.Write(sound);
        var failures = new List<string>();
        int cases = 0;

        // A record that accepts any text is left out, since no spoiled text could count as damage
        // to it.
        foreach (SavedRecord record in SaveDocument.Records.Where(record => !record.IsAnyText))
        {
            foreach (string key in sound.Keys.Where(record.Names))
            {
                foreach (Spoil way in Enum.GetValues<Spoil>())
                {
                    // Null means that this way does not apply to this text. Such pairs are skipped
                    // before the count, so cases holds only copies that really differ.
                    if (Spoiled(sound[key], way) is not { } spoiled)
                        continue;
                    cases++;
                    // Works on a copy of the dictionary, so each case has exactly one bad record
                    // and sound stays as it was for the next.
                    string newest = SaveDocument.Write(new Dictionary<string, string>(sound) { [key] = spoiled });
                    if (ReadInPlaceOf(newest, whole) is { } failure)
                        failures.Add($"{key} {way} \"{spoiled}\": {failure}");
                }
            }
        }

        // These are damaged as a whole: an array where an object belongs, a document cut off
        // halfway, and a record that is a number instead of a text.
        foreach (string document in new[] { "[]", whole[..(whole.Length / 2)], """{"player":5}""" })
        {
            cases++;
            if (ReadInPlaceOf(document, whole) is { } failure)
                failures.Add($"the document \"{document}\": {failure}");
        }

        Assert.True(failures.Count == 0, $"{failures.Count} of {cases}:\n{string.Join('\n', failures)}");
    });

    /// <summary>The two spoilings that a player met: a document of the wrong shape, and cash past its type.</summary>
    [Theory]
    [InlineData(SaveManager.PrefsKey, "[]")]
    [InlineData(PlayerData.PrefsKey, "1.1e309.12.1.40.0.0.10.0.0.0.0")]
    public void The_previous_copy_of_a_career_with_an_unreadable_record_plays_is_told_and_stays_whole(string key, string text)
    {
        using var game = HeadlessGame.AfterTutorial();
        string file = Path.Combine(game.DataFolder, PreferenceFile.FileName);
        game.Play(player =>
        {
            // The first Flush puts 22250 cash on disk and the second 24440, so the previous copy
            // and the newest can be told apart by their cash.
            PlayerData.AddReward(Reward.WithCash(22250));
            RaceManager.Instance.TotalRacesCompleted = 12;
            RaceManager.Instance.Save();
            Flush(player);
            PlayerData.AddReward(Reward.WithCash(2190));
            Flush(player);
            player.Quit();
        }).Kill();
        // The file is changed only after Kill, when no running game can write over it.
        SpoilRecord(file, key, text);

        game.Play(player =>
        {
            player.Start().WaitUntil(() => SystemDialog.Current is CareerSetAsideWindow, "the notice").WaitSeconds(3);
            Assert.True(player.Shows(file + ".damaged-1"), string.Join(" | ", player.Texts));
            Assert.True(player.Shows("the one before it is played"));
            player.Tap("CareerSetAsideWindow/Acknowledge").WaitUntil(() => Global.initialized, "the services").FinishLoading();
            // 22250 and not 24440 shows that the previous copy is the one being played.
            Assert.Equal((22250, 12, true), (PlayerData.Cash, RaceManager.Instance.TotalRacesCompleted, TutorialManager.Instance.IsDone()));

            // Two separate writes replace both copies on disk. Were the damaged text still carried
            // along, it would turn up in one of them in the next block.
            PlayerData.AddReward(Reward.WithCash(100));
            Flush(player);
            PlayerData.AddReward(Reward.WithCash(100));
            Flush(player);
            player.Quit();
        }).Kill();

        game.Play(player =>
        {
            foreach (string copy in new[] { file, file + ".previous" })
            {
                // The save is wrapped as a preferences map, the form in which DamageOf takes it.
                // Null means that no damage was found.
                string? damage = SaveDocument.DamageOf(
                    ImmutableDictionary<string, object>.Empty.Add(SaveManager.PrefsKey, SaveOf(copy)!));
                Assert.True(damage is null, $"{copy}: {damage}");
            }

            player.StartToMenu();
            // Nothing is set aside on this start, so the damage is reported once. The cash is
            // 22250 and the two rewards of 100.
            Assert.Null(Preferences.SetAsideNewestFile);
            Assert.Equal((22450, 12), (PlayerData.Cash, RaceManager.Instance.TotalRacesCompleted));
        });
    }

    [Fact]
    public void With_no_whole_copy_the_player_is_told_of_a_new_career_and_neither_copy_is_written_over_before_answering()
    {
        using var game = HeadlessGame.AfterTutorial().Close();
        string file = Path.Combine(game.DataFolder, PreferenceFile.FileName);
        // Makes a second copy by hand, then spoils a different record in each, so neither can
        // stand in for the other.
        File.Copy(file, file + ".previous", overwrite: true);
        SpoilRecord(file, PlayerData.PrefsKey, "1.1e309.12.1.40.0.0.10.0.0.0.0");
        SpoilRecord(file + ".previous", RaceManager.PrefsKey, "[]");
        // Taken before the game starts, to compare later with the files set aside, character for
        // character.
        string[] spoiled = [File.ReadAllText(file), File.ReadAllText(file + ".previous")];
        string[] kept = [file + ".damaged-1", file + ".previous.damaged-1"];

        game.Play(player =>
        {
            player.Start().WaitUntil(() => SystemDialog.Current is CareerSetAsideWindow, "the notice").WaitSeconds(3);
            Assert.True(player.Shows(kept[0]) && player.Shows("a new career starts"), string.Join(" | ", player.Texts));
            // Quits with the notice still open and unanswered. The folder must then hold the two
            // files set aside and no new preferences file, or the career would have been replaced
            // without the player's answer.
            player.Quit();
        }).Kill();
        Assert.Equal(kept, Directory.GetFiles(game.DataFolder, PreferenceFile.FileName + "*").Order(StringComparer.Ordinal));
        Assert.Equal(spoiled, kept.Select(File.ReadAllText));

        game.Play(player =>
        {
            // The next start goes through to the menu with a new career. The wait gives it time to
            // save, after which both damaged files must still read as before.
            player.StartToMenu().WaitSeconds(3);
            Assert.Equal((0, 0), (PlayerData.Cash, RaceManager.Instance.TotalRacesCompleted));
            player.Quit();
        }).Kill();
        Assert.Equal(spoiled, kept.Select(File.ReadAllText));
    }

    /// <summary>
    /// Writes the previous copy and then the newest into a folder of their own, reads them as a start would, and says
    /// what went wrong: null when the previous copy was read and the newest set aside.
    /// </summary>
    private static string? ReadInPlaceOf(string newest, string previous)
    {
        // Each call gets a folder of its own, deleted in the finally block, so copies left by one
        // case can't be read in the next.
        string folder = Directory.CreateTempSubdirectory("vantor-copies-").FullName;
        try
        {
            var writer = new PreferenceFile(folder);
            // The order matters: the second write turns the first into the previous copy. The
            // writer is given no damage check, while the reader is a new object with one, as at a
            // start.
            Assert.True(writer.TryWrite(ImmutableDictionary<string, object>.Empty.Add(SaveManager.PrefsKey, previous)));
            Assert.True(writer.TryWrite(ImmutableDictionary<string, object>.Empty.Add(SaveManager.PrefsKey, newest)));
            var reader = new PreferenceFile(folder, damageOf: SaveDocument.DamageOf);
            object? read = reader.Read().GetValueOrDefault(SaveManager.PrefsKey);
            string aside = Path.Combine(folder, PreferenceFile.FileName + ".damaged-1");
            // The text itself is compared, so it is not enough that some copy was read.
            if (!Equals(read, previous))
                return "the newest copy was read";
            return reader.SetAsideNewestFile == aside && File.Exists(aside) ? null : "the newest copy was not set aside";
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The record spoiled that way, or null when that way does not change it.</summary>
    private static string? Spoiled(string text, Spoil way)
    {
        // Take "1.22250.12". PastItsType replaces the longest run of digits and gives
        // "1.1e309.12", a number beyond the range of a double. The sort is stable, so among runs
        // of equal length the last one is taken. FieldMissing keeps what stands before the first
        // separator, here "1", and needs at least one character there. NotJson cuts a text that
        // starts with a brace in half, and gives null for any other.
        string? spoiled = way switch
        {
            Spoil.WrongShape => "[]",
            // The last of the longest numbers, which is never a version that goes unread.
            Spoil.PastItsType => Digits().Matches(text).OrderBy(run => run.Length).LastOrDefault() is { } run
                ? text.Remove(run.Index, run.Length).Insert(run.Index, "1e309")
                : null,
            Spoil.FieldMissing => text.IndexOfAny(Separators.ToCharArray()) is > 0 and var end ? text[..end] : null,
            _ => text.StartsWith('{') ? text[..(text.Length / 2)] : null,
        };
        // A record that already reads "[]" is not changed by WrongShape, and must not count as
        // spoiled.
        return spoiled == text ? null : spoiled;
    }

    /// <summary>Puts that text under that key of the save in a preferences file; the save's own key is the whole save.</summary>
    internal static void SpoilRecord(string file, string key, string text)
    {
        // Needs a file that already holds a save, as the lookups below are forced.
        JsonNode preferences = JsonNode.Parse(File.ReadAllText(file))!;
        JsonNode strings = preferences["strings"]!;
        if (key == SaveManager.PrefsKey)
        {
            strings[key] = text;
        }
        else
        {
            // The save is a string inside the file's JSON, so it is parsed on its own, changed,
            // and put back as a string. Setting the key on the outer document would leave the
            // record untouched.
            JsonNode document = JsonNode.Parse(strings[SaveManager.PrefsKey]!.GetValue<string>())!;
            document[key] = text;
            strings[SaveManager.PrefsKey] = document.ToJsonString();
        }

        File.WriteAllText(file, preferences.ToJsonString());
    }

    /// <summary>
    /// ForceSave hands the save to Preferences, and the file follows later in real time. Waiting
    /// until the file holds this very text keeps two calls in a row two writes, and so two copies.
    /// </summary>
    private static void Flush(Playthrough player)
    {
        SaveManager.Instance.ForceSave();
        string saved = Preferences.GetString(SaveManager.PrefsKey);
        string file = Path.Combine(player.DataFolder, PreferenceFile.FileName);
        player.WaitInRealTimeUntil(() => SaveOf(file) == saved, "the save on disk");
    }

    /// <summary>The save that a preferences file holds; null when there is none yet.</summary>
    private static string? SaveOf(string file) => File.Exists(file)
        ? JsonNode.Parse(File.ReadAllText(file))?["strings"]?[SaveManager.PrefsKey]?.GetValue<string>()
        : null;

    /// <summary>
    /// Touches as many parts of the career as there are records to spoil, with values other than
    /// those of a new one, so the spoiling has digits and fields to work on. A new kind of record
    /// should be given a value here as well.
    /// </summary>
    internal static void MidCareer()
    {
        PlayerData.AddReward(new Reward(4200, 12, 0, 40));
        PlayerData.TrySpendingFuel(3);
        CarManager.Instance.BuyCar("30", skipDelivery: true, colorId: 1, setAsUsedIfSkipped: false);
        CarManager.Instance.CurrentPlayerCar!.SetAllUpgrades(2);
        ProfileData.RaceCompleted(RaceDistance.Half, 24100, 1, "1");
        RaceManager.Instance.GetTierData(1).RaceFinished(RaceVariant.Boss, hasWon: true);
        RaceManager.Instance.TotalRacesCompleted = 25;
        RaceManager.Instance.Save();
        PlayerData.SetReceivedFacebookReward(true);
        CarManager.Instance.CurrentPlayerCar!.SetCustomPlateText("ROBIN");
        CarManager.Instance.RecordPreRaceUpgrades();
        VersusManager.Instance.SetCarId(1, "1");
        VersusManager.Instance.ChangeVersusPoints(1, 40);
        GameData.instance.BoughtUS_or_RUCar();
        Global.update_1_09_afterTutorialGameplays = 3;
        GameSessionInfo.Save();
        StoreManager.Save();

        // As the calendar and the level popup write them.
        SaveManager.Instance.SetInt(DailyCalendarPane.CollectedKey, 4);
        // Ticks are past the range of an int, so they are stored as text and not with SetInt.
        SaveManager.Instance.SetString("calendarAutoShow", $"{Clock.Now.Ticks}");
        SaveManager.Instance.SetInt(PopupLevel.OwedLevelKey, 2);
    }

    /// <summary>
    /// Saves first, so that the document shows the state at this moment, and reads it from
    /// Preferences without waiting for the disk.
    /// </summary>
    internal static Dictionary<string, string> SavedDocument()
    {
        SaveManager.Instance.ForceSave();
        return SaveDocument.Read(Preferences.GetString(SaveManager.PrefsKey));
    }

    /// <summary>
    /// Matches bare digits, so a sign or a decimal point ends a run: "-12.5" gives 12 and 5.
    /// </summary>
    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();
}
