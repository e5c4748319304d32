/*
 * Checks which ad document is in force when the stored one, the shipped one and a server's answer
 * compete. The tests put a document into Preferences before the game starts, with a loopback
 * server's address as its remoteConfigUrl, and then read the id that the handler uses. The ids
 * tell the sources apart: "kept" was stored beforehand, "remote" comes from the server and
 * "shipped" from the game itself. An answer may be stored without coming into force until the next
 * launch.
 */
using Quelt.Ads.Internal;

namespace Vantor.Tests;

public sealed class AdConfigTests
{
    private const string Good = """{ "id": "remote", "countryGroups": [{}] }""";

    private static AdConfigHandler Handler => Stage.FindComponent<AdConfigHandler>()!;

    /// <summary>
    /// A slow answer is released only after loading has finished, so it is stored for the next
    /// launch while this one stays with "kept"; a stalled one is never released. The huge answer is
    /// valid JSON padded with spaces beyond the size limit, so only its size can rule it out. A
    /// null group makes a document unusable, but a document with no groups at all is accepted.
    /// </summary>
    [Theory]
    [InlineData("good", "remote", "remote")]
    [InlineData("slow", "kept", "remote")]
    [InlineData("stalls", "kept", "kept")]
    [InlineData("fails", "kept", "kept")]
    [InlineData("huge", "kept", "kept")]
    [InlineData("junk", "kept", "kept")]
    [InlineData("bare", "bare", "bare")]
    public void Whatever_the_server_does_this_launch_and_the_next_reach_the_menu(
        string behaviour, string thisLaunch, string nextLaunch)
    {
        using LoopbackServer server = behaviour switch
        {
            "good" => new(Good),
            "slow" or "stalls" => LoopbackServer.Stalling(Good),
            "fails" => new(Good, status: 503),
            "huge" => new(Good + new string(' ', HttpWebRequests.MaxAnswerBytes)),
            "junk" => new("""{ "countryGroups": [null] }"""),
            _ => new("""{ "id": "bare" }"""),
        };
        string address = server.Address;
        using var game = new HeadlessGame();
        game.Play(player =>
        {
            Preferences.SetString(
                AdConfigDownloader.PrefsKey, $$"""{ "id": "kept", "remoteConfigUrl": "{{address}}", "countryGroups": [{}] }""");
            player.Start().WaitUntil(() => Global.initialized, "the services");
            // A withheld answer can't complete the download, so waiting for it here would only run
            // out of patience.
            if (behaviour is not ("slow" or "stalls"))
                player.WaitInRealTimeUntil(() => Handler.IsConfigDownloaded(), "the download");
            player.FinishLoading();
        });

        if (behaviour == "slow")
        {
            server.Release();
            game.Play(player => player.WaitInRealTimeUntil(
                () => Preferences.GetString(AdConfigDownloader.PrefsKey).Contains("\"remote\""), "the late answer"));
        }

        // In the slow case the stored text already holds "remote" by now, yet the running
        // configuration must still be "kept".
        game.Play(_ => Assert.Equal(thisLaunch, Handler.config.id));
        game.Restart().Play(_ => Assert.Equal(nextLaunch, Handler.config.id));
    }

    /// <summary>
    /// The timeout comes from the stored document: an answer after 7 s is within its 10 s and takes
    /// force at once, while one after 3 s misses its 2 s. The late one is still stored, which is
    /// why both cases can wait for "remote" in Preferences.
    /// </summary>
    [Theory]
    [InlineData(10, 7, "remote")]
    [InlineData(2, 3, "kept")]
    public void The_kept_document_sets_how_long_its_successor_may_take(
        int remoteTimeout, float answerAfterSeconds, string inForce)
    {
        using var server = LoopbackServer.Stalling(Good);
        string address = server.Address;
        using var game = new HeadlessGame();
        game.Play(player =>
        {
            Preferences.SetString(AdConfigDownloader.PrefsKey, $$"""
                { "id": "kept", "remoteConfigUrl": "{{address}}", "remoteTimeout": {{remoteTimeout}}, "countryGroups": [{}] }
                """);
            player.Start().WaitUntil(() => Global.initialized, "the services").WaitSeconds(answerAfterSeconds);
        });

        server.Release();

        game.Play(player =>
        {
            player.WaitInRealTimeUntil(
                () => Preferences.GetString(AdConfigDownloader.PrefsKey).Contains("\"remote\""), "the answer");
            Assert.Equal(inForce, Handler.config.id);
            player.FinishLoading();
        });
    }

