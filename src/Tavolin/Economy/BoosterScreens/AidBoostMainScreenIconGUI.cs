/*
 * Drives the category icons of the booster screens: colour, dimming, taps and, in the subclass, a
 * progress display. On start an icon paints its graphics and listens to its button; a tap hands
 * the icon to the AidBoostScreenManager above it in the tree. The subclass also averages the
 * progress of its booster types, read through BoosterManager, and recalculates whenever a rung in
 * use changes.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.ScreenKit;

namespace Tavolin.Economy;

/// <summary>A category icon of a booster main screen, in its main colour; dimmed while its category is open.</summary>
public class AidBoostMainScreenIconGUI : Component, IAidBoostMainScreenIcon
{
    public const float DISABLED_ALPHA = 0.1f;

    public BOOSTER_MAIN_SCREENS_TYPE screenType;
    public List<Graphic> mainGuiColorGraphics = new();
    public Label? titleTextGUI;
    public Button? iconButton;
    private Color _mainGUIColor = new(0.2f, 0.3f, 0.4f, 1f);

    public Color mainGUIColor
    {
        get => _mainGUIColor;
        set
        {
            // Repaints with the colour's own alpha, so a dimmed icon loses its dimming until
            // showDisableState is called again.
            _mainGUIColor = value;
            setGUIGraphicsColors();
        }
    }

    protected override void start() => initialize();

    public virtual void initialize()
    {
        setGUIGraphicsColors();
        iconButton?.onClick.addListener(onIconButtonTap);
    }

    public virtual void setGUIGraphicsColors()
    {
        foreach (var g in mainGuiColorGraphics)
            if (isAlive(g)) g.color = _mainGUIColor;
    }

    public virtual void onIconButtonTap()
    {
        AudioManager.playButtonTap();
        var manager = getComponentInParent<AidBoostScreenManager>();
        if (manager is null) Log.warning("boosters: the category icon is on no booster screen");
        else manager.displayScreen(this);
    }

    public void showDisableState() => setAlphaOnGraphics(DISABLED_ALPHA);

    public void showEnableState() => setAlphaOnGraphics(1f);

    public void setAlphaOnGraphics(float alpha)
    {
        // The tint is taken from the stored main colour, not from the graphic's present one, so
        // repeated dimming does not add up.
        foreach (var g in mainGuiColorGraphics)
            if (isAlive(g)) g.color = _mainGUIColor.withAlpha(alpha);
        if (!isAlive(titleTextGUI)) return;
        // The open category's icon fades to a tint, but its name stays readable: the icon's colour, deepened, at full strength.
        _titleInk ??= titleTextGUI.color.withAlpha(1f);
        // With the initial main colour (0.2, 0.3, 0.4) a dimmed title becomes about (0.14, 0.21,
        // 0.28) at alpha 1.
        titleTextGUI.color = alpha < 1f ? (_mainGUIColor * FADED_TITLE_SHADE).withAlpha(1f) : _titleInk.Value;
    }

    public const float FADED_TITLE_SHADE = 0.7f;
    /// <summary>
    /// The title's own colour, captured on the first alpha change before it is overwritten, so that
    /// enabling can restore it.
    /// </summary>
    private Color? _titleInk;
}

/// <summary>A category icon of the boosters main screen: the average progress of its boosters, as a bar and a percentage.</summary>
public sealed class BoostMainScreenIconGUI : AidBoostMainScreenIconGUI
{
    public Color complimentaryIconImageColor = Color.white;
    public List<Graphic> complimentaryColorGraphics = new();
    public RectTransform? layoutGroupTopHalf;
    public RectTransform? layoutGroupBottomHalf;
    public RectTransform? progressBarRectTransform;
    public Label? progressPercentageTextGUI;
    public List<BOOSTER_TYPE> includedBoosterTypes = new();
    private readonly Action<Notification> _onUpgradeChanged;

    /// <summary>
    /// The notification's booster type is ignored: a change to any booster recalculates the
    /// average.
    /// </summary>
    public BoostMainScreenIconGUI() => _onUpgradeChanged = _ => refreshProgress();

    public override void initialize()
    {
        base.initialize();
        foreach (var g in complimentaryColorGraphics)
            if (isAlive(g)) g.color = complimentaryIconImageColor;
        refreshProgress();
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.UPGRADE_IN_USE_CHANGED_NOTIFICATION, _onUpgradeChanged);
    }

    protected override void onDestroy() => SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.UPGRADE_IN_USE_CHANGED_NOTIFICATION);

    /// <summary>The average over the included types that have a booster; 0 when none has one.</summary>
    public float averageProgress()
    {
        float sum = 0f;
        int count = 0;
        foreach (var type in includedBoosterTypes)
        {
            // A type without a booster is left out of the count too: 50, 100 and a missing one
            // average 75, not 50.
            if (BoosterManager.getBoosterForType(type) is not { } booster) continue;
            sum += booster.getPercentageCompletedBoost();
            count++;
        }
        return count == 0 ? 0f : sum / count;
    }

    public void refreshProgress()
    {
        if (includedBoosterTypes.Count == 0) return;
        float average = averageProgress();
        // The bar's width is its right anchor: an average of 45 fills 0.45 of the parent, capped
        // at 1.
        if (isAlive(progressBarRectTransform)) progressBarRectTransform.setAnchorsZeroOffsets(Vector2.Zero, new Vector2(MathF.Min(average / 100f, 1f), 1f));
        // The cast drops the fraction, so 66.7 shows as 66% and 100% appears only at a full
        // average.
        if (isAlive(progressPercentageTextGUI)) progressPercentageTextGUI.text = (int)average + "%";
    }
}
