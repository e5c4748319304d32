namespace Vantor.Tests;

/// <summary>Steps that the menu's tests share.</summary>
internal static class MenuScripts
{
    public static PaneType CurrentPane => MenuControl.Current.GetCurrentPaneType();

    public static Playthrough Settle(this Playthrough game) => game.WaitSeconds(0.4f);

    /// <summary>The text of the first label on or under the active object of that name.</summary>
    public static string TextOf(this Playthrough game, string name) => game.Find(name)!.GetInChildren<TextRenderer>()!.Text;
}
