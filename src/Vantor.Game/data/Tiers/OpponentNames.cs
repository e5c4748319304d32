namespace Vantor.Game.Data;

/// <summary>The names that nameless opponents draw from.</summary>
public sealed class OpponentNames
{
    public string[] names = [];

    public string GetRandom() => names.GetRandom() ?? "";
}
