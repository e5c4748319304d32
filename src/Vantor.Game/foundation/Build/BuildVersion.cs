namespace Vantor.Game.Foundation;

/// <summary>A version number such as 1.9.0012.</summary>
public readonly record struct BuildVersion(int majorVersion, int minorVersion, int build)
{
    /// <exception cref="FormatException">The text is not three numbers with points between them.</exception>
    public BuildVersion(string versionString)
        : this(0, 0, 0)
    {
        if (Helper.ParseStringToIntArray(versionString, '.') is not [var major, var minor, var number, ..])
            throw new FormatException($"\"{versionString}\" is not a version.");

        (majorVersion, minorVersion, build) = (major, minor, number);
    }

    public BuildVersion IncrementBuild() => this with { build = build + 1 };

    public override string ToString() => $"{majorVersion}.{minorVersion}.{build:0000}";
}
