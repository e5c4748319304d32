/*
 * Collects the player's first name from the keyboard, a signed-in account or the default, and
 * saves it through Choose, where both confirming and skipping end. Account names only fill the
 * text field, so the player still has to confirm them. Sign-in results arrive through events that
 * are attached in OnEnable and detached in OnDisable. The flag fbNameIsSet gives the social
 * network priority: once it is set, a game services sign-in event no longer writes to the field.
 */
namespace Vantor.Game.Career;

/// <summary>Asks a new player for a name: typed, taken from an account, or skipped.</summary>
public sealed class InitialNameWindow : Window, IEscapeBackable
{
    public const string DefaultName = "Player";
    public const string PromptId = "name_choose_tap_to_enter";

    private const string OldPrompt = "Player:Tap Here to change Your Name";

    public OnScreenKeyboardField nameField = null!;

    /// <summary>The underlays light up the sign-in buttons until their account's name has been taken.</summary>
    public SpriteRenderer GPSUnderlay = null!;
    public SpriteRenderer fbButtonUnderlay = null!;

    private string initialName = "";
    private bool cleared;
    private bool fbNameIsSet;

    public override void Show()
    {
        base.Show();
        EscapeButtonHandler.Register(this);
    }

    public override void Hide()
    {
        base.Hide();
        EscapeButtonHandler.Deregister(this);
    }

    /// <summary>Swallows the key: a name must be chosen or skipped.</summary>
    public void EscapeButtonAction()
    {
    }

    public void NameAction()
    {
        // Only the first tap empties the field; later taps keep what was typed. An account's name
        // filled in before that first tap is emptied too.
        if (!cleared)
        {
            nameField.SetText("");
            cleared = true;
        }

        nameField.ToggleKeyboard(true);
    }

    public void ConfirmAction()
    {
        // Confirming does nothing while the prompt is showing. Past that check, an empty text or
        // the old prompt's wording is saved as "Player".
        if (!nameField.ShowsPrompt)
        {
            Choose(nameField.text is "" or OldPrompt ? DefaultName : nameField.text);
        }
    }

    public void SkipAction() => Choose(DefaultName);

    public void LoginGPSAction()
    {
        // A player who is already signed in gets the name at once; otherwise this only starts the
        // sign-in, and the name comes later through PlayerAuthdEvent.
        if (GameServices.IsPlayerAuthenticated())
        {
            SetGPSName(GameServices.GetPlayerName());
        }
        else
        {
            GameServices.AuthenticatePlayer(false);
        }
    }

    public void LoginFBAction()
    {
        if (!fbNameIsSet)
        {
            SocialMedia.LoginToFb(null);
        }
    }

    public void PrivacyPolicy() => PlatformServices.Addresses.Open(PlatformServices.Settings.Addresses.PrivacyPolicy);

    public void TermsOfPolicy() => PlatformServices.Addresses.Open(PlatformServices.Settings.Addresses.TermsOfUse);

    public void SetGPSName(string name)
    {
        RefreshGPGSButton(false);
        nameField.SetText(name);
    }

    public void SetFBName(string name)
    {
        fbButtonUnderlay.Owner.SetActive(false);
        nameField.SetText(name);
    }

    public void RefreshGPGSButton(bool active) => GPSUnderlay.Owner.SetActive(active);

    protected override void OnStart()
    {
        initialName = LocalizationManager.GetText(PromptId);
        nameField.ShowPrompt(initialName);
        // An existing sign-in is handled here without waiting for an event, and after ShowPrompt,
        // so that the account's name is written last.
        if (GameServices.IsPlayerAuthenticated())
        {
            GameServicesSignedIn();
        }
    }

    protected override void OnEnable()
    {
        GameServices.PlayerAuthdEvent += GameServicesSignedIn;
        GameServices.PlayerAuthFailedEvent += GameServicesFailed;
        SocialMedia.FBLoggedInEvent += SocialNetworkSignedIn;
    }

    protected override void OnDisable()
    {
        GameServices.PlayerAuthdEvent -= GameServicesSignedIn;
        GameServices.PlayerAuthFailedEvent -= GameServicesFailed;
        SocialMedia.FBLoggedInEvent -= SocialNetworkSignedIn;
    }

    private void Choose(string name)
    {
        TutorialManager.Instance.TutorialEventCompleted(TutorialEvent.NameChosen);
        PlayerData.SetName(name);
        Hide();
    }

    private void GameServicesSignedIn()
    {
        // The pattern rejects both a null and an empty name, in which case the field and the
        // underlay stay as they are.
        if (GameServices.GetPlayerName() is { Length: > 0 } name && !fbNameIsSet)
        {
            SetGPSName(name);
        }
    }

    private void GameServicesFailed() => RefreshGPGSButton(true);

    private void SocialNetworkSignedIn()
    {
        // Set before the name has arrived, so that a game services event during the wait cannot
        // fill the field in the meantime.
        fbNameIsSet = true;
        StartTask(TakeSocialNetworkName());
    }

    private IEnumerator<Wait> TakeSocialNetworkName()
    {
        // The account's details may still be loading when the sign-in event fires, so fbName is
        // read only after the refresh flag clears.
        yield return Wait.Until(() => !SocialMedia.instance.isRefreshingFBUserInfo);
        SetFBName(SocialMedia.instance.fbName);
    }
}
