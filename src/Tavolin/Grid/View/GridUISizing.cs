using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Rules.Core;

namespace Tavolin.Grid.View;

/// <summary>
/// Sizes the frame around the grid to the space available: a square grid area, with a band on each
/// side made of the operator panel, a small gap and the swipe-button strip. The left and right bands
/// are always reserved; the top and bottom ones only where the rule shows or has an operator. The
/// frame is the largest such shape that fits, centred. Fractions of the frame's height T size the
/// bands: panel op·T, gap gap·T, strip btn·T. A side the rule does not show has its panel collapsed
/// at the outer edge and hidden, and its strip hidden.
/// </summary>
public sealed class GridUISizing : Component
{
    /// <summary>Operator panel thickness, as a fraction of the frame height, when the rule shows symbols.</summary>
    public const float OPERATOR_CONTAINER_NORMAL_PERCENTAGE_SIZE = 0.09f;

    /// <summary>Operator panel thickness when it shows none.</summary>
    public const float OPERATOR_CONTAINER_MIN_PERCENTAGE_SIZE = 0f;

    /// <summary>The gap and strip fractions every sizing after the first uses.</summary>
    public const float OPERATOR_AND_BUTTONS_GAP_PERCENTAGE_SIZE = 0.01f;
    public const float BUTTONS_CONTAINER_PERCENTAGE_SIZE = 0.1f;

    /// <summary>The strip of word-search grids, which show no operators.</summary>
    public const float WORD_SEARCH_BUTTONS_CONTAINER_PERCENTAGE_SIZE = 0.07f;

    public RectTransform? gridMainContainerRectTransform;
    public RectTransform? aspectRatioParentFitterRectTransform;
    public RectTransform? topOperatorContainer, bottomOperatorContainer, leftOperatorContainer, rightOperatorContainer;
    public RectTransform? topButtonContainer, bottomButtonContainer, leftButtonContainer, rightButtonContainer;
    public List<RectTransform> innerGridSizedContainers = new();
    public List<RectTransform> gridPlusButtonSizedContainers = new();

    public float calculatedTotalWidth, calculatedTotalHeight, calculatedTopOperatorHeight;
    public float calculatedTopOperatorAndButtonsGapHeight, calculatedButtonsContainerHeight, calculatedActualGridHeight;

    /// <summary>The first sizing has run.</summary>
    public bool isSized;

    /// <summary>Operator thickness the last sizing used.</summary>
    public float currentOperatorPercentageHeight;

    protected override void start() => size();

    /// <summary>The first sizing: no rule, so only the button strips are reserved.</summary>
    public void size()
    {
        setAppropriateGridSize(OPERATOR_CONTAINER_NORMAL_PERCENTAGE_SIZE, OPERATOR_AND_BUTTONS_GAP_PERCENTAGE_SIZE, BUTTONS_CONTAINER_PERCENTAGE_SIZE, null);
        isSized = true;
    }

    /// <summary>
    /// A sequence with one linear tween of the operator thickness from the current one to
    /// <paramref name="percentageSize"/> over the seconds, sizing the frame for the rule on every step.
    /// </summary>
    public Sequence changeGridSize(float percentageSize, float animationDuration, OperatorCombination? opCombo)
    {
        var sequence = Tweens.sequence();
        sequence.append(Tweens.virtualFloat(currentOperatorPercentageHeight, percentageSize, animationDuration,
                value => setAppropriateGridSize(value, OPERATOR_AND_BUTTONS_GAP_PERCENTAGE_SIZE, BUTTONS_CONTAINER_PERCENTAGE_SIZE, opCombo))
            .setEase(Ease.LINEAR)
            .setTarget(this));
        return sequence;
    }

