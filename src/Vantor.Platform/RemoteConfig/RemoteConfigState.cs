namespace Vantor.Platform;

/// <summary>What the device keeps of the remote values between launches: the last answer and the values in force.</summary>
internal sealed class RemoteConfigState
{
    public Dictionary<string, string> Fetched { get; set; } = [];

    public Dictionary<string, string> Active { get; set; } = [];
}
