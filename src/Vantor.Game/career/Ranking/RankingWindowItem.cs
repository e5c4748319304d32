/*
 * Writes one racer's place, name, car, trophy and background into a row. Set also starts the
 * spinner if the row is not the player's and has an avatar address. Both ProfileImageLoaded and
 * OnEnable stop it, so a row that is enabled after Set shows no spinner.
 */
namespace Vantor.Game.Career;

/// <summary>One row of the ranking window.</summary>
public sealed class RankingWindowItem : Component
{
    private const int LongestName = 12;
    private const float AvatarPixelsPerUnit = 0.75f;

    public TextRenderer positionDisplay = null!;
    public TextRenderer nameDisplay = null!;
    public TextRenderer carDisplay = null!;
    public SpriteRenderer trophyDisplay = null!;
    public SpriteRenderer underlay = null!;

    /// <summary>Turns while a versus rival's picture is fetched.</summary>
    public LoadingSpinner? loadingSpinner;

    public string mpAvatarUrl { get; private set; } = "";

    /// <summary>
    /// Dividing by 0.75 enlarges the size by a third: a texture of 96 by 48 becomes a sprite of 128
    /// by 64.
    /// </summary>
    public static Sprite ConvertFromTexture(Texture texture) =>
        new("avatar", new Vector2(texture.Width, texture.Height) / AvatarPixelsPerUnit, texture);

    public void Set(
        int position, string? name, string carName, Sprite? trophySprite, Sprite underlaySprite,
        string? mpAvatarUrl, bool isPlayer)
    {
        positionDisplay.Text = FormatHelper.IntToOrdinal(position);
        // A null or empty name leaves the text that the row already had.
        if (!string.IsNullOrEmpty(name))
        {
            nameDisplay.Text = name.ShortenTo(LongestName);
        }

        carDisplay.Text = carName;
        trophyDisplay.Sprite = trophySprite;
        underlay.Sprite = underlaySprite;
        // The player's own address is dropped and null becomes empty, so the spinner's test below
        // has only one case to check.
        this.mpAvatarUrl = isPlayer ? "" : mpAvatarUrl ?? "";
        loadingSpinner?.Owner.SetActive(this.mpAvatarUrl != "");
    }

    public void SetTextColor(Color color) => positionDisplay.Color = nameDisplay.Color = carDisplay.Color = color;

    public void ProfileImageLoaded(string path) => HideSpinner();

    protected override void OnEnable() => HideSpinner();

    private void HideSpinner() => loadingSpinner?.Owner.SetActive(false);
}
