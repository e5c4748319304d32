/*
 * Selects the method that builds a fitting, through Fitter.MakerOf; a new member needs a case
 * there, or Fit throws when it meets one.
 */
namespace Vantor.Content.Cars;

/// <summary>The pieces that can be bolted to a body.</summary>
public enum FittingKind
{
    Splitter,
    Skirts,
    Canards,
    Diffuser,
    Bumpers,
    Overfenders,
    Ducktail,
    HoopWing,
    RaceWing,
    RoofSpoiler,
    RoofWing,
    Fin,
    BonnetScoop,
    RoofScoop,
    Blower,
    RoofRails,
    RollBar,
    RollHoops,
    Fairings,
    SpotLamps,
    PushBar,
    LightBar,
    SingleExhaust,
    TwinExhausts,
    QuadExhausts,
    CentreExhausts,
    SidePipes,
}
