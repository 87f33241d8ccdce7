/*
 * Shows one booster per row and gathers rows into a category screen. A row fills itself in start
 * and again whenever a notification names its booster type, reading each value afresh from
 * BoosterManager. A tap on the buy button only asks the booster to unlock its next rung; the
 * redraw comes from that notification. BoosterScreenUI checks its rows in update until
 * isInitialized is set on them all, then evens out their font sizes once.
 */
using System.Globalization;
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Economy;

/// <summary>
/// One booster's row: title, current value, explanation, next rung, a progress bar with one segment per
/// purchasable rung, and a buy button with the next rung's price. It refreshes on every rung change of its booster.
/// </summary>
public sealed class BoosterGUIContainer : Component
{
    public BOOSTER_TYPE boosterType;
    public Label? titleTextGUI;
    public Label? upgradeInfoTextGUI;
    public Label? currentValueTextGUI;
    public Label? explanationTextGUI;
    public SceneObject? explanationContainer;
    public SceneObject? costButtonContainer;
    public Label? costTextGUI;
    /// <summary>The diamond beside the price, shown only while the next rung is sold.</summary>
    public SceneObject? costIcon;
    public Button? upgradeButton;
    public RectTransform? dividerRow;
    public Func<SceneObject, SceneObject>? dividerTemplate;
    public Func<SceneObject, SceneObject>? gapTemplate;
    public UIRoundedRect? progressBarRoundedRectGraphic;
    public RectTransform? progressBarRectTransform;
    public Color dividerObjectColor;
    public bool isInitialized;
    private bool _showExplanationTextGUI = true;
    private readonly Action<Notification> _onUpgradeChanged;

    public BoosterGUIContainer() => _onUpgradeChanged = onUpgradeInUseChanged;

    public bool showExplanationTextGUI
    {
        get => _showExplanationTextGUI;
        set
        {
            _showExplanationTextGUI = value;
            applyExplanationVisibility();
        }
    }

    /// <summary>
    /// The price text's anchors as laid out, kept because showPrice widens the text for unsold
    /// rungs and has to restore it later. Null until start has seen a live label.
    /// </summary>
    private Vector2? _pricedTextMin, _pricedTextMax;

