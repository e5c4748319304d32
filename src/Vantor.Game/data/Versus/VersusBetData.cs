namespace Vantor.Game.Data;

/// <summary>The stakes for a player of some rating, and what stronger, weaker and equal opponents put up.</summary>
public sealed class VersusBetData
{
    public IntRange ratingRange = new();
    public IntRange betRange = new();
    public IntRange playerBetterBetRange = new();
    public IntRange opponentBetterBetRange = new();
    public IntRange ratingsCloseBetRange = new();

    /// <summary>The difference up to which two ratings count as close.</summary>
    public int ratingsCloseLimit;
}
