namespace Vantor.Game.Data;

/// <summary>The kinds of race.</summary>
public enum RaceVariant
{
    Influence,
    Zone,
    Boss,
    Daily,
    Modified,
    Limited,
    Brand,
    Master,
    Tutorial,
    Versus,
}
