using System.Text.RegularExpressions;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Rules.Factory;

namespace Tavolin.Tests.Rules.ShapesClocks;

/// <summary>
/// Every circle identifier, every form of it and every restriction, played for many seeded grids:
/// each grid has a right line, and every swipe the rule accepts is one its sentence describes. The
/// judge reads only the sentence the player sees and the blocks on the grid, never the rule's own
/// parameters or operators.
/// </summary>
public sealed partial class CircleRuleTrials : IDisposable
{
    private const int GRIDS = 1000;

    private readonly RuleRoundFixture core = new(seed: 928);

    public void Dispose() => core.Dispose();

    public static TheoryData<string> identifiers()
    {
        var data = new TheoryData<string>();
        foreach (var entry in RuleIdentifierTable.entriesOf(RULE_FAMILY.CIRCLE)) data.Add(entry.identifier);
        return data;
    }

    [GeneratedRegex(@"^Count of (Small|Big) (?:\+ (Filled|Solid Border|Dashed Border) )?Circles$")]
    private static partial Regex SizeRegex();

    [GeneratedRegex(@"^Count of Circles which are (?:(Greater|Less) than )?(\d+)% Filled")]
    private static partial Regex FillRegex();

    [GeneratedRegex(@"^Count of Pattern where (Solid|Dashed) Border Circle is inside a (Solid|Dashed) Border Circle$")]
    private static partial Regex PatternRegex();

    /// <summary>What a sentence asks of a line: a count per colour (of blocks' values summed) or an order of the blocks' values.</summary>
    private sealed record Judge(bool isOrder, Func<List<CircularShapeInfo>, int> valueOfBlock);

    private static SHAPE_FORM_TYPE formOf(string words) => words switch
    {
        "Filled" => SHAPE_FORM_TYPE.FILLED_ONLY,
        "Solid" or "Solid Border" => SHAPE_FORM_TYPE.BORDERED_ONLY,
        _ => SHAPE_FORM_TYPE.DASHED_BORDERED,
    };

    private static Judge countRings(Func<CircularShapeInfo, bool> counts) => new(false, rings => rings.Count(counts));

    private static int span(CircularShapeInfo ring) => Math.Abs(ring.endAngle - ring.startAngle);

    /// <summary>The player's reading of the rule line.</summary>
    private static Judge judgeOf(string sentence)
    {
        switch (sentence)
        {
            case "Count of Filled Circles": return countRings(r => r.shapeForm == SHAPE_FORM_TYPE.FILLED_ONLY);
            case "Count of Circles with Solid Border": return countRings(r => r.shapeForm == SHAPE_FORM_TYPE.BORDERED_ONLY);
            case "Count of Circles with Dashed Border": return countRings(r => r.shapeForm == SHAPE_FORM_TYPE.DASHED_BORDERED);
            case "Count of Circles": return countRings(_ => true);
            case "Count of Quarter Filled Circles (25% Filled Circles)": return countRings(r => span(r) == 90);
            case "Count of Semicircles (half circles)": return countRings(r => span(r) == 180);
            case "Count of 3 Quarters Filled Circles (75% Filled Circles)": return countRings(r => span(r) == 270);
            case "Order based on Fill Areas of Circles": return new(true, rings => span(rings[0]));
            case "Order based on Size of Circles": return new(true, rings => rings[0].percentageSize);
            case "Order of Blocks based on Count of Circles in them": return new(true, rings => rings.Count);
        }
        if (SizeRegex().Match(sentence) is { Success: true } size)
        {
            int percentage = size.Groups[1].Value == "Small" ? 60 : 100;
            bool anyForm = !size.Groups[2].Success;
            var form = anyForm ? SHAPE_FORM_TYPE.ANY : formOf(size.Groups[2].Value);
            return countRings(r => r.percentageSize == percentage && (anyForm || r.shapeForm == form));
        }
        if (FillRegex().Match(sentence) is { Success: true } fill)
        {
            int angle = int.Parse(fill.Groups[2].Value) * 360 / 100;
            return fill.Groups[1].Value switch
            {
                "Greater" => countRings(r => span(r) > angle),
                "Less" => countRings(r => span(r) < angle),
                _ => countRings(r => span(r) == angle),
            };
        }
        if (PatternRegex().Match(sentence) is { Success: true } pattern)
        {
            var inner = formOf(pattern.Groups[1].Value);
            var outer = formOf(pattern.Groups[2].Value);
            // Each ring of the inner kind with a ring of the outer kind somewhere outside it.
            return new(false, rings => Enumerable.Range(0, rings.Count).Count(j => rings[j].shapeForm == inner && rings.Take(j).Any(o => o.shapeForm == outer)));
        }
        throw new InvalidOperationException($"no reading for the sentence \"{sentence}\"");
    }

    /// <summary>The judge of a sentence, read block by block from each block's rings.</summary>
    private static SentenceTrial.Judge blockJudgeOf(string sentence)
    {
        var judge = judgeOf(sentence);
        return new(judge.isOrder, b => judge.valueOfBlock(ringsOf(b)));
    }

    private static List<CircularShapeInfo> ringsOf(GridBlockUIContentInfoHolder block) =>
        ((CircularShapeGridBlockContentInfo)block.gridBlockContentInfo!).gridBlockContentCreationInfo!.SelectMany(i => i.concentricCirclesShapeInfo!).ToList();

    [Theory]
    [MemberData(nameof(identifiers))]
    public void every_grid_has_a_right_line_and_every_accepted_swipe_is_one_the_sentence_describes(string id)
    {
        var entry = RuleIdentifierTable.entriesOf(RULE_FAMILY.CIRCLE).Single(e => e.identifier == id);
        foreach (var restriction in SentenceTrial.RESTRICTIONS)
        {
            for (int round = 0; round < GRIDS; round++)
            {
                // Half the grids in the rounds edition, half outside it, where some rules choose differently.
                Tavolin.Foundation.ApplicationConstants.bundleIdentifier = round % 2 == 0 ? Tavolin.Foundation.ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID : "com.example.other";
                var form = entry.forms[round % entry.forms.Count].classFor(restriction);
                int styles = 1 + round / 2 % 3, resultStyles = 1 + round / 6 % styles;
                var rule = form.construct!(new RuleConstructionArguments(styles, resultStyles));
                int limit = (int)rule.getMaxRowColumnLimit().X;
                int size = 2 + round / 2 % (limit - 1);
                SentenceTrial.play(core, form, restriction, rule, size, round, (_, asked) => blockJudgeOf(asked));
            }
        }
    }
}
