namespace Vantor.Tools.DevTools;

/// <summary>Marks an object whose collider is being worked on.</summary>
public sealed class ColliderEditor : Component;
