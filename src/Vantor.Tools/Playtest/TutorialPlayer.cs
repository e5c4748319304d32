using Vantor.Content.LiveOps;

namespace Vantor.Tools.Playtest;

/// <summary>
/// A new player who does what the agent and the hints say, by clicks alone. It acts on what is on screen, so it can take
/// up the tutorial at any point.
/// </summary>
public sealed class TutorialPlayer(Playthrough game)
{
    private const float ThinkingSeconds = 0.3f;
    private const float PatienceSeconds = 180;

    private bool hasRetriedFirstRace;

    /// <summary>Asked before each race.</summary>
    public Func<DrivingStyle> Style { get; init; } = () => DrivingStyle.Perfect;

    /// <summary>Asked before each race; true loses it for certain, by quitting from the pause window.</summary>
    public Func<bool> GivesUp { get; init; } = () => false;

    /// <summary>Told the text id of each popup and hint just before the player acts on it.</summary>
    public Action<string>? Reading { get; init; }

    /// <summary>The races driven so far.</summary>
    public List<Race> Races { get; } = [];

    private static TutorialManager Tutorial => TutorialManager.Instance;

    private static PaneType? CurrentPane =>
        MenuControl.instance is { } menu && MenuControl.InputEnabled ? menu.GetCurrentPaneType() : null;

    /// <summary>Plays to the tutorial's end, and stops at the hub with nothing in the way.</summary>
    public void Finish() => PlayUntil(() => Tutorial.IsDone() && game.CanTap("MainPane/Race"));

    public void PlayUntil(Func<bool> condition)
    {
        (TutorialStep step, int races, float since) progress = (Tutorial.Step, Races.Count, Time.RealNow);
        while (!game.TryWaitUntil(condition, 0))
        {
            if (Tutorial.Step != progress.step || Races.Count != progress.races)
            {
                progress = (Tutorial.Step, Races.Count, Time.RealNow);
            }
            else if (Time.RealNow - progress.since > PatienceSeconds)
            {
                throw game.Stuck($"The tutorial got no further than {Tutorial.Step}");
            }

            Act();
            game.WaitSeconds(ThinkingSeconds);
        }
    }

    private void Act()
    {
        if (RaceUI.instance is { } hud)
        {
            ActInRace(hud);
        }
        else if (!AnswerPopup() && !game.TryDismiss() && CurrentPane is { } pane && !FollowHint())
        {
            MoveOn(pane);
        }
    }

    private void ActInRace(RaceUI hud)
    {
        if (game.TryTap("race_coach_retry") || !hud.input.IsActive() || hud.control.state == RaceControl.State.Finished)
        {
            return;
        }

        Races.Add(hud.control.race);
        if (GivesUp())
        {
            new RaceDriver(game, Style()).DriveUntil(() => hud.pressStart).LetGo();
            game.Press(Key.Escape).Tap("race_pause_quit").WaitUntil(() => RaceUI.instance is null, "the race to be left");
        }
        else
        {
            game.DriveRace(Style());
        }
    }

    /// <summary>Agrees to whatever the tutorial suggests, but takes the first race again only once.</summary>
    private bool AnswerPopup()
    {
        if (CurrentPane is null || Stage.FindComponents<Popup>() is not [var popup])
        {
            return false;
        }

        string bodyId = popup.bodyDisplay.localizationId;
        Reading?.Invoke(bodyId);
        if (bodyId == "tutorial_agent_try_again" && !hasRetriedFirstRace)
        {
            return hasRetriedFirstRace = game.TryTap("popup_sure");
        }

        return game.TryTap("main_label_race") || game.TryTap("popup_buy");
    }

    private bool FollowHint()
    {
        TutorialHint? hint = Stage.FindComponents<TutorialHint>()
            .Find(shown => shown.Target is { } target && game.CanTap(target));
        if (hint is null)
        {
            return false;
        }

        Reading?.Invoke(hint.Owner.Name);
        bool isTooDear = hint.Owner == MenuTutorialItems.instance!.dealerBuy && !CanAffordShownCar();
        _ = isTooDear ? game.Tap("NextCar") : game.Tap(hint.Target!);
        return true;
    }

    private static bool CanAffordShownCar() => MenuControl.Current.dealerPane.currentCar.price is var price
        && price.HasCashPrice() && PlayerData.CanSpendCurrency(CurrencyType.Cash, price.Cash);

    /// <summary>
    /// What a player does where nothing points the way. At the dealer, the buy hint hides with the cash price of a car
    /// that has none, so the player looks at the next one.
    /// </summary>
    private void MoveOn(PaneType pane)
    {
        if (pane == PaneType.Mechanic && PlayerData.Fuel == 0)
        {
            game.Minimise(away: TimeSpan.FromHours(1));
        }

        _ = pane switch
        {
            PaneType.Main => game.TryTap("name_choose_skip") || game.TryTap("MainPane/Race"),
            PaneType.Map => game.TryTap("MapPane/Race"),
            PaneType.Results => game.TryTap("ResultsPane/Skip") || game.TryTap("ResultsPane/Collect"),
            PaneType.CarShop when Tutorial.ShouldBuyCar() => game.TryTap("NextCar"),
            PaneType.Daily when !Tutorial.IsDone() && DailyManager.Instance.IsUnlocked => RaceDaily(),
            _ => game.TryTap("InfoBar/Back"),
        };
    }

    private bool RaceDaily()
    {
        game.Minimise(away: TimeSpan.FromSeconds(DailyManager.Instance.CooldownSeconds));
        return game.TryTap("DailyPane/Race") || TapCardNearestToday();
    }

    /// <summary>
    /// The race button rides under today's card and is pressable only while that card is in the middle, so a player who
    /// finds the list scrolled away taps the card nearest to today's, which brings it to the middle.
    /// </summary>
    private bool TapCardNearestToday()
    {
        List<SceneObject> cards = MenuControl.Current.dailyPane.scrollList.items;
        int today = DailyManager.Instance.CurrentRaceIndex;
        List<(SceneObject Target, Vector2 Pixel)> shown = game.Targets.FindAll(found => cards.Contains(found.Target.Parent!));
        if (shown.Count == 0)
        {
            return false;
        }

        game.TapAt(shown.MinBy(found => Math.Abs(cards.IndexOf(found.Target.Parent!) - today)).Pixel);
        return true;
    }
}
