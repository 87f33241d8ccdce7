using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Audio;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;

namespace Tavolin.Grid.View;

/// <summary>
/// The grid on screen: its blocks, its rule and its operator panels, with the blocks' appear and
/// disappear animations. Blocks are numbered row by row; the k-th of n animates over k/n of the
/// total time, all starting together, so they pop in one after another.
/// </summary>
public sealed class GridInfo : Component
{
    private const float POP_VOLUME = 0.2f;
    private const float POP_AT = 0.8f;

    /// <summary>The laid-out blocks [rows, columns], indexed like the model; null before the first layout.</summary>
    public GridBlock[,]? currentGridBlocks;

    /// <summary>The rule of the grid on screen.</summary>
    public OperatorCombination? operatorCombination;

    /// <summary>The four operator panels, when the screen has them.</summary>
    public GridUI? operatorUIContainers;

    /// <summary>The rule's current grid model.</summary>
    public GridBlockUIContentInfoHolder[,]? currentGridBlockInfoObjects => operatorCombination?.gridBlockInfoWrapper?.gridBlockInfoObjects;

    public int numRowsInGrid => currentGridBlocks?.GetLength(0) ?? 0;
    public int numColumnsInGrid => currentGridBlocks?.GetLength(1) ?? 0;

    /// <summary>
    /// Hides every block at once (scale 0, so they stay hidden through any delay put before the
    /// sequence) and returns the sequence that pops them in over <paramref name="totalAppearDuration"/>;
    /// with <paramref name="playSound"/> each block pops with a sound at 0.8 of its time. A block that
    /// has appeared runs its content's appear hook and settles at exactly scale 1.
    /// </summary>
    public Sequence runGridBlocksAppearAnimation(float totalAppearDuration, bool playSound)
    {
        var sequence = Tweens.sequence();
        var blocks = currentGridBlocks;
        if (blocks is null) return sequence;
        int count = blocks.Length, k = 0;
        foreach (var block in blocks)
        {
            k++;
            if (!isAlive(block)) continue;
            var rect = block.rectTransform;
            rect.localScale = Vector3.Zero;
            float duration = totalAppearDuration * k / count;
            var appeared = block;
            sequence.join(rect.doScale(Vector3.One, duration).setEase(Ease.OUT_BACK).onComplete(() =>
            {
                if (!isAlive(appeared)) return;
                appeared.onAppearOnStage();
                appeared.rectTransform.localScale = Vector3.One;
            }));
            if (playSound) sequence.insertCallback(duration * POP_AT, static () => AudioManager.playPopSound(POP_VOLUME));
        }
        return sequence;
    }

    /// <summary>The sequence that shrinks every block away, the k-th over k/n of the time; null without blocks.</summary>
    public Sequence? runGridBlocksDisappearAnimation(float duration)
    {
        var blocks = currentGridBlocks;
        if (blocks is null) return null;
        var sequence = Tweens.sequence();
        int count = blocks.Length, k = 0;
        foreach (var block in blocks)
        {
            k++;
            if (!isAlive(block)) continue;
            sequence.join(block.rectTransform.doScale(Vector3.Zero, duration * k / count).setEase(Ease.OUT_BACK));
        }
        return sequence;
    }

    /// <summary>Every block at scale 1 with zero offsets; blocks whose appear hook has not run run it now.</summary>
    public void fixGridBlocksScale()
    {
        var blocks = currentGridBlocks;
        if (blocks is null) return;
        foreach (var block in blocks)
        {
            if (!isAlive(block)) continue;
            var rect = block.rectTransform;
            rect.localScale = Vector3.One;
            rect.offsetMin = Vector2.Zero;
            rect.offsetMax = Vector2.Zero;
            if (!block.isOnAppearOnStageCalled) block.onAppearOnStage();
        }
    }

    /// <summary>
    /// Each present panel, left, right, top, bottom, is active when the rule has an operator on its side,
    /// showing the operator's symbol (or nothing when it has none); the others are made inactive.
    /// </summary>
    public void setOperatorUIContainerProperties()
    {
        var rule = operatorCombination;
        var panels = operatorUIContainers;
        if (rule is null || !isAlive(panels)) return;
        setPanel(panels.leftOperatorUI, rule.leftOperator);
        setPanel(panels.rightOperatorUI, rule.rightOperator);
        setPanel(panels.topOperatorUI, rule.topOperator);
        setPanel(panels.bottomOperatorUI, rule.bottomOperator);
    }

    private static void setPanel(OperatorUI? panel, IOperator? op)
    {
        if (!isAlive(panel)) return;
        if (op is null)
        {
            panel.isActive = false;
            return;
        }
        panel.isActive = true;
        if (isAlive(panel.operatorTextContainer))
            panel.operatorTextContainer.text = op is IUISymbolOperator symbol ? symbol.getOperatorUISymbol() : "";
    }

    protected override void onDestroy()
    {
        currentGridBlocks = null;
        operatorCombination = null;
        operatorUIContainers = null;
    }
}
