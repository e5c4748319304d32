namespace Vantor.Game.Data;

/// <summary>A comparison in a condition of the game data.</summary>
public enum BoolOpType
{
    Ignored,
    Equal,
    NotEqual,
    Greater,
    GreaterEqual,
    Lesser,
    LesserEqual,
}
