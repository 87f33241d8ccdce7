using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;

namespace Tavolin.Character.BoardAnimations;

/// <summary>
/// Replaces the rule sentence above the grid: the new display goes into the hidden slot, which slides
/// in from the right while the shown one slides out to the left, the operator panels around the grid
/// resizing with it. While no slide runs the layout is re-asserted every frame: the shown slot in
/// place holding the display last shown, the other parked off to the right and empty.
/// </summary>
public sealed class RuleDisplayAnimation : Component
{
    /// <summary>The largest font size a fitted rule line keeps.</summary>
    public const float MAX_FONT_SIZE = 32f;

    /// <summary>How much tighter, at most, the lines of a rule set well below the largest size are.</summary>
    public const float MAX_LINE_TIGHTENING = 18f;

    private static readonly Vector2 SLOT_MIN = Vector2.Zero, SLOT_MAX = Vector2.One;
    private static readonly Vector2 OUT_LEFT_MIN = new(-1f, 0f), OUT_LEFT_MAX = new(0f, 1f);
    private static readonly Vector2 PARKED_MIN = new(1f, 0f), PARKED_MAX = new(2f, 1f);

    public RuleDisplayContainer container1 = new();
    public RuleDisplayContainer container2 = new();

    /// <summary>Plays the rule sounds.</summary>
    public AudioSource? audioSource;

    public GridUISizing? currentGridUISizingController;

    public bool doValidate;
    public float maxFontSize = MAX_FONT_SIZE;

    private RuleDisplayContainer? _currentDisplayedContainer;
    private RuleDisplayContainer? _currentHiddenContainer;
    private SceneObject? _ruleDisplayObject;
    private int _swap;
    private Action? _pendingValidation;

    public RuleDisplayContainer? currentDisplayedContainer => _currentDisplayedContainer;
    public RuleDisplayContainer? currentHiddenContainer => _currentHiddenContainer;

    /// <summary>The rule display object last shown, or null.</summary>
    public SceneObject? ruleDisplayObject => isAlive(_ruleDisplayObject) ? _ruleDisplayObject : null;

    /// <summary>
    /// The usual set-up: two slots stretched over <paramref name="ruleArea"/> (the second parked off to
    /// the right), each with an inner parent, and the component using them, the sizing and the source.
    /// </summary>
    public static RuleDisplayAnimation create(SceneObject ruleArea, GridUISizing? sizing, AudioSource? source)
    {
        ArgumentNullException.ThrowIfNull(ruleArea);
        var animation = ruleArea.addComponent<RuleDisplayAnimation>();
        animation.container1 = slot(ruleArea, "Rule Display Container 1", SLOT_MIN, SLOT_MAX);
        animation.container2 = slot(ruleArea, "Rule Display Container 2", PARKED_MIN, PARKED_MAX);
        animation.currentGridUISizingController = sizing;
        animation.audioSource = source;
        return animation;
    }

    private static RuleDisplayContainer slot(SceneObject parent, string name, Vector2 min, Vector2 max)
    {
        var outer = new SceneObject(name, parent);
        outer.rectTransform.setAnchorsZeroOffsets(min, max);
        var inner = new SceneObject("Inner Parent Container", outer);
        inner.rectTransform.stretchToParent();
        return new RuleDisplayContainer { outerContainer = outer.rectTransform, innerParentContainer = inner.rectTransform };
    }

    protected override void start()
    {
        _currentDisplayedContainer = container1;
        _currentHiddenContainer = container2;
        maxFontSize = MAX_FONT_SIZE;
    }

    protected override void update()
    {
        if (doValidate) validateSlots();
    }

    /// <summary>
    /// Shows <paramref name="childObjectToShow"/>: it goes into the hidden slot (emptied first), its font
    /// is fitted when <paramref name="syncFontSizes"/> is set, and over <paramref name="duration"/> the
    /// slots trade places, linearly. With a rule the operator panels resize with the slide: to the
    /// normal size when any of its operators draws a symbol, to the minimum otherwise. With sounds the
    /// swipe plays at once and the new-rule alert half-way. The layout is re-asserted again when the
    /// slide ends, and also after <paramref name="duration"/> even if the sequence is killed.
    /// </summary>
    public Sequence runAnimation(SceneObject? childObjectToShow, float duration, bool playSounds, bool syncFontSizes, OperatorCombination? opCombo)
    {
        ensureSlots();
        doValidate = false;
        var outgoing = _currentDisplayedContainer!;
        var incoming = _currentHiddenContainer!;
        _currentDisplayedContainer = incoming;
        _currentHiddenContainer = outgoing;
        _ruleDisplayObject = childObjectToShow;

        Util.destroyImmediateAllChildren(incoming.innerParentContainer);
        if (isAlive(childObjectToShow) && isAlive(incoming.innerParentContainer))
            childObjectToShow.rectTransform.setParent(incoming.innerParentContainer, worldPositionStays: false);
        if (syncFontSizes) calculateAppropriateFontSize(childObjectToShow);

        var sequence = Tweens.sequence();
        slide(sequence, outgoing.outerContainer, OUT_LEFT_MIN, OUT_LEFT_MAX, duration);
        slide(sequence, incoming.outerContainer, SLOT_MIN, SLOT_MAX, duration);
        if (opCombo is not null && isAlive(currentGridUISizingController))
        {
            float size = hasSymbolOperator(opCombo) ? GridUISizing.OPERATOR_CONTAINER_NORMAL_PERCENTAGE_SIZE : GridUISizing.OPERATOR_CONTAINER_MIN_PERCENTAGE_SIZE;
            sequence.insert(0f, currentGridUISizingController.changeGridSize(size, duration, opCombo));
        }
        if (playSounds)
        {
            var source = audioSource;
            sequence.insertCallback(0f, () => AudioManager.playSwipeSound(source));
            sequence.insertCallback(duration / 2f, () => AudioManager.playNewRuleDisplayedAlertSound(source, AudioManager.NEW_RULE_ALERT_VOLUME));
        }

        // Only the latest slide settles the layout: an earlier one ending, or its timer, must not snap
        // the slots in the middle of this one.
        int swap = ++_swap;
        if (_pendingValidation is not null) cancelInvoke(_pendingValidation);
        _pendingValidation = () => { if (swap == _swap) doValidate = true; };
        invoke(_pendingValidation, duration);
        sequence.appendCallback(_pendingValidation);
        return sequence;
    }

