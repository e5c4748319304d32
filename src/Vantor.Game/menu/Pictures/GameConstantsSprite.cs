namespace Vantor.Game.Menu;

/// <summary>The pictures that popups ask for by name: characters, the tiers' last bosses and the new cars.</summary>
public sealed class GameConstantsSprite
{
    public Sprite? CharMechanic;
    public Sprite? CharAgent;
    public Sprite? CharSeller;
    public Sprite? CharDeliveryBoy;
    public Sprite? CharInfluenceGuy;
    public Sprite? boss_tier1_4;
    public Sprite? boss_tier2_4;
    public Sprite? boss_tier3_4;
    public Sprite? boss_tier4_4;
    public Sprite? boss_tier5_4;
    public Sprite? newCarAmerica;
    public Sprite? newCarRussia;

    /// <summary>The picture of the field of that name, or the registry's error picture for a name or a field without one.</summary>
    public Sprite GetSprite(string? name) => Field(name) ?? MenuSprites.Instance.errorSprite;

    private Sprite? Field(string? name) => name switch
    {
        nameof(CharMechanic) => CharMechanic,
        nameof(CharAgent) => CharAgent,
        nameof(CharSeller) => CharSeller,
        nameof(CharDeliveryBoy) => CharDeliveryBoy,
        nameof(CharInfluenceGuy) => CharInfluenceGuy,
        nameof(boss_tier1_4) => boss_tier1_4,
        nameof(boss_tier2_4) => boss_tier2_4,
        nameof(boss_tier3_4) => boss_tier3_4,
        nameof(boss_tier4_4) => boss_tier4_4,
        nameof(boss_tier5_4) => boss_tier5_4,
        nameof(newCarAmerica) => newCarAmerica,
        nameof(newCarRussia) => newCarRussia,
        _ => null,
    };
}
