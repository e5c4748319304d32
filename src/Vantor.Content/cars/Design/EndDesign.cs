namespace Vantor.Content.Cars;

/// <summary>The shape of a nose or a tail.</summary>
/// <param name="Corner">How far back along the side the corner reaches.</param>
/// <param name="Squareness">2 is an ellipse from above; 5 is nearly a box.</param>
/// <param name="Bow">How far the middle stands ahead of the corners.</param>
/// <param name="Lean">How far the upper edge is set back.</param>
/// <param name="Chin">How far the lower edge is set back.</param>
/// <param name="Ledge">The depth of the step on top of the bumper.</param>
/// <param name="Lift">How much higher than the sills the lower edge is.</param>
/// <param name="Edge">The width and the drop of the roll from the top into the face.</param>
public sealed record EndDesign(
    float Corner, float Squareness, float Bow, float Lean, float Chin, float Ledge, float Lift, float[] Edge);
