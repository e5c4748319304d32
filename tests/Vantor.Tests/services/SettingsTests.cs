/*
 * Checks how the settings file and the values fetched from the remote configuration reach the
 * game, and that a missing, wrong or unreadable file leaves it playable on defaults. Most tests
 * put a text or an obstacle in the data folder, start the game, then read Global and the reported
 * Problems. Tests over several launches keep one HeadlessGame and change its Options between them,
 * so the data folder carries over. The last tests cover offline play and which addresses may be
 * opened.
 */
namespace Vantor.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void The_documented_file_lists_every_remote_value_with_its_true_default() => HeadlessGame.Run(player =>
    {
        player.StartToMenu();
        string path = Path.Combine(player.DataFolder, SettingsFile.FileName);
        // The file lists its remote values as comments. Removing the slashes before each quote
        // turns them into real entries that can be loaded.
        File.WriteAllText(path, File.ReadAllText(path).Replace("// \"", "\""));

        var documented = SettingsFile.Load(player.DataFolder).RemoteValues;

        Assert.Empty(player.Problems);
        // Both sides are sorted, so only the set of names counts; contentSwitch is the one value
        // the file does not list.
        Assert.Equal(PlatformServices.RemoteConfig.Keys.Except(["contentSwitch"]).Order(), documented.Keys.Order());
        Assert.All(
            documented,
            line => Assert.Equal(line.Value.ToString(), PlatformServices.RemoteConfig.GetValue(line.Key).StringValue));
    });

    [Fact]
    public void Remote_values_come_from_the_settings_and_a_wrong_one_keeps_its_default() => HeadlessGame.Run(
        player =>
        {
            player.Start().WaitUntil(() => Global.initialized, "the services");
            // The German locale writes decimals with a comma, so 1.1 arriving intact shows that
            // numbers are not read by the player's locale. inputManual is not in the settings and
            // keeps its default.
            Assert.Equal(
                (true, false, 1.1f, 3),
                (Global.startEnable, Global.inputManual, (float)Global.range_perfect_2nd, Global.update_1_09_cars_show));
            // pop_girl ends up in the preferences under another name, and "lots" is no number, so
            // the amount stays at 1000 and one problem names it.
            Assert.Equal((1, 1000), (Preferences.GetInt("ab_popgirl"), Global.soft_amount));
            Assert.Contains("gift_soft_amount", Assert.Single(player.Problems));
        },
        new()
        {
            Settings = """
                { "remoteValues": {
                    "startEnable": true, "range_perfect_2nd": 1.1, "Update_1_09_cars_show": 3, "pop_girl": 1,
                    "gift_soft_amount": "lots" } }
                """,
            Locale = "de-DE",
        });

    [Fact]
    public void Remote_values_fetched_at_one_launch_hold_through_an_offline_one_until_the_next_answer()
    {
        using var game = new HeadlessGame(
            new() { Settings = """{ "remoteValues": { "startEnable": true, "gift_soft_amount": 2500 } }""" });
        game.Play(player => player.StartToMenu());

        // These settings hold no remote values, so what the next launch shows can only come from
        // the earlier fetch.
        game.Options = game.Options with { Settings = """{ "online": false }""" };
        game.Restart().Play(_ => Assert.Equal((true, 2500), (Global.startEnable, Global.soft_amount)));

        game.Options = game.Options with { Settings = """{ "remoteValues": { "gift_soft_amount": 10 } }""" };
        // A new answer replaces the stored one as a whole: startEnable is not in it and falls back
        // to false instead of staying true.
        game.Restart().Play(_ => Assert.Equal((false, 10), (Global.startEnable, Global.soft_amount)));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_reported_with_its_line_and_the_defaults_apply() => HeadlessGame.Run(player =>
    {
        string path = Path.Combine(player.DataFolder, SettingsFile.FileName);
        // One line each for broken syntax, an unknown name, a null where a text belongs, and an
        // unknown outcome.
        string[] badLines = ["oops", "\"onlin\": true", "\"playerName\": null", "\"outcomes\": { \"purchase\": \"maybe\" }"];
        foreach (string line in badLines)
        {
            string text = $"{{\n  \"online\": false,\n  {line}\n}}";
            File.WriteAllText(path, text);
            // Start-up and earlier rounds may have left problems, which would break the check for
            // a single one.
            player.Problems.Clear();

            Assert.True(SettingsFile.Load(player.DataFolder).Online);
            Assert.Contains("settings.jsonc, line 3:", Assert.Single(player.Problems));
            Assert.Equal(text, File.ReadAllText(path));
        }

        // The last broken text is still in place, and the game must reach the menu with it.
        player.StartToMenu();
    });

    [Fact]
    public void Settings_and_stand_in_files_that_may_not_be_read_are_left_as_they_were_and_the_game_plays_on_defaults()
    {
        // A first session is played and closed so that the folder holds real files with a value
        // other than the default.
        using var game = HeadlessGame.AfterTutorial(new() { Settings = """{ "remoteValues": { "gift_soft_amount": 2500 } }""" })
            .Close();
        // Without settings of its own, the next launch works with the files already in the folder.
        game.Options = game.Options with { Settings = null };
        string[] files = [.. new[] { SettingsFile.FileName, "remote-config.json", "game-account.json" }
            .Select(name => Path.Combine(game.DataFolder, name))];
        using (var unreadable = new UnreadableFiles(files))
        {
            game.Play(player =>
            {
                player.StartToMenu();
                // 1000 is the default, so neither the settings nor the stored remote values were
                // used.
                Assert.Equal(1000, Global.soft_amount);
                // A problem may begin with the path or say that it can't be read; each file needs
                // at least one such line.
                Assert.All(files, file => Assert.Contains(player.Problems, line => line.StartsWith(file, StringComparison.Ordinal)
                    || line.Contains($"Can't read {file}", StringComparison.Ordinal)));
            }).Close();
            Assert.True(unreadable.AreAsTheyWere);
            // A file that can't be read is not treated as damaged, so no copy is put aside.
            Assert.Empty(Directory.GetFiles(game.DataFolder, "*.damaged-*"));
        }

        // The files are readable again once the using block has ended, and 2500 coming back shows
        // that nothing was written over them.
        Assert.Equal(2500, game.Read(player =>
        {
            player.StartToMenu();
            return Global.soft_amount;
        }));
    }

    [Theory]
    [InlineData(InTheWay.Folder, "is a folder, not a file")]
    [InlineData(InTheWay.Loop, "is a link that leads round in a loop")]
    [InlineData(InTheWay.Nowhere, "is a link to a place where nothing is")]
    [InlineData(InTheWay.Pipe, "is a special file")]
    public void Settings_and_stand_in_files_that_are_no_files_are_told_as_what_they_are_and_left_as_they_were(
        string what, string told)
    {
        using var game = HeadlessGame.AfterTutorial(new() { Settings = """{ "remoteValues": { "gift_soft_amount": 2500 } }""" })
            .Close();
        game.Options = game.Options with { Settings = null };
        string[] files = [.. new[] { SettingsFile.FileName, "remote-config.json", "game-account.json", "receipts.json" }
            .Select(name => Path.Combine(game.DataFolder, name))];
        // Puts a folder, a link or a pipe where each file belongs; the description taken next is
        // compared after the game has closed.
        Array.ForEach(files, file => InTheWay.Put(file, what));
        string[] before = [.. files.Select(InTheWay.Describe)];

        game.Play(player =>
        {
            player.StartToMenu();
            Assert.Equal(1000, Global.soft_amount);
            Assert.All(files, file => Assert.Contains(player.Problems, line => line.Contains($"{file} {told}", StringComparison.Ordinal)
                || line.Contains($"{file}: It {told}", StringComparison.Ordinal)));
            // The message must name the real obstacle, not blame permissions or claim that the
            // file was moved.
            Assert.DoesNotContain(player.Problems, line => line.Contains("denied") || line.Contains("set aside"));
        }).Close();

        Assert.Equal(before, files.Select(InTheWay.Describe));
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.damaged-*"));
    }

    [Fact]
    public void Offline_the_game_starts_without_store_videos_or_remote_values() => HeadlessGame.Run(
        player =>
        {
            player.StartAfterTutorial();
            // Joined by "or" inside Assert.False, all three must be false. startEnable is true in
            // the settings, but offline it is not applied.
            Assert.False(
                StoreManager.Instance.IsInitialized() || AdManager.Instance.IsRewardedVideoReady() || Global.startEnable);
            // A price is still shown although the store never started.
            Assert.Equal("0.99 USD", StoreManager.Instance.GetPriceStringFor("cash_1"));
        },
        new() { Settings = """{ "online": false, "remoteValues": { "startEnable": true } }""" });

    [Fact]
    public void Only_web_and_mail_addresses_are_opened_and_a_mail_gains_no_fields() => HeadlessGame.Run(player =>
    {
        // Only the last address may be opened, with its space escaped; the others are empty, have
        // no scheme or use another one.
        string[] addresses = ["", "file:///etc/passwd", "/bin/sh", "-x", "javascript:alert(1)", "https://example.org/a b"];
        foreach (string address in addresses)
            PlatformServices.Addresses.Open(address);
        // The question mark, ampersands and line break must arrive escaped, or they would start
        // new fields in the mail address.
        SharePlugin.Share("me?bcc=x&a@example.org", "Fast & fun", "a\nb&attach=c", null, emailAppsOnly: true);

        Assert.Equal(
            ["https://example.org/a%20b", "mailto:me%3Fbcc%3Dx%26a@example.org?subject=Fast%20%26%20fun&body=a%0Ab%26attach%3Dc"],
            player.OpenedAddresses);
    });
}
