/*
 * Shows the player's settings and sign-ins and changes them on button presses. Each toggle writes
 * its Options property and then calls Refresh, which reads all of them back, so the icons and
 * labels hold no state of their own. Signing in or out finishes later: the action makes the
 * request and starts a task that waits for the result before it updates the buttons. Changing the
 * language flips the forced-English flag and reloads the menu scene.
 */
using Quelt;

namespace Vantor.Game.Career;

/// <summary>Switches for music, sound, notifications and language, the accounts, and the way to the credits.</summary>
public sealed class OptionsPane : Pane
{
    private const string SocialSignedInKey = "fbSignedIn";

    public SpriteRenderer musicIcon = null!;
    public TMProLocalizedLabel musicLabel = null!;
    public Sprite musicOn = null!;
    public Sprite musicOff = null!;
    public SpriteRenderer soundIcon = null!;
    public TMProLocalizedLabel soundLabel = null!;
    public Sprite soundOn = null!;
    public Sprite soundOff = null!;
    public SpriteRenderer notificationIcon = null!;
    public TMProLocalizedLabel notificationLabel = null!;
    public Sprite notificationsOn = null!;
    public Sprite notificationsOff = null!;
    public SceneObject? freeFuelButton;

    /// <summary>Names the language that the language button switches to.</summary>
    public TextRenderer languageLabel = null!;

    /// <summary>Shown while signed in to the game services, and <see cref="GPSSignIn"/> while not.</summary>
    public SceneObject? GPS;
    public SceneObject GPSSignIn = null!;
    public SceneObject FB = null!;

    /// <summary>
    /// Any stored value other than 0 counts as signed in. Refresh reads this to hide the sign-in
    /// button, and WaitForFBLogin polls it.
    /// </summary>
    private static bool IsSignedInToSocialNetwork => Preferences.GetInt(SocialSignedInKey) != 0;

    /// <summary>
    /// The device's language is offered only while English is forced, the system language is not
    /// the default one and texts for it exist. In all other cases the answer is English: with
    /// English not forced, the first test already fails and the label reads "English".
    /// </summary>
    private static SystemLanguage OfferedLanguage =>
        LocalizationManager.ForceEnglish && LocalizationManager.SystemLangId is not LocalizationManager.DefaultLangId and var id
        && LocalizationManager.HasLanguage(id)
            ? LocalizationUtils.DeviceLanguage
            : SystemLanguage.English;

    public override void WillShow()
    {
        base.WillShow();
        Refresh();
        // The debug language buttons stay off while this pane is open; WillHide switches them on
        // again whatever their state was before.
        DebugLangButtons.show = false;
    }

    public override void WillHide()
    {
        base.WillHide();
        DebugLangButtons.show = true;
    }

    public override void Refresh()
    {
        (bool music, bool sound, bool notifies) = (Options.MusicEnabled, Options.SoundEnabled, Options.NotificationsEnabled);
        musicIcon.Sprite = music ? musicOn : musicOff;
        musicLabel.Refresh(music ? "options_music_on" : "options_music_off");
        soundIcon.Sprite = sound ? soundOn : soundOff;
        soundLabel.Refresh(sound ? "options_sound_on" : "options_sound_off");
        notificationIcon.Sprite = notifies ? notificationsOn : notificationsOff;
        notificationLabel.Refresh(notifies ? "options_notifications_on" : "options_notifications_off");
        freeFuelButton?.SetActive(!PlayerData.UnlimitedFuel);
        ShowSignedIn(GameServices.IsPlayerAuthenticated());
        // Both conditions must hold, so in the Normal privacy mode the sign-in button stays hidden
        // even from a player who is signed out.
        FB.SetActive(PrivacyWindowMode.Current != PrivacyWindowMode.Normal && !IsSignedInToSocialNetwork);
        languageLabel.Text = OfferedLanguage.ToString();
    }

    public void MusicAction()
    {
        Options.MusicEnabled = !Options.MusicEnabled;
        Refresh();
    }

    public void SoundAction()
    {
        Options.SoundEnabled = !Options.SoundEnabled;
        Refresh();
    }

    public void NotificationAction()
    {
        Options.NotificationsEnabled = !Options.NotificationsEnabled;
        Refresh();
    }

    public void GetFreeFuelAction() => MenuControl.Current.ShowMechanic(MechanicPane.Mode.Fuel);

    public void SignInAction()
    {
        GameServices.Init(null);
        GameServices.AuthenticatePlayer(false);
        // The request gives no result here, so the task watches the sign-in state and swaps the
        // buttons once it has changed.
        StartTask(ChangeGPSState(true));
    }

    public void SingOutAction()
    {
        GameServices.LogOut();
        StartTask(ChangeGPSState(false));
    }

    public void FBSignInAction()
    {
        SocialMedia.LoginToFb(null);
        StartTask(WaitForFBLogin());
    }

    public void CreditsAction() => MenuControl.Current.creditsWindow.Show();

    public void RestoreAction()
    {
        if (Device.IsConnected())
        {
            StoreManager.Instance.RestorePurchases();
        }
        else
        {
            PopupManager.CreateNoNetPopup();
        }
    }

    public void LanguageAction()
    {
        // The flag is flipped before the reload, so that the scene loads with the new choice
        // already in force.
        LocalizationManager.ForceEnglish = !LocalizationManager.ForceEnglish;
        MenuControl.ReloadScene();
        Refresh();
    }

    private void ShowSignedIn(bool isSignedIn)
    {
        // Without a GPS object the sign-in object is left untouched as well, since the two are
        // only switched as a pair.
        if (GPS is not null)
        {
            GPS.SetActive(isSignedIn);
            GPSSignIn.SetActive(!isSignedIn);
        }
    }

    private IEnumerator<Wait> ChangeGPSState(bool setActive)
    {
        // Until the game services report the wanted state, the button for the old state stays on
        // screen.
        yield return Wait.Until(() => GameServices.IsPlayerAuthenticated() == setActive);
        ShowSignedIn(setActive);
    }

    private IEnumerator<Wait> WaitForFBLogin()
    {
        // The stored flag alone is not enough: fbName is read below, so the refresh of the user's
        // details must be over too.
        yield return Wait.Until(() => IsSignedInToSocialNetwork && !SocialMedia.instance.isRefreshingFBUserInfo);
        // Only a missing name is filled in, so a name that the player already has survives the
        // sign-in.
        if (string.IsNullOrEmpty(PlayerData.Name))
        {
            PlayerData.SetName(SocialMedia.instance.fbName);
        }

        Refresh();
    }
}
