/*
 * Checks that the difficulty help fits the modes each edition offers. The session opens no scene,
 * since the text comes straight from a static method and only the bundle id has to be set.
 */
using Tavolin.Foundation;
using Tavolin.Screens.Menus;

namespace Tavolin.Tests.Screens;

/// <summary>The difficulty's help says what the difficulty does in the edition it is read in.</summary>
public class DifficultyHelpTests
{
    [Theory]
    [InlineData(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, false)]
    [InlineData(ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID, true)]
    [InlineData(ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID, true)]
    [InlineData(ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, true)]
    public void the_stage_editions_say_it_changes_only_the_points_and_no_mode_they_cannot_play(string edition, bool stages)
    {
        using var g = new GameSession(openScene: false, bundleId: edition);
        // Tags are stripped first, because markup inside a phrase would keep Contains from finding
        // it.
        string text = System.Text.RegularExpressions.Regex.Replace(DifficultyLevelButtonHandlers.explanationText(), "<[^>]*>", "");
        Assert.Equal(stages, text.Contains("only the points each grid scores", StringComparison.Ordinal));
        // The flag is inverted here: only the rounds edition, with stages false, must mention less
        // time.
        Assert.Equal(!stages, text.Contains("less time", StringComparison.Ordinal));
        Assert.Equal(!stages, text.Contains(Settings.getGameModeNameTextString(GAME_MODE.INFINITY_MODE) ?? "?", StringComparison.Ordinal));
    }
}