    [Fact]
    public void A_kept_document_without_rules_for_this_launch_stays_and_still_gives_the_next_address()
    {
        using var server = new LoopbackServer(Good);
        string kept = $$"""
            { "id": "kept", "remoteConfigUrl": "{{server.Address}}", "countryGroups": [{ "countries": ["fr-FR"] }] }
            """;
        // Offline, this launch can't replace the document, although the server is ready to answer.
        using var game = new HeadlessGame(new() { Settings = """{ "online": false }""" });
        game.Play(player =>
        {
            Preferences.SetString(AdConfigDownloader.PrefsKey, kept);
            player.StartAfterTutorial();

            // The stored text must be unchanged to the letter, since the next launch takes the
            // server's address from it.
            Assert.Equal(("kept", kept), (Handler.config.id, Preferences.GetString(AdConfigDownloader.PrefsKey)));
            Assert.False(Handler.IsConfigReady());
        });

        game.Options = game.Options with { Settings = "{}" };
        game.Restart().Play(player =>
        {
            player.WaitInRealTimeUntil(() => Handler.IsConfigDownloaded(), "the download");
            Assert.Equal("remote", Handler.config.id);
        });
    }

    [Fact]
    public void An_unreadable_kept_document_and_unreadable_counters_are_started_afresh() => HeadlessGame.Run(player =>
    {
        Preferences.SetString(AdConfigDownloader.PrefsKey, "{ junk");
        Preferences.SetString(AdConfigHandler.CounterPrefsKey, """{ "counters": { "session": null } }""");

        player.StartAfterTutorial();

        // The session counter reads 1 because the unreadable value is dropped and this launch is
        // counted from zero.
        Assert.Equal(("shipped", 1), (Handler.config.id, AdManager.Instance.GetCounterValue("session")));
        Assert.True(AdManager.Instance.IsRewardedVideoReady());
    });

    [Fact]
    public void When_no_document_has_rules_for_the_player_the_game_starts_without_interstitials() => HeadlessGame.Run(player =>
    {
        // This takes the place of the shipped document, so there is no usable one to fall back on.
        Resources.Register("AdConfig", () => """{ "countryGroups": [{ "countries": ["fr-FR"] }] }""");

        player.StartAfterTutorial();

        Assert.False(Handler.IsConfigReady() || AdManager.CameBackFromMenu());
    });

    [Fact]
    public void A_locale_gets_its_own_group_else_the_first_for_its_region_or_for_all() => HeadlessGame.Run(_ =>
    {
        Preferences.SetString(AdConfigDownloader.PrefsKey, """
            { "countryGroups": [{ "countries": ["de-DE"] }, { "countries": ["en-AT"] }, {}, { "countries": ["pt-BR"] }] }
            """);
        var handler = AdConfigHandler.Create(new SceneObject("Ads"));

        // An exact locale wins wherever it stands, so pt-BR finds its group behind the general
        // one. Otherwise the first group in document order that fits the region or everyone is
        // taken: de-AT gets en-AT, but es-BR gets "all", because that group comes before pt-BR. A
        // group without countries reads as "all".
        Assert.Equal(
            ["de-DE", "en-AT", "pt-BR", "all", "all"],
            new[] { "de-DE", "de-AT", "pt-BR", "es-BR", "de" }.Select(
                locale => handler.GetBestCountryGroup(locale)!.countries[0]));
    });
}
