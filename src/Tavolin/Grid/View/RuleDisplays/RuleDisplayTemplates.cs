using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization;
using Tavolin.Rules.Core.Displays;

namespace Tavolin.Grid.View;

/// <summary>
/// The rule display templates, built in code and registered under their template paths: generic
/// displays with one to three result blocks, long-text displays whose wide result blocks hold words,
/// pattern displays with the pattern block before the results, and the text-only display. Each is a
/// stack of the instruction line (small, grey, on a white tag in English), the rule line (large, in
/// the rule's colours) and the results, laid out by <see cref="RuleDisplayLayout"/>. The result
/// blocks are grid blocks, so a result looks exactly like the blocks it is found among.
/// </summary>
public static class RuleDisplayTemplates
{
    private enum KIND { GENERIC, LONG_TEXT, PATTERN, TEXT_ONLY }

    /// <summary>Every rule display template with its builder, for the template catalogue.</summary>
    public static IEnumerable<(string path, Func<SceneObject?, SceneObject> build)> templates()
    {
        yield return entry(RuleDisplayContainerPrefabsHolder.GENERIC_SINGLE_PATH, KIND.GENERIC, 1);
        yield return entry(RuleDisplayContainerPrefabsHolder.GENERIC_DOUBLE_PATH, KIND.GENERIC, 2);
        yield return entry(RuleDisplayContainerPrefabsHolder.GENERIC_TRIPLE_PATH, KIND.GENERIC, 3);
        yield return entry(RuleDisplayContainerPrefabsHolder.RESULT_MATCH_SINGLE_PATH, KIND.GENERIC, 1);
        yield return entry(RuleDisplayContainerPrefabsHolder.RESULT_MATCH_DOUBLE_PATH, KIND.GENERIC, 2);
        yield return entry(RuleDisplayContainerPrefabsHolder.RESULT_MATCH_TRIPLE_PATH, KIND.GENERIC, 3);
        yield return entry(RuleDisplayContainerPrefabsHolder.LONG_TEXT_SINGLE_PATH, KIND.LONG_TEXT, 1);
        yield return entry(RuleDisplayContainerPrefabsHolder.LONG_TEXT_DOUBLE_PATH, KIND.LONG_TEXT, 2);
        yield return entry(RuleDisplayContainerPrefabsHolder.LONG_TEXT_TRIPLE_PATH, KIND.LONG_TEXT, 3);
        yield return entry(RuleDisplayContainerPrefabsHolder.PATTERN_SINGLE_PATH, KIND.PATTERN, 1);
        yield return entry(RuleDisplayContainerPrefabsHolder.PATTERN_DOUBLE_PATH, KIND.PATTERN, 2);
        yield return entry(RuleDisplayContainerPrefabsHolder.PATTERN_TRIPLE_PATH, KIND.PATTERN, 3);
        yield return entry(RuleDisplayContainerPrefabsHolder.TEXT_ONLY_PATH, KIND.TEXT_ONLY, 0);
        yield return entry(RuleDisplayContainerPrefabsHolder.WORD_SEARCH_TEXT_ONLY_PATH, KIND.TEXT_ONLY, 0);
    }

    private static (string, Func<SceneObject?, SceneObject>) entry(string path, KIND kind, int results)
    {
        string name = path[(path.LastIndexOf('/') + 1)..];
        return (path, parent => build(parent, name, kind, results));
    }

