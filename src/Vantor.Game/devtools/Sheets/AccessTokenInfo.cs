/*
 * Pairs a token with its end and carries both over to the next run. The token goes to the
 * credential store and the end to the preferences, as ticks in invariant digits, so a restore
 * needs both halves and an end that still lies ahead.
 */
using System.Globalization;

namespace Quelt.GoogleDriveAccess;

/// <summary>An access token and the local time at which it runs out.</summary>
public sealed class AccessTokenInfo(string token, DateTime expirationDate)
{
    public const string TokenPrefsKey = "AccessToken";
    public const string TokenExpPrefsKey = "AccessTokenExp";

    public string Token => token;

    public DateTime ExpirationDate => expirationDate;

    /// <summary>
    /// Counts down with the clock and drops fractions: 90.7 seconds left give 90. A token that ran
    /// out 5 seconds ago gives 0, not -5, so the result can serve as a waiting time.
    /// </summary>
    public int ExpirationSeconds => (int)Math.Clamp((expirationDate - Clock.Now).TotalSeconds, 0, int.MaxValue);

    /// <summary>The stored token, unless it has run out or can't be read.</summary>
    public static AccessTokenInfo? GetFromPrefs() =>
        long.TryParse(Preferences.GetString(TokenExpPrefsKey), CultureInfo.InvariantCulture, out long ticks)
        && ticks > Clock.Now.Ticks && ticks <= DateTime.MaxValue.Ticks
        && CredentialStore.Read(TokenPrefsKey) is { Length: > 0 } stored
            ? new AccessTokenInfo(stored, new DateTime(ticks))
            : null;

    public static void ClearFromPrefs()
    {
        CredentialStore.Delete(TokenPrefsKey);
        Preferences.Delete(TokenExpPrefsKey);
    }

    public void SaveToPrefs()
    {
        CredentialStore.Write(TokenPrefsKey, token);
        Preferences.SetString(TokenExpPrefsKey, expirationDate.Ticks.ToString(CultureInfo.InvariantCulture));
        Preferences.Flush();
    }
}
