namespace Vantor.Content.Menu;

/// <summary>The kit's stretchable pictures. Those that are not said to have colours are white, to be tinted.</summary>
public enum Shape
{
    Solid,

    /// <summary>A parallelogram, like a button.</summary>
    Slab,

    /// <summary>A rectangle with two cut corners, like a panel.</summary>
    Plate,

    /// <summary>The rim of a plate, to mark a selection.</summary>
    Outline,
    Disc,
    Ring,
    Glow,
    Rays,

    /// <summary>Three slanted speed stripes.</summary>
    Stripes,

    /// <summary>Solid on the left, clear on the right.</summary>
    FadeRight,

    /// <summary>Solid at the bottom, clear at the top.</summary>
    FadeUp,

    /// <summary>In its own colours: dark glass.</summary>
    Panel,

    /// <summary>In its own colours: a raised panel, for what can be pressed or stands on a panel.</summary>
    Tile,

    /// <summary>In its own colours: a sunken slab, for a value.</summary>
    Well,

    /// <summary>In its own colours: an opaque panel with an orange edge.</summary>
    Window,
    Shadow,
}
