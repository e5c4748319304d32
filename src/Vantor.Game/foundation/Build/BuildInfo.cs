namespace Vantor.Game.Foundation;

/// <summary>What the build says about itself, in a resource of the form "build 1.0.0 code 1 tex N".</summary>
public static class BuildInfo
{
    public const int VersionCode = 1;

    private const string ResourcePath = "Build/build_info";
    private const int VersionToken = 1;
    private const int TextureCompressionToken = 5;

    static BuildInfo() => LoadFromFile();

    public static BuildVersion version { get; private set; }

    public static string textureCompression { get; private set; } = "N";

    /// <summary>What can't be read keeps its start value.</summary>
    public static void LoadFromFile()
    {
        var tokens = (Resources.Load<string>(ResourcePath) ?? "").Split(' ', '\n');
        try
        {
            version = new BuildVersion(tokens.ElementAtOrDefault(VersionToken) ?? "");
            textureCompression = tokens.ElementAtOrDefault(TextureCompressionToken) ?? textureCompression;
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            Log.Warning($"[BuildInfo] \"{ResourcePath}\" names no version: {error.Message}");
        }
    }
}
