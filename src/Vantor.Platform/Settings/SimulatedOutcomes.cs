namespace Vantor.Platform;

/// <summary>How the stand-ins answer, for trying out what the game does when a service lets it down.</summary>
public sealed class SimulatedOutcomes
{
    public Outcome StoreConnection { get; set; }

    public Outcome Purchase { get; set; }

    public Outcome SignIn { get; set; }

    public Outcome SocialSignIn { get; set; }

    public Outcome SocialShare { get; set; }

    public Outcome AdLoad { get; set; }
}
