/*
 * Reaches an ad module by reflection, so that the callers need no compile-time reference to its
 * class. InitModule creates the module's object and keeps it; GetModuleIAdSetter and RunMethod
 * depend on that, while HookUpDelegate and GetClass work without it.
 */
namespace Quelt.Ads.Internal;

/// <summary>Finds an optional mediation module among the program's own classes, by name. This build has none.</summary>
public static class ModuleManager
{
    private const string LogTag = "[QueltAdsModuleManager] ";

    /// <summary>
    /// Null until InitModule has succeeded; another successful call replaces the object.
    /// </summary>
    private static IAdSetter? adSetter;

    public static bool InitModule(string moduleManagerClassName)
    {
        if (FindClass(moduleManagerClassName) is not { } type)
        {
            Logger.LogError(LogTag, $"Init of module: {moduleManagerClassName} failed.");
            return false;
        }

        // False means only that the class was not found. A class that does not implement
        // IAdSetter, or has no public parameterless constructor, makes this line throw.
        adSetter = (IAdSetter?)Activator.CreateInstance(type);
        Logger.Log(LogTag, $"Init of module: {moduleManagerClassName} success.");
        return true;
    }

    public static IAdSetter? GetModuleIAdSetter() => adSetter;

    public static void RunMethod(string moduleManagerClassName, string methodName, params object[] parameters)
    {
        // The method is looked up on the named class but invoked on the kept object, so the two
        // must match. Without a kept object the call is dropped without a log entry.
        if (FindClass(moduleManagerClassName) is not { } type)
            Logger.Log(LogTag, $"Type for class name {moduleManagerClassName} not found. Abortning invoke method {methodName}");
        else if (type.GetMethod(methodName) is not { } method)
            Logger.Log(LogTag, $"Method {methodName} for class name {moduleManagerClassName} not found. Abortning invoke.");
        else if (adSetter is not null)
            method.Invoke(adSetter, parameters);
    }

    /// <summary>Subscribes to a static event of the named class, when there is one.</summary>
    public static void HookUpDelegate(string className, string eventName, Action handler)
    {
        // AddEventHandler rejects a delegate of another type even if the signature matches, so the
        // handler is rebuilt in the event's own type. The null target is what a static event
        // takes.
        if (FindClass(className)?.GetEvent(eventName) is { EventHandlerType: { } handlerType } moduleEvent)
            moduleEvent.AddEventHandler(null, Delegate.CreateDelegate(handlerType, handler.Target, handler.Method));
    }

    /// <summary>A new object of the named class; none when there is no such class.</summary>
    public static T? GetClass<T>(string className)
        where T : class =>
        FindClass(className) is { } type ? (T?)Activator.CreateInstance(type) : null;

    /// <summary>
    /// For Func&lt;int&gt; this gives int; Delegate itself is refused, because its base type is
    /// object.
    /// </summary>
    public static Type GetDelegateReturnType(Type type) =>
        type.BaseType == typeof(MulticastDelegate)
            ? type.GetMethod(nameof(Action.Invoke))!.ReturnType
            : throw new ArgumentException("Not a delegate.");

    /// <summary>
    /// Needs the name with its namespace, in exact case, and returns null when nothing matches.
    /// </summary>
    private static Type? FindClass(string name) => typeof(ModuleManager).Assembly.GetType(name);
}
