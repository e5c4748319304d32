/*
 * Copies a graph of objects by reflection, so that a delegate and the variables it captured can be
 * used in another load context. Carry is the way in and chooses by type whether a value is
 * dropped, passed on or rebuilt, calling itself for elements, fields and delegate targets.
 * Counterpart finds the matching type on the other side. CarryVariables instead writes into
 * closures that already exist there. One instance remembers the objects it has copied, so values
 * that share objects should go through the same instance.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Vantor.Tests;

/// <summary>
/// Copies values into another load context, where Vantor's types are different types. Others cross as they are.
/// </summary>
internal sealed class Crossing(AssemblyLoadContext destination)
{
    private const BindingFlags Fields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by identity, so two equal but separate objects stay separate, and an object reached
    /// twice through CopyFields gets one copy.
    /// </summary>
    private readonly Dictionary<object, object> carried = new(ReferenceEqualityComparer.Instance);

    public object? Carry(object? value)
    {
        if (value is null || StaysBehind(value.GetType()))
        {
            return null;
        }

        if (carried.TryGetValue(value, out object? known))
        {
            return known;
        }

        Type type = Counterpart(value.GetType());
        // The order matters. Delegates and object[] come before the same-type test, because an
        // Action or object[] has the same type on both sides while its method or elements may not.
        // Only after that may a value of unchanged type pass by reference.
        return value switch
        {
            Delegate script when GameLaunch.IsCopied(script.Method.Module.Assembly.GetName()) => CarryDelegate(script, type),
            object[] array when array.GetType() == typeof(object[]) => CarryArray(array, type),
            _ when type == value.GetType() => value,
            Enum => Enum.ToObject(type, value),
            Array array => CarryArray(array, type),
            _ => CopyFields(value, RuntimeHelpers.GetUninitializedObject(type)),
        };
    }

    /// <summary>Writes a closure's variables into its counterpart, and into the closures around that.</summary>
    public void CarryVariables(object? closure, object? counterpart)
    {
        if (closure is null || counterpart is null || !IsClosure(closure.GetType()))
        {
            return;
        }

        foreach (FieldInfo field in closure.GetType().GetFields(Fields))
        {
            FieldInfo twin = counterpart.GetType().GetField(field.Name, Fields)!;
            // A field that holds an enclosing closure is followed, not replaced, so lambdas on the
            // other side that share that closure see the new values.
            if (IsClosure(field.FieldType))
            {
                CarryVariables(field.GetValue(closure), twin.GetValue(counterpart));
            }
            else if (!field.Name.StartsWith('<') && field.GetValue(closure) is not Delegate
                && Carry(field.GetValue(closure)) is { } value)
            {
                // Reached only for a non-null result: a variable that is null or stays behind
                // leaves the counterpart's value as it was.
                twin.SetValue(counterpart, value);
            }
        }
    }

    private static bool IsClosure(Type type) => type.IsDefined(typeof(CompilerGeneratedAttribute));

    /// <summary>
    /// Compares names, because the same class from another context is a different type. The walk up
    /// the base types also catches indirect subclasses of SceneElement.
    /// </summary>
    private static bool StaysBehind(Type type) =>
        type.Name is nameof(HeadlessGame) or nameof(Playthrough)
        || (type.BaseType is { } parent && (parent.Name == nameof(SceneElement) || StaysBehind(parent)));

    private Delegate CarryDelegate(Delegate script, Type type)
    {
        // Both contexts load the same assembly, so the metadata token identifies the method
        // exactly, where a name could match several overloads.
        MethodBase method = Counterpart(script.Method.DeclaringType!).GetMethods(Fields | BindingFlags.Static)
            .Single(candidate => candidate.MetadataToken == script.Method.MetadataToken);
        return Delegate.CreateDelegate(type, Carry(script.Target), (MethodInfo)method);
    }

    private Array CarryArray(Array array, Type type)
    {
        var copy = Array.CreateInstanceFromArrayType(type, array.Length);
        for (int i = 0; i < array.Length; i++)
        {
            copy.SetValue(Carry(array.GetValue(i)), i);
        }

        return copy;
    }

    /// <summary>
    /// The copy comes uninitialised, with no constructor run, so its state comes from these fields
    /// alone.
    /// </summary>
    private object CopyFields(object value, object copy)
    {
        // Must be recorded before the fields are read: if A holds B and B holds A, the second
        // visit to A finds this copy and the recursion ends.
        carried[value] = copy;
        // Private fields of a base class aren't listed on the derived type, so each level is read
        // and written on its own.
        for (Type? level = value.GetType(); level is not null; level = level.BaseType)
        {
            foreach (FieldInfo field in level.GetFields(Fields))
            {
                Counterpart(level).GetField(field.Name, Fields)!.SetValue(copy, Carry(field.GetValue(value)));
            }
        }

        return copy;
    }

    /// <summary>
    /// Arrays and generics are taken apart first, since a List from the platform may hold a copied
    /// type: the definition stays, the argument changes, and the list type is built anew.
    /// </summary>
    private Type Counterpart(Type type) =>
        type.IsArray ? Counterpart(type.GetElementType()!).MakeArrayType()
        : type.IsConstructedGenericType
            ? Counterpart(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Counterpart)])
        : GameLaunch.IsCopied(type.Assembly.GetName())
            ? destination.LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!)!
        : type;
}