    private static void slide(Sequence sequence, RectTransform? slot, Vector2 min, Vector2 max, float duration)
    {
        if (!isAlive(slot)) return;
        var rect = slot;
        sequence.insert(0f, rect.doAnchorMin(min, duration).setEase(Ease.LINEAR));
        sequence.join(rect.doAnchorMax(max, duration).setEase(Ease.LINEAR));
    }

    private static bool hasSymbolOperator(OperatorCombination rule) =>
        rule.leftOperator is IUISymbolOperator || rule.rightOperator is IUISymbolOperator
        || rule.topOperator is IUISymbolOperator || rule.bottomOperator is IUISymbolOperator;

    /// <summary>
    /// Fits the rule line of a display with a rule text: laid out, a size above the largest (32) is
    /// fixed at it; a smaller one keeps its size with lines up to 18 units tighter, fully so 3 points
    /// or more below the largest.
    /// </summary>
    public void calculateAppropriateFontSize(SceneObject? ruleDisplay)
    {
        maxFontSize = MAX_FONT_SIZE;
        if (!isAlive(ruleDisplay) || maxFontSize <= 0f) return;
        var text = ruleDisplay.getComponentInChildren<RuleDisplayTextContainer>(includeInactive: true);
        if (text is null || !isAlive(text.ruleDisplayTextGUI)) return;
        var label = text.ruleDisplayTextGUI;
        // The display arranges its lines first, so the label is measured in the room it will have.
        ruleDisplay.getComponent<RuleDisplayLayout>()?.setLayout();
        label.rectTransform.forceUpdateRectTransforms();
        label.forceMeshUpdate();
        float s = label.fontSizeUsed;
        float m = MathF.Ceiling(maxFontSize);
        if (s > m)
        {
            label.enableAutoSizing = false;
            label.fontSize = m;
        }
        else if (s < m)
        {
            label.lineSpacing = -(MAX_LINE_TIGHTENING * Math.Clamp((m - s) / 3f, 0f, 1f));
            label.forceMeshUpdate();
        }
    }

    /// <summary>The display in the hidden slot if there is one, else the one in the shown slot, else null.</summary>
    public SceneObject? getCurrentInstantiatedRuleDisplayObject()
    {
        ensureSlots();
        return firstChild(_currentHiddenContainer!.innerParentContainer) ?? firstChild(_currentDisplayedContainer!.innerParentContainer);
    }

    /// <summary>Starts the sideways sway of the shown rule's instruction line; nothing without a rule text.</summary>
    public void runInstructionTextHighlightAnimation(float anchorMoveDistance, float quarterTime)
    {
        ensureSlots();
        var slot = _currentDisplayedContainer!.outerContainer;
        if (!isAlive(slot)) return;
        slot.sceneObject.getComponentInChildren<RuleDisplayTextContainer>()?.runInstructionTextHighlightAnimation(anchorMoveDistance, quarterTime);
    }

    /// <summary>Stops re-asserting the layout and empties both slots at once.</summary>
    public void clearContainers()
    {
        doValidate = false;
        Util.destroyImmediateAllChildren(container1.innerParentContainer);
        Util.destroyImmediateAllChildren(container2.innerParentContainer);
    }

    private void validateSlots()
    {
        var hidden = _currentHiddenContainer;
        var shown = _currentDisplayedContainer;
        if (hidden is null || shown is null) return;
        setAnchors(hidden.outerContainer, PARKED_MIN, PARKED_MAX);
        if (isAlive(hidden.innerParentContainer) && hidden.innerParentContainer.childCount > 0)
            Util.destroyImmediateAllChildren(hidden.innerParentContainer);
        setAnchors(shown.outerContainer, SLOT_MIN, SLOT_MAX);
        var display = _ruleDisplayObject;
        if (isAlive(display) && isAlive(shown.innerParentContainer) && !ReferenceEquals(display.parent, shown.innerParentContainer.sceneObject))
            display.rectTransform.setParent(shown.innerParentContainer, worldPositionStays: false);
    }

    private static void setAnchors(RectTransform? rect, Vector2 min, Vector2 max)
    {
        if (!isAlive(rect)) return;
        rect.anchorMin = min;
        rect.anchorMax = max;
    }

    private static SceneObject? firstChild(RectTransform? parent) =>
        isAlive(parent) && parent.childCount > 0 ? parent.getChild(0).sceneObject : null;

    // The slots take their roles before the first frame; a slide asked for earlier takes them then.
    private void ensureSlots()
    {
        _currentDisplayedContainer ??= container1;
        _currentHiddenContainer ??= container2;
    }

    protected override void onDestroy()
    {
        if (_pendingValidation is not null) cancelInvoke(_pendingValidation);
        _pendingValidation = null;
        _ruleDisplayObject = null;
    }
}
