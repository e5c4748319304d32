namespace Vantor.Platform;

/// <summary>The pages that the game links to. An empty address opens nothing.</summary>
public sealed class AddressSettings
{
    public string PrivacyPolicy { get; set; } = "";

    public string TermsOfUse { get; set; } = "";

    public string FollowPage { get; set; } = "";

    public string SharedLink { get; set; } = "";

    public string SharedPicture { get; set; } = "";

    public string SisterGameLink { get; set; } = "";

    public string RaterConfig { get; set; } = "";
}
