namespace Vantor.Platform;

/// <summary>What the local social account keeps in the data folder.</summary>
internal sealed class SocialAccountState
{
    public bool LoggedIn { get; set; }

    public HashSet<string> Permissions { get; set; } = [];
}
