/*
 * Lists the types a given type depends on by combining reflection over its declared members with a
 * small reader of method bytecode. The method of walks the members and hands each method or
 * constructor to bodyReferences, which steps through the instruction bytes, resolves metadata
 * tokens and lets typesOf turn each member found into types. The walk relies on operandSize being
 * exact, since one wrong length would make every later byte be read as the wrong instruction.
 * Results are lazy and may repeat a type.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Tavolin.Tests.Architecture;

/// <summary>The types a type names, read from its metadata and the code of its methods.</summary>
public static class TypeReferences
{
    private const BindingFlags ALL = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Every type the type names: base, interfaces, fields, properties, events, signatures and the operands of its methods' code.</summary>
    public static IEnumerable<(string member, string where, Type type)> of(Type type)
    {
        if (type.BaseType is { } b) yield return ("", "base type", b);
        foreach (var i in type.GetInterfaces()) yield return ("", "interface", i);
        foreach (var f in type.GetFields(ALL)) yield return (f.Name, $"field {f.Name}", f.FieldType);
        foreach (var p in type.GetProperties(ALL)) yield return (p.Name, $"property {p.Name}", p.PropertyType);
        foreach (var e in type.GetEvents(ALL)) if (e.EventHandlerType is { } h) yield return (e.Name, $"event {e.Name}", h);
        var methods = type.GetMethods(ALL).Cast<MethodBase>().Concat(type.GetConstructors(ALL));
        foreach (var m in methods)
        {
            if (m is MethodInfo mi) yield return (m.Name, $"{m.Name} returns", mi.ReturnType);
            foreach (var p in m.GetParameters()) yield return (m.Name, $"{m.Name} parameter {p.Name}", p.ParameterType);
            foreach (var used in bodyReferences(m)) yield return (m.Name, $"{m.Name} body", used);
        }
    }

    /// <summary>
    /// Keyed by the signed 16-bit opcode value, so lookups must build their key the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OPCODES = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    private static IEnumerable<Type> bodyReferences(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null) yield break;
        // Tokens inside generic code can refer to type parameters, so resolving them needs the
        // arguments of the declaring type and of the method.
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            // 0xFE introduces a two-byte opcode. The bytes FE 01 become 0xFE01, which as a short
            // is -511, the key that reflection reports for ceq.
            if (value == 0xFE) value = (short)(0xFE00 | il[at++]);
            var op = OPCODES[value];
            int size = operandSize(op, il, at);
            if (op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                int token = BitConverter.ToInt32(il, at);
                MemberInfo? member = null;
                // A token that cannot be resolved leaves member null, and typesOf then yields
                // nothing. The yield stays outside because C# forbids yield return in a try block
                // that has a catch.
                try { member = method.Module.ResolveMember(token, typeArgs, methodArgs); }
                catch (ArgumentException) { }
                foreach (var t in typesOf(member)) yield return t;
            }
            at += size;
        }
    }

    private static IEnumerable<Type> typesOf(MemberInfo? member)
    {
        switch (member)
        {
            case Type t:
                yield return t;
                break;
            case FieldInfo f:
                if (f.DeclaringType is { } fd) yield return fd;
                yield return f.FieldType;
                break;
            case MethodBase m:
                if (m.DeclaringType is { } md) yield return md;
                if (m is MethodInfo mi) yield return mi.ReturnType;
                foreach (var p in m.GetParameters()) yield return p.ParameterType;
                if (m.IsGenericMethod) foreach (var g in m.GetGenericArguments()) yield return g;
                break;
        }
    }

    private static int operandSize(OpCode op, byte[] il, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
