/*
 * Picks a parameter file in two steps: one text resource names the build variant, and that name
 * completes the path of the JSON resource to load. The instance does this as it is built, on the
 * first use of Instance, and passes lookups to the loaded ParameterConfig.
 */
namespace Quelt.ProjectPluginParameters;

/// <summary>Loads the parameter file of the current build variant, once, and answers lookups in it.</summary>
public sealed class ParameterManager
{
    public const string ResourceCurrentPlatformPath = "project-plugin-params-current";
    public const string ResourceConfigPath = "project-plugin-params-config-";

    /// <summary>Empty when no file is shipped.</summary>
    private readonly ParameterConfig currentConfig = LoadConfig() ?? new ParameterConfig();

    public static ParameterManager Instance => field ??= new ParameterManager();

    /// <summary>
    /// Trimmed because a line break at the end of the resource would become part of the path in
    /// LoadConfig.
    /// </summary>
    public static string GetCurrentPlatformString() => Resources.Load<string>(ResourceCurrentPlatformPath)?.Trim() ?? "";

    public static ParameterConfig? LoadConfig() =>
        Resources.Load<string>(ResourceConfigPath + GetCurrentPlatformString()) is { } json
            ? ParameterConfig.FromJson(json)
            : null;

    /// <inheritdoc cref="ParameterConfig.Get"/>
    public string Get(string key) => currentConfig.Get(key);

    public bool Has(string key) => currentConfig.Has(key);

    /// <summary>
    /// The match is exact: "YES" and "true" give true, "yes" and "True" give false. A missing key
    /// throws, as in Get.
    /// </summary>
    public bool GetBool(string key) => Get(key) is "YES" or "true";

    /// <summary>
    /// Text that gives no number yields 0, but a missing key still throws.
    /// </summary>
    public int GetInt(string key) => Helper.TryParseNullableInt(Get(key)) ?? 0;

    /// <inheritdoc cref="ParameterConfig.GetAll"/>
    public Dictionary<string, string> GetAll(Func<string, bool>? predicate) => currentConfig.GetAll(predicate);
}
