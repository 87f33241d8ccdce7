/*
 * Checks what appears on the game-over screen when its entrance animation ends: the share prompt,
 * the arrow that points at the eye button, and the eye button itself. The tests play a game
 * through StageSession or GameSession, wait with entered until the animation reports its end, and
 * then read the prompt or the arrow from the screen. game and stats come from GameSession's static
 * members, so they stand for whichever session is running. Ads are disabled before play in each
 * test.
 */
using Tavolin.Character.BoardAnimations;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Screenshots;
using Tavolin.Screens.Celebrations;
using Tavolin.Screens.GameOver;
using Tavolin.Services;
using Tavolin.Services.Social;
using Tavolin.Tests.Foundation.Screenshots;
using Tavolin.Tests.Services;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Screens.GameOver;

/// <summary>What the game-over screen offers once its entrance has ended: the share prompt and the arrow to the eye button.</summary>
public class GameOverPromptTests
{
    private static GameOverScreenAnimation entranceOf(SceneObject screen) => screen.getComponent<GameOverScreenAnimation>()!;

    /// <summary>
    /// Waits up to ten seconds for the screen to exist and its entrance to end, and returns false
    /// if time runs out, so callers assert the result.
    /// </summary>
    private static bool entered(HeadlessHost host) =>
        host.runUntil(() => game.gameOverScreen is { } s && entranceOf(s).isAppearAnimationComplete, 10f);

    /// <summary>
    /// The localization keys are the prefix followed by a number starting at 1, so a count of 3
    /// gives the prefix with 1, 2 and 3.
    /// </summary>
    private static IEnumerable<string> promptTexts(string prefix, int count) =>
        Enumerable.Range(1, count).Select(i => LocalizationManager.getLocalizedTextForCurrentLanguage(prefix + i));

    [Fact]
    public void a_completed_early_stage_ends_on_a_share_prompt_from_the_first_three_groups_and_its_button_shares_the_score()
    {
        using var session = new StageSession(ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID, seed: 8);
        using var folder = new TemporaryDataFolder();
        // The picture source and the data folder are set before play, so the share at the end uses
        // both.
        ScreenShotUtility.screenCapture = new PictureScreen();
        Tavolin.Services.Ads.AdManager.currentAdManager!.disableAllAds();
        var play = session.playStages(1)[0];
        Assert.True(play.cleared);
        var completion = StageSession.game.stageCompletionScreen!.getComponentInChildren<BaseStageCompletionScreen>(true)!;
        // The button becomes active some time after the completion screen appears, and the
        // game-over screen comes after it has been tapped.
        Assert.True(session.host.runUntil(() => completion.continueButton!.sceneObject.activeInHierarchy, 20f));
        session.tap(completion.continueButton!);
        Assert.True(session.host.runUntil(() => game.gameOverScreen is not null, 20f));
        var screen = game.gameOverScreen!;
        var prompt = entranceOf(screen).socialSharePromptManager!;
        // The prompt object exists from the start but stays inactive while the entrance runs, so
        // this has to be read before waiting for the end.
        Assert.False(prompt.sharePromptGO!.activeInHierarchy);

        Assert.True(entered(session.host));
        // A stage cleared in this game skips the chance; an early stage draws from groups 1 to 3.
        Assert.True(prompt.sharePromptGO.activeInHierarchy);
        // 3 + 6 + 6 = 15 texts are possible, and any one of them will do.
        var early = promptTexts(SocialSharePrompt.GROUP1_PREFIX, 3).Concat(promptTexts(SocialSharePrompt.GROUP2_PREFIX, 6)).Concat(promptTexts(SocialSharePrompt.GROUP3_PREFIX, 6));
        // Looks for the phrase inside the label's text, which may hold more than the bare phrase.
        Assert.Contains(early, t => prompt.sharePromptTextGUI!.text.Contains(t));
        // The prompt must hold the very statistics object of the finished game, which the shared
        // score is compared with below.
        Assert.Same(stats, prompt.currentGameStatistics);

        session.tap(prompt.shareButton!);
        session.host.advance(1f);
        string text = File.ReadAllText(Path.Combine(folder.path, ServicesDataFolder.SHARED_FOLDER_NAME, LocalSocialShare.TextName));
        Assert.Contains($"I scored {stats.totalScore} in #Tavolin!", text);
    }

