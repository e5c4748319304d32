namespace Vantor.Engine.Animation;

/// <summary>What a <see cref="TimelineClip"/> does during one playing of its timeline.</summary>
public interface ITimelineBehaviour
{
    /// <summary>Called in every frame that touches the clip, so at least once however short it is.</summary>
    void ProcessFrame(float clipTime);
}
