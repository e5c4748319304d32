namespace Vantor.Game.Career;

/// <summary>The kind of race that a shortcut skips.</summary>
public enum AutoraceType
{
    zone,
    ladder,
}
