using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Platform;

/// <summary>The settings file's dialect: lenient about comments and commas, strict about a misspelt name.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UseStringEnumConverter = true,
    RespectNullableAnnotations = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(PlatformSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
