/*
 * Looks by reflection through the engine and game assemblies for mutable static fields that no
 * registered reset covers. The main test runs the static constructors first, then asks
 * EngineStatics for the owners of resets, and passes each field through isMutable, ALLOWED and the
 * owner check. The second test keeps ALLOWED in step with the code, so that renaming or removing a
 * listed field fails until its entry follows.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;

namespace Tavolin.Tests.Architecture;

/// <summary>
/// State kept in statics leaks from one test (and one game host) into the next unless
/// <see cref="EngineStatics.resetAll"/> clears it, so every mutable static must belong to a type
/// that registers a reset.
/// </summary>
public class StaticResetTests
{
    // Mutable statics that stay across hosts on purpose.
    private static readonly Dictionary<string, string> ALLOWED = new(StringComparer.Ordinal)
    {
        ["Tavolin.Engine.Log.s_sink"] = "the program or a test installs the sink for the whole run; a host reset must not drop it",
        ["Tavolin.Engine.Hosting.EngineStatics.s_extra"] = "the registered resets themselves",
        ["Tavolin.Engine.RectTransform.s_layoutVersion"] = "only grows: cached rectangles compare against it, so going back would make stale ones look fresh",
        ["Tavolin.Engine.UpdateMethods.s_kinds"] = "which methods each component kind's code has: read from the code, the same for every host",
        ["Tavolin.Rules.Core.BaseOperatorCombinationAdditionalInfo.s_empty"] = "made on first use and never changed",
        ["Tavolin.Rules.Core.Words.Words.s_instance"] = "the built-in vocabulary, filled on first use and never changed",
        ["Tavolin.Grid.Model.GridStyle.s_placeholder1"] = "made on first use and never changed",
        ["Tavolin.Grid.Model.GridStyle.s_placeholder2"] = "made on first use and never changed",
        ["Tavolin.Grid.Model.GridStyle.s_placeholder3"] = "made on first use and never changed",
    };

    // Readonly fields of these types still change; readonly arrays are treated as tables.
    private static readonly Type[] MUTABLE_CONTAINERS =
    {
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>),
        typeof(ConcurrentQueue<>), typeof(ConcurrentDictionary<,>), typeof(ConcurrentBag<>),
    };

    /// <summary>
    /// Constants go first, because they are not marked init-only and would pass for mutable on the
    /// next line. A readonly field is judged by its declared type: a readonly List&lt;int&gt;
    /// counts as mutable, a readonly int[] does not.
    /// </summary>
    private static bool isMutable(FieldInfo field)
    {
        if (field.IsLiteral) return false;
        if (!field.IsInitOnly) return true;
        var type = field.FieldType;
        return type.IsGenericType && MUTABLE_CONTAINERS.Contains(type.GetGenericTypeDefinition());
    }

    /// <summary>
    /// Climbs through the declaring types, since a type nested in a generated one need not carry
    /// the mark itself. No C# identifier can start with '&lt;', as names like "&lt;&gt;c" do.
    /// </summary>
    private static bool isGenerated(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), false) || t.Name.StartsWith('<')) return true;
        return false;
    }

    /// <summary>
    /// Open generic types are left out because their statics exist only per closed type.
    /// </summary>
    private static IEnumerable<Type> typesOf(Assembly assembly) =>
        assembly.GetTypes().Where(t => !isGenerated(t) && !t.ContainsGenericParameters);

    [Fact]
    public void every_mutable_static_of_the_game_and_the_engine_is_reset_with_the_engine()
    {
        var assemblies = new[] { typeof(EngineObject).Assembly, typeof(GameRoot).Assembly };
        // Static constructors are where the resets are registered.
        foreach (var type in assemblies.SelectMany(typesOf)) RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        // Asked for before the loop above, the owners could lack types whose static constructor
        // had not yet run, and their fields would be reported.
        var owners = EngineStatics.resetOwners();

        var missing = new List<string>();
        foreach (var type in assemblies.SelectMany(typesOf))
        {
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!isMutable(field)) continue;
                // FullName joins nested types with '+', so a key in ALLOWED for such a field reads
                // "Outer+Inner.field".
                string name = $"{type.FullName}.{field.Name}";
                if (ALLOWED.ContainsKey(name)) continue;
                bool owned = false;
                // A reset registered by an enclosing type covers the types nested in it, but not
                // the other way round.
                for (var t = type; t is not null && !owned; t = t.DeclaringType) owned = owners.Contains(t);
                if (!owned) missing.Add(name);
            }
        }
        Assert.True(missing.Count == 0, "mutable statics whose type registers no reset:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void the_allowed_statics_still_exist()
    {
        var assemblies = new[] { typeof(EngineObject).Assembly, typeof(GameRoot).Assembly };
        foreach (string name in ALLOWED.Keys)
        {
            // The last dot parts type from field: "Tavolin.Engine.Log.s_sink" gives
            // "Tavolin.Engine.Log" and "s_sink".
            int dot = name.LastIndexOf('.');
            // Single throws unless exactly one of the two assemblies has the type, so a vanished
            // type fails here and a vanished field on the next line.
            var type = assemblies.Select(a => a.GetType(name[..dot])).Single(t => t is not null)!;
            Assert.NotNull(type.GetField(name[(dot + 1)..], BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public));
        }
    }
}
