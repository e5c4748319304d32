/*
 * Shows a racer's details and brings the badge in with a slide and a fade. PrepareForAnimation
 * belongs before StartAnimation: it makes the badge's name and underlay transparent, so that they
 * do not show at full strength before the fade begins.
 */
namespace Vantor.Game.Career;

/// <summary>A racer's name, car and rating.</summary>
public sealed class RacerInfoBadge : Component
{
    private const int LongestName = 20;

    public SceneObject mainBar = null!;
    public TextRenderer playerNameDisplay = null!;
    public TextRenderer carNameDisplay = null!;
    public TextRenderer ratingDisplay = null!;
    public SpriteRenderer mainUnderlay = null!;
    public float animTime = 0.5f;

    public static Sprite ConvertFromTexture(Texture texture) => RankingWindowItem.ConvertFromTexture(texture);

    public void Set(string playerName, string carName, int rating)
    {
        playerNameDisplay.Text = playerName.ShortenTo(LongestName);
        carNameDisplay.Text = carName;
        ratingDisplay.Text = rating.AsPlainText();
    }

    /// <summary>
    /// Changes only the portrait passed in, which should already have its parent, since both values
    /// are local.
    /// </summary>
    public void SetForBoss(SceneObject portrait)
    {
        portrait.LocalPosition = new Vector3(0, -23, 0);
        portrait.LocalScale = new Vector3(1.87f);
    }

    public void SetAlpha(float a) => playerNameDisplay.Alpha = mainUnderlay.Alpha = a;

    public void PrepareForAnimation() => SetAlpha(0);

    public void StartAnimation()
    {
        // From makes the bar start 15 units to the side and end where it stood before the call.
        mainBar.TweenLocalX(15, animTime).Relative().From().Eased(Ease.InOutCubic);
        Tween.Value(this, 0, 1, animTime, SetAlpha);
    }

    public void SetActive(bool active) => Owner.SetActive(active);
}
