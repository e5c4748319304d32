using System.Text.Json.Serialization;

namespace Vantor.Platform;

/// <summary>The formats of the stand-ins' own files.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(List<Receipt>))]
[JsonSerializable(typeof(GameAccountState))]
[JsonSerializable(typeof(SocialAccountState))]
[JsonSerializable(typeof(RemoteConfigState))]
internal sealed partial class StateJson : JsonSerializerContext;