    [Fact]
    public void a_short_rounds_game_shows_no_share_prompt()
    {
        using var g = new GameSession(seed: 6);
        Tavolin.Services.Ads.AdManager.currentAdManager!.disableAllAds();
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.loseGame();
        Assert.True(entered(g.host));
        var prompt = entranceOf(game.gameOverScreen!).socialSharePromptManager!;
        Assert.False(prompt.sharePromptGO!.activeInHierarchy);
        // No statistics were handed over, so the prompt was not merely hidden but not set up.
        Assert.Null(prompt.currentGameStatistics);
    }

    /// <summary>
    /// Both counters must be low for the arrow to show. Two uses of the eye button and seven arrow
    /// starts are still low enough, while three uses or eight starts are each enough on their own
    /// to keep it away.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 7, true)]
    [InlineData(3, 0, false)]
    [InlineData(0, 8, false)]
    public void the_eye_buttons_arrow_starts_with_the_eye_button_for_the_first_games_only(int viewGridUses, int arrowStarts, bool shows)
    {
        using var g = new GameSession(seed: 6);
        Tavolin.Services.Ads.AdManager.currentAdManager!.disableAllAds();
        // Both counters are static and would carry over from another game, so they are set after
        // the session is made and before the game is lost.
        GameOverScreenAnimation.viewGridButtonUsedCount = viewGridUses;
        ViewGridPromptArrow.promptArrowShownCount = arrowStarts;
        g.startAndWaitForFirstGrid();
        g.loseGame();
        // The search includes inactive objects, because the arrow is not active at this point.
        var arrow = game.gameOverScreen!.getComponentInChildren<ViewGridPromptArrow>(true)!;
        // Nothing is started (or counted) while the eye button waits for the entrance.
        Assert.False(arrow.sceneObject.activeInHierarchy);
        Assert.Equal(arrowStarts, ViewGridPromptArrow.promptArrowShownCount);

        Assert.True(entered(g.host));
        // One more frame after the entrance lets the arrow start, once its eye button has become
        // active.
        g.host.step();
        Assert.Equal(shows, arrow.sceneObject.activeInHierarchy);
        // Showing the arrow adds one to the count: from 7 it goes to 8, the value at which the
        // last row above no longer shows it.
        Assert.Equal(shows ? arrowStarts + 1 : arrowStarts, ViewGridPromptArrow.promptArrowShownCount);
        Assert.Equal(shows, arrow.arrowMoveSequence is not null);
        if (!shows) return;
        Assert.Contains(LocalizationManager.getLocalizedTextForCurrentLanguage("viewGrid"), arrow.solutiontextGUI!.text);

        // Looking at the grid hides the arrow with the eye's face.
        g.tap(entranceOf(game.gameOverScreen!).eyeShowButton!.getComponent<Tavolin.Engine.Widgets.Button>()!);
        Assert.False(arrow.sceneObject.activeInHierarchy);
    }

    /// <summary>
    /// Shared edges count as inside.
    /// </summary>
    private static bool inside(Rect outer, Rect inner) =>
        inner.xMin >= outer.xMin && inner.yMin >= outer.yMin && inner.xMax <= outer.xMax && inner.yMax <= outer.yMax;

