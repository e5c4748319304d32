/*
 * Shows the state of AuthManager by reading it afresh in every frame, so no event has to announce
 * a change, and passes the panel's button presses on. The scene's name field writes the sheet name
 * that TestLoad uses.
 */
namespace Quelt.GoogleDriveAccess.UI;

/// <summary>The download screen's token panel, and its test of loading one sheet.</summary>
public sealed class Control : Component
{
    public TextRenderer authButtonLabel = null!;
    public TextRenderer authStatusLabel = null!;
    public SpriteRenderer authBG = null!;
    public string inputField = "";

    public void AuthAction() => AuthManager.Instance.RequestAuth();

    public void TestLoad()
    {
        // A sheet that can't be loaded gives null, and then nothing is logged.
        if (TSVManager.Instance.LoadTSV(inputField) is { } table)
            Log.Info(string.Join('\n', table.Select(row => row.DebugValsString())));
    }

    public void RefreshAuth()
    {
        AuthManager auth = AuthManager.Instance;
        authButtonLabel.Text = auth.IsTokenValid() ? "Force reauth" : "Auth";
        authStatusLabel.Text = auth.Status + (
            auth.IsTokenValid() ? $"\nExpiring in: {auth.AccessToken!.ExpirationSeconds}"
            : auth.Status == AuthManager.AuthStatus.AuthFailed ? $"\nReason:\n{auth.AuthFailureReason}"
            : "");
    }

    /// <summary>
    /// Created here so that the manager exists before the first RefreshAuth.
    /// </summary>
    protected override void OnCreate() => AuthManager.Create();

    protected override void OnUpdate() => RefreshAuth();
}
