namespace Vantor.Game.RaceScene;

/// <summary>Counts down to the launch on the simulation's clock, so that it stands still in a pause.</summary>
public sealed class RaceCountdown : Component
{
    private const float CountSeconds = 0.5f;
    private const float CountGrowth = 2;

    /// <summary>Where the counts appear. They are put beside it, and so outlast the countdown's own object.</summary>
    public SceneObject display = null!;

    /// <summary>In rising order of time.</summary>
    public CountGroup[] countGroups = [];

    private int currentCount;
    private bool finished = true;
    private Action onCompleteAction = null!;
    private Func<int> timeGetter = null!;

    protected override int UpdateOrder => RaceUpdateOrder.Gauges;

    public string GetTag() => "[RaceCountdown]";

    public bool IsPlaying() => !finished;

    public int GetRaceTime() => timeGetter();

    public void Play(Action onComplete, Func<int> timeGetter)
    {
        Owner.SetActive(true);
        currentCount = 0;
        onCompleteAction = onComplete;
        this.timeGetter = timeGetter;
        finished = false;
    }

    protected override void OnUpdate()
    {
        if (finished || GetRaceTime() < countGroups[currentCount].time)
        {
            return;
        }

        SetNewSprite(countGroups[currentCount].go);
        if (++currentCount == countGroups.Length)
        {
            Finish();
        }
    }

    private void SetNewSprite(Template count)
    {
        SceneObject shown = count.Spawn(display.Parent);
        shown.LocalPosition = display.LocalPosition;
        shown.TweenScale(shown.LocalScale * CountGrowth, CountSeconds).OnComplete(shown.Destroy);
        if (Options.SoundEnabled)
        {
            shown.Get<AudioSource>()?.Play();
        }
    }

    private void Finish()
    {
        finished = true;
        onCompleteAction();
        Owner.SetActive(false);
    }

    /// <summary>One count, and the race time in milliseconds at which it shows.</summary>
    public sealed record CountGroup(Template go, int time);
}
