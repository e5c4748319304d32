/*
 * Fills one box with a picture and two localized texts for a special kind of race. Each kind picks
 * a sprite, a scale and two text ids and hands them to Set, which ends in SetText and so makes the
 * box visible as well. Boss and Master read the tier from raceInfoBar at the moment of the call,
 * so currentTier must be up to date before either is called.
 */
namespace Vantor.Game.Career;

/// <summary>The box that names and explains the special kinds of race.</summary>
public sealed class RaceInfoBox : Component
{
    public RaceInfoBar raceInfoBar = null!;
    public TMProLocalizedLabel title = null!;
    public TMProLocalizedLabel info = null!;
    public SpriteRenderer sprite = null!;
    public Sprite daily = null!;
    public Sprite limited = null!;
    public Sprite sponsor = null!;
    public float normalScale = 80.29571f;
    public float bossScale = 0.2729791f;
    public float masterScale = 28.1996f;

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    public void SetText(string titleId, string descId)
    {
        title.Refresh(titleId);
        info.Refresh(descId);
        Show();
    }

    public void Daily() => Set(daily, normalScale, "map_label_daily", "map_desc_daily");

    public void Limited() => Set(limited, normalScale, "map_label_limited_maponly", "map_desc_limited");

    public void Sponsor() => Set(sponsor, normalScale, "map_label_restriction_maponly", "map_desc_mod");

    public void Boss() =>
        Set(MenuSprites.GetTierSprite(raceInfoBar.currentTier), bossScale, "map_label_boss_new", "map_desc_boss");

    /// <summary>
    /// The icons start with tier 1 at index 0, so tier 3 takes index 2, and a tier of 0 would ask
    /// for index -1 and throw.
    /// </summary>
    public void Master() => Set(
        MenuSprites.Instance.tierMasterIcons[raceInfoBar.currentTier - 1], masterScale, "map_label_master", "map_desc_master");

    private void Set(Sprite picture, float scale, string titleId, string descId)
    {
        sprite.Sprite = picture;
        sprite.Owner.LocalScale = new Vector3(scale);
        SetText(titleId, descId);
    }
}
