/*
 * Looks a method up once for each type and name and keeps an invoker for it, so later requests
 * need no search.
 */
using System.Reflection;

namespace Vantor.Engine.Timing;

/// <summary>Finds a component's parameterless methods by name, private and inherited ones too.</summary>
internal static class NamedMethods
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<(Type, string), MethodInvoker?> Known = [];

    public static MethodInvoker Require(Type type, string name) =>
        Find(type, name) ?? throw new ArgumentException($"{type.Name} has no parameterless method '{name}'.", nameof(name));

    public static MethodInvoker? Find(Type type, string name)
    {
        if (!Known.TryGetValue((type, name), out MethodInvoker? invoker))
        {
            MethodInfo? method = null;
            // Climbs from the type through its bases, because reflection on a derived type does
            // not return a base's private methods; the most derived match wins.
            for (Type? level = type; method is null && level is not null; level = level.BaseType)
            {
                method = level.GetMethod(name, Declared, Type.EmptyTypes);
            }

            // A miss is kept as null too, and isn't searched for again.
            Known[(type, name)] = invoker = method is null ? null : MethodInvoker.Create(method);
        }

        return invoker;
    }
}
