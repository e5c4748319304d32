using System.Text.Json;

namespace Vantor.Platform;

/// <summary>What a phone or a server would decide. <c>DefaultSettings.jsonc</c> documents every member for the player.</summary>
public sealed class PlatformSettings
{
    public bool Online { get; set; } = true;

    public string PlayerName { get; set; } = "Racer";

    public string DeviceModel { get; set; } = "Desktop";

    public Dictionary<string, JsonElement> RemoteValues { get; set; } = [];

    public SimulatedOutcomes Outcomes { get; set; } = new();

    public AddressSettings Addresses { get; set; } = new();

    /// <summary>The ad document that the ad server sends, in place of a download; null to download as usual.</summary>
    public JsonElement? AdConfig { get; set; }
}
