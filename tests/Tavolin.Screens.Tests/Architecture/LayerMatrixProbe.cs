/*
 * Writes a report of which subsystem's types refer to which other subsystem, read from the
 * compiled game assembly with Cecil; it asserts nothing. For each game type, print gathers the
 * types named by its base, interfaces, members and method bodies, expand breaks these down to
 * plain types, and sub turns their namespaces into subsystem names. The results go into nested
 * sorted maps, from arrow to naming type to named types, which keeps the output in a stable order.
 */
using System.Reflection;
using Mono.Cecil;
using Mono.Cecil.Cil;
using Tavolin.Grid.Model;

namespace Tavolin.Tests.Architecture;

public class LayerMatrixProbe
{
    private static readonly Assembly GAME = typeof(BaseGridBlockContentInfo).Assembly;
    /// <summary>
    /// "Tavolin.Rules.Core" gives "Rules" and "Tavolin.Grid.Model.Clocks" gives "Grid.Model"; null
    /// means the namespace is no subsystem. Only the namespace decides, whichever assembly the type
    /// is in.
    /// </summary>
    private static string? sub(string? ns)
    {
        if (ns is null) return null;
        if (ns == "Tavolin") return "(root)";
        var parts = ns.Split('.');
        if (parts[0] != "Tavolin" || parts.Length < 2) return null;
        return parts[1] == "Grid" && parts.Length > 2 ? "Grid." + parts[2] : parts[1];
    }
    /// <summary>
    /// Cecil leaves the namespace of a nested type empty, so it is taken from the outermost type.
    /// </summary>
    static string nsOf(TypeReference t) { while (t.IsNested) t = t.DeclaringType; return t.Namespace; }
    /// <summary>
    /// A List of Foo[] yields List`1 and Foo: wrappers are peeled off and generic arguments
    /// followed. Generic parameters and null yield nothing.
    /// </summary>
    static IEnumerable<TypeReference> expand(TypeReference? t)
    {
        if (t is null) yield break;
        if (t is TypeSpecification ts) { foreach (var x in expand(ts.ElementType)) yield return x; }
        if (t is GenericInstanceType g) foreach (var a in g.GenericArguments) foreach (var x in expand(a)) yield return x;
        if (t is not TypeSpecification && t is not GenericParameter) yield return t;
    }
    [Fact]
    public void print()
    {
        var mod = ModuleDefinition.ReadModule(GAME.Location);
        var map = new SortedDictionary<string, SortedDictionary<string, SortedSet<string>>>();
        foreach (var type in mod.GetTypes())
        {
            var top = type; while (top.IsNested) top = top.DeclaringType;
            var from = sub(top.Namespace); if (from is null) continue;
            var refs = new List<TypeReference>();
            // Null for an interface, which expand drops later.
            refs.Add(type.BaseType!);
            refs.AddRange(type.Interfaces.Select(i => i.InterfaceType));
            refs.AddRange(type.Fields.Select(f => f.FieldType));
            refs.AddRange(type.Properties.Select(p => p.PropertyType));
            refs.AddRange(type.Events.Select(p => p.EventType));
            foreach (var m in type.Methods)
            {
                refs.Add(m.ReturnType); refs.AddRange(m.Parameters.Select(p => p.ParameterType));
                if (!m.HasBody) continue;
                refs.AddRange(m.Body.Variables.Select(v => v.VariableType));
                foreach (var ins in m.Body.Instructions)
                {
                    switch (ins.Operand)
                    {
                        case TypeReference tr: refs.Add(tr); break;
                        case MethodReference mr: refs.Add(mr.DeclaringType); refs.Add(mr.ReturnType); refs.AddRange(mr.Parameters.Select(p => p.ParameterType)); if (mr is GenericInstanceMethod gm) refs.AddRange(gm.GenericArguments); break;
                        case FieldReference fr: refs.Add(fr.DeclaringType); refs.Add(fr.FieldType); break;
                    }
                }
            }
            foreach (var r in refs.SelectMany(expand))
            {
                var to = sub(nsOf(r)); if (to is null || to == from) continue;
                var key = from + " -> " + to;
                if (!map.TryGetValue(key, out var d)) map[key] = d = new();
                // Nested types, closures included, are booked under their outermost type, so the
                // count in the heading is of outermost types, not of references.
                var tn = top.FullName;
                if (!d.TryGetValue(tn, out var s)) d[tn] = s = new();
                var rt = r; while (rt.IsNested) rt = rt.DeclaringType;
                s.Add(rt.FullName);
            }
        }
        var lines = new List<string>();
        foreach (var (k, d) in map)
        {
            lines.Add($"== {k}: {d.Count}");
            foreach (var (t, s) in d) lines.Add($"   {t} -> {string.Join(", ", s)}");
        }
        // WriteAllLines creates the file but not its directory, so /tmp/layers must already exist.
        File.WriteAllLines("/tmp/layers/matrix2.txt", lines);
    }
}
