using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Resources;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core.Displays;

namespace Tavolin.Rules.Core;

/// <summary>
/// The rule utilities' share in rule displays: the template for a number of expected results, the
/// display object made from it, filled with the results and the rule text, the worded forms of
/// numeric results, and the row/column type of the factories. (This part of the class lives with the
/// displays; it extends the rule utilities of the rule core.)
/// </summary>
public static partial class OperatorCombinationUtil
{
    private static bool s_warnedNoHolder;

    static OperatorCombinationUtil() => EngineStatics.registerReset(static () => s_warnedNoHolder = false);

    // ---- row and column types ----

    /// <summary>Row-only, column-only, or both; asked for both, one of the three types is drawn.</summary>
    public static OPERATOR_COMBINATION_ROW_COLUMN_TYPE getOperatorCombinationRowColumnType(bool isRowOnly, bool isColumnOnly)
    {
        if (isRowOnly && isColumnOnly) return (OPERATOR_COMBINATION_ROW_COLUMN_TYPE)RandomSource.shared.range(0, 3);
        if (isColumnOnly) return OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY;
        if (isRowOnly) return OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY;
        return OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN;
    }

    public static bool isOperatorCombinationRowOnly(OPERATOR_COMBINATION_ROW_COLUMN_TYPE type) => type == OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY;

    public static bool isOperatorCombinationColumnOnly(OPERATOR_COMBINATION_ROW_COLUMN_TYPE type) => type == OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY;

    // ---- making and filling a display ----

    /// <summary>A copy of the template at scale 1, stretched to fill whatever parent it is placed in later; null without a template.</summary>
    public static SceneObject? instantiateRuleDisplayGameObject(ObjectTemplate? template)
    {
        if (template is null)
        {
            Log.error("a rule display was asked for without a template; none is shown");
            return null;
        }
        var display = PrefabResourcesUtil.instantiatePrefabInstance(template, null)!;
        var rect = display.rectTransform;
        rect.localScale = Vector3.One;
        rect.anchorMax = Vector2.One;
        rect.anchorMin = Vector2.Zero;
        return display;
    }

    /// <summary>The contents of a display object, or null when it has none.</summary>
    public static IRuleDisplayContents? getRuleDisplayContents(SceneObject? ruleDisplay) =>
        EngineObject.isAlive(ruleDisplay) ? ruleDisplay.getComponentInChildren<IRuleDisplayContents>(includeInactive: true) : null;

    /// <summary>Hands the rule text to the display's sentence slot.</summary>
    public static void attachRuleText(SceneObject? ruleDisplay, string? ruleText) =>
        getRuleDisplayContents(ruleDisplay)?.showRuleText(ruleText);

    /// <summary>The display's result slot i shows result i; results beyond the slots are not shown (logged).</summary>
    public static void attachGridBlockInfoToUI(SceneObject? ruleDisplay, List<ResultGridBlockInfo>? results) =>
        getRuleDisplayContents(ruleDisplay)?.showResults(results);

    // ---- templates by number of results ----

    public static ObjectTemplate? getGenericRuleDisplayPrefabBasedOnSelectedMatchConditions(List<ResultGridBlockInfo>? results) =>
        getGenericRuleDisplayPrefabBasedOnSelectedMatchConditions(results?.Count ?? 0);

    /// <summary>The current holder's generic container for 1, 2 or 3 results; none for any other count.</summary>
    public static ObjectTemplate? getGenericRuleDisplayPrefabBasedOnSelectedMatchConditions(int count)
    {
        var holder = RuleDisplayContainerPrefabsHolder.currentPrefabHolder;
        if (holder is null)
        {
            if (!s_warnedNoHolder)
            {
                s_warnedNoHolder = true;
                Log.warning("no RuleDisplayContainerPrefabsHolder in the scene: generic rule displays come straight from their template paths");
            }
            return count switch
            {
                1 => load(RuleDisplayContainerPrefabsHolder.GENERIC_SINGLE_PATH),
                2 => load(RuleDisplayContainerPrefabsHolder.GENERIC_DOUBLE_PATH),
                3 => load(RuleDisplayContainerPrefabsHolder.GENERIC_TRIPLE_PATH),
                _ => null,
            };
        }
        return count switch
        {
            1 => RuleDisplayContainerPrefabsHolder.genericSingleStyleRuleContainer,
            2 => RuleDisplayContainerPrefabsHolder.genericTwoStyleRuleContainer,
            3 => RuleDisplayContainerPrefabsHolder.genericThreeStyleRuleContainer,
            _ => null,
        };
    }

