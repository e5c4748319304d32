using System.Globalization;

namespace Vantor.Game.Menu;

/// <summary>Turns a font tool's list of "code: name" lines into the characters that it lists.</summary>
public sealed class FontUnicodeParser : Component
{
    public string textAsset = "";

    /// <summary>Lines that start with no character code are left out.</summary>
    public string Characters { get; private set; } = "";

    protected override void OnStart()
    {
        foreach (string line in textAsset.Split('\n'))
        {
            if (ushort.TryParse(line.Split(':')[0], CultureInfo.InvariantCulture, out ushort code))
            {
                Characters += (char)code;
            }
        }
    }
}