    /// <summary>Sizes the frame and its containers (see the class summary) and posts the size change.</summary>
    public void setAppropriateGridSize(float operatorPercentageHeight, float operatorAndButtonsGapPercentageHeight, float buttonsContainerPercentageHeight, OperatorCombination? opCombo)
    {
        if (!isAlive(gridMainContainerRectTransform)) return;
        var available = gridMainContainerRectTransform.rect.size;
        float W = available.X, H = available.Y;

        bool showLeft = opCombo?.showOperatorUI(SwipeDirection.LEFT_TO_RIGHT) ?? false;
        bool showRight = opCombo?.showOperatorUI(SwipeDirection.RIGHT_TO_LEFT) ?? false;
        bool showTop = opCombo?.showOperatorUI(SwipeDirection.TOP_TO_BOTTOM) ?? false;
        bool showBottom = opCombo?.showOperatorUI(SwipeDirection.BOTTOM_TO_TOP) ?? false;

        float op = operatorPercentageHeight, gap = operatorAndButtonsGapPercentageHeight, btn = buttonsContainerPercentageHeight;
        if (!showLeft && !showRight && !showTop && !showBottom)
        {
            op = 0f;
            gap = 0f;
            if (isWordSearchRule(opCombo)) btn = WORD_SEARCH_BUTTONS_CONTAINER_PERCENTAGE_SIZE;
        }
        if (W <= 0f || H <= 0f) return;
        currentOperatorPercentageHeight = op;

        bool topBand = showTop || opCombo?.topOperator is not null;
        bool bottomBand = showBottom || opCombo?.bottomOperator is not null;
        float band = op + gap + btn;
        float T = frameHeight(W, H, band, (topBand ? 1 : 0) + (bottomBand ? 1 : 0));
        if (T <= 0f) return;
        float f = band * T;
        float G = T - (topBand ? f : 0f) - (bottomBand ? f : 0f);
        float total = 2f * f + G;

        calculatedTotalHeight = T;
        calculatedTopOperatorHeight = op * T;
        calculatedTopOperatorAndButtonsGapHeight = gap * T;
        calculatedButtonsContainerHeight = btn * T;
        calculatedActualGridHeight = G;
        calculatedTotalWidth = total;

        float ix = (1f - total / W) / 2f, iy = (1f - T / H) / 2f;
        setAnchors(aspectRatioParentFitterRectTransform, new Vector2(ix, iy), new Vector2(1f - ix, 1f - iy));

        float a = op * T / total, u = a + gap * T / total, w = u + btn * T / total;
        float g = bottomBand ? band : 0f;
        float t = G / T + g;

        placeSide(leftOperatorContainer, leftButtonContainer, showLeft, new(0f, g), new(a, t), new(0f, g), new(0f, t), new(u, g), new(w, t));
        placeSide(rightOperatorContainer, rightButtonContainer, showRight, new(1f - a, g), new(1f, t), new(1f, g), new(1f, t), new(1f - w, g), new(1f - u, t));
        placeSide(topOperatorContainer, topButtonContainer, showTop, new(w, 1f - op), new(1f - w, 1f), new(w, 1f), new(1f - w, 1f),
            new(w, 1f - op - gap - btn), new(1f - w, 1f - op - gap));
        placeSide(bottomOperatorContainer, bottomButtonContainer, showBottom, new(w, 0f), new(1f - w, op), new(w, 0f), new(1f - w, 0f),
            new(w, op + gap), new(1f - w, op + gap + btn));

        for (int i = 0; i < innerGridSizedContainers.Count; i++) setAnchors(innerGridSizedContainers[i], new(w, g), new(1f - w, t));
        for (int i = 0; i < gridPlusButtonSizedContainers.Count; i++) setAnchors(gridPlusButtonSizedContainers[i], new(a, 0f), new(1f - a, 1f - op));

        SynchronousNotificationCenter.dispatchNotification(NotificationNames.GRID_UI_SIZE_CHANGE_NOTIFICATION);
    }

    /// <summary>
    /// The largest whole-unit step down from <paramref name="H"/> whose frame fits the width: the frame
    /// is (1 + (2 − bands)·band)·T wide for T tall, so it is solved directly rather than one unit at a time.
    /// </summary>
    public static float frameHeight(float W, float H, float band, int bands)
    {
        float widthPerHeight = 1f + (2 - bands) * band;
        if (widthPerHeight <= 0f) return H;
        bool fits(float T)
        {
            float f = band * T;
            float total = 2f * f + (T - bands * f);
            return total <= W;
        }
        float T = H;
        if (!fits(T))
        {
            T = H - MathF.Ceiling(H - W / widthPerHeight);
            // Float rounding may leave the direct answer one unit off the stepwise one.
            while (T > 0f && !fits(T)) T -= 1f;
            while (T + 1f <= H && fits(T + 1f)) T += 1f;
        }
        return T;
    }

    private static void placeSide(RectTransform? panel, RectTransform? strip, bool shown,
        Vector2 panelMin, Vector2 panelMax, Vector2 collapsedMin, Vector2 collapsedMax, Vector2 stripMin, Vector2 stripMax)
    {
        if (isAlive(panel))
        {
            setAnchors(panel, shown ? panelMin : collapsedMin, shown ? panelMax : collapsedMax);
            if (panel.sceneObject.activeSelf != shown) panel.sceneObject.setActive(shown);
        }
        if (isAlive(strip))
        {
            setAnchors(strip, stripMin, stripMax);
            if (strip.sceneObject.activeSelf != shown) strip.sceneObject.setActive(shown);
        }
    }

    private static void setAnchors(RectTransform? rect, Vector2 min, Vector2 max)
    {
        if (!isAlive(rect)) return;
        rect.setAnchorsZeroOffsets(min, max);
    }

    /// <summary>Word-search rules show no operators and get narrower strips.</summary>
    public static bool isWordSearchRule(OperatorCombination? rule) => rule is IWordSearchOperatorCombination;

    protected override void onDestroy()
    {
        this.doKill();
    }
}
