namespace Vantor.Engine.Text;

/// <summary>What a character is to the layout, which decides how it shows.</summary>
public enum CharacterKind
{
    /// <summary>Drawn by the font as itself.</summary>
    Drawn,

    /// <summary>A blank of some width, such as a space or a no-break space.</summary>
    Blank,

    /// <summary>A mark that the font draws over the character before it, such as an accent.</summary>
    Combining,

    /// <summary>A control character or a line or paragraph separator, which has nothing to draw.</summary>
    Control,

    /// <summary>A character of no width that only steers the text around it, such as a zero-width space or a joiner.</summary>
    Invisible,

    /// <summary>One that the font lacks.</summary>
    Missing,
}
