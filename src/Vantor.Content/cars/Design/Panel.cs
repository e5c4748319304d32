namespace Vantor.Content.Cars;

/// <summary>A part of the body with coordinates of its own, so that one detail fits cars of any size.</summary>
public enum Panel
{
    /// <summary>
    /// x: around the corner from the centre line, in half widths; y: 0 at the lower edge, 1 at the upper, then the top.
    /// </summary>
    Nose,

    /// <summary>As <see cref="Nose"/>.</summary>
    Tail,

    /// <summary>x: 0 at the front axle, 1 at the rear axle; y: 0 at the sill, 1 at the shoulder.</summary>
    Flank,

    /// <summary>x: in half widths; y: 0 at the nose, 1 at the windscreen.</summary>
    Bonnet,

    /// <summary>x: in half widths; y: 0 at the rear window, 1 at the tail.</summary>
    Deck,
}
