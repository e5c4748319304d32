/*
 * Floors towards minus infinity: -1.5 gives -2, where a cast gives -1.
 */
namespace Vantor.Game.Foundation;

/// <summary>Rounding of floats.</summary>
public static class FloatExtensions
{
    public static int ToFloorInt(this float num) => (int)MathF.Floor(num);
}
