using System.Numerics;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Widgets;
using Tavolin.Rules.Core;
using Tavolin.ScreenKit;
using Tavolin.Tests.Screens;
using Tavolin.Tutorials;

namespace Tavolin.Tests.Tutorials;

/// <summary>
/// A player going through the tutorial on screen: reads the panel above the board, taps its next or
/// end button, swipes the grid's right line (or a wrong one) with a finger drag, taps the quit button.
/// </summary>
internal sealed class TutorialPlayer
{
    private readonly OpeningScreenHost _g;

    public TutorialPlayer(OpeningScreenHost g) => _g = g;

    public HeadlessHost host => _g.host;
    public static TutorialDelegatorGameManager? screenHost => TutorialDelegatorGameManager.currentDelegatorManager;
    public static TutorialNonMathGridGameManager script => screenHost?.script ?? throw new InvalidOperationException("no tutorial is running");

    /// <summary>The panel now above the board, or null.</summary>
    public static TutorialRuleDisplay? panel =>
        screenHost?.ruleDisplayAnimationController?.getCurrentInstantiatedRuleDisplayObject()?.getComponentInChildren<TutorialRuleDisplay>(includeInactive: true);

    public static string panelText => panel?.ruleTextGUI?.text ?? "";

    /// <summary>Opens the toolbox from the opening screen's menu and taps its tutorial entry.</summary>
    public void openFromToolbox()
    {
        _g.tap(_g.menuButton("Toolbox Button"));
        host.advance(0.6f);
        var entry = host.findAll<Button>().First(b => b.sceneObject.name == "Tutorial Button");
        _g.tap(entry);
        require(waitForFirstPhase(), "the tutorial's first phase did not start");
    }

    /// <summary>The screen has slid in and its entrance has started phase 1.</summary>
    public bool waitForFirstPhase() => host.runUntil(() => screenHost?.script is { } s && panel is not null && s.currentPhase == TUTORIAL_PHASES.PHASE_1 && settled(), 5f);

    private static bool settled() => ScreenChangeHandler.screenChangeHandler?.currentRunningSequence?.isActive() != true;

    /// <summary>Waits until the phase takes a swipe or shows a button, and says which.</summary>
    public bool waitForGridOrButton(out bool grid)
    {
        bool g = false;
        bool ok = host.runUntil(() =>
        {
            if (screenHost?.script is not { } s) return false;
            if (s.acceptGridButtonsInput) { g = true; return true; }
            return panel is { isUsed: false, ruleDisplayButton: { } b } && b.sceneObject.activeInHierarchy && panelSettled();
        }, 10f);
        grid = g;
        return ok;
    }

    // The panel's button has come to rest inside the rule area, where a finger can reach it.
    private static bool panelSettled()
    {
        if (panel?.ruleDisplayButton is not { } b || screenHost?.ruleDisplayAnimationController is not { } r) return false;
        var area = r.rectTransform.screenRect;
        var at = b.rectTransform.screenRect.center;
        return at.X >= area.x && at.X <= area.xMax && at.Y >= area.y && at.Y <= area.yMax && !Engine.Tweens.Tweens.isTweening(b.rectTransform);
    }

    public void tapPanelButton()
    {
        var button = panel?.ruleDisplayButton ?? throw new InvalidOperationException("the panel has no button");
        host.tap(button.rectTransform.screenRect.center);
        host.step();
    }

    public void tapQuit()
    {
        host.tap(screenHost!.quitTutorialButton!.rectTransform.screenRect.center);
        host.step();
    }

    public SwipeRowColumnInfoWrapper correctLine => screenHost!.currentGridInfo!.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;

    public void swipe(int row, int column, SwipeDirection direction)
    {
        var blocks = screenHost!.currentGridInfo!.currentGridBlocks!;
        if (row != SwipeRowColumnInfoWrapper.NO_LINE)
        {
            var first = blocks[row, 0].worldCoordinates;
            var last = blocks[row, blocks.GetLength(1) - 1].worldCoordinates;
            var a = new Vector2(first.x + (last.xMax - first.x) * 0.05f, first.center.Y);
            var b = new Vector2(first.x + (last.xMax - first.x) * 0.95f, first.center.Y);
            if (direction == SwipeDirection.LEFT_TO_RIGHT) host.swipe(a, b); else host.swipe(b, a);
        }
        else
        {
            var first = blocks[0, column].worldCoordinates;
            var last = blocks[blocks.GetLength(0) - 1, column].worldCoordinates;
            var top = new Vector2(first.center.X, first.yMax - (first.yMax - last.y) * 0.05f);
            var bottom = new Vector2(first.center.X, first.yMax - (first.yMax - last.y) * 0.95f);
            if (direction == SwipeDirection.TOP_TO_BOTTOM) host.swipe(top, bottom); else host.swipe(bottom, top);
        }
    }

    public void swipeCorrectLine()
    {
        var line = correctLine;
        swipe(line.correctRowNum, line.correctColNum, line.correctSwipeDirection);
    }

    /// <summary>A line the board's rule judges wrong, or null when every line is right.</summary>
    public (int row, int column, SwipeDirection direction)? wrongLine()
    {
        var info = screenHost!.currentGridInfo!;
        var rule = info.operatorCombination!;
        var cells = info.currentGridBlockInfoObjects!;
        for (int r = 0; r < cells.GetLength(0); r++)
            foreach (var d in new[] { SwipeDirection.LEFT_TO_RIGHT, SwipeDirection.RIGHT_TO_LEFT })
                if (!rule.isMatchConditionAchieved(cells, r, SwipeRowColumnInfoWrapper.NO_LINE, d)) return (r, SwipeRowColumnInfoWrapper.NO_LINE, d);
        return null;
    }

    /// <summary>
    /// Goes through the whole tutorial as a player: swipes each grid's right line (after one wrong
    /// swipe when <paramref name="oneWrongSwipeFirst"/>), taps each next button, and the end button.
    /// Returns the phases met, in order, with what each asked for.
    /// </summary>
    public List<(TUTORIAL_PHASES phase, bool grid)> playThrough(bool oneWrongSwipeFirst = false)
    {
        var seen = new List<(TUTORIAL_PHASES, bool)>();
        var s = script;
        for (int guard = 0; guard < 60 && !s.hasEnded; guard++)
        {
            require(waitForGridOrButton(out bool grid), $"phase {s.currentPhase + 1} asked for nothing");
            var phase = s.currentPhase;
            seen.Add((phase, grid));
            if (grid)
            {
                if (oneWrongSwipeFirst && wrongLine() is { } w)
                {
                    swipe(w.row, w.column, w.direction);
                    require(host.runUntil(() => !s.acceptGridButtonsInput, 1f), $"phase {phase + 1} did not judge the wrong swipe");
                    require(host.runUntil(() => s.acceptGridButtonsInput, 5f), $"phase {phase + 1} did not take a swipe again after a wrong one");
                    require(s.currentPhase == phase, "a wrong swipe moved the tutorial on");
                }
                swipeCorrectLine();
            }
            else tapPanelButton();
            require(host.runUntil(() => s.hasEnded || s.currentPhase != phase, 5f), $"phase {phase + 1} did not move on");
        }
        return seen;
    }

    private static void require(bool condition, string message)
    {
        if (!condition) throw new InvalidOperationException(message);
    }
}
