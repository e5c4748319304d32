/*
 * Holds uniform names as constants and gathers them in an array, to which a new constant must be
 * added by hand.
 */
namespace Vantor.Desktop.Rendering;

/// <summary>The uniforms that the prelude declares for every shader.</summary>
internal static class ViewUniforms
{
    public const string Model = "uModel";
    public const string ViewProjection = "uViewProjection";
    public const string CameraPosition = "uCameraPosition";
    public const string Time = "uTime";
    public const string Resolution = "uResolution";

    public static readonly string[] All = [Model, ViewProjection, CameraPosition, Time, Resolution];
}
