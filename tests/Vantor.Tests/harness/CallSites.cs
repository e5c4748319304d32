using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Vantor.Tests;

/// <summary>
/// Reads the compiled code of assemblies for the methods that each method calls, or takes as a delegate, so that a test can
/// say who reaches a member, lambdas and local functions included (they are named after the method that holds them).
/// </summary>
internal static class CallSites
{
    private const BindingFlags Everything = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>Every method and constructor of the assemblies, with each method that it calls.</summary>
    public static IEnumerable<(MethodBase Caller, MethodBase Callee)> Of(params Assembly[] assemblies)
    {
        foreach (Type type in assemblies.SelectMany(assembly => assembly.GetTypes()))
        {
            foreach (MethodBase caller in type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))
            {
                foreach (MethodBase callee in Callees(caller))
                    yield return (caller, callee);
            }
        }
    }

    /// <summary>The type and method of the code as written: a lambda's or a local function's is the method around it.</summary>
    public static string Owner(MethodBase method)
    {
        Type type = method.DeclaringType!;
        while (type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.DeclaringType is { } outer)
            type = outer;
        string name = method.Name;
        string holder = method.DeclaringType!.Name;
        if (name.StartsWith('<'))
            name = name[1..name.IndexOf('>')];
        else if (holder.StartsWith('<') && holder.IndexOf('>') > 1)
            name = holder[1..holder.IndexOf('>')];

        return $"{type.FullName}.{name}";
    }

    private static IEnumerable<MethodBase> Callees(MethodBase caller)
    {
        if (caller.GetMethodBody()?.GetILAsByteArray() is not { } code)
            yield break;

        Type[]? typeArguments = caller.DeclaringType is { IsGenericType: true } generic ? generic.GetGenericArguments() : null;
        Type[]? methodArguments = caller.IsGenericMethod ? caller.GetGenericArguments() : null;
        for (int at = 0; at < code.Length;)
        {
            short value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
            at += code[at] == 0xFE ? 2 : 1;
            OpCode opCode = OpCodesByValue[value];
            if (opCode.OperandType == OperandType.InlineMethod
                && Resolve(caller.Module, BitConverter.ToInt32(code, at), typeArguments, methodArguments) is { } callee)
            {
                yield return callee;
            }

            at += OperandSize(opCode.OperandType, code, at);
        }
    }

    private static MethodBase? Resolve(System.Reflection.Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (ArgumentException)
        {
            // A member of an open generic that this context can't close; never one of the game's own non-generic classes.
            return null;
        }
    }

    private static int OperandSize(OperandType type, byte[] code, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
        _ => 4,
    };
}
