/*
 * Builds and runs the screen that links to the other editions and products. buildScreen lays out
 * the card and fills each Entry with its text keys, address getter and widgets; start then reads
 * those entries to set the texts, attach the button handlers and hide rows, so the entries have to
 * be filled before start runs. A tap plays the sound, asks the entry's getter for an address and
 * passes it to takeUserToAppStorePage, which records the visit and opens the page.
 * showMoreAppsScreen creates the screen from its prefab path, and MoreAppsScreen offers that call
 * through the menu's interface.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Templates;
using static Tavolin.ScreenKit.EndOfGameScreenParts;

namespace Tavolin.Services.Social;

/// <summary>
/// The more-apps screen: the other editions of this game and the maker's other products, each with
/// its title, a short explanation and a button to its store page. Only the fixed addresses below are
/// ever opened.
/// </summary>
public sealed class MoreAppsManager : Component
{
    public const string MORE_APPS_SCREEN_PREFAB_PATH = "Prefabs/MoreAppsScreen/More Apps Screen";

    /// <summary>
    /// The store and web addresses below are joined from these bases at compile time, so the app
    /// ids taken from ApplicationConstants have to stay constants; a static readonly id would not
    /// compile there.
    /// </summary>
    private const string IOS_BASE = "https://apps.apple.com/app/";
    private const string PLAY_BASE = "https://play.google.com/store/apps/details?id=";
    private const string WEB_BASE = "https://quillory.com/";

    public const string TV_100_IOS_APP_URL = IOS_BASE + "tavolin-100-rounds", TV_100_GOOGLE_PLAY_APP_URL = PLAY_BASE + ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, TV_100_WEB_URL = WEB_BASE + "tavolin/rapidfire";
    public const string TV_WS_IOS_APP_URL = IOS_BASE + "tavolin-word-search", TV_WS_GOOGLE_PLAY_APP_URL = PLAY_BASE + ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, TV_WS_WEB_URL = WEB_BASE + "tavolin/wsl";
    public const string TV_NS_IOS_APP_URL = IOS_BASE + "tavolin-number-search", TV_NS_GOOGLE_PLAY_APP_URL = PLAY_BASE + ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID, TV_NS_WEB_URL = WEB_BASE + "tavolin/nsl";
    public const string TV_SS_IOS_APP_URL = IOS_BASE + "tavolin-shape-search", TV_SS_GOOGLE_PLAY_APP_URL = PLAY_BASE + ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID, TV_SS_WEB_URL = WEB_BASE + "tavolin/ssl";
    public const string TV_EMOTICON_IOS_APP_URL = IOS_BASE + "tavolin-stickers";
    public const string ZENTRAPO_IOS_APP_URL = IOS_BASE + "zentrapo", ZENTRAPO_GOOGLE_PLAY_APP_URL = PLAY_BASE + "com.quillory.zentrapo", ZENTRAPO_WEB_URL = WEB_BASE + "zentrapo";
    public const string OCTAVEX_IOS_APP_URL = IOS_BASE + "octavex", OCTAVEX_GOOGLE_PLAY_APP_URL = PLAY_BASE + "com.quillory.octavex", OCTAVEX_WEB_URL = WEB_BASE + "octavex";
    public const string PLAIDRIX_IOS_APP_URL = IOS_BASE + "plaidrix", PLAIDRIX_GOOGLE_PLAY_APP_URL = PLAY_BASE + "com.quillory.plaidrix", PLAIDRIX_WEB_URL = WEB_BASE + "plaidrix";

    /// <summary>One product's entry on the screen.</summary>
    public sealed class Entry
    {
        /// <summary>
        /// Localization keys, not display text; start looks them up when it fills the labels.
        /// </summary>
        public string titleKey = "", explanationKey = "";
        public Label? titleTextGUI, explainationTextGUI;
        public Button? button;
        public SceneObject? gameObject;
        /// <summary>
        /// Held as a function so that the store is chosen at the tap, not when the screen is built.
        /// The default yields an empty address, which takeUserToAppStorePage ignores, so a button
        /// whose entry was given no address only plays the tap sound.
        /// </summary>
        public Func<string> url = static () => "";
    }

    public Entry tv100 = new(), tvWS = new(), tvNS = new(), tvSS = new(), tvEmoticon = new(), zentrapo = new(), octavex = new(), plaidrix = new();
    public Button? closeButton;
    public Label? closeButtonTextGUI, moreAppsHeadingTextGUI;

    /// <summary>
    /// Google Play is the only store with its own branch in the getters below; any other value of
    /// CURRENT_DEPLOYED_APPSTORE gets the web address, except for tvEmoticon.
    /// </summary>
    private static bool forMainAndroidStore => ApplicationConstants.CURRENT_DEPLOYED_APPSTORE == AppStoreOption.ANDROID_GOOGLE_PLAY_STORE;

    public static string getTV100URL() => forMainAndroidStore ? TV_100_GOOGLE_PLAY_APP_URL : TV_100_WEB_URL;
    public static string getTV_WS_URL() => forMainAndroidStore ? TV_WS_GOOGLE_PLAY_APP_URL : TV_WS_WEB_URL;
    public static string getTV_NS_URL() => forMainAndroidStore ? TV_NS_GOOGLE_PLAY_APP_URL : TV_NS_WEB_URL;
    public static string getTV_SS_URL() => forMainAndroidStore ? TV_SS_GOOGLE_PLAY_APP_URL : TV_SS_WEB_URL;
    public static string getZentrapoURL() => forMainAndroidStore ? ZENTRAPO_GOOGLE_PLAY_APP_URL : ZENTRAPO_WEB_URL;
    public static string getOctavexURL() => forMainAndroidStore ? OCTAVEX_GOOGLE_PLAY_APP_URL : OCTAVEX_WEB_URL;
    public static string getPlaidrixURL() => forMainAndroidStore ? PLAIDRIX_GOOGLE_PLAY_APP_URL : PLAIDRIX_WEB_URL;
    /// <summary>
    /// The one entry without a Play or web address: the same App Store address is returned whatever
    /// the store, and the screen keeps this entry hidden.
    /// </summary>
    public static string getTVEmoticonURL() => TV_EMOTICON_IOS_APP_URL;

    /// <summary>
    /// Makes a new array on each read but with the same Entry objects, so changes to an entry stay.
    /// start only serves entries listed here, so a new product needs a place here as well as in
    /// buildScreen's products.
    /// </summary>
    public IEnumerable<Entry> entries => new[] { tv100, tvWS, tvNS, tvSS, tvEmoticon, zentrapo, octavex, plaidrix };

    public static SceneObject? showMoreAppsScreen(SceneObject? parentContainer) =>
        PrefabResourcesUtil.loadAndInstantiatePrefabInstance(MORE_APPS_SCREEN_PREFAB_PATH, parentContainer);

    /// <summary>Opens one of the constant store addresses; an empty one does nothing.</summary>
    public static void takeUserToAppStorePage(string? url)
    {
        if (string.IsNullOrEmpty(url)) return;
        // Counted after the empty check, so a tap without an address is not recorded as a visit.
        Analytics.Analytics.markOtherAppLinkVisited();
        StorePage.openWebPage(url);
    }

    protected override void start()
    {
        closeButton?.onClick.addListener(closeMoreAppsScreen);
        string styled(string key) => TextUtil.getSmallCapsText(TextUtil.getBoldText(LocalizationManager.getLocalizedTextWrappedInCorrectFont(key)));
        if (closeButtonTextGUI is not null) closeButtonTextGUI.text = styled("close");
        if (moreAppsHeadingTextGUI is not null) moreAppsHeadingTextGUI.text = styled("moreApps");
        foreach (var e in entries)
        {
            if (e.titleTextGUI is not null) e.titleTextGUI.text = TextUtil.getBoldText(LocalizationManager.getLocalizedTextWrappedInCorrectFont(e.titleKey));
            if (e.explainationTextGUI is not null) e.explainationTextGUI.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont(e.explanationKey);
            var link = e.url;
            e.button?.onClick.addListener(() =>
            {
                AudioManager.playButtonTap();
                takeUserToAppStorePage(link());
            });
        }
        // These tests must agree with the hidden rule in buildScreen. A row hidden only here would
        // leave a gap; one counted as hidden only there would share its place with the next row,
        // which is put at the same height.
        tvEmoticon.gameObject?.setActive(false);
        if (ApplicationConstants.isGameNumberSearch()) tvNS.gameObject?.setActive(false);
        if (ApplicationConstants.isGameWordSearch()) tvWS.gameObject?.setActive(false);
        if (ApplicationConstants.isGame100Rounds()) tv100.gameObject?.setActive(false);
        if (ApplicationConstants.isGameShapeSearch()) tvSS.gameObject?.setActive(false);
    }

    public void closeMoreAppsScreen()
    {
        AudioManager.playButtonTap();
        sceneObject.destroy();
    }

    /// <summary>The screen: a paper card with the heading, one entry per product and the close button.</summary>
    public static SceneObject buildScreen(SceneObject? parent)
    {
        var root = screen(parent, "More Apps Screen", VEIL);
        var ui = root.addComponent<MoreAppsManager>();
        var card = panel(root, "Card", new Vector2(0.05f, 0.03f), new Vector2(0.95f, 0.97f), ScreenPalette.PAPER);
        ui.moreAppsHeadingTextGUI = label(card, "Heading", new Vector2(0.08f, 0.92f), new Vector2(0.92f, 0.98f), ScreenPalette.INK, 90f);
        var products = new (Entry entry, string key, Func<string> url)[]
        {
            (ui.tv100, "tv100", getTV100URL), (ui.tvWS, "tvWS", getTV_WS_URL), (ui.tvNS, "tvNS", getTV_NS_URL), (ui.tvSS, "tvSS", getTV_SS_URL),
            (ui.tvEmoticon, "tvEmoticon", getTVEmoticonURL), (ui.zentrapo, "zentrapo", getZentrapoURL), (ui.octavex, "octavex", getOctavexURL), (ui.plaidrix, "plaidrix", getPlaidrixURL),
        };
        // Heights are fractions of the card: the first row spans 0.803 to 0.9, and each visible
        // row moves the next one down by 0.105, of which 0.008 is the gap. Seven visible rows end
        // at 0.173 and eight at 0.068, just above the close button's top at 0.06; a ninth would
        // run into it.
        float top = 0.9f, step = 0.105f;
        foreach (var (entry, key, url) in products)
        {
            entry.titleKey = key + ".title";
            entry.explanationKey = key + ".explanation";
            entry.url = url;
            bool hidden = entry == ui.tvEmoticon || isRunningEdition(entry, ui);
            var o = panel(card, key, new Vector2(0.04f, top - step + 0.008f), new Vector2(0.96f, top), ScreenPalette.ROW);
            entry.gameObject = o;
            entry.titleTextGUI = label(o, "Title", new Vector2(0.04f, 0.5f), new Vector2(0.7f, 0.95f), ScreenPalette.INK, 52f, TextAlignment.LEFT);
            entry.explainationTextGUI = label(o, "Explanation", new Vector2(0.04f, 0.05f), new Vector2(0.7f, 0.5f), ScreenPalette.INK, 34f, TextAlignment.LEFT);
            entry.button = pill(o, "Button", new Vector2(0.72f, 0.2f), new Vector2(0.97f, 0.8f), ScreenPalette.ACCENT, ScreenPalette.PAPER, "moreApps.open", out _);
            // A hidden row is still built, so its fields are set, but it leaves top where it is:
            // with tv100 hidden, tvWS also starts at 0.9, and start switches the tv100 row off.
            if (!hidden) top -= step;
        }
        ui.closeButton = pill(card, "Close Button", new Vector2(0.3f, 0.015f), new Vector2(0.7f, 0.06f), ScreenPalette.INK, ScreenPalette.PAPER, "close", out var close);
        ui.closeButtonTextGUI = close;
        return root;
    }

    // The entries that the screen hides take no place in the list.
    private static bool isRunningEdition(Entry entry, MoreAppsManager ui) =>
        (entry == ui.tvNS && ApplicationConstants.isGameNumberSearch()) || (entry == ui.tvWS && ApplicationConstants.isGameWordSearch())
        || (entry == ui.tv100 && ApplicationConstants.isGame100Rounds()) || (entry == ui.tvSS && ApplicationConstants.isGameShapeSearch());
}

/// <summary>The menu's more-apps icon, as the navigator's handler opens it.</summary>
public sealed class MoreAppsScreen : ScreenKit.IMoreAppsScreen
{
    public static readonly MoreAppsScreen shared = new();
    /// <summary>
    /// The created screen object is not passed back; the screen closes itself through its close
    /// button.
    /// </summary>
    public void showMoreAppsScreen(SceneObject? parent) => MoreAppsManager.showMoreAppsScreen(parent);
}
