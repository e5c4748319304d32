/*
 * Steps a material's texture offset through the cells of a sheet, at a rate that doesn't depend on
 * the frame rate. OnCreate scales the texture down to one cell, and the FlipThrough task picks the
 * cell in each frame. When the run ends, the object is hidden; disabling it also stops the task.
 */
namespace Vantor.Game.RaceScene;

/// <summary>Plays the cells of a square texture sheet as a flip-book, on everything that shares its material.</summary>
public sealed class AnimatedTextureUV : Component
{
    public int colCount = 4;
    public int rowCount = 4;
    public int totalCells = 4;
    public int fps = 10;
    public bool loop;
    public bool playOnAwake;

    private Vector2 size;
    private int index;
    private float frameProgress;
    private Material mat = null!;

    public void Play()
    {
        // Activating the object makes OnEnable start the task, so starting it here too would run
        // two at once.
        if (playOnAwake && !Owner.IsActive)
        {
            Owner.SetActive(true);
        }
        else
        {
            StartTask(FlipThrough());
        }
    }

    public void Stop(bool hide)
    {
        StopAllTasks();
        if (hide)
        {
            Owner.SetActive(false);
        }
    }

    public void SetFrame(int index)
    {
        this.index = index;
        PaintForCurrentFrame();
    }

    /// <summary>
    /// Counts from the top row down: with the default 4 by 4 sheet, index 5 gives offset (0.25,
    /// 0.5).
    /// </summary>
    public void PaintForCurrentFrame() =>
        mat.MainTextureOffset = new Vector2(size.X * (index % colCount), 1 - size.Y - size.Y * (index / rowCount));

    protected override void OnCreate()
    {
        mat = Owner.Require<Renderer>().Material;
        size = new Vector2(1f / rowCount, 1f / colCount);
        mat.MainTextureScale = size;
    }

    protected override void OnEnable()
    {
        if (playOnAwake)
        {
            StartTask(FlipThrough());
        }
    }

    protected override void OnDisable() => StopAllTasks();

    private IEnumerator<Wait> FlipThrough()
    {
        do
        {
            index = 0;
            while (index < totalCells)
            {
                PaintForCurrentFrame();
                // The fraction of a cell is carried over. At fps 10 and 0.04 seconds a frame,
                // progress goes 0.4, 0.8, 1.2, so the third frame moves on one cell and keeps 0.2.
                frameProgress += Time.Delta * fps;
                int cells = Maths.FloorToInt(frameProgress);
                index += cells;
                frameProgress -= cells;
                yield return Wait.NextFrame;
            }
        }
        while (loop && totalCells > 0);

        Stop(hide: true);
    }
}