    protected override void start()
    {
        if (isAlive(costTextGUI))
        {
            // Read before setGUIElementValues, whose call to showPrice may already move them.
            _pricedTextMin = costTextGUI.rectTransform.anchorMin;
            _pricedTextMax = costTextGUI.rectTransform.anchorMax;
        }
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.UPGRADE_IN_USE_CHANGED_NOTIFICATION, _onUpgradeChanged);
        upgradeButton?.onClick.addListener(onUpgradeButtonTap);
        setGUIElementValues();
    }

    protected override void onDestroy() => SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.UPGRADE_IN_USE_CHANGED_NOTIFICATION);

    public void setGUIElementValues()
    {
        var booster = BoosterManager.getBoosterForType(boosterType);
        // Without a booster the row stays unfilled and isInitialized stays false, so its screen
        // holds off the font sync.
        if (booster is null) return;
        if (isAlive(titleTextGUI))
        {
            titleTextGUI.enableWordWrapping = false;
            titleTextGUI.text = booster.getTitleGUIText() ?? "";
        }
        if (isAlive(upgradeInfoTextGUI))
        {
            upgradeInfoTextGUI.enableAutoSizing = true;
            upgradeInfoTextGUI.enableWordWrapping = false;
            upgradeInfoTextGUI.text = booster.getNextUpgradeInfoGUIText() ?? "";
        }
        if (isAlive(currentValueTextGUI)) currentValueTextGUI.text = booster.getCurrentValueGUIText() ?? "";
        if (isAlive(explanationTextGUI)) explanationTextGUI.text = booster.getFormattedExplanationGUIText() ?? "";
        // Must follow the text assignment, since an empty explanation hides its container.
        applyExplanationVisibility();

        float p = booster.getPercentageCompletedBoost();
        if (isAlive(costButtonContainer)) costButtonContainer.setActive(p < 100f);
        // The price is left untouched once the booster is complete, as its container is hidden by
        // then.
        if (p < 100f && booster.getNextUpgradeToBeUnlocked() is { } next) showPrice(booster.getNextUpgradeSale(), next);

        // The fill's right anchor is the completed share: 40 gives 0.4 of the track, and anything
        // above 100 stops at 1.
        if (isAlive(progressBarRectTransform)) progressBarRectTransform.setAnchorsZeroOffsets(Vector2.Zero, new Vector2(MathF.Min(p / 100f, 1f), 1f));
        if (isAlive(progressBarRoundedRectGraphic))
        {
            var bar = progressBarRoundedRectGraphic;
            bar.commonPercentageHeightRadius = 0f;
            bar.leftTopCornerPercentageHeightRadius = 0.5f;
            bar.leftBottomCornerPercentageHeightRadius = 0.5f;
            // A partial fill ends in a straight edge; only a full bar gets the round right end
            // that matches the left.
            float right = p >= 100f ? 0.5f : 0f;
            bar.rightTopCornerPercentageHeightRadius = right;
            bar.rightBottomCornerPercentageHeightRadius = right;
        }
        buildDividers(booster.getTotalUpgradesCount());
        isInitialized = true;
        // Sent on each refresh, not just the first fill.
        SynchronousNotificationCenter.dispatchNotification(NotificationNames.BOOSTER_GUI_CONTAINER_INITIALIZED_NOTIFICATION);
    }

    // The price with its diamond when the rung is sold; otherwise the button says why no diamonds are asked.
    private void showPrice(BaseBooster.NextUpgradeSale sale, Upgrade next)
    {
        bool sold = sale == BaseBooster.NextUpgradeSale.SOLD;
        if (isAlive(costIcon)) costIcon.setActive(sold);
        if (!isAlive(costTextGUI)) return;
        costTextGUI.text = sale switch
        {
            BaseBooster.NextUpgradeSale.GIVEN_FREE => LocalizationManager.getLocalizedTextWrappedInCorrectFont("boost.free"),
            BaseBooster.NextUpgradeSale.NOT_SOLD => LocalizationManager.getLocalizedTextWrappedInCorrectFont("boost.notSold"),
            _ => next.costInGameCurrency.ToString(CultureInfo.InvariantCulture),
        };
        if (_pricedTextMin is { } min && _pricedTextMax is { } max)
        {
            // With the diamond hidden, the words may start at 0.08 of the button's width; a sold
            // rung gets the template's anchors back.
            if (sold) costTextGUI.rectTransform.setAnchorsZeroOffsets(min, max);
            else costTextGUI.rectTransform.setAnchorsZeroOffsets(new Vector2(0.08f, min.Y), max);
        }
    }

    // n equal gaps with n - 1 dividers between them; nothing for fewer than two purchasable rungs.
    private void buildDividers(int n)
    {
        if (!isAlive(dividerRow)) return;
        var row = dividerRow.sceneObject;
        // Backwards, because destroyImmediate removes a child at once and would shift the indices
        // still to come.
        for (int i = row.childCount - 1; i >= 0; i--) row.getChild(i).destroyImmediate();
        if (n < 2) return;
        for (int i = 0; i < n; i++)
        {
            if (gapTemplate is not null)
            {
                var gap = gapTemplate(dividerRow.sceneObject);
                gap.rectTransform.setAnchorsZeroOffsets(new Vector2(i / (float)n, 0f), new Vector2((i + 1) / (float)n, 1f));
            }
            if (i == n - 1 || dividerTemplate is null) continue;
            var divider = dividerTemplate(dividerRow.sceneObject);
            // With n = 4 the gaps are 0.25 wide and the dividers sit at 0.25, 0.5 and 0.75, each
            // 0.008 wide. The last gap has none after it.
            float x = (i + 1) / (float)n;
            divider.rectTransform.setAnchorsZeroOffsets(new Vector2(x - 0.004f, 0f), new Vector2(x + 0.004f, 1f));
            // A colour with zero alpha counts as unset and leaves the divider as its template
            // painted it.
            if (dividerObjectColor.a > 0f && divider.getComponent<Graphic>() is { } g) g.color = dividerObjectColor;
        }
    }

    /// <summary>
    /// Run by the setter and by each refresh, so a change of either the flag or the text takes
    /// effect.
    /// </summary>
    private void applyExplanationVisibility()
    {
        if (!isAlive(explanationContainer)) return;
        bool hasText = isAlive(explanationTextGUI) && !string.IsNullOrEmpty(explanationTextGUI.text);
        explanationContainer.setActive(_showExplanationTextGUI && hasText);
    }

    private void onUpgradeInUseChanged(Notification n)
    {
        // Each row hears about changes to any booster, so it answers only to its own type; a
        // notification without that entry is ignored.
        if (n.tryGetData<BOOSTER_TYPE>(NotificationPayloadKeys.UPGRADE_CHANGED_BOOSTER_TYPE_KEY, out var type) && type == boosterType) setGUIElementValues();
    }

    public void onUpgradeButtonTap() => BoosterManager.getBoosterForType(boosterType)?.unlockNextUpgrade(true);
}

/// <summary>A category screen: its rows, tinted graphics and title; once every row is filled, each text group shares one size.</summary>
public sealed class BoosterScreenUI : Component
{
    public List<BoosterGUIContainer> boosters = new();
    /// <summary>
    /// Filled by BoosterScreenTemplates with the heading, the progress fills and the buy buttons,
    /// which take the category icon's colour.
    /// </summary>
    public List<Graphic> mainGuiColorGraphics = new();
    public Label? titletextGUI;
    public bool isSynced;

    protected override void update()
    {
        // A lone row has nothing to match. For the rest the sync waits until each row has its
        // text, because the sizes depend on it, and isSynced then ends the work: later refreshes
        // don't sync again.
        if (isSynced || boosters.Count < 2) return;
        foreach (var row in boosters)
            if (!row.isInitialized) return;
        Util.syncTextMeshesFontSizes(boosters.Select(b => b.titleTextGUI).ToArray());
        Util.syncTextMeshesFontSizes(boosters.Select(b => b.explanationTextGUI).ToArray());
        Util.syncTextMeshesFontSizes(boosters.Select(b => b.upgradeInfoTextGUI).ToArray());
        Util.syncTextMeshesFontSizes(boosters.Select(b => b.currentValueTextGUI).ToArray());
        isSynced = true;
    }

    public void setTitleText(string? text)
    {
        if (isAlive(titletextGUI)) titletextGUI.text = text ?? "";
    }

    public void assignMainGUIGraphicsColor(Color color)
    {
        foreach (var g in mainGuiColorGraphics)
            if (isAlive(g)) g.color = color;
    }
}
