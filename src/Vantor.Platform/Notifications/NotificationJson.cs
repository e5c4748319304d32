using System.Text.Json.Serialization;

namespace Vantor.Platform;

/// <summary>The form of the records in the notification journal.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(NotifData))]
[JsonSerializable(typeof(NotifChannelData))]
internal sealed partial class NotificationJson : JsonSerializerContext;
