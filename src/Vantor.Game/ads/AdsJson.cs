using System.Text.Json.Serialization;

namespace Quelt.Ads.Internal;

/// <summary>The ad framework's documents: keys are the fields' exact names, and absent keys keep their defaults.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(AdConfig))]
[JsonSerializable(typeof(AdCounterStatus))]
[JsonSerializable(typeof(AgeTagConfig))]
internal sealed partial class AdsJson : JsonSerializerContext;
