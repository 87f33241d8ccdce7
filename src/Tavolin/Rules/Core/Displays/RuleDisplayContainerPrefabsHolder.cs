using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Resources;
using Tavolin.Foundation.Templates;

namespace Tavolin.Rules.Core.Displays;

/// <summary>
/// Hands out the generic rule display containers for one, two and three results (and the three
/// result-match containers nothing asks for). The holder created last is current, and stays current
/// when it is destroyed: its properties read nothing of the holder itself.
/// </summary>
public sealed class RuleDisplayContainerPrefabsHolder : Component
{
    // The template paths of every rule display: the rules load them here, below the view that builds them.
    public const string GENERIC_SINGLE_PATH = "Prefabs/Rule Display/Generic/Type IV  - Generic Rule Single Style Container II";
    public const string GENERIC_DOUBLE_PATH = "Prefabs/Rule Display/Generic/Type V  - Generic Rule Two Style Container II";
    public const string GENERIC_TRIPLE_PATH = "Prefabs/Rule Display/Generic/Type VI  - Generic Rule Three Style Container II";
    public const string RESULT_MATCH_SINGLE_PATH = "Prefabs/Rule Display/Result Match/Type 1 - SIngle Number Container II";
    public const string RESULT_MATCH_DOUBLE_PATH = "Prefabs/Rule Display/Result Match/Type II  - Double Number Container II";
    public const string RESULT_MATCH_TRIPLE_PATH = "Prefabs/Rule Display/Result Match/Type III  - Triple Number Container II";
    public const string LONG_TEXT_SINGLE_PATH = "Prefabs/Rule Display/Long Text/Long Text Rule Single Style Container";
    public const string LONG_TEXT_DOUBLE_PATH = "Prefabs/Rule Display/Long Text/Long Text Rule Two Style Container";
    public const string LONG_TEXT_TRIPLE_PATH = "Prefabs/Rule Display/Long Text/Long Text Rule Three Style Container";
    public const string PATTERN_SINGLE_PATH = "Prefabs/Rule Display/Pattern/Pattern Match Rule Single Style Container";
    public const string PATTERN_DOUBLE_PATH = "Prefabs/Rule Display/Pattern/Pattern Match Rule Two Style Container";
    public const string PATTERN_TRIPLE_PATH = "Prefabs/Rule Display/Pattern/Pattern Match Rule Three Style Container";
    public const string TEXT_ONLY_PATH = "Prefabs/Rule Display/Text Only/Text Only Rule Single Style Container";
    public const string WORD_SEARCH_TEXT_ONLY_PATH = "Prefabs/Rule Display/Word Search Text Only/Word Search Text Only Rule Container";

    private static readonly ServiceSlot<RuleDisplayContainerPrefabsHolder> s_slot = new();

    public RuleDisplayContainerPrefabsHolder() => s_slot.publish(this);

    /// <summary>The holder created last, or null when none was.</summary>
    public static RuleDisplayContainerPrefabsHolder? currentPrefabHolder => s_slot.published;

    public static ObjectTemplate? genericSingleStyleRuleContainer => load(RuleDisplayContainerPrefabsHolder.GENERIC_SINGLE_PATH);
    public static ObjectTemplate? genericTwoStyleRuleContainer => load(RuleDisplayContainerPrefabsHolder.GENERIC_DOUBLE_PATH);
    public static ObjectTemplate? genericThreeStyleRuleContainer => load(RuleDisplayContainerPrefabsHolder.GENERIC_TRIPLE_PATH);
    public static ObjectTemplate? typeISingleNumberResultContainer => load(RuleDisplayContainerPrefabsHolder.RESULT_MATCH_SINGLE_PATH);
    public static ObjectTemplate? typeIIDoubleNumberResultContainer => load(RuleDisplayContainerPrefabsHolder.RESULT_MATCH_DOUBLE_PATH);
    public static ObjectTemplate? typeIIITripleNumberResultContainer => load(RuleDisplayContainerPrefabsHolder.RESULT_MATCH_TRIPLE_PATH);

    private static ObjectTemplate? load(string path) => PrefabResourcesUtil.loadPrefabInstance(path, true);
}
