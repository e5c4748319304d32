using System.Reflection;
using System.Runtime.Loader;

namespace Vantor.Tests;

/// <summary>
/// A playthrough in a load context of its own, which holds fresh copies of Vantor's assemblies and of the tests'.
/// </summary>
internal sealed class GameLaunch : AssemblyLoadContext, IDisposable
{
    private readonly object playthrough;

    // Not collectible: the serialisers' caches would pin it anyway, and collectible code is compiled twice as slowly.
    public GameLaunch(PlaythroughOptions options) =>
        playthrough = Invoke((Delegate)new Crossing(this).Carry(() => new Playthrough(options))!)!;

    public static bool IsCopied(AssemblyName name) => name.Name!.StartsWith("vantor", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Runs this context's copy of the script, and brings back its result and what it did to its captured variables.
    /// </summary>
    public object? Run(Delegate script)
    {
        var inner = (Delegate)new Crossing(this).Carry(script)!;
        object? result = Invoke(inner, playthrough);
        var back = new Crossing(GetLoadContext(typeof(GameLaunch).Assembly)!);
        back.CarryVariables(inner.Target, script.Target);
        return back.Carry(result);
    }

    public void Dispose() => ((IDisposable)playthrough).Dispose();

    protected override Assembly? Load(AssemblyName name) =>
        IsCopied(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;

    private static object? Invoke(Delegate script, params object[] arguments) =>
        script.Method.Invoke(script.Target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
