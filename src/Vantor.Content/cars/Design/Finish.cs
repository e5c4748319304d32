/*
 * Tags each skin and halo in a Workpiece with its surface, and is read by name from the design
 * files.
 */
namespace Vantor.Content.Cars;

/// <summary>What a surface is made of.</summary>
public enum Finish
{
    /// <summary>
    /// As the zero value, it is what Arches and RoofFinish hold when a design omits them.
    /// </summary>
    Paint,
    Seam,
    Glass,
    NumberPlate,
    Void,
    Plastic,
    Gloss,
    Carbon,
    Rubber,
    Leather,
    Chrome,
    Alloy,
    Steel,
    Iron,
    Gunmetal,
    Bronze,
    White,
    Red,
    Yellow,
    Lens,
    Headlight,
    WarmLight,
    TailLens,
    TailLight,
    Amber,
    BlueLight,
}
