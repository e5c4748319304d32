/*
 * Checks the social rewards: signing in, sharing a race, following, posting, sending gifts to
 * friends and collecting keys for a prize car. Most tests follow one pattern, which is to do
 * something that pays, repeat it, and compare cash, fuel or stored preferences to see that it paid
 * only as often as it should. Simulated platform outcomes and moves of the clock stand in for the
 * services and for waiting. The tests mix taps with direct calls to SocialMedia, so the pane a
 * call relies on has to be opened first.
 */
namespace Vantor.Tests;

public sealed class SocialTests
{
    private const string FollowPage = "https://example.org/follow";

    private static SocialMedia Social => SocialMedia.instance;

    [Fact]
    public void The_first_sign_in_pays_once_across_restarts_and_names_only_a_nameless_player()
    {
        using var game = HeadlessGame.AfterTutorial(new() { Settings = """{ "playerName": "Kim" }""" });
        int gold = game.Read(player =>
        {
            int before = PlayerData.PremiumCurrency;
            player.Tap("MainPane/Options").Tap("options_social_sign_in").Settle();
            Assert.Equal(
                (before + GameData.instance.facebookLoginReward, "Robin"), (PlayerData.PremiumCurrency, PlayerData.Name));
            // Back to the name that counts as none. After the restart the name comes from the
            // settings, and signing in again must leave it alone.
            PlayerData.SetName("Player");
            return PlayerData.PremiumCurrency;
        });

        game.Restart().Play(player =>
        {
            Assert.True(Social.IsFbSessionValid());
            SocialMedia.LoginToFb();
            player.Settle();
            Assert.Equal((gold, "Kim"), (PlayerData.PremiumCurrency, PlayerData.Name));
        });
    }

    [Fact]
    public void A_share_signs_in_first_and_pays_only_when_it_was_posted() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial().ReturnFromRace(RaceManager.Instance.GetTierData(1).influenceRaceGroup.GetCurrentRace());
        // The outcomes are read when a request is made, so changing them here steers the next
        // share.
        SimulatedOutcomes outcomes = PlatformServices.Settings.Outcomes;
        (Outcome SignIn, Outcome Share, int Pay)[] attempts =
            [(Outcome.Cancel, Outcome.Succeed, 0), (Outcome.Succeed, Outcome.Fail, 0), (Outcome.Fail, Outcome.Succeed, 500)];
        foreach (var attempt in attempts)
        {
            int cash = PlayerData.Cash;
            (outcomes.SocialSignIn, outcomes.SocialShare) = (attempt.SignIn, attempt.Share);
            Social.ShareRace(Race.current!);
            // Lets the simulated answers arrive before the cash is compared.
            game.Step(5);
            Assert.Equal(cash + attempt.Pay, PlayerData.Cash);
        }

