/*
 * Gives texts the same SetAlpha call that materials have.
 */
namespace Vantor.Game.Foundation;

/// <summary>Fades one text.</summary>
public static class TextMeshExtensions
{
    public static void SetAlpha(this TextRenderer tm, float alpha) => tm.Alpha = alpha;
}