    public static ObjectTemplate? getLongTextRuleDisplayPrefabBasedOnSelectedMatchConditions(int count) => count switch
    {
        1 => load(RuleDisplayContainerPrefabsHolder.LONG_TEXT_SINGLE_PATH),
        2 => load(RuleDisplayContainerPrefabsHolder.LONG_TEXT_DOUBLE_PATH),
        3 => load(RuleDisplayContainerPrefabsHolder.LONG_TEXT_TRIPLE_PATH),
        _ => null,
    };

    public static ObjectTemplate? getPatternRuleDisplayPrefabBasedOnSelectedMatchConditions(int count) => count switch
    {
        1 => load(RuleDisplayContainerPrefabsHolder.PATTERN_SINGLE_PATH),
        2 => load(RuleDisplayContainerPrefabsHolder.PATTERN_DOUBLE_PATH),
        3 => load(RuleDisplayContainerPrefabsHolder.PATTERN_TRIPLE_PATH),
        _ => null,
    };

    public static ObjectTemplate? getTextOnlyRuleDisplayPrefabBasedOnSelectedMatchConditions() => load(RuleDisplayContainerPrefabsHolder.TEXT_ONLY_PATH);

    private static ObjectTemplate? load(string path) => PrefabResourcesUtil.loadPrefabInstance(path, true);

    // ---- the display builders ----

    /// <summary>
    /// The generic display for the results, filled with them and the text (also a null text). With no
    /// result or more than three there is no such display: the text alone is shown, in the text-only display.
    /// </summary>
    public static SceneObject? instantiateGenericRuleDisplayGameObject(List<ResultGridBlockInfo>? results, string? ruleText)
    {
        var template = getGenericRuleDisplayPrefabBasedOnSelectedMatchConditions(results);
        if (template is null) return textOnlyInstead(results, ruleText, "generic");
        var display = instantiateRuleDisplayGameObject(template);
        attachGridBlockInfoToUI(display, results);
        attachRuleText(display, ruleText);
        return display;
    }

    /// <summary>The text-only display (the given template, or the standard one), with the text when there is one.</summary>
    public static SceneObject? instantiateTextOnlyRuleDisplayGameObject(string? ruleText, ObjectTemplate? template = null)
    {
        var display = instantiateRuleDisplayGameObject(template ?? getTextOnlyRuleDisplayPrefabBasedOnSelectedMatchConditions());
        if (ruleText is not null) attachRuleText(display, ruleText);
        return display;
    }

    /// <summary>The pattern display for the results: the results in its count blocks, the pattern cell in its pattern block, then the text.</summary>
    public static SceneObject? instantiatePatternMatchRuleDisplayGameObject(List<ResultGridBlockInfo>? results, string? ruleText, GridBlockUIContentInfoHolder? patternContentInfo)
    {
        var template = getPatternRuleDisplayPrefabBasedOnSelectedMatchConditions(results?.Count ?? 0);
        if (template is null) return textOnlyInstead(results, ruleText, "pattern");
        var display = instantiateRuleDisplayGameObject(template);
        var contents = getRuleDisplayContents(display);
        contents?.showResults(results);
        contents?.showPattern(patternContentInfo);
        if (ruleText is not null) attachRuleText(display, ruleText);
        return display;
    }

    /// <summary>The template made into a display whose results read odd or even.</summary>
    public static SceneObject? instantiateOddEvenRuleDisplayGameObject(ObjectTemplate? template, List<ResultGridBlockInfo>? results, string? ruleText) =>
        wordedDisplay(template, convertNumericInfoIntoOddEvenTextInfoObjects(results), ruleText);

