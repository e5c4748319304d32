namespace Vantor.Content.Cars;

/// <summary>The meshes that a car is sorted into, one for each material.</summary>
internal enum CarLayer
{
    Paint,
    Glass,
    NumberPlate,
    Trim,
    Lights,
}