        // Three attempts leave one line in the file, as only the share that succeeded is written.
        string post = Assert.Single(File.ReadAllLines(Path.Combine(game.DataFolder, "social.jsonl")));
        Assert.Contains($"I beat {Race.current!.opponent!.Name} and hold place 10: ", post);
        Assert.Empty(game.Problems);
    });

    [Fact]
    public void Following_pays_fuel_once_and_a_post_is_accepted_every_twelve_hours() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial();
        // Fuel is brought down to one before each follow. The first fills the tank to ten; the
        // second pays nothing and leaves the one unit.
        foreach (int fuel in (int[])[10, 1])
        {
            PlayerData.TrySpendingFuel(PlayerData.Fuel - 1);
            Social.FollowOnTwitter();
            Assert.Equal(fuel, PlayerData.Fuel);
        }

        // The hours add up: a post exactly twelve hours after the first is still refused, and one
        // 3.6 seconds later is accepted.
        foreach ((double hours, bool isAccepted) in ((double, bool)[])[(0, true), (12, false), (0.001, true)])
        {
            game.MoveClock(TimeSpan.FromHours(hours));
            Social.TweetForFuel();
            // An accepted post stores the current ticks, while a refused one leaves the older
            // value, so equality tells the two apart.
            Assert.Equal(isAccepted, Preferences.GetString("PrevTweetTimeTicks") == $"{Clock.Now.Ticks}");
        }
    });

    [Fact]
    public void Following_with_a_full_tank_waits_until_the_tank_has_room_for_the_fuel() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial().Tap("InfoBar/Fuel").Tap("MechanicPane/FreeFuel").Tap("MechanicPane/Follow").Settle();
        // Called directly as well as through the button, so that neither path marks the player as
        // having followed while the tank is full.
        Social.FollowOnTwitter();
        Assert.Equal((10, 0, true), (PlayerData.Fuel, Preferences.GetInt("TWFollowed", 0), game.Shows("Tank full")));

        // Leaves six units, so there is room and the same button now pays and sets the mark.
        PlayerData.TrySpendingFuel(4);
        game.Press(Key.Escape).Tap("MechanicPane/FreeFuel").Tap("MechanicPane/Follow").Settle();
        Assert.Equal((10, 1), (PlayerData.Fuel, Preferences.GetInt("TWFollowed", 0)));
    });

    [Fact]
    public void With_unlimited_fuel_following_opens_the_page_once_and_marks_it_followed() => HeadlessGame.Run(
        game =>
        {
            // Bought on the way from the free offers to the shop, so the way back leads to them.
            game.StartAfterTutorial().Tap("InfoBar/Fuel").Tap("MechanicPane/FreeFuel").Tap("InfoBar/Shop");
            game.Tap("Front/Unlimited").Tap("PurchaseSheet/Buy").Settle().TryDismiss();
            game.Press(Key.Escape).Settle();
            Assert.Equal((true, "Go"), (PlayerData.UnlimitedFuel, game.TextOf("Follow")));

            // Tapped twice, yet the page may open only once. The tank stays at ten, as there is
            // nothing to pay in fuel.
            game.Tap("MechanicPane/Follow").Tap("MechanicPane/Follow").Settle();
            Assert.Equal([FollowPage], game.OpenedAddresses);
            Assert.Equal((1, 10), (Preferences.GetInt("TWFollowed", 0), PlayerData.Fuel));
        },
        new() { Settings = $$"""{ "addresses": { "followPage": "{{FollowPage}}" } }""" });

    [Fact]
    public void Gifts_to_three_new_friends_pay_once_a_day_and_a_repeated_friend_is_named() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial().Tap("MainPane/Rewards").Settle();
        // Gifts go out in the name of a signed-in player, so this comes before the first of them.
        SocialMedia.LoginToFb();
        game.Settle();

        // Two friends are one short of the three that pay.
        Assert.Equal(0, SendFuel(game, "101,102"));
        // Friend 102 has had a gift today, so this adds nothing to the count and the popup names
        // the friend.
        Assert.Equal(0, SendFuel(game, "102"));
        Assert.True(game.Shows("already sent Friend 102 a gift today. Try again in 13 h 59 min"));
        // The popup has to be closed first. Friend 103 is the third new one, which brings the
        // payment.
        Assert.Equal(4_750, SendFuel(game.Tap("popup_ok"), "103"));
        // Three more new friends on the same day pay nothing, as the day's reward has been given.
        Assert.Equal(0, SendFuel(game, "104,105,106"));

        // A day later the same friends count as new again; the short wait lets the running game
        // take in the new date.
        game.MoveClock(TimeSpan.FromDays(1)).WaitSeconds(1.1f);
        Assert.Equal(4_750, SendFuel(game, "101,102,103"));
    });

    [Fact]
    public void The_third_key_wins_the_prize_car_and_its_owner_is_told_so_once() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial().Tap("MainPane/Rewards").Settle();
        // The reward must still be missing before each key, including the third, and be owned once
        // the third has been shown.
        for (int keys = 1; keys <= 3; keys++)
        {
            Assert.False(SocialPromotion.CheckIfRewardAlreadyOwned());
            Social.AddKeyDebug();
            Social.TryShowPromotionWindow();
            game.WaitSeconds(2);
        }

        Assert.Equal((true, PaneType.Garage), (SocialPromotion.CheckIfRewardAlreadyOwned(), MenuScripts.CurrentPane));
        // The first tap on the prize car brings a popup, the second none, though the text about
        // the three keys remains visible.
        game.Tap("InfoBar/Back").Tap("MainPane/Rewards").Tap("PrizeCar").Tap("popup_ok").Press(Key.Escape).Tap("PrizeCar");
        Assert.Equal((false, true), (PopupManager.HasActivePopups(), game.Shows("All three keys")));
    });

    /// <summary>
    /// Sends one gift request to the comma-separated friend ids and returns the cash it earned. It
    /// settles before reading the cash so that a payment still under way is counted, and a result
    /// of zero means the gift was accepted without pay or refused.
    /// </summary>
    private static int SendFuel(Playthrough game, string friends)
    {
        int cash = PlayerData.Cash;
        MenuControl.Current.socialRewardsPane.SendFuelSimple();
        Social.ContinueCreateRequest();
        Social.ShowDialog("Fuel", "Gift", "", friends);
        game.Settle();
        return PlayerData.Cash - cash;
    }
}
