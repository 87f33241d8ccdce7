/*
 * Checks the creation probabilities and match statuses that the two box-mix holders build from a
 * template id string. The first two tests walk the full id list and the groups of the count rule,
 * and the theory then compares 26 rows value by value: the 24 the groups reach and two more. Both
 * lookups take the same id, so a row's probabilities and its match statuses are checked as a pair.
 * The last test calls part setters directly on a default row to see how far each one writes.
 */
using Tavolin.Grid.Model;
using Tavolin.Rules.Boxes;
using Ids = Tavolin.Rules.Boxes.NumberLetterBoxMixTemplateIds;
using Rule = Tavolin.Rules.Boxes.NumberLetterBoxMixCountMatchOperatorCombinationTemplate;

namespace Tavolin.Tests.Rules.Boxes;

/// <summary>The template ids walked whole, and the rows the 24 groups reach checked value by value.</summary>
public class BoxMixTableTests
{
    /// <summary>
    /// Kept to one letter so that the status rows below stay readable. In a match row it marks a
    /// property the template does not test.
    /// </summary>
    private const int W = NumberLetterBoxMixCreationGridBlockInfo.WILDCARD;

    /// <summary>
    /// The id list and the two lookups must agree: an id added to the list without a row in both
    /// holders fails here, and the message names the id. The count of 103 has to change with the
    /// list.
    /// </summary>
    [Fact]
    public void every_template_id_has_both_rows_each_a_new_object_and_no_other_string_has_any()
    {
        Assert.Equal(103, Ids.ALL.Count);
        // The count alone would still pass if one id were listed twice and another lost.
        Assert.Equal(103, Ids.ALL.Distinct().Count());
        foreach (var id in Ids.ALL)
        {
            var p = NumberLetterBoxMixOperatorCombinationCreationInfoProbabilitiesHolder.getCreationProbabilityInfo(id);
            var m = NumberLetterBoxMixOperatorCombinationMatchInfoHolder.getMatchInfo(id);
            Assert.True(p is not null && m is not null, id);
            // A second lookup must return another instance, so that a caller who changes its row
            // cannot change the row the next caller gets.
            Assert.NotSame(p, NumberLetterBoxMixOperatorCombinationCreationInfoProbabilitiesHolder.getCreationProbabilityInfo(id));
            Assert.NotSame(m, NumberLetterBoxMixOperatorCombinationMatchInfoHolder.getMatchInfo(id));
            // Nothing a row leaves alone differs from the defaults.
            Assert.Equal((0, int.MinValue, 0, 100, 100, int.MinValue, int.MinValue, int.MinValue, 0), (p!.strikeThroughProbability, p.vowelProbability, p.sizePercentageProbability, p.minSizePercentage, p.maxSizePercentage, p.leftAlignProbabilityMax, p.centerAlignProbabilityMax, p.rightAlignProbabilityMax, p.lowercaseProbability));
            // These five statuses are not set by any listed template, so they must all remain
            // wildcards.
            Assert.Equal((W, W, W, W, W), (m!.caseStatus, m.letterTypeStatus, m.strikethroughStatus, m.sizePercentage, m.alignmentStatus));
        }
        // A well-formed name that is not listed gets null, as do a lower-case string and null
        // itself; none of them throws.
        Assert.Null(NumberLetterBoxMixOperatorCombinationCreationInfoProbabilitiesHolder.getCreationProbabilityInfo("B__Num__Ita"));
        Assert.Null(NumberLetterBoxMixOperatorCombinationMatchInfoHolder.getMatchInfo("b__num"));
        Assert.Null(NumberLetterBoxMixOperatorCombinationMatchInfoHolder.getMatchInfo(null));
    }

    /// <summary>
    /// Equal totals for groups and distinct ids mean that no two groups share a template.
    /// </summary>
    [Fact]
    public void the_groups_reach_24_distinct_listed_templates()
    {
        Assert.Equal(24, Rule.GROUPS.Count);
        Assert.Equal(24, Rule.GROUPS.Select(g => g.templateId).Distinct().Count());
        Assert.All(Rule.GROUPS, g => Assert.Contains(g.templateId, Ids.ALL));
    }

