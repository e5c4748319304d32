namespace Vantor.Engine.Tweening;

/// <summary>How a looping tween gets from the end of one round into the next.</summary>
public enum LoopMode
{
    Restart,

    /// <summary>Every second round runs backwards.</summary>
    Yoyo,
}
