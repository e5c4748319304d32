namespace Vantor.Engine.Scenes;

/// <summary>An object is on one layer; a camera or a ray sees a set of them.</summary>
[Flags]
public enum Layers
{
    None = 0,
    World = 1 << 0,
    Interface = 1 << 1,

    /// <summary>What is shown over any scene by a camera of its own.</summary>
    Overlay = 1 << 2,

    /// <summary>Flat pictures behind a 3D view.</summary>
    Backdrop = 1 << 3,
    Showcase = 1 << 4,
    Preview = 1 << 5,

    /// <summary>Surfaces that rays probe for.</summary>
    Ground = 1 << 6,

    /// <summary>The immediate-mode widgets.</summary>
    Debug = 1 << 30,

    /// <summary>The screens of the platform's services, which cover everything of the game's own.</summary>
    Dialog = 1 << 8,
    All = ~0,
}
