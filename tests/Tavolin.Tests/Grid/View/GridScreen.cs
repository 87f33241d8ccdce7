using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Worlds;

namespace Tavolin.Tests.Grid.View;

/// <summary>
/// A game screen reduced to what the grid needs: the scene data (styles, colour table, symbol and
/// display holders, templates, texts, sound), a rule display area at the top and the grid frame below
/// it. <see cref="layOutRound"/> plays a round onto it in the order the game flow will: rule, model,
/// rule display with the frame resizing, then the blocks, the panels, unmuting and the appear
/// animation, and at its end input on and the blocks settled.
/// </summary>
internal sealed class GridScreen
{
    public static readonly Color SCREEN_COLOR = Util.hexToColor("F4EFE7");
    public static readonly Vector2 RULE_AREA_MIN = new(0.05f, 0.68f), RULE_AREA_MAX = new(0.95f, 0.9f);
    public static readonly Vector2 GRID_AREA_MIN = new(0.03f, 0.14f), GRID_AREA_MAX = new(0.97f, 0.67f);

    public readonly SceneObject canvas;
    public readonly SceneObject ruleArea;
    public readonly GridFrame grid;
    public SceneObject? ruleDisplay;
    public GridBlockUIContentInfoHolder[,]? model;
    public bool ready;
    public int swipes;

    public GridScreen(SceneObject canvas)
    {
        this.canvas = canvas;
        var data = new SceneObject("Scene Data", canvas);
        data.addComponent<SynchronousNotificationCenter>();
        data.addComponent<PrefabResourcesUtil>();
        GridPalette.createRegistry(data);
        data.addComponent<WorldGridStylesUtil>();
        data.addComponent<ColorBlindPrefabsHolder>();
        data.addComponent<RuleDisplayContainerPrefabsHolder>();
        data.addComponent<PerformanceImprovement>();
        data.addComponent<LocalizationManager>();
        AudioManager.create(data).playBackgroundMusicOnStart = false;
        TemplateCatalogue.registerAll();

        var background = new SceneObject("Background", canvas);
        background.rectTransform.stretchToParent();
        background.addComponent<Image>().color = SCREEN_COLOR;

        ruleArea = new SceneObject("Rule Display Container", canvas);
        place(ruleArea, RULE_AREA_MIN, RULE_AREA_MAX);
        var gridSpace = new SceneObject("Grid Main Container", canvas);
        place(gridSpace, GRID_AREA_MIN, GRID_AREA_MAX);
        grid = GridFrame.create(gridSpace);
        grid.touchInput.onSwipe.Add(_ => swipes++);
    }

    /// <summary>
    /// Plays the round in the game flow's order. The returned sequence resizes the frame over
    /// <paramref name="resizeSeconds"/> and then lays the grid out; its blocks pop in over 0.5 s
    /// after <paramref name="readingSeconds"/>.
    /// </summary>
    public Sequence layOutRound(GridCreationInfo request, float readingSeconds = 0f, float resizeSeconds = 0.3f)
    {
        ready = false;
        grid.touchInput.allowSwipeGestureDetection = false;
        var rule = request.operatorCombination!;
        grid.info.operatorCombination = rule;
        model = request.getGridBlockInfoObjects(false);

        if (ruleDisplay is not null) ruleDisplay.destroy();
        ruleDisplay = rule.instantiateRuleDisplayGameObject();
        if (ruleDisplay is not null)
        {
            ruleDisplay.rectTransform.setParent(ruleArea.rectTransform, worldPositionStays: false);
            ruleDisplay.rectTransform.stretchToParent();
        }

        bool symbols = rule.leftOperator is IUISymbolOperator || rule.rightOperator is IUISymbolOperator
            || rule.topOperator is IUISymbolOperator || rule.bottomOperator is IUISymbolOperator;
        float thickness = symbols ? GridUISizing.OPERATOR_CONTAINER_NORMAL_PERCENTAGE_SIZE : GridUISizing.OPERATOR_CONTAINER_MIN_PERCENTAGE_SIZE;

        var sequence = Tweens.sequence();
        sequence.append(grid.sizing.changeGridSize(thickness, resizeSeconds, rule));
        sequence.appendCallback(() =>
        {
            grid.layout.layOutGrid(model, rule.getGridBlockPrefab());
            grid.info.setOperatorUIContainerProperties();
            grid.ui.showUnmuted();
            foreach (var block in grid.info.currentGridBlocks!) block.showUnmuted(0f);
            grid.info.runGridBlocksAppearAnimation(0.5f, true).setDelay(readingSeconds).onComplete(onGridReady);
        });
        return sequence;
    }

    private void onGridReady()
    {
        grid.touchInput.allowSwipeGestureDetection = true;
        grid.info.fixGridBlocksScale();
        ready = true;
    }

    public GridBlock block(int row, int column) => grid.info.currentGridBlocks![row, column];

    public static void place(SceneObject o, Vector2 min, Vector2 max)
    {
        var rect = o.rectTransform;
        rect.anchorMin = min;
        rect.anchorMax = max;
        rect.offsetMin = Vector2.Zero;
        rect.offsetMax = Vector2.Zero;
    }
}
