using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Resources;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Text;

namespace Tavolin.Rules.NumbersLetters;

/// <summary>
/// The line in which, for every colour shown, that colour's numbers are all multiples of m. The
/// correct line is built to a plan giving each colour a kind (multiples or none), and the rest of
/// the grid is mostly decoys that look related to m. The non-multiples rule is its mirror.
/// </summary>
[RuleLeaf("MULTIPLES_NUMBER_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "MultiplesNumberMatchRowOnlyOperatorCombination", columnOnly = "MultiplesNumberMatchColumnOnlyOperatorCombination")]
public partial class MultiplesNumberMatchOperatorCombination : NumberGeneratorOperatorCombination
{
    public MultiplesNumberMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(static () => new MultipleCheckOperator(0));
    }

    /// <summary>The kind the correct line's colours must have.</summary>
    protected virtual NUMBER_MULTIPLE ruleKind => NUMBER_MULTIPLE.ALL_MULTIPLES;

    /// <summary>Percent chance that a colour of the plan is planned as multiples.</summary>
    protected virtual int multiplesPlanProbability => 85;

    /// <summary>Percent chance that a number off the correct line is a multiple.</summary>
    protected virtual int fillMultipleProbability => 30;

    private IMultipleNumberGenerator source => (IMultipleNumberGenerator)numberGeneratorInUse!;

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        generateGridBlockInfoWrapper(numRows, numColumns, styles);

    public OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoWrapper(int numRows, int numColumns, GridStyle[] styles)
    {
        var random = RandomSource.shared;
        var chosenOperator = chooseOperator(null);
        bool isRow = ReferenceEquals(chosenOperator, leftOperator) || ReferenceEquals(chosenOperator, rightOperator);
        int index = random.range(0, isRow ? numRows : numColumns);
        int length = isRow ? numColumns : numRows;

        var plan = getSelectedMatchConditionStyleDictionary(styles);
        var line = getSelectedMatchConditionNumbers(length, plan);
        var others = getGridFillNumbers(numRows * numColumns - length);

        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        int nextOther = 0;
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                if (isRow ? r == index : c == index)
                {
                    var holder = line[isRow ? c : r];
                    holder.rowNum = r;
                    holder.columnNum = c;
                    grid[r, c] = holder;
                }
                else
                {
                    grid[r, c] = new GridBlockUIContentInfoHolder(r, c, new NumericIntGridBlockContentInfo(others[nextOther++]), styles[random.range(0, styles.Length)]);
                }
            }
        }

        var correct = setUpRandomCorrectRowColumnInfo(grid, chosenOperator, isRow ? index : SwipeRowColumnInfoWrapper.NO_LINE, isRow ? SwipeRowColumnInfoWrapper.NO_LINE : index);
        var results = getResultsSeparatedByStyle(grid, correct);
        results.RemoveAll(r => r.gridBlockContentInfo is not NumericIntGridBlockContentInfo n || n.gridContentNumber != (int)ruleKind);
        return new OperatorCombinationGridBlockInfoWrapper(grid, results, correct);
    }

    /// <summary>Each style in order planned by a coin; when none got the rule's kind, the first style gets it.</summary>
    public virtual Dictionary<GridStyle, NUMBER_MULTIPLE> getSelectedMatchConditionStyleDictionary(GridStyle[] styles)
    {
        var plan = new Dictionary<GridStyle, NUMBER_MULTIPLE>();
        foreach (var style in styles)
            plan.TryAdd(style, Util.getProbabilityBoolValue(multiplesPlanProbability) ? NUMBER_MULTIPLE.ALL_MULTIPLES : NUMBER_MULTIPLE.NO_MULTIPLES);
        if (styles.Length > 0 && !plan.ContainsValue(ruleKind)) plan[styles[0]] = ruleKind;
        return plan;
    }

    /// <summary>
    /// The correct line: each position in a colour of the plan with a number of its kind (confusing
    /// seven times in ten). When no position got a colour of the rule's kind, n in [1, length)
    /// blocks of the first such colour are placed, shuffling the line after each.
    /// </summary>
    public virtual GridBlockUIContentInfoHolder[] getSelectedMatchConditionNumbers(int count, Dictionary<GridStyle, NUMBER_MULTIPLE> styleDictionary)
    {
        var holders = planned(count, styleDictionary, opposite: false);
        bool anyOfKind = false;
        foreach (var holder in holders) anyOfKind |= styleDictionary[holder.gridStyle!] == ruleKind;
        if (anyOfKind || count == 0) return holders;

        GridStyle? kindStyle = null;
        foreach (var (style, kind) in styleDictionary)
        {
            if (kind == ruleKind) { kindStyle = style; break; }
        }
        if (kindStyle is null) return holders;
        int n = RandomSource.shared.range(1, count);
        var shuffle = NumberRuleGenerators.newShuffleSource();
        for (int i = 0; i < n; i++)
        {
            holders[i] = holderFor(kindStyle, ruleKind == NUMBER_MULTIPLE.ALL_MULTIPLES, 70);
            shuffle.Shuffle(holders);
        }
        return holders;
    }

    /// <summary>Count holders in colours of the plan, each of the kind opposite to its colour's.</summary>
    public virtual GridBlockUIContentInfoHolder[] getOppositeMatchConditionNumbers(int count, Dictionary<GridStyle, NUMBER_MULTIPLE> styleDictionary) =>
        planned(count, styleDictionary, opposite: true);

    /// <summary>The numbers off the correct line: multiples by <see cref="fillMultipleProbability"/>, confusing three times in four.</summary>
    public int[] getGridFillNumbers(int count)
    {
        var numbers = new int[Math.Max(0, count)];
        for (int i = 0; i < numbers.Length; i++)
            numbers[i] = draw(Util.getProbabilityBoolValue(fillMultipleProbability), 75);
        return numbers;
    }

    private GridBlockUIContentInfoHolder[] planned(int count, Dictionary<GridStyle, NUMBER_MULTIPLE> plan, bool opposite)
    {
        var keys = plan.Keys.ToArray();
        var random = RandomSource.shared;
        var holders = new GridBlockUIContentInfoHolder[count];
        for (int i = 0; i < count; i++)
        {
            var style = keys[random.range(0, keys.Length)];
            holders[i] = holderFor(style, (plan[style] == NUMBER_MULTIPLE.ALL_MULTIPLES) != opposite, 70);
        }
        return holders;
    }

    private GridBlockUIContentInfoHolder holderFor(GridStyle style, bool multiple, int confusingProbability) =>
        new(GridBlockUIContentInfoHolder.NO_POSITION, GridBlockUIContentInfoHolder.NO_POSITION, new NumericIntGridBlockContentInfo(draw(multiple, confusingProbability)), style);

    private int draw(bool multiple, int confusingProbability)
    {
        bool confusing = Util.getProbabilityBoolValue(confusingProbability);
        if (multiple) return confusing ? source.getConfusingMultipleOfNumber() : source.getRandomMultipleOfNumber();
        return confusing ? source.getConfusingNonMultipleOfNumber() : source.getRandomNonMultipleOfNumber();
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumericIntOperatorComboAdditionInfo(source.getMultipleNumber())];

    public override PossibleNumberGenerator? getPrefferedNumberGeneratorToUse() =>
        LevelNumberSources.getMultipleNumberGeneratorForMultipleNumberMatching(NumberRuleGenerators.currentLevelNum());

    public override Type? getMandatoryNumberGeneratorInterface() => typeof(IMultipleNumberGenerator);

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public virtual string getRuleText() =>
        OperatorCombinationsRuleText.getMultiplesNumberMatchRowColumnTextCondition(styleInfoInUse, OperatorCombinationsRuleText.getOperatorCombinationType(this));

    public ObjectTemplate? getRuleDisplayPrefabBasedOnCurrentSelectedMatchConditions() =>
        OperatorCombinationUtil.getGenericRuleDisplayPrefabBasedOnSelectedMatchConditions(gridBlockInfoWrapper?.resultGridBlockInfoObjects);

    /// <summary>m once per expected colour, in that colour, beside the sentence.</summary>
    public override SceneObject? instantiateRuleDisplayGameObject()
    {
        var display = OperatorCombinationUtil.instantiateRuleDisplayGameObject(getRuleDisplayPrefabBasedOnCurrentSelectedMatchConditions());
        var shown = new List<ResultGridBlockInfo>();
        int m = numberGeneratorInUse is IMultipleNumberGenerator multiples ? multiples.getMultipleNumber() : 0;
        foreach (var result in gridBlockInfoWrapper?.resultGridBlockInfoObjects ?? [])
            shown.Add(new ResultGridBlockInfo(result.gridStyle, new NumericIntResultGridBlockContentInfo(m)));
        OperatorCombinationUtil.attachGridBlockInfoToUI(display, shown);
        OperatorCombinationUtil.attachRuleText(display, getRuleText());
        return display;
    }
}

/// <summary>The line in which, for every colour shown, none of that colour's numbers is a multiple of m.</summary>
[RuleLeaf("NON_MULTIPLES_NUMBER_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "NonMultiplesNumberMatchRowOnlyOperatorCombination", columnOnly = "NonMultiplesNumberMatchColumnOnlyOperatorCombination")]
public partial class NonMultiplesNumberMatchOperatorCombination : MultiplesNumberMatchOperatorCombination
{
    public NonMultiplesNumberMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    protected override NUMBER_MULTIPLE ruleKind => NUMBER_MULTIPLE.NO_MULTIPLES;

    protected override int multiplesPlanProbability => 15;

    protected override int fillMultipleProbability => 70;

    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = true;

    public override string getRuleText() =>
        OperatorCombinationsRuleText.getNonMultiplesNumberMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

