namespace Vantor.Game.Menu;

/// <summary>Fits the sprite beside it behind a text.</summary>
public sealed class ResizeWithTMPro : Component
{
    public TextRenderer? text;

    /// <summary>Added to the text's width.</summary>
    public float textOffset;

    /// <summary>Takes effect at the end of the frame, whatever else is written to the text until then.</summary>
    public void Refresh() => StartTask(FitToText());

    public void SetBGSize(float size)
    {
        SpriteRenderer background = Owner.Require<SpriteRenderer>();
        background.Size = background.Size with { X = textOffset + size };
    }

    private IEnumerator<Wait> FitToText()
    {
        yield return Wait.EndOfFrame;
        if (text is { Text.Length: > 0, LocalBounds: var bounds })
        {
            SetBGSize(bounds.Size.X);
            Owner.LocalPosition = Owner.LocalPosition with { X = bounds.Center.X };
        }
    }
}
