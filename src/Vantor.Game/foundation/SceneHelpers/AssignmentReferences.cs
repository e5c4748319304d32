namespace Vantor.Game.Foundation;

/// <summary>Finds a component among an object's ancestors; null when none has one.</summary>
public static class AssignmentReferences
{
    public static T? searchReferencesInParent<T>(SceneObject transform) where T : class => transform.Parent?.GetInParent<T>();

    public static T? searchReferencesInObject<T>(SceneObject transform, SceneObject root) where T : class =>
        searchReferencesInParent<T>(root);
}
