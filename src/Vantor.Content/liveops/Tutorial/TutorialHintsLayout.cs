/*
 * Makes one hidden hint object per tutorial step, as a child of the screen it belongs to, and
 * gathers them in a single MenuTutorialItems. A control is given either by name, which is looked
 * up during Build, or by a function, which TutorialHint calls again on its late updates. Functions
 * suit controls that may change or be missing; names suit buttons that stay the same.
 */
namespace Vantor.Content.LiveOps;

/// <summary>Hangs each of the tutorial's hints on its screen, and says which control it points at.</summary>
internal static class TutorialHintsLayout
{
    /// <summary>
    /// The menu's panes and their named buttons must exist before this runs, because the lookups by
    /// name happen here and throw when they fail.
    /// </summary>
    public static void Build(SceneObject screens, MenuControl menu)
    {
        // Reads the bar's instance at each call, so the bar may come later than the hints. Without
        // a bar the result is null and the hint stays out of sight.
        Func<SceneObject?> back = () => InfoBar.instance?.backButton;
        CustomizeDecalsWindow customize = menu.carPane.paintAndDecalsWindow;
        Kit.Group(screens, "TutorialHints").Add(new MenuTutorialItems
        {
            goMap = Hint(menu.mainPane, "tutorial_hint_go_map", "Race"),
            getMoneyForUpgrades = Hint(menu.mainPane, "tutorial_hint_earn", "Race"),
            goUpgrades = Hint(menu.mainPane, "tutorial_hint_go_upgrades", "Upgrades"),

            goRace = Hint(menu.mapPane, "tutorial_hint_go_race", () => menu.mapPane.raceInfoBar.raceButton.Owner),
            raceCosts = Hint(
                menu.mapPane, "tutorial_hint_race_costs", () => menu.mapPane.raceInfoBar.fuelCostDisplay.Owner.Parent),
            mapBack = Hint(menu.mapPane, "tutorial_hint_map_back", back),

            dealerCarSwitch = Hint(menu.dealerPane, "tutorial_hint_dealer_cars", () => NextButton(menu.dealerPane.carCycler)),
            dealerColorSwitch =
                Hint(menu.dealerPane, "tutorial_hint_dealer_color", () => NextButton(menu.dealerPane.colorPicker)),
            dealerBuy =
                Hint(menu.dealerPane, "tutorial_hint_dealer_buy", () => menu.dealerPane.priceButtonGroup.cashButton.Owner),
            dealerGoBack = Hint(menu.dealerPane, "tutorial_hint_dealer_back", back),

            customizeColor = Hint(customize, "tutorial_hint_customize_color", () => NextButton(customize.colorPicker)),
            customizeDecal = Hint(customize, "tutorial_hint_customize_decal", () => NextButton(customize.decalCycler)),
            customizeBuy = Hint(customize, "tutorial_hint_customize_buy", () => PriceButton(customize.priceButtons)),
            customizeLeave = Hint(customize, "tutorial_hint_leave", back),

            mechanicBuy = Hint(menu.mechanicPane, "tutorial_hint_mechanic_buy", "Boost1"),
            mechanicLeave = Hint(menu.mechanicPane, "tutorial_hint_leave", back),

            upgradeChange = Hint(menu.upgradePane, "tutorial_hint_upgrade_change", "NextPart"),
            upgradeEngine = Hint(menu.upgradePane, "tutorial_hint_upgrade_engine", "Engine"),
            upgradeBuy =
                Hint(menu.upgradePane, "tutorial_hint_upgrade_buy", () => PriceButton(menu.upgradePane.priceButtonGroup)),
            upgradeLeave = Hint(menu.upgradePane, "tutorial_hint_leave", back),
        });
    }

    private static SceneObject Hint(Component screen, string textId, string controlName) =>
        Hint(screen, textId, Fixed(screen.Owner, controlName));

    private static SceneObject Hint(Component screen, string textId, Func<SceneObject?> control)
    {
        // Two switches decide what is seen: this outer object, which starts hidden, and the view
        // inside it, which TutorialHint turns on and off with its target.
        SceneObject hint = Kit.Group(screen.Owner, textId).Hidden().AtDepth(Theme.HintDepth);
        hint.Add(new TutorialHint(hint, textId, control));
        return hint;
    }

    /// <summary>
    /// Resolves the name once and then keeps returning that same object. A renamed button therefore
    /// stops Build with an exception instead of leaving a hint that points at nothing.
    /// </summary>
    private static Func<SceneObject?> Fixed(SceneObject screen, string name)
    {
        // Inactive buttons are searched too, since a screen may be hidden while the hints are
        // built. The first match wins.
        SceneObject control = screen.GetAllInChildren<MenuButton>(includeInactive: true)
            .Find(button => button.Owner.Name == name)?.Owner
            ?? throw new InvalidOperationException($"{screen} has no button '{name}' for the tutorial to point at.");
        return () => control;
    }

    /// <summary>
    /// Yields the arrow's parent, or null for a cycler without an arrow, as the ?. skips the rest
    /// of the chain.
    /// </summary>
    private static SceneObject? NextButton(OptionCycler cycler) => cycler.nextArrow?.Owner.Parent;

    /// <summary>
    /// Asked anew each time, so the hint moves when the price changes currency. If neither button
    /// is active it returns the premium one, which TutorialHint.Target then turns down.
    /// </summary>
    private static SceneObject PriceButton(PriceButtonGroup prices) =>
        prices.cashButton.Owner.IsActive ? prices.cashButton.Owner : prices.premiumButton.Owner;
}
