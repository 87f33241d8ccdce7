using Tavolin.Character.BoardAnimations;
using Tavolin.Foundation.Localization;
using Tavolin.Screens.GameOver;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Screens.GameOver;

/// <summary>
/// A game-over screen stands for as long as the player reads it: from the frame its entrance ends
/// (the eye button and its arrow appear with their words) it allocates nothing, so the collector
/// never runs while it stands.
/// </summary>
public class GameOverAllocationTests
{
    [Theory]
    [InlineData(6)]
    [InlineData(11)]
    public void the_game_over_screen_allocates_nothing_from_the_frame_its_entrance_ends(int seed)
    {
        using var g = new GameSession(seed: seed);
        // Recording the drawn characters is the test renderer's own allocation, not the game's.
        g.host.platform.headlessRenderer.captureText = false;
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.loseGame();
        Assert.True(g.host.runUntil(() => game.gameOverScreen is not null, 10f));
        var entrance = game.gameOverScreen!.getComponent<GameOverScreenAnimation>()!;
        // Frame by frame up to the one in which the entrance ends; that frame counts.
        long bytes = 0;
        for (int frame = 0; !entrance.isAppearAnimationComplete; frame++)
        {
            Assert.True(frame < 600, "the entrance did not end within ten seconds");
            long before = GC.GetAllocatedBytesForCurrentThread();
            g.host.step();
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        long start = GC.GetAllocatedBytesForCurrentThread();
        // Through several of the character's idle cycles and the arrow's bobs.
        g.host.advance(40f);
        bytes += GC.GetAllocatedBytesForCurrentThread() - start;
        Assert.Equal(0, bytes);
        var arrow = entrance.eyeShowButton!.getComponentInChildren<ViewGridPromptArrow>()!;
        Assert.True(arrow.sceneObject.activeInHierarchy, "the eye button's arrow should be showing");
        Assert.Contains(LocalizationManager.getLocalizedTextForCurrentLanguage(ViewGridPromptArrow.VIEW_GRID_TEXT_KEY), arrow.solutiontextGUI!.text);
    }
}
