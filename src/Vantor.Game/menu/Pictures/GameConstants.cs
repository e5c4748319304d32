/*
 * Holds picture names as string constants, so that callers needn't spell them out.
 */
namespace Vantor.Game.Menu;

/// <summary>The names of the characters' pictures.</summary>
public static class GameConstants
{
    /// <summary>
    /// GameConstantsSprite finds a picture by comparing the name with its own field names, so this
    /// text must equal the field's name there; otherwise the lookup gives the error picture.
    /// </summary>
    public const string CharMechanic = "CharMechanic";
    public const string CharAgent = "CharAgent";
    public const string CharSeller = "CharSeller";
    public const string CharDeliveryBoy = "CharDeliveryBoy";
    public const string CharInfluenceGuy = "CharInfluenceGuy";
    public const string CharTier1Boss = "CharTier1Boss";
    public const string CharTier2Boss = "CharTier2Boss";
    public const string CharTier3Boss = "CharTier3Boss";
    public const string CharTier4Boss = "CharTier4Boss";
    public const string CharTier5Boss = "CharTier5Boss";
    public const string CarAmerica = "AVATAR";
    public const string CarRussia = "AVATAR";
}
