/*
 * Runs the two shop pages, each of which shows the diamond balance and registers for the back key
 * in start. The aids shop rewrites its stocks and balance whenever it is enabled; the store menu
 * writes its balance in start and again on each balance-changed notification. On both, the close
 * button and the back key share onCloseButtonTap, which asks CommonButtonHandlers to leave the
 * page and then deregisters the back key. onDestroy deregisters too, for a page that goes away
 * without being closed by the player.
 */
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;
using Tavolin.ScreenKit;

namespace Tavolin.Economy;

/// <summary>The aids shop: the four aids on sale and the balance. Refreshed whenever shown; the close button and the back key pop it.</summary>
public sealed class StoreScreen : Component, IAndroidBackButtonHandler
{
    public TimeAddPowerUpShopItem? timeAddPowerUpShopItem;
    public TimeFreezePowerUpShopItem? timeFreezePowerUpShopItem;
    public TwoChancesPowerUpShopItem? twoChancesPowerUpShopItem;
    public TwoHintsPowerUpShopItem? twoHintsPowerUpShopItem;
    public Label? currencyCountGUI;
    public Button? closeButton;

    protected override void onEnable() => refreshAll();

    protected override void start()
    {
        AndroidBackButton.registerGameObjectForBackButtonHandling(sceneObject);
        closeButton?.onClick.addListener(onCloseButtonTap);
    }

    protected override void onDestroy() => AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);

    /// <summary>
    /// Yields the aids in a fixed order and skips those that are not alive, so with two fields set
    /// it gives two items. It is an iterator: the fields are read when a caller starts the loop,
    /// not when items() is called.
    /// </summary>
    public IEnumerable<BasePowerUpShopItem> items()
    {
        BasePowerUpShopItem?[] all = { timeFreezePowerUpShopItem, timeAddPowerUpShopItem, twoChancesPowerUpShopItem, twoHintsPowerUpShopItem };
        foreach (var item in all)
            if (isAlive(item)) yield return item;
    }

    public void refreshAll()
    {
        foreach (var item in items())
        {
            item.refreshCounts();
            item.refreshCurrencyCount();
        }
        // Written apart from the loop, so the balance shows even when items() yields nothing.
        if (isAlive(currencyCountGUI)) currencyCountGUI.text = TextUtil.getNumericTextWithCorrectFontTag(InGameCurrencyGlobal.currentCurrencyCount);
    }

    public void onCloseButtonTap()
    {
        if (CommonButtonHandlers.commonButtonHandler is not null) CommonButtonHandlers.onStoreTradeAidsScreenCloseButtonClick();
        else Log.warning("shop: no common button handlers; the aids shop stays open");
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
    }

    public void handleAndroidBackButtonPress() => onCloseButtonTap();

    public bool removeHandlerAfterBackButtonHandled() => true;
}

/// <summary>The store menu: the balance, the ways into the aids shop and the boosters, and the diamond offer.</summary>
public sealed class StoreMenuScreen : Component, IAndroidBackButtonHandler
{
    public Button? tradeAidsScreenButton;
    public Button? boostersScreenButton;
    public Button? closeButton;
    public Label? currencyCountGUI;
    /// <summary>
    /// Ignores the notification's content, because refreshCurrencyCount reads the balance afresh
    /// from InGameCurrencyGlobal.
    /// </summary>
    private readonly Action<Foundation.Notification> _onBalance;

    public StoreMenuScreen() => _onBalance = _ => refreshCurrencyCount();

    protected override void start()
    {
        AndroidBackButton.registerGameObjectForBackButtonHandling(sceneObject);
        refreshCurrencyCount();
        // The handler is looked for at each tap rather than here, so one that appears after start
        // still works; without one the tap does nothing.
        tradeAidsScreenButton?.onClick.addListener(static () => { if (CommonButtonHandlers.commonButtonHandler is not null) CommonButtonHandlers.onStoreTradeAidsButtonClick(); });
        boostersScreenButton?.onClick.addListener(static () => { if (CommonButtonHandlers.commonButtonHandler is not null) CommonButtonHandlers.onBoostersMainScreenButtonClick(); });
        closeButton?.onClick.addListener(onCloseButtonTap);
        // onDestroy undoes this with the same observer and notification name; change them
        // together, or the center keeps a callback into a destroyed screen.
        Foundation.SynchronousNotificationCenter.registerForNotification(this, InGameCurrencyGlobal.IN_GAME_GLOBAL_CURRENCY_COUNT_CHANGED_NOTIFICATION, _onBalance);
    }

    protected override void onDestroy()
    {
        Foundation.SynchronousNotificationCenter.deregisterForNotification(this, InGameCurrencyGlobal.IN_GAME_GLOBAL_CURRENCY_COUNT_CHANGED_NOTIFICATION);
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
    }

    public void refreshCurrencyCount()
    {
        if (!isAlive(currencyCountGUI)) return;
        currencyCountGUI.text = TextUtil.getNumericTextWithCorrectFontTag(InGameCurrencyGlobal.currentCurrencyCount);
        currencyCountGUI.forceMeshUpdate();
    }

    public void onCloseButtonTap()
    {
        if (CommonButtonHandlers.commonButtonHandler is not null) CommonButtonHandlers.onStoreScreenCloseButtonClick();
        else Log.warning("shop: no common button handlers; the store menu stays open");
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
    }

    public void handleAndroidBackButtonPress() => onCloseButtonTap();

    public bool removeHandlerAfterBackButtonHandled() => true;
}
