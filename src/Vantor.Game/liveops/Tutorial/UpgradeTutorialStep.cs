namespace Vantor.Game.LiveOps;

/// <summary>The side track that teaches upgrades.</summary>
public enum UpgradeTutorialStep
{
    NotStarted = 0,

    /// <summary>Found in old saves only; it loads as <see cref="NotStarted"/>.</summary>
    NotStartedCompat = 1,
    Started = 10,
    Explained = 20,
    Changed = 25,
    Upgraded = 30,
    Finished = 40,
}
