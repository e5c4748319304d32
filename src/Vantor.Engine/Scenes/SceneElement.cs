namespace Vantor.Engine.Scenes;

/// <summary>Something that lives in a scene and can be destroyed while references to it remain.</summary>
public abstract class SceneElement
{
    private protected SceneElement()
    {
    }

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy() => World.Current.Scenes.Doom(this);

    /// <summary>Destroys this after a delay in game time.</summary>
    public void Destroy(float afterSeconds) => Tween.After(this, afterSeconds, Destroy);

    /// <summary>Destroys this at once. For preparing scenes; during play prefer <see cref="Destroy()"/>.</summary>
    public abstract void DestroyNow();
}
