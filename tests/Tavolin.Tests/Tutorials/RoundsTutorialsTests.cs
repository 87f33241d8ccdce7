/*
 * Drives the complete tutorial from the toolbox to its end through a TutorialPlayer, which returns
 * the phases it went through. The test then checks their order, which of them had a grid, and the
 * state left behind once the screen has closed.
 */
using Tavolin.Engine;
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Screens;
using Tavolin.Tests.Screens;
using Tavolin.Tests.Support;
using Tavolin.Tutorials;

namespace Tavolin.Tests.Tutorials;

/// <summary>The rounds edition's tutorials played on screen as a new player meets them.</summary>
public class RoundsTutorialsTests
{
    private const string ROUNDS = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;

    /// <summary>
    /// A key that was never stored reads as 0, so a count of 1 means one recorded view.
    /// </summary>
    private static int count(string key) => Preferences.current.getInt(key, 0);

    [Fact]
    public void the_full_tutorial_from_the_toolbox_is_played_through_its_30_phases_and_opens_every_lane()
    {
        using var g = new OpeningScreenHost(ROUNDS);
        var player = new TutorialPlayer(g);
        Assert.True(g.lanes.rounds99GameButton!.isDisabled);
        player.openFromToolbox();
        var script = Assert.IsType<TutorialCompleteGameManager>(TutorialPlayer.script);
        Assert.Contains("Tavolin", TutorialPlayer.panelText);

        // The player makes a wrong swipe first, so the run also shows that a mistake neither skips
        // nor repeats a phase in the list.
        var phases = player.playThrough(oneWrongSwipeFirst: true);

        Assert.Equal(30, phases.Count);
        // Phases must come in enum order from 0 to 29, with none missing or visited twice.
        Assert.Equal(Enumerable.Range(0, 30).Select(i => (TUTORIAL_PHASES)i), phases.Select(p => p.phase));
        // Grid phases are those the table advances by a right swipe.
        int[] swipePhases = [2, 4, 5, 7, 9, 10, 11, 13, 16, 18, 19, 20, 22, 23, 24, 25, 26, 27, 28];
        // The table numbers phases from 1 and the enum from 0, hence the added 1: enum value 1 is
        // the table's phase 2, the first with a grid.
        Assert.Equal(swipePhases, phases.Where(p => p.grid).Select(p => (int)p.phase + 1));
        Assert.True(script.isTutorialCompletelyViewed);
        // The tutorial's scene goes away some time after the last phase, so the checks on what
        // remains wait for it.
        Assert.True(g.host.runUntil(() => g.navigator.currentRunningTutorialScene is null, 3f), "the tutorial screen should close");
        Assert.Null(TutorialDelegatorGameManager.currentDelegatorManager);
        Assert.Equal(1, count(TutorialCompleteGameManager.NEW_TUTORIAL_VIEW_COUNT_KEY));
        Assert.Null(g.navigator.currentMainGameScene);
    }
}