    /// <summary>
    /// A display whose results read ascending or descending: in the long-text display of their count,
    /// as the alphabetical orders are, since "Descending" shrinks past reading in a square block; the
    /// given template only where no long-text display holds that many.
    /// </summary>
    public static SceneObject? instantiateAscDescRuleDisplayGameObject(ObjectTemplate? template, List<ResultGridBlockInfo>? results, string? ruleText) =>
        wordedDisplay(getLongTextRuleDisplayPrefabBasedOnSelectedMatchConditions(results?.Count ?? 0) ?? template, convertNumericInfoIntoAscDescTextInfoObjects(results), ruleText);

    /// <summary>The long-text display for the results, which read alphabetical or reverse alphabetical.</summary>
    public static SceneObject? instantiateAlphaReverseOrderRuleDisplayGameObject(List<ResultGridBlockInfo>? results, string? ruleText)
    {
        var template = getLongTextRuleDisplayPrefabBasedOnSelectedMatchConditions(results?.Count ?? 0);
        if (template is null) return textOnlyInstead(results, ruleText, "long-text");
        return wordedDisplay(template, convertNumericInfoIntoAlphaReverseOrderTextInfoObjects(results), ruleText);
    }

    private static SceneObject? wordedDisplay(ObjectTemplate? template, List<ResultGridBlockInfo>? results, string? ruleText)
    {
        var display = instantiateRuleDisplayGameObject(template);
        attachGridBlockInfoToUI(display, results);
        if (ruleText is not null) attachRuleText(display, ruleText);
        return display;
    }

    private static SceneObject? textOnlyInstead(List<ResultGridBlockInfo>? results, string? ruleText, string kind)
    {
        Log.warning($"no {kind} rule display holds {results?.Count ?? 0} result(s); the rule text is shown alone");
        return instantiateTextOnlyRuleDisplayGameObject(ruleText);
    }

    // ---- worded results ----

    /// <summary>Each numeric result becomes odd or even with the same number (1 odd, 4 even); the list is changed in place and returned.</summary>
    public static List<ResultGridBlockInfo>? convertNumericInfoIntoOddEvenTextInfoObjects(List<ResultGridBlockInfo>? results) =>
        convert(results, static n => getOddEvenResultGridBlockContentInfoForNumericGridBlockInfo(n));

    /// <summary>Each numeric result becomes ascending (0) or descending (1); in place.</summary>
    public static List<ResultGridBlockInfo>? convertNumericInfoIntoAscDescTextInfoObjects(List<ResultGridBlockInfo>? results) =>
        convert(results, static n => getAscDescResultGridBlockContentInfoForNumericGridBlockInfo(n));

    /// <summary>Each numeric result becomes alphabetical (0) or reverse alphabetical (1); in place.</summary>
    public static List<ResultGridBlockInfo>? convertNumericInfoIntoAlphaReverseOrderTextInfoObjects(List<ResultGridBlockInfo>? results) =>
        convert(results, static n => getAlphaReverseOrderResultGridBlockContentInfoForNumericGridBlockInfo(n));

    // The new contents are numeric with the same numbers, so the swipe check sees no difference.
    private static List<ResultGridBlockInfo>? convert(List<ResultGridBlockInfo>? results, Func<NumericIntGridBlockContentInfo, NumericIntGridBlockContentInfo> worded)
    {
        if (results is null) return null;
        for (int i = 0; i < results.Count; i++)
            if (results[i]?.gridBlockContentInfo is NumericIntGridBlockContentInfo numeric) results[i].gridBlockContentInfo = worded(numeric);
        return results;
    }

    public static OddEvenResultGridBlockContentInfo getOddEvenResultGridBlockContentInfoForNumericGridBlockInfo(NumericIntGridBlockContentInfo info) =>
        new(info.gridContentNumber);

    public static AscDescResultGridBlockContentInfo getAscDescResultGridBlockContentInfoForNumericGridBlockInfo(NumericIntGridBlockContentInfo info) =>
        new(info.gridContentNumber);

    public static AlphaReverseOrderResultGridBlockContentInfo getAlphaReverseOrderResultGridBlockContentInfoForNumericGridBlockInfo(NumericIntGridBlockContentInfo info) =>
        new(info.gridContentNumber);
}
