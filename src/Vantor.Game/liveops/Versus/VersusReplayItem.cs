/*
 * Fills a card from a replay and gets the car's picture from a generator that answers through
 * PreviewGenerated. VersusPane calls Setup once for each card in its list and then reuses the
 * card, while VersusBetWindow only calls Set, with the button off. isGeneratingPreview tells
 * whether a picture is still awaited.
 */
namespace Vantor.Game.LiveOps;

/// <summary>An opponent's card: the driver, the rating and a picture of the car.</summary>
public sealed class VersusReplayItem : Component
{
    public TextRenderer nameDisplay = null!;
    public TextRenderer carNameDisplay = null!;
    public TextRenderer ratingDisplay = null!;
    public DisableableMenuButton button = null!;
    public RollerControl rollerControl = null!;
    public SpriteRenderer previewRenderer = null!;

    private VersusPane? parent;
    private SimCarReplay? replay;
    private bool isGeneratingPreview;

    private static CarPreviewGenerator? Previews => MenuControl.instance.OrNull()?.previewGenerator;

    public void Setup(VersusPane parent, Roller roller)
    {
        this.parent = parent;
        button.roller = roller;
        rollerControl.roller = roller;
    }

    public void Set(SimCarReplay replay, bool enabled)
    {
        // A card that gets the same car again keeps its picture. this.replay must still be the old
        // one here, because ClearPreview uses it to cancel a pending picture.
        if (this.replay is null || !this.replay.carDescriptor.IsSame(replay.carDescriptor))
            GeneratePreview(replay.carDescriptor);

        SetActive(true);
        this.replay = replay;
        nameDisplay.Text = replay.playerName ?? "";
        carNameDisplay.Text = CarManager.Instance.GetCar(replay.carDescriptor.id)!.displayName;
        ratingDisplay.Text = StoredText.Of(replay.rating);
        button.SetEnabled(enabled);
    }

    public void SetActive(bool active) => Owner.SetActive(active);

    public void PressedAction() => parent!.ReplayChosen(replay!);

    protected override void OnDestroy() => ClearPreview();

    private void GeneratePreview(CarDescriptor carDescriptor)
    {
        ClearPreview();
        // Set before the request, so that a picture delivered at once can clear it again.
        isGeneratingPreview = true;
        Previews?.Generate(carDescriptor, PreviewGenerated);
    }

    private void PreviewGenerated(RenderTexture image)
    {
        isGeneratingPreview = false;
        previewRenderer.Sprite = new Sprite("Opponent's car", new Vector2(image.Width, image.Height), image);
    }

    private void ClearPreview()
    {
        // During the first Set the flag is still false, so the replay, null until then, is not
        // touched.
        if (isGeneratingPreview)
            Previews?.CancelGenerating(replay!.carDescriptor);
        isGeneratingPreview = false;
        previewRenderer.Sprite = null;
    }
}
