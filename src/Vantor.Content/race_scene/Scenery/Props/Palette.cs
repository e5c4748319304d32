/*
 * Holds the colours, written as 0xRRGGBB, and the lists that props pick from at random. The
 * constants are plain ints, which convert to a Coat where a prop needs one.
 */
namespace Vantor.Content.RaceScene;

/// <summary>The colours that the harbour's props share.</summary>
internal static class Palette
{
    public const int Concrete = 0x9A9DA6;
    public const int DarkConcrete = 0x5A5E69;
    public const int Steel = 0x6F7B90;
    public const int DarkSteel = 0x2A3140;
    public const int Rubber = 0x16181E;
    public const int White = 0xE4E7EC;
    public const int Orange = 0xE47A00;
    public const int Amber = 0xFFB62E;
    public const int Red = 0xC8323A;

    public const int Sodium = 0xFFA23E;
    public const int WarmLight = 0xFFDFA6;
    public const int AmberLight = 0xFF8A1C;
    public const int RoomLight = 0xFFA95E;
    public const int ColdLight = 0xCFE8FF;
    public const int CyanLight = 0x36C5F0;
    public const int RedLight = 0xFF3B30;

    /// <summary>
    /// Adding, removing or moving an entry changes which colour a given roll picks, and so the look
    /// of props already placed. The arrays are shared and readonly guards only the reference, so
    /// callers must not write to the entries.
    /// </summary>
    public static readonly int[] Containers = [0xB5402F, 0x23609E, 0xD98A1E, 0x2C8577, 0x8F979F, 0x7C2B34, 0x1E3F70, 0xC9C4B8];
    public static readonly int[] Cladding = [0x6B86A3, 0xA39A8C, 0x4F7F82, 0x9B5A48, 0x8794A6];
    public static readonly int[] Masonry = [0x7A5048, 0x5C6478, 0x6F6A70, 0x47566F];
    public static readonly int[] Clothes = [0x9E3A32, 0xB4B9C2, 0x2F548F, 0xB8741F, 0x242A38, 0x2F6358, 0x4B4258, 0x3A4256];
    public static readonly int[] Hair = [0x2A1E1A, 0x5A3A24, 0x9A7444];
    public static readonly int[] Skin = [0xE8B48F, 0xC68A5E, 0x8A573A];

    /// <summary>
    /// Banners only, all of them four times as wide as high, so any of them fits the same space.
    /// </summary>
    public static readonly Sign[] Sponsors =
        [Sign.Kelvora, Sign.Tidemark, Sign.Ottos, Sign.Brannik, Sign.Solvane, Sign.Felix, Sign.Noctra, Sign.Vantor];
}
