using Tavolin.Foundation;
using Tavolin.Rules.Core;

namespace Tavolin.Rules;

/// <summary>Every value the rules keep in the preference store.</summary>
public static class RulesPreferences
{
    /// <summary>
    /// Right and wrong answers per rule, in the plain store under the rule's identifier joined to the
    /// success or the failure suffix; absent = 0.
    /// </summary>
    public static readonly StoredPreferenceFamily<int> operatorResultCount = new(
        "<rule id>" + OperatorCombination.SUCCESS_COUNT_SAVE_KEY_SUFFIX + " | <rule id>" + OperatorCombination.FAILURE_COUNT_SAVE_KEY_SUFFIX, 0, PreferenceFormats.INT,
        key => key.EndsWith(OperatorCombination.SUCCESS_COUNT_SAVE_KEY_SUFFIX, StringComparison.Ordinal)
            || key.EndsWith(OperatorCombination.FAILURE_COUNT_SAVE_KEY_SUFFIX, StringComparison.Ordinal),
        PreferenceRoad.PLAIN);
}
