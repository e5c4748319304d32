namespace Vantor.Game.RaceScene;

/// <summary>Who drives a car where it is shown, which decides the plate that it carries.</summary>
public enum CarDriver
{
    /// <summary>A car on show that nobody drives: it carries its model's registration.</summary>
    Nobody,

    /// <summary>The player's car carries the plate bought for it, in the garage, in the race and on its results.</summary>
    Player,

    /// <summary>A rival's car carries a registration of its own, even in the player's model.</summary>
    Rival,
}
