using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;

namespace Tavolin.Rules.Factory;

/// <summary>The rule families, in the order the factories are asked.</summary>
public enum RULE_FAMILY
{
    BASIC = 0,
    NUMBER = 1,
    ALPHABET = 2,
    SHAPE = 3,
    CIRCLE = 4,
    TIME = 5,
    MOVING = 6,
    NUM_LET_BOX = 7,
}

/// <summary>How an identifier with several forms picks one.</summary>
public enum FORM_CHOICE
{
    /// <summary>One form only.</summary>
    SINGLE = 0,

    /// <summary>A random form, but the first until the identifier has been played once.</summary>
    FIRST_UNTIL_PLAYED = 1,

    /// <summary>Always a random form.</summary>
    ALWAYS_RANDOM = 2,
}

/// <summary>What a rule constructor may need: the two style counts, and what some families add.</summary>
/// <param name="maxColorStyles">Colour styles of the grid.</param>
/// <param name="maxResultColorStyles">Styles the answer is judged by.</param>
/// <param name="compareNumber">The number family's compare number, drawn on every call (compare rules take it).</param>
/// <param name="compositeGroupId">The box-mix group the rule is made for.</param>
/// <param name="templateId">The box-mix template of that group.</param>
public readonly record struct RuleConstructionArguments(
    int maxColorStyles,
    int maxResultColorStyles,
    int compareNumber = 0,
    string? compositeGroupId = null,
    string? templateId = null);

/// <summary>Makes one new rule of one class.</summary>
public delegate OperatorCombination RuleConstructor(in RuleConstructionArguments arguments);

/// <summary>One class a factory can build: its name as the tables give it, and its constructor.</summary>
public sealed record RuleClass(string className, RuleConstructor construct);

/// <summary>
/// One form of a rule: the plain class (row or column), the row-only class and the column-only class.
/// </summary>
public sealed record RuleForm(RuleClass plain, RuleClass rowOnly, RuleClass columnOnly)
{
    /// <summary>The class for a restriction: plain for ROW_OR_COLUMN, else the row-only or column-only class.</summary>
    public RuleClass classFor(OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction) => restriction switch
    {
        OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY => rowOnly,
        OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY => columnOnly,
        _ => plain,
    };

    /// <summary>A form whose three classes exist.</summary>
    public static RuleForm built(string plainClassName, RuleConstructor plain, string rowOnlyClassName, RuleConstructor rowOnly, string columnOnlyClassName, RuleConstructor columnOnly) => new(
        new RuleClass(plainClassName, plain),
        new RuleClass(rowOnlyClassName, rowOnly),
        new RuleClass(columnOnlyClassName, columnOnly));
}

/// <summary>
/// One identifier a family factory recognises: its family, its forms (one for most) and how a form
/// is chosen, and for the box-mix groups the template ids of the group in order.
/// </summary>
public sealed record RuleIdentifierEntry(
    RULE_FAMILY family,
    string identifier,
    FORM_CHOICE formChoice,
    IReadOnlyList<RuleForm> forms,
    IReadOnlyList<string>? templateIds = null);
