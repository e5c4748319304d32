/*
 * Fills the menu's fields with the panes and windows of the career, all built under one parent,
 * and registers builders under the paths or names by which templates and the boss menu's stage are
 * asked for. Build reads the menu's showcases while it runs, so they have to be assigned first.
 * Register needs no menu.
 */
namespace Vantor.Content.Career;

/// <summary>Puts the screens of the career loop into the menu scene, and registers the templates that they spawn.</summary>
public sealed class CareerScreens : IContentModule
{
    /// <summary>The menu's showcases must be in place.</summary>
    public static void Build(MenuControl menu, SceneObject parent)
    {
        menu.mapPane = MapLayout.Build(parent);
        menu.resultsPane = ResultsLayout.Build(parent);
        // The dealer and the garage share the main showcase, while the boss's car gets the special
        // one.
        menu.dealerPane = DealerLayout.Build(parent, menu.mainShowcase);
        menu.garagePane = GarageLayout.Build(parent, menu.mainShowcase);
        menu.bossCarPane = BossCarLayout.Build(parent, menu.specialShowcase);
        menu.upgradePane = UpgradeLayout.Build(parent);
        menu.mechanicPane = MechanicLayout.Build(parent);
        menu.shopPane = ShopLayout.Build(parent);

        menu.deliveryWindow = DeliveryLayout.Build(parent);
        menu.quickUpgradesWindow = QuickUpgradesLayout.Build(parent);
        menu.rankingWindow = RankingLayout.Build(parent);
        // A second call makes a separate window with its own state; the new name tells its object
        // from that of the career's ranking.
        menu.rankingWindowMultiplayer = RankingLayout.Build(parent).Named("VersusRankingWindow");
        parent.AddChild(nameof(Claim)).Add<Claim>();
    }

    public void Register()
    {
        MapPins.Register();
        UpgradeLayout.RegisterPartPictures();
        ShopLayout.RegisterPackPictures();
        Template.Register(ButtonListItem.FilterTemplatePath, DealerLayout.BuildFilterItem);
        Template.Register(QuickUpgradesWindow.ItemPrefabPath, QuickUpgradesLayout.BuildItem);
        Template.Register(GarageCarDisplay.PrefabPath, GarageLayout.BuildCarTile);
        Stage.Register(BossMenuLoader.SceneName, root => root.AddChild(nameof(BossMenuLoader)).Add<BossMenuLoader>());
    }
}
