using System.Diagnostics.CodeAnalysis;

namespace Vantor.Engine.Scenes;

/// <summary>Tests for references that may have outlived their object or component.</summary>
public static class SceneElementExtensions
{
    public static bool Exists([NotNullWhen(true)] this SceneElement? element) => element is { IsDestroyed: false };

    /// <summary>The element, or null once it is destroyed: what a static <c>Instance</c> hands out.</summary>
    public static T? OrNull<T>(this T? element) where T : SceneElement => element.Exists() ? element : null;
}
