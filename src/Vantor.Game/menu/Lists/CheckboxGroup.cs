namespace Vantor.Game.Menu;

/// <summary>A centred row of boxes, the first few of them ticked.</summary>
public sealed class CheckboxGroup : Component
{
    private const float ClipSpeed = 2;

    public SpriteRenderer[] checkmarks = [];
    public SceneObject[] checkboxes = [];

    /// <summary>Played on the box that is next to be ticked.</summary>
    public AnimationClip? animClip;

    /// <summary>The spacing of the boxes.</summary>
    public float checkmarkWidth = 90;
    public int checkmarkCount;

    public float AnimTime => 0.55f;

    public void Set(int checkboxCount, int checkmarkCount)
    {
        this.checkmarkCount = checkmarkCount;
        float left = -checkmarkWidth * Math.Max(checkboxCount - 1, 0) / 2;
        for (int i = 0; i < checkboxes.Length; i++)
        {
            checkboxes[i].SetActive(i < checkboxCount);
            checkboxes[i].LocalPosition = new Vector3(left + checkmarkWidth * i, 0, 0);
        }

        for (int i = 0; i < checkmarks.Length; i++)
        {
            checkmarks[i].Owner.SetActive(i < checkmarkCount);
        }
    }

    public void AnimateForNext(float delay) => CallLater(nameof(AnimateNextBox), delay);

    private void AnimateNextBox() =>
        checkboxes.ElementAtOrDefault(checkmarkCount)?.Add(new ClipPlayer { Clip = animClip, Speed = ClipSpeed }).Play();
}
