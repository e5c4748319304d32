/*
 * Moves one verdict group across the screen along x, timed by a shared set of tween settings.
 * Setup stores the settings and parks the group at startX, Play runs the three legs as one
 * sequence, and Stop cuts a running sequence short and parks the group again. Setup has to come
 * before Play, or the default settings are used.
 */
namespace Vantor.Game.RaceScene;

public sealed partial class ShiftDisplay
{
    /// <summary>How a verdict moves: in from the right, a slow drift, and out to the left.</summary>
    public sealed class TweenParams
    {
        public float startX = 1000;
        public float initialMoveTargetX = 100;
        public float initialMoveTime = 1;
        public Func<float, float> initialMoveEase = Ease.OutSine;
        public float slowMoveTargetX = -100;
        public float slowMoveTime = 1;
        public Func<float, float> slowMoveEase = Ease.Linear;
        public float endMoveTime = 1;
        public Func<float, float> endMoveEase = Ease.InSine;
    }

    /// <summary>The objects of one verdict, which wait off the screen until they are played.</summary>
    public sealed class ShiftDisplayData(SceneObject group)
    {
        private TweenParams motion = new();
        private Sequence? seq;

        public void Setup(TweenParams tweenParams)
        {
            motion = tweenParams;
            Reset();
        }

        public void Reset() => group.SetLocalPositionX(motion.startX);

        public void Play()
        {
            // A sequence still running would pull the same x position against the new one.
            seq?.Kill();
            Reset();
            // With the defaults, x goes 1000 to 100, on to -100, then to -1000, one second each,
            // so a verdict lasts three seconds.
            seq = Tween.Sequence(group)
                .Append(group.TweenLocalX(motion.initialMoveTargetX, motion.initialMoveTime).Eased(motion.initialMoveEase))
                .Append(group.TweenLocalX(motion.slowMoveTargetX, motion.slowMoveTime).Eased(motion.slowMoveEase))
                .Append(group.TweenLocalX(-motion.startX, motion.endMoveTime).Eased(motion.endMoveEase));
        }

        public void Stop()
        {
            // A finished sequence has left the group off the left side at -startX, so only a live
            // one needs parking; Play resets x in either case.
            if (seq is { IsAlive: true })
            {
                seq.Kill();
                Reset();
            }
        }
    }
}
