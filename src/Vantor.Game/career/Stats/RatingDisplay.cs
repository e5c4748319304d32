/*
 * Shows a rating as plain text and can pulse it while the number counts up or down. Both
 * SetAnimated overloads first lay out the still display through Set, then hand over to Animate,
 * which overwrites the text as it counts. The sequence is kept so that a new animation can stop
 * the one before it.
 */
namespace Vantor.Game.Career;

/// <summary>A car's rating, alone or beside the rating that an upgrade would give.</summary>
public sealed class RatingDisplay : Component
{
    private const float PulseScale = 1.3f;
    private const float PulseSeconds = 0.2f;
    private const float CountSeconds = 0.3f;
    private const float SettleAtSeconds = 0.6f;

    public TextRenderer display = null!;
    public SpriteRenderer underlay = null!;
    public SceneObject displayGroup = null!;
    public Color litColor;
    public SceneObject? upgradeGroup;
    public TextRenderer toDisplay = null!;

    /// <summary>The local x of the rating while a new one stands beside it.</summary>
    public float upgradePosition;

    private Sequence? seq;

    public void Set(int rating)
    {
        ShowBeside(null);
        display.Text = rating.AsPlainText();
    }

    public void Set(int oldRating, int newRating)
    {
        ShowBeside(newRating);
        display.Text = oldRating.AsPlainText();
    }

    public void SetAnimated(int ratingFrom, int ratingTo)
    {
        Set(ratingFrom);
        Animate(ratingFrom, ratingTo);
    }

    /// <summary>
    /// Counts from the first rating to the second while the third stands still beside them.
    /// </summary>
    public void SetAnimated(int ratingFrom, int ratingTo, int newRating)
    {
        Set(ratingFrom, newRating);
        Animate(ratingFrom, ratingTo);
    }

    private void ShowBeside(int? newRating)
    {
        // Without a second rating the first returns to x 0, which undoes the shift left by an
        // earlier comparison.
        display.Owner.SetLocalPositionX(newRating is null ? 0 : upgradePosition);
        upgradeGroup?.SetActive(newRating is not null);
        if (newRating is { } rating)
        {
            toDisplay.Text = rating.AsPlainText();
        }
    }

    private void Animate(int ratingFrom, int ratingTo)
    {
        // Two running sequences would both write the text, scale and colour, so the earlier one
        // has to stop first.
        seq?.Kill();
        // Growing and lighting up take the first 0.2 seconds and the count 0.3, all from the
        // start; the display then holds until 0.6 and is back at rest by 0.8.
        seq = Tween.Sequence(this)
            .Append(displayGroup.TweenScale(PulseScale, PulseSeconds))
            .Join(underlay.TweenColor(litColor, PulseSeconds))
            .Join(Tween.Count(this, ratingFrom, ratingTo, CountSeconds, rating => display.Text = rating.AsPlainText()))
            .Insert(SettleAtSeconds, displayGroup.TweenScale(1, PulseSeconds))
            .Insert(SettleAtSeconds, underlay.TweenColor(Color.White, PulseSeconds));
    }
}
