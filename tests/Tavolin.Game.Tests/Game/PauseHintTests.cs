using Tavolin.Character.Effects;
using Tavolin.Engine.Storage;
using Tavolin.Game;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Game;

/// <summary>The ring and arrow at the pause button in a player's first three games.</summary>
public class PauseHintTests
{
    [Fact]
    public void the_first_three_games_show_the_pause_hint_until_the_start_tap_and_the_fourth_does_not()
    {
        var store = new MemoryPreferenceStore();
        for (int played = 0; played < 4; played++)
        {
            using var g = new GameSession(seed: 2 + played, store: store);
            Assert.True(g.host.runUntil(() => state == GAME_STATE.GAME_READY_TO_START, 10f));
            var hint = flow.pauseButton!.sceneObject.find("Pause Hint")!;
            Assert.Equal(played < 3, hint.activeInHierarchy);
            Assert.Equal(Math.Min(played + 1, 3), store.getInt(MainGameSceneAnimation.PAUSE_INFO_SHOWN_COUNT_SAVE_KEY, 0));
            if (played >= 3) continue;

            // It takes no tap from the button it points at.
            g.startAndWaitForFirstGrid();
            Assert.False(hint.activeInHierarchy);
            g.tap(flow.pauseButton!);
            Assert.Equal(GAME_STATE.GAME_PAUSED, state);
        }
    }
}