    [Fact]
    public void the_eye_buttons_arrow_and_its_words_stay_inside_the_window_beside_the_eye_and_clear_of_the_title_panel()
    {
        using var g = new GameSession(seed: 6);
        Tavolin.Services.Ads.AdManager.currentAdManager!.disableAllAds();
        g.startAndWaitForFirstGrid();
        g.loseGame();
        Assert.True(entered(g.host));
        // As in the test above, the arrow needs a frame after the entrance before it is active;
        // the search below leaves out inactive objects.
        g.host.step();
        var screen = game.gameOverScreen!;
        var arrow = screen.getComponentInChildren<ViewGridPromptArrow>()!;
        Assert.True(arrow.sceneObject.activeInHierarchy);
        // The window in canvas units with its corner at the origin, the frame in which the other
        // rectangles are compared.
        var canvas = new Rect(0f, 0f, g.host.platform.canvasSize.X, g.host.platform.canvasSize.Y);
        var title = screen.find("Hidden Game Over Container/Red Panel")!.rectTransform.screenRect;
        var eye = entranceOf(screen).eyeShowButton!.rectTransform.screenRect;
        var words = arrow.solutiontextGUI!;
        // The title's own size is the measure of a readable line on this screen: the words keep to at least a third of it.
        float titleSize = screen.find("Hidden Game Over Container/Red Panel/Title")!.getComponent<Tavolin.Engine.Text.Label>()!.fontSizeUsed;

        Assert.True(inside(canvas, eye), $"the eye {eye} lies inside the window {canvas}");
        Assert.False(eye.overlaps(title), $"the eye {eye} keeps off the title panel {title}");
        // A whole bob, sampled every tenth of a second.
        for (int i = 0; i < 10; i++)
        {
            // The first sample is taken at 0.1 s and the tenth at 1.0 s. The arrow moves, so a
            // single reading could miss the moment it leaves the window or touches something.
            g.host.advance(0.1f);
            var head = arrow.sceneObject.find("Arrow Head")!.rectTransform.screenRect;
            var shaft = arrow.sceneObject.find("Arrow Shaft")!.rectTransform.screenRect;
            // Measures the ink that is actually drawn, not the label's box, and is null if nothing
            // was drawn.
            var ink = DrawnText.of(g.host, words)?.ink;
            Assert.True(ink is not null, "the words are drawn");
            foreach (var (what, r) in new[] { ("arrow head", head), ("arrow shaft", shaft), ("words", ink!.Value) })
            {
                Assert.True(inside(canvas, r), $"the {what} {r} lie inside the window {canvas} at {0.1f * (i + 1):0.0} s");
                Assert.False(r.overlaps(title), $"the {what} {r} keep off the title panel {title}");
                Assert.False(r.overlaps(eye), $"the {what} {r} keep off the eye {eye}");
            }
            // The head's right edge may not pass the eye's left edge, and its middle must lie
            // within half the eye's height of the eye's middle. For an eye 80 high, that is less
            // than 40 up or down.
            Assert.True(head.xMax <= eye.xMin && MathF.Abs(head.center.Y - eye.center.Y) < eye.height / 2f, $"the arrow {head} points at the eye {eye} from its left");
        }
        Assert.Contains(LocalizationManager.getLocalizedTextForCurrentLanguage("viewGrid"), words.text);
        // Compares the sizes used in drawing: beside a title at 60 the words need at least 20.
        Assert.True(words.fontSizeUsed >= titleSize / 3f, $"the words at {words.fontSizeUsed} against the title's {titleSize}");
    }

    [Fact]
    public void the_eye_button_on_the_results_shows_its_round_edge_against_the_paper()
    {
        using var g = new GameSession(seed: 6);
        Tavolin.Services.Ads.AdManager.currentAdManager!.disableAllAds();
        g.startAndWaitForFirstGrid();
        g.loseGame();
        Assert.True(entered(g.host));
        var entrance = entranceOf(game.gameOverScreen!);
        // Both faces of the button are checked, though the results show one of them at a time; the
        // search for circles therefore takes in inactive children.
        foreach (var eye in new[] { entrance.eyeShowButton!, entrance.eyeHideButton! })
        {
            var size = eye.rectTransform.rect.size;
            // A shape as wide as the button itself that stands out from the paper: its edge.
            var edges = eye.getComponentsInChildren<Tavolin.Foundation.Shapes.UICircle2>(true)
                .Where(c => c.rectTransform.rect.size == size && Util.contrastRatio(c.color, ScreenPalette.PAPER) >= 3f);
            // One circle that matches the button's size exactly and has a contrast of at least 3
            // to the paper is enough.
            Assert.True(edges.Any(), $"{eye.name} has no edge that shows on the paper");
        }
    }
}
