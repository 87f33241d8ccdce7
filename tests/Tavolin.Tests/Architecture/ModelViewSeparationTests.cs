/*
 * Guards two structural rules of the game assembly by reflection: model and rules code names no
 * grid view type, and concrete block contents have a drawing. For the first, each model type is
 * walked for the types in its declarations, then its method bodies are read as raw IL and their
 * metadata tokens resolved to members and types. Whatever the walk yields is tested against the
 * view namespace, and offenders are gathered so that one failure lists them together. A separate
 * test proves that the walk really sees into bodies.
 */
using System.Reflection;
using System.Reflection.Emit;
using Tavolin.Grid.Model;

namespace Tavolin.Tests.Architecture;

/// <summary>
/// The rules and the grid model stay apart from the grid's view: no type of theirs names a view type
/// in its signatures or in the code of its methods (calls, fields, casts, allocations, lambdas).
/// </summary>
public class ModelViewSeparationTests
{
    private const string VIEW = "Tavolin.Grid.View";

    private static readonly string[] MODEL_NAMESPACES = { "Tavolin.Grid.Model", "Tavolin.Rules" };

    private static readonly Assembly GAME = typeof(BaseGridBlockContentInfo).Assembly;

    /// <summary>
    /// The added dot keeps sibling names apart: "Tavolin.Grid.View.Cards" lies under
    /// "Tavolin.Grid.View", while "Tavolin.Grid.Viewer" would not. A type without a namespace
    /// matches nothing.
    /// </summary>
    private static bool inNamespace(string? ns, string root) => ns is not null && (ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal));

    private static bool isModel(Type t) => MODEL_NAMESPACES.Any(root => inNamespace(t.Namespace, root));

    private static bool isView(Type? t)
    {
        if (t is null) return false;
        // Arrays, by-ref parameters and pointers are judged by what they hold, so an out parameter
        // or an array of a view type counts as a use.
        if (t.HasElementType) return isView(t.GetElementType());
        // A List of grid blocks lives in a system namespace, so the arguments must be searched
        // too; the recursion also reaches nested ones, such as a list inside a dictionary.
        if (t.IsGenericType && !t.IsGenericTypeDefinition && t.GetGenericArguments().Any(isView)) return true;
        return inNamespace(t.Namespace, VIEW);
    }

    [Fact]
    public void the_rules_and_the_grid_model_reference_nothing_of_the_grid_view()
    {
        var found = new List<string>();
        foreach (var type in GAME.GetTypes().Where(isModel))
        {
            foreach (var (member, where, referenced) in references(type))
            {
                if (isView(referenced)) found.Add($"{type.FullName}: {where} uses {referenced.FullName}");
            }
        }
        // One body can name the same type many times; the report keeps a single line for each use
        // that reads the same.
        var distinct = found.Distinct().ToList();
        Assert.True(distinct.Count == 0, "view references:\n" + string.Join("\n", distinct));
    }

    /// <summary>
    /// Without this check, a walk that yielded nothing would let the separation test pass
    /// unnoticed.
    /// </summary>
    [Fact]
    public void the_reference_walk_sees_a_view_type_used_only_inside_a_method_body()
    {
        // The drawing table names model types in its code: the walk must see such uses, not only signatures.
        var uses = references(typeof(Tavolin.Grid.View.GridBlockContentDrawing)).Select(r => r.type).ToList();
        Assert.Contains(typeof(Tavolin.Grid.Model.Clocks.ClockTimeDisplayGridBlockContentInfo), uses);
        Assert.Contains(typeof(Tavolin.Grid.View.Clocks.ClockBlockLayout), uses);
    }

    /// <summary>
    /// DeclaredOnly leaves inherited members to the walk of the type that declares them, so a use
    /// is reported where it is written.
    /// </summary>
    private const BindingFlags ALL = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Every type the type names: base, interfaces, fields, properties, events, signatures and the operands of its methods' code.</summary>
    private static IEnumerable<(string member, string where, Type type)> references(Type type)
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
    /// Keyed by the signed 16-bit value that reflection gives each opcode; the decoder must build
    /// its lookup value in the same form.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OPCODES = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>
    /// Steps through the IL one instruction at a time: opcode, then operand. The operand size must
    /// be exact for each instruction, since one wrong step would make every later byte be read as
    /// the wrong thing.
    /// </summary>
    private static IEnumerable<Type> bodyReferences(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        // Abstract and interface methods have no body and so yield nothing.
        if (il is null) yield break;
        // Tokens inside generic code can refer to type parameters, which resolve only when the
        // arguments of the type and the method are supplied.
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            // 0xFE opens a two-byte opcode. For example FE 01 becomes 0xFE01, which as a short is
            // -511, the key under which the table holds it.
            if (value == 0xFE) value = (short)(0xFE00 | il[at++]);
            var op = OPCODES[value];
            int size = operandSize(op, il, at);
            if (op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                int token = BitConverter.ToInt32(il, at);
                MemberInfo? member = null;
                // A token that does not resolve leaves the member null, which yields no types. The
                // result is kept in a variable because C# allows no yield return inside a try that
                // has a catch.
                try { member = method.Module.ResolveMember(token, typeArgs, methodArgs); }
                catch (ArgumentException) { }
                foreach (var t in typesOf(member)) yield return t;
            }
            at += size;
        }
    }

    /// <summary>
    /// Expands a member into the types it brings along: calling a method also uses its declaring
    /// type, return type, parameters and generic arguments, even when the caller never spells them
    /// out.
    /// </summary>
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

    /// <summary>
    /// Size in bytes of the operand that starts at the given position. A switch holds a 4-byte
    /// count and then 4 bytes for each target, so three targets take 4 + 4 · 3 = 16; tokens, long
    /// branches and 32-bit constants fall to the default of 4.
    /// </summary>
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

public class ContentDrawingTableTests
{
    // Judged by the word-search rules, never shown in a block.
    private static readonly Type[] NEVER_DRAWN = { typeof(Tavolin.Grid.Model.WordSearch.WordSearchResultGridBlockContentInfo) };

    [Fact]
    public void every_content_kind_of_the_game_has_a_drawing()
    {
        // Abstract bases are left out because no block can hold an instance of one.
        var kinds = typeof(BaseGridBlockContentInfo).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(BaseGridBlockContentInfo)) && !t.IsAbstract && !NEVER_DRAWN.Contains(t));
        var undrawn = kinds.Where(k => !Tavolin.Grid.View.GridBlockContentDrawing.drawsKind(k)).Select(k => k.Name).ToList();
        Assert.True(undrawn.Count == 0, "no drawing for: " + string.Join(", ", undrawn));
        // The exception list is checked the other way round: a listed kind that gains a drawing
        // fails here until it is taken off the list.
        Assert.All(NEVER_DRAWN, k => Assert.False(Tavolin.Grid.View.GridBlockContentDrawing.drawsKind(k), k.Name));
    }
}
