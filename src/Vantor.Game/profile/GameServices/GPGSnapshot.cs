namespace Vantor.Game.Profile;

/// <summary>
/// Marks an object for the platform's saved games. <see cref="GameServices"/> reads and writes the snapshot itself, so
/// this has nothing to do when it starts or in a frame.
/// </summary>
public sealed class GPGSnapshot : Component
{
}
