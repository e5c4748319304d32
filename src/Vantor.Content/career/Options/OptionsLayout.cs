/*
 * Builds the options pane from two sections of equal rows, with a free-fuel button and the version
 * below. Build splits the body and hands the rows of each half to BuildSwitches and BuildAccounts,
 * which use Row to make a tile bound to a method of the pane. The icons, labels and sprites a
 * switch needs to show its state are stored in the pane, as are the account tiles that can be
 * shown or hidden.
 */
namespace Vantor.Content.Career;

/// <summary>The options: the game's switches on the left, accounts and purchases on the right.</summary>
internal static class OptionsLayout
{
    /// <summary>
    /// Both builders index rows 0 to 3, so a smaller count would throw; a larger one makes every
    /// row lower.
    /// </summary>
    private const int RowCount = 4;

    public static OptionsPane Build(SceneObject screens)
    {
        var pane = Kit.Pane<OptionsPane>(screens, PaneType.Options, "hub_options", backdrop: true);
        // Cuts off the height of the main button and a margin, so the sections end above the
        // free-fuel button.
        Box[] halves = Box.Body.CutBottom(Box.MainAction.Height + Theme.Margin).Columns(2, Theme.Margin);
        BuildSwitches(pane, Kit.Section(pane.Owner, halves[0], "options_game").Rows(RowCount));
        BuildAccounts(pane, Kit.Section(pane.Owner, halves[1], "options_account").Rows(RowCount));
        pane.freeFuelButton = Kit.Button(pane.Owner, Box.MainAction, "options_free_fuel", ButtonStyle.Go, "fuel")
            .Calls(pane, nameof(pane.GetFreeFuelAction)).Owner;
        Kit.Text(pane.Owner, Box.Safe.Bottom(28).Left(300), $"Vantor {Version}", TextStyle.Note.Left);
        return pane;
    }

    private static string? Version => typeof(OptionsLayout).Assembly.GetName().Version?.ToString(3);

    private static void BuildSwitches(OptionsPane pane, Box[] rows)
    {
        // The switches start with an empty label id. The pane gets the icon, the label and both
        // sprites, so it can set text and picture to match the state.
        MenuButton music = Row(pane, rows[0], "", "music", nameof(pane.MusicAction)).Named("Music");
        (pane.musicIcon, pane.musicLabel) = (music.Icon(), music.Label());
        (pane.musicOn, pane.musicOff) = OnAndOff("music");

        MenuButton sound = Row(pane, rows[1], "", "sound", nameof(pane.SoundAction)).Named("Sound");
        (pane.soundIcon, pane.soundLabel) = (sound.Icon(), sound.Label());
        (pane.soundOn, pane.soundOff) = OnAndOff("sound");

        MenuButton notifications = Row(pane, rows[2], "", "bell", nameof(pane.NotificationAction)).Named("Notifications");
        (pane.notificationIcon, pane.notificationLabel) = (notifications.Icon(), notifications.Label());
        (pane.notificationsOn, pane.notificationsOff) = OnAndOff("bell");

        // Stores the label's inner Display, unlike the switches above, which store the localized
        // label itself.
        pane.languageLabel = Row(pane, rows[3], "", "globe", nameof(pane.LanguageAction)).Named("Language").Label().Display;
    }

    private static void BuildAccounts(OptionsPane pane, Box[] rows)
    {
        // Sign-in and sign-out share the first row, so only one of them should be active at a
        // time.
        pane.GPSSignIn = Row(pane, rows[0], "options_sign_in", "gamepad", nameof(pane.SignInAction)).Owner;
        pane.GPS = Row(pane, rows[0], "options_sign_out", "gamepad", nameof(pane.SingOutAction)).Owner;
        Row(pane, rows[1], "options_restore", "restore", nameof(pane.RestoreAction));
        Row(pane, rows[2], "options_credits", "info", nameof(pane.CreditsAction));
        pane.FB = Row(pane, rows[3], "options_social_sign_in", "people", nameof(pane.FBSignInAction)).Owner;
    }

    private static MenuButton Row(OptionsPane pane, Box box, string labelId, string icon, string action) =>
        Kit.IconTile(pane.Owner, box, labelId, icon).Calls(pane, action);

    /// <summary>
    /// "music" gives Icons/music for on and Icons/music_off for off, so a new switch needs both
    /// pictures.
    /// </summary>
    private static (Sprite On, Sprite Off) OnAndOff(string icon) => (Kit.Art($"Icons/{icon}"), Kit.Art($"Icons/{icon}_off"));
}
