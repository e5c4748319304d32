namespace Vantor.Game.Career;

/// <summary>
/// Skips the results' presentation as the finger comes down. The area goes when the presentation ends, so a press that
/// was still held at that moment would otherwise come to nothing.
/// </summary>
public sealed class ResultsSkipArea : MenuButton
{
    public override void OnTouchDown()
    {
        if (!TutorialManager.Instance.IsActionRestricted(actionName) && TryAnswer())
        {
            MenuAudio.instance?.PlayButtonSound();
            CallControl(beforeMethodToCallInvokeAction);
        }
    }
}
