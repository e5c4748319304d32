namespace Vantor.Content.Menu;

/// <summary>The colour of a button, by what it does.</summary>
public enum ButtonStyle
{
    /// <summary>Blue-grey: anything but the main action.</summary>
    Plain,

    /// <summary>Orange: the main action.</summary>
    Primary,

    /// <summary>Green: race, buy, collect.</summary>
    Go,
    Danger,

    /// <summary>Violet: a special offer, or a price in gold.</summary>
    Gold,
}
