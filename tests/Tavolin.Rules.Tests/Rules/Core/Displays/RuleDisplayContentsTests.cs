/*
 * Loads each rule display container by its path and fills it through the contents object that
 * rules use, then checks that the blocks and the two text fields received what was sent. A second
 * test pins the prefab holder: which template each property hands out, the exact path strings, and
 * the result counts that have no container. The view fixture supplies the colour styles and is
 * disposed after each test.
 */
using Tavolin.Foundation.Templates;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Tests.Grid.View;

namespace Tavolin.Tests.Rules.Core.Displays;

/// <summary>Every rule display container offers the rules its slots, one result slot per colour style.</summary>
public sealed class RuleDisplayContentsTests : IDisposable
{
    private readonly ViewFixture f = new(seed: 108);

    public void Dispose() => f.Dispose();

    public static TheoryData<string, int> containers => new()
    {
        { RuleDisplayContainerPrefabsHolder.GENERIC_SINGLE_PATH, 1 },
        { RuleDisplayContainerPrefabsHolder.GENERIC_DOUBLE_PATH, 2 },
        { RuleDisplayContainerPrefabsHolder.GENERIC_TRIPLE_PATH, 3 },
        { RuleDisplayContainerPrefabsHolder.RESULT_MATCH_SINGLE_PATH, 1 },
        { RuleDisplayContainerPrefabsHolder.RESULT_MATCH_DOUBLE_PATH, 2 },
        { RuleDisplayContainerPrefabsHolder.RESULT_MATCH_TRIPLE_PATH, 3 },
        { RuleDisplayContainerPrefabsHolder.PATTERN_DOUBLE_PATH, 2 },
        { RuleDisplayContainerPrefabsHolder.TEXT_ONLY_PATH, 0 },
    };

    /// <summary>
    /// The text-only container is in the list with 0 slots, so the same steps also run with an
    /// empty result list.
    /// </summary>
    [Theory]
    [MemberData(nameof(containers))]
    public void each_container_has_a_sentence_slot_and_its_result_slots(string path, int slots)
    {
        var display = OperatorCombinationUtil.instantiateRuleDisplayGameObject(PrefabResourcesUtil.loadPrefabInstance(path, true))!;
        var contents = OperatorCombinationUtil.getRuleDisplayContents(display);
        Assert.NotNull(contents);
        Assert.Equal(slots, contents!.resultSlotCount);

        // Slot i gets style i and the number 7 + i, so three slots hold 7, 8 and 9 and a swapped
        // pair would show.
        var results = Enumerable.Range(0, slots).Select(i => new ResultGridBlockInfo(f.style((GridStyleId)i), new NumericIntResultGridBlockContentInfo(7 + i))).ToList();
        contents.showResults(results);
        // The text up to the line break goes to the instruction field and the remainder to the
        // rule field, without the break itself.
        contents.showRuleText("(SWIPE ROW ONLY)\nCount of Blocks");
        var text = display.getComponent<RuleDisplayTextContainer>()!;
        Assert.Equal(("(SWIPE ROW ONLY)", "Count of Blocks"), (text.topInstructionsTextGUI!.text, text.ruleDisplayTextGUI!.text));
        // The cast reaches the blocks themselves, which shows that the results arrived in the
        // blocks and in slot order.
        var shown = ((RuleDisplayContents)contents).resultBlocks.Select(b => b.gridBlockInfo).ToList();
        Assert.Equal(results, shown);
    }

    [Fact]
    public void the_holder_asks_nothing_of_itself_and_hands_out_no_container_for_four_results()
    {
        Assert.NotNull(RuleDisplayContainerPrefabsHolder.currentPrefabHolder);
        Assert.Equal(RuleDisplayContainerPrefabsHolder.GENERIC_SINGLE_PATH, RuleDisplayContainerPrefabsHolder.genericSingleStyleRuleContainer!.path);
        Assert.Equal(RuleDisplayContainerPrefabsHolder.RESULT_MATCH_SINGLE_PATH, RuleDisplayContainerPrefabsHolder.typeISingleNumberResultContainer!.path);
        // The paths are written out in full because a comparison with the constants alone would
        // not notice a changed constant. Spacing and capitals count, including the double space
        // and "SIngle".
        Assert.Equal("Prefabs/Rule Display/Generic/Type IV  - Generic Rule Single Style Container II", RuleDisplayContainerPrefabsHolder.GENERIC_SINGLE_PATH);
        Assert.Equal("Prefabs/Rule Display/Result Match/Type 1 - SIngle Number Container II", RuleDisplayContainerPrefabsHolder.RESULT_MATCH_SINGLE_PATH);
        Assert.Equal("Prefabs/Rule Display/Generic/Type VI  - Generic Rule Three Style Container II", RuleDisplayContainerPrefabsHolder.GENERIC_TRIPLE_PATH);
        // Counts outside 1 to 3 give null, which a caller has to handle before instantiating.
        Assert.Null(OperatorCombinationUtil.getGenericRuleDisplayPrefabBasedOnSelectedMatchConditions(4));
        Assert.Null(OperatorCombinationUtil.getGenericRuleDisplayPrefabBasedOnSelectedMatchConditions(0));
    }
}
