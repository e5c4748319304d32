namespace Vantor.Game.DevTools;

/// <summary>The place for the developers' language buttons, one for the whole run. It draws nothing.</summary>
public sealed class DebugLangButtons : Component
{
    /// <summary>False while the options, which have a language button of their own, are on display.</summary>
    public static bool show = true;

    public static DebugLangButtons? instance
    {
        get => field.OrNull();
        private set;
    }

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            Owner.Destroy();
            return;
        }

        instance = this;
        Owner.KeepAcrossScenes();
    }
}
