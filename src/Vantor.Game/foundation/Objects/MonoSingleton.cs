namespace Vantor.Game.Foundation;

/// <summary>A component of which there is one, made at first use. It outlives scenes; destroyed, it never comes back.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    private static T? instance;
    private static bool applicationIsQuitting;

    /// <summary>Null only after the instance was destroyed, which nothing does while the game runs.</summary>
    public static T Instance
    {
        get
        {
            if (!applicationIsQuitting)
            {
                Create();
            }

            return instance.OrNull()!;
        }
    }

    public static bool HasInstance() => instance.Exists();

    public static void Create()
    {
        if (!HasInstance())
        {
            ConnectInstanceIfExists();
        }

        if (!HasInstance())
        {
            var holder = new SceneObject(GetObjectName());
            holder.KeepAcrossScenes();
            instance = new T();
            holder.Add(instance).Init();
        }
    }

    /// <summary>Adopts an instance that a scene brought along; its <see cref="Init"/> is not called.</summary>
    public static void ConnectInstanceIfExists() => instance = Stage.Find(GetObjectName())?.Get<T>() ?? instance;

    public static void SetParent(SceneObject parent) => instance.OrNull()?.Owner.SetParent(parent);

    public static string GetName() => typeof(T).Name;

    public static string GetObjectName() => "." + GetName();

    public static string GetTag() => $"[{GetName()}] ";

    /// <summary>Called once, right after the instance is created.</summary>
    protected virtual void Init()
    {
    }

    protected virtual void OnDestroyInternal() => applicationIsQuitting = true;

    protected sealed override void OnDestroy() => OnDestroyInternal();
}
