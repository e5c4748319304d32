using System.Text.Json.Serialization;

namespace Vantor.Game.Services;

/// <summary>The JSON documents that the services read and write.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(AnalyticsPrefs))]
[JsonSerializable(typeof(Dictionary<string, string>), TypeInfoPropertyName = "FlatObject")]
internal sealed partial class ServicesJson : JsonSerializerContext;
