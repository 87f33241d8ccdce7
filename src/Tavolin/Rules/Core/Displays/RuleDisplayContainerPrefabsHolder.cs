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
    private static readonly ServiceSlot<RuleDisplayContainerPrefabsHolder> s_slot = new();

    public RuleDisplayContainerPrefabsHolder() => s_slot.publish(this);

    /// <summary>The holder created last, or null when none was.</summary>
    public static RuleDisplayContainerPrefabsHolder? currentPrefabHolder => s_slot.published;

    public static ObjectTemplate? genericSingleStyleRuleContainer => load(PrefabResourcesUtil.RULE_DISPLAY_GENERIC_TYPE_IV_PREFAB_PATH);
    public static ObjectTemplate? genericTwoStyleRuleContainer => load(PrefabResourcesUtil.RULE_DISPLAY_GENERIC_TYPE_V_PREFAB_PATH);
    public static ObjectTemplate? genericThreeStyleRuleContainer => load(PrefabResourcesUtil.RULE_DISPLAY_GENERIC_TYPE_VI_PREFAB_PATH);
    public static ObjectTemplate? typeISingleNumberResultContainer => load(PrefabResourcesUtil.RULE_DISPLAY_RESULT_MATCH_TYPE_I_PREFAB_PATH);
    public static ObjectTemplate? typeIIDoubleNumberResultContainer => load(PrefabResourcesUtil.RULE_DISPLAY_RESULT_MATCH_TYPE_II_PREFAB_PATH);
    public static ObjectTemplate? typeIIITripleNumberResultContainer => load(PrefabResourcesUtil.RULE_DISPLAY_RESULT_MATCH_TYPE_III_PREFAB_PATH);

    private static ObjectTemplate? load(string path) => PrefabResourcesUtil.loadPrefabInstance(path, true);
}
