/*
 * Opens screens from their templates and checks that labels showing English table texts change as
 * soon as the language does. xUnit creates a new instance of the class for each case, so the
 * constructor and Dispose bracket every case with a fixture of its own. The theory picks labels by
 * what they display and not by a localizer's tables, so it also finds fixed labels that no
 * localizer handles. A separate fact covers SingleTextGUILocalizer.localize, which attaches a key
 * to a single label.
 */
using Tavolin.Economy;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Localization.ScreenLocalizers;
using Tavolin.Foundation.Templates;
using Tavolin.Game.Scene;
using Tavolin.ScreenKit;
using Tavolin.Screens.GameOver;
using Tavolin.Screens.Play;
using Tavolin.Screens.Records;
using Tavolin.Screens.Toolbox;
using Tavolin.Screens.WorldSelection;
using Tavolin.Services.Social;
using Tavolin.Tutorials;

namespace Tavolin.Tests.Foundation.Localization.ScreenLocalizers;

/// <summary>Each screen with fixed labels, opened from its template in the game, follows a language change at once.</summary>
public sealed class ScreensFollowLanguageTests : IDisposable
{
    private readonly LocalizerFixture _f = new(seed: 1);

    /// <summary>
    /// Steps the host once before a test opens anything, so the screens are loaded into a host that
    /// has already run a frame.
    /// </summary>
    public ScreensFollowLanguageTests() => _f.host.step();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Each screen's template, its localizer, and the labels that show the player's own data (names),
    /// which no language changes even when they read like a text of the table.
    /// </summary>
    public static readonly TheoryData<string, Type, string[]> SCREENS = new()
    {
        { PrefabResourcesUtil.BOOSTER_SCREEN_AIDS_BOOST_MAIN_SCREEN_PREFAB_PATH, typeof(AidBoostersMainScreenLocalizer), [] },
        { PrefabResourcesUtil.BOOSTER_MAIN_SCREEN_PREFAB_PATH, typeof(BoostersMainScreenLocalizer), [] },
        { ContinueGameOptionScreenTemplate.PATH, typeof(ContinueGameOptionScreenLocalizer), [] },
        { GameOverScreenTemplate.PATH, typeof(GameOverScreenLocalizer), [] },
        { ScreenChangeHandler.TRACK_RECORD_GRAPH_SCREEN_PREFAB_PATH, typeof(GraphScreenLocalizer), [] },
        { PrefabResourcesUtil.FACEBOOK_LEADERBOARD_SCREEN_PREFAB_PATH, typeof(LeaderboardScreenLocalizer), ["Leaderboard Row/Name"] },
        { PrefabResourcesUtil.MAIN_GAME_SCREEN_PREFAB_PATH, typeof(MainGameSceneLocalizer), [] },
        { ScreenChangeHandler.STATISTICS_SCREEN_PREFAB_PATH, typeof(StatisticsScreenLocalizer), [] },
        { PrefabResourcesUtil.STORE_MENU_SCREEN_PREFAB_PATH, typeof(StoreMenuScreenLocalizer), [] },
        { PrefabResourcesUtil.STORE_TRADE_AIDS_SCREEN_PREFAB_PATH, typeof(StoreTradeAidsScreenLocalizer), [] },
        { ScreenChangeHandler.TOOLBOX_SCREEN_PREFAB_PATH, typeof(ToolboxScreenLocalizer), [] },
        { ScreenChangeHandler.TUTORIAL_SCREEN_PREFAB_PATH, typeof(TutorialLocalizer), [] },
        { WorldSelectionScreenTemplate.PATH, typeof(WorldSelectionScreenLocalizer), [] },
    };

    /// <summary>
    /// Records the labels whose whole text equals an English table text, switches the language, and
    /// requires the mark in each of them. A label that merely contains a table text is not picked.
    /// </summary>
    [Theory]
    [MemberData(nameof(SCREENS))]
    public void every_fixed_label_of_the_screen_follows_a_language_change(string path, Type localizerType, string[] filledByScreen)
    {
        var screen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(path, _f.canvas)!;
        // Gives the screen half a second to start and fill its labels before they are read.
        _f.host.advance(0.5f);
        Assert.Contains(screen.getComponentsInChildren<BaseScreenLocalizer>(includeInactive: true), l => l.GetType() == localizerType);
        // Table texts without a letter are left out, because a label showing a plain number or
        // sign could equal one by chance.
        var english = new HashSet<string>(_f.englishTable.Values.Where(v => v.Any(char.IsLetter)), StringComparer.Ordinal);
        // The exclusions are compared with the end of the label's path, so "Leaderboard Row/Name"
        // matches that label under any parent.
        var fixedLabels = screen.getComponentsInChildren<Label>(includeInactive: true)
            .Where(l => english.Contains(l.text) && !filledByScreen.Any(f => pathOf(l.sceneObject).EndsWith(f, StringComparison.Ordinal))).ToList();
        Assert.NotEmpty(fixedLabels);

        LocalizationManager.currentLanguage = new MarkedLanguage();
        // Labels are checked without another step, and those left over are gathered with path and
        // text so that one failure names them all.
        var left = fixedLabels.Where(l => !l.text.Contains(MarkedLanguage.MARK, StringComparison.Ordinal)).Select(l => pathOf(l.sceneObject) + " '" + l.text + "'").ToList();
        Assert.True(left.Count == 0, "labels left in English: " + string.Join("; ", left));
    }

    [Fact]
    public void a_label_given_a_key_follows_the_language_and_a_new_key_replaces_the_old_one()
    {
        var label = new SceneObject("Label", _f.canvas).addComponent<Label>();
        // The text is expected straight after the call, with no host step.
        SingleTextGUILocalizer.localize(label, "gameOver.replay");
        Assert.Equal("Play Again", label.text);
        SingleTextGUILocalizer.localize(label, "gameOver.nextStage");
        var localizers = new List<SingleTextGUILocalizer>();
        label.sceneObject.getComponents(localizers);
        // The second call must leave one localizer on the label; two would both answer a language
        // change, each with its own key.
        Assert.Single(localizers);
        LocalizationManager.currentLanguage = new MarkedLanguage();
        Assert.Equal(MarkedLanguage.MARK + _f.englishTable[LocalizationManager.getFullLocalizationKey("gameOver.nextStage")], label.text);
    }

    /// <summary>
    /// Builds the path from the root down by recursion, for example "Screen/Leaderboard Row/Name";
    /// an object without a parent gives just its name.
    /// </summary>
    private static string pathOf(SceneObject o) => o.parent is { } p ? pathOf(p) + "/" + o.name : o.name;
}