    private static SceneObject build(SceneObject? parent, string name, KIND kind, int results)
    {
        var root = new SceneObject(name, parent);
        root.rectTransform.stretchToParent();
        var text = root.addComponent<RuleDisplayTextContainer>();
        var layout = root.addComponent<RuleDisplayLayout>();
        var contents = root.addComponent<RuleDisplayContents>();
        contents.textContainer = text;

        // The instruction: a line across the display, holding a tag as wide as its words.
        var instructionLine = new SceneObject("Instruction Line", root);
        var holder = new SceneObject("Instruction Holder", instructionLine);
        var holderRect = holder.rectTransform;
        holderRect.anchorMin = new Vector2(0.5f, 0f);
        holderRect.anchorMax = new Vector2(0.5f, 1f);
        holderRect.sizeDelta = Vector2.Zero;
        var instructionObject = new SceneObject("Instruction Text", holder);
        instructionObject.rectTransform.stretchToParent();
        var instruction = instructionObject.addComponent<Label>();
        instruction.fontName = TextUtil.TEXT_FONT_ASSET;
        // Labels multiply the colours of the text's markup; the rule texts carry their own colours.
        instruction.color = Color.white;
        instruction.alignment = TextAlignment.CENTER;
        instruction.enableWordWrapping = false;
        instruction.enableAutoSizing = true;
        // One size for the swipe hint on every display, so it does not change from round to round.
        instruction.fontSizeMin = 16f;
        instruction.fontSizeMax = 38f;
        instruction.raycastTarget = false;

        // The rule is laid out at a smaller scale and drawn enlarged, so the largest size the game
        // fits a rule to still reads on a phone-sized window; the limits below are as drawn.
        var ruleLineObject = new SceneObject("Rule Line", root);
        var ruleObject = new SceneObject("Rule Text", ruleLineObject);
        var ruleRect = ruleObject.rectTransform;
        ruleRect.anchorMin = ruleRect.anchorMax = ruleRect.pivot = new Vector2(0.5f, 0.5f);
        ruleRect.localScale = new Vector3(RuleDisplayLayout.RULE_TEXT_SCALE, RuleDisplayLayout.RULE_TEXT_SCALE, 1f);
        var rule = ruleObject.addComponent<Label>();
        rule.fontName = TextUtil.TEXT_FONT_ASSET;
        rule.color = Color.white;
        rule.alignment = TextAlignment.CENTER;
        rule.enableWordWrapping = true;
        rule.enableAutoSizing = true;
        rule.fontSizeMin = 18f / RuleDisplayLayout.RULE_TEXT_SCALE;
        rule.fontSizeMax = (kind == KIND.TEXT_ONLY ? 64f : 54f) / RuleDisplayLayout.RULE_TEXT_SCALE;
        rule.lineSpacing = -6f / RuleDisplayLayout.RULE_TEXT_SCALE;
        rule.raycastTarget = false;

        text.topInstructionsTextGUI = instruction;
        text.ruleDisplayTextGUI = rule;
        layout.instructionLine = instructionLine.rectTransform;
        layout.instructionHolder = holderRect;
        layout.instructionLabel = instruction;
        layout.ruleLine = ruleLineObject.rectTransform;
        layout.ruleLabel = rule;

        switch (kind)
        {
            case KIND.TEXT_ONLY:
                layout.ruleHeight = 0.62f;
                break;
            case KIND.LONG_TEXT:
                layout.resultAspect = RuleDisplayLayout.WORDED_RESULT_ASPECT;
                layout.resultHeight = 0.36f;
                layout.resultHeightAlone = 0.5f;
                layout.resultSpacing = 0.16f;
                break;
        }

        if (kind == KIND.TEXT_ONLY) return root;

        var row = new SceneObject("Results", root);
        layout.resultsRow = row.rectTransform;
        var blocks = new List<GridBlock>(results);
        for (int i = 0; i < results; i++)
        {
            var block = resultBlock(row, "Result Block " + (i + 1));
            blocks.Add(block);
            layout.resultSlots.Add(block.rectTransform);
        }
        contents.resultBlocks.AddRange(blocks);
        if (kind == KIND.PATTERN)
        {
            var pattern = root.addComponent<PatternMatchRuleDisplay>();
            var patternBlock = resultBlock(row, "Pattern Block");
            patternBlock.sceneObject.setAsFirstSibling();
            pattern.patternGridBlock = patternBlock;
            pattern.countGridBlocks.AddRange(blocks);
            contents.patternBlock = patternBlock;
            layout.leadingSlot = patternBlock.rectTransform;
        }
        return root;
    }

    private static GridBlock resultBlock(SceneObject row, string name)
    {
        var o = GridBlockTemplate.build(row);
        o.name = name;
        return o.getComponent<GridBlock>()!;
    }
}
