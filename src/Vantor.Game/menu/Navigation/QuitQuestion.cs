namespace Vantor.Game.Menu;

/// <summary>The quit question's body: it says that progress is saved only while saves succeed.</summary>
public sealed class QuitQuestion : Component
{
    public const string SavedId = "quit_body";
    public const string UnsavedId = "quit_body_unsaved";

    public LocalizedLabel body = null!;

    private bool? isTellingOfFailure;

    protected override void OnEnable() => TellTruth();

    // A write may fail, or succeed again, while the question is open.
    protected override void OnUpdate() => TellTruth();

    private void TellTruth()
    {
        bool isFailing = Preferences.IsFailing;
        if (isTellingOfFailure == isFailing)
        {
            return;
        }

        isTellingOfFailure = isFailing;
        body.Refresh(isFailing ? UnsavedId : SavedId);
    }
}