    // empty, letter, boxed, mirrored, inverted, underline, italic | boxed, mirrored, inverted, underline, italic, empty, content
    public static TheoryData<string, int[], int[]> reachableRows => new()
    {
        { "NumLet__NotUL__NotIta", [0, 50, 0, 0, 0, 35, 35], [W, W, W, 10, 10, 10, W] },
        { "NumLet__UL__NotIta", [0, 50, 0, 0, 0, 65, 35], [W, W, W, 11, 10, 10, W] },
        { "NumLet__NotUL__Ita", [0, 50, 0, 0, 0, 35, 65], [W, W, W, 10, 11, 10, W] },
        { "NumLet__UL__Ita", [0, 50, 0, 0, 0, 65, 65], [W, W, W, 11, 11, 10, W] },
        { "NumLet__NotIta", [0, 50, 0, 0, 0, 0, 35], [W, W, W, W, 10, 10, W] },
        { "NumLet__Ita", [0, 50, 0, 0, 0, 0, 65], [W, W, W, W, 11, 10, W] },
        { "B__NumLet__NotMir__NotUL", [15, 50, 60, 35, 0, 35, 0], [10, 10, W, 10, W, 10, W] },
        { "B__NumLet__Mir__NotUL", [15, 50, 60, 65, 0, 35, 0], [10, 11, W, 10, W, 10, W] },
        { "B__NumLet__NotMir__UL", [15, 50, 60, 35, 0, 65, 0], [10, 10, W, 11, W, 10, W] },
        { "B__NumLet__Mir__UL", [15, 50, 60, 65, 0, 65, 0], [10, 11, W, 11, W, 10, W] },
        { "B__NumLet__NotUL", [15, 50, 60, 0, 0, 35, 0], [10, W, W, 10, W, 10, W] },
        { "B__NumLet__UL", [15, 50, 60, 0, 0, 65, 0], [10, W, W, 11, W, 10, W] },
        { "B__NumLet__NotInv", [15, 50, 60, 0, 35, 100, 0], [10, W, 10, W, W, 10, W] },
        { "B__NumLet__Inv", [15, 50, 60, 0, 65, 100, 0], [10, W, 11, W, W, 10, W] },
        { "B__NumLet__NotMir", [15, 50, 60, 35, 0, 0, 0], [10, 10, W, W, W, 10, W] },
        { "B__NumLet__Mir", [15, 50, 60, 65, 0, 0, 0], [10, 11, W, W, W, 10, W] },
        { "B_Emp", [70, 50, 60, 0, 0, 0, 0], [10, W, W, W, W, 11, W] },
        { "B__NumLet", [15, 50, 60, 0, 0, 0, 0], [10, W, W, W, W, 10, W] },
        { "NumLet__Mir", [0, 50, 0, 65, 0, 0, 0], [W, 11, W, W, W, 10, W] },
        { "NumLet__NotMir", [0, 50, 0, 35, 0, 0, 0], [W, 10, W, W, W, 10, W] },
        { "NumLet__Inv", [0, 50, 0, 0, 65, 100, 0], [W, W, 11, W, W, 10, W] },
        { "NumLet__NotInv", [0, 50, 0, 0, 35, 100, 0], [W, W, 10, W, W, 10, W] },
        { "NumLet__UL", [0, 50, 0, 0, 0, 65, 0], [W, W, W, 11, W, 10, W] },
        { "NumLet__NotUL", [0, 50, 0, 0, 0, 35, 0], [W, W, W, 10, W, 10, W] },
        // Two of the unreached rows, for the single-content and not-boxed parts.
        { "UB__Num__Inv", [15, 35, 40, 0, 65, 100, 0], [11, W, 11, W, W, 10, 11] },
        { "Let__NotUL__Ita", [0, 65, 0, 0, 0, 35, 65], [W, W, W, 10, 11, 10, 10] },
    };

    /// <summary>
    /// A positive part gives 65 and status 11 and its Not part 35 and 10, so NumLet__UL__NotIta
    /// expects underline 65 with 11 and italic 35 with 10. Boxing runs the other way round in its
    /// codes: B gives 60 with 10, UB gives 40 with 11. The inverted parts also raise underline to
    /// 100 while its match status stays a wildcard.
    /// </summary>
    [Theory]
    [MemberData(nameof(reachableRows))]
    public void a_row_holds_the_values_of_its_parts(string templateId, int[] probabilities, int[] statuses)
    {
        var p = NumberLetterBoxMixOperatorCombinationCreationInfoProbabilitiesHolder.getCreationProbabilityInfo(templateId)!;
        // The order must follow the column comment above the rows, since the arrays are compared
        // by position.
        Assert.Equal(probabilities, new[] { p.emptyProbability, p.letterProbabilityMax, p.boxedProbability, p.mirroredProbability, p.invertedProbability, p.underlineProbability, p.italicProbability });
        var m = NumberLetterBoxMixOperatorCombinationMatchInfoHolder.getMatchInfo(templateId)!;
        Assert.Equal(statuses, new[] { m.boxedStatus, m.mirroredXAxisStatus, m.invertedYAxisStatus, m.underlineStatus, m.italicStatus, m.emptyStatus, m.contentTypeStatus });
    }

    [Fact]
    public void the_part_setters_set_only_their_parts_fields()
    {
        // Both setters write to the same row, so a setter that reset fields outside its part would
        // undo the other's values.
        var row = NumberLetterBoxMixOperatorCombinationCreationInfoProbabilitiesHolder.getDefault();
        NumberLetterBoxMixOperatorCombinationCreationInfoProbabilitiesHolder.setUB_Let_Probability(row);
        NumberLetterBoxMixOperatorCombinationCreationInfoProbabilitiesHolder.setNotInv_Probability(row);
        // UB_Let accounts for 40, 15 and 65, and NotInv for 35 and the underline value of 100.
        // Fields not named here keep the defaults of a new object, which the row from getDefault
        // must match too.
        var expected = new NumberLetterBoxCreationInfoProbability { boxedProbability = 40, emptyProbability = 15, letterProbabilityMax = 65, invertedProbability = 35, underlineProbability = 100 };
        Assert.Equal(expected.toArray(), row.toArray());
    }
}
