/*
 * Names the menu's screens as plain values, numbered from zero in the order written here.
 */
namespace Vantor.Game.Menu;

/// <summary>The screens of the menu.</summary>
public enum PaneType
{
    Main,
    Gallery,
    Profile,
    Options,
    CarShop,
    Upgrades,
    Customize,
    Garage,
    Map,
    Shop,
    Mechanic,
    Results,
    Daily,
    BossCar,
    SocialRewards,
    Versus,
    DailyCalendar,
}
