using System.Globalization;

namespace Vantor.Game.Profile;

/// <summary>
/// How a number plate letters its text: in capitals, centred, without the characters that its lettering paints as nothing
/// or the blanks around the letters. Two texts with the same lettering paint the same plate, to the pixel.
/// </summary>
public static class PlateLettering
{
    /// <summary>The room of a plate, in characters: a letter with its marks, or an emoji, is one.</summary>
    public const int MaxCharacters = 8;

    /// <summary>The letters of a plate with this text: one that letters nothing shows the car's registration.</summary>
    public static string Shown(string? text, string registration, Font lettering) =>
        Of(text, lettering) is { Length: > 0 } letters ? letters : registration;

    /// <summary>The letters of the player's car's plate with this text bought for it.</summary>
    public static string Shown(PlayerCar? car, string? text, Font lettering) => Shown(
        text,
        CarManager.Instance.GetCar(car?.carId) is { } data ? Registration(data.ModelNumber, isRival: false) : "",
        lettering);

    /// <summary>The plate of a car of this model until the player buys one; a rival in the same model carries another.</summary>
    public static string Registration(int modelNumber, bool isRival) =>
        string.Create(CultureInfo.InvariantCulture, $"DH {100 + (modelNumber * 137 + (isRival ? 451 : 0)) % 900}");

    private static string Of(string? text, Font lettering) => lettering.WithoutBlanks(text ?? "").Trim().ToUpperInvariant();

    /// <summary>What the player typed, without what the lettering can't show, cut to the plate's room.</summary>
    public static string Typed(string text, Font lettering)
    {
        string letters = lettering.WithoutBlanks(text);
        int end = 0;
        for (int count = 0; count < MaxCharacters && end < letters.Length; count++)
        {
            end += StringInfo.GetNextTextElementLength(letters, end);
        }

        return letters[..end];
    }
}
