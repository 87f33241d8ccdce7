/*
 * Lays the high-score screen over a running game and checks what it shows for a beaten friend.
 * Each test starts a game first, because layScreen needs the current delegator manager and its
 * parent container. It then calls the setup method with a player or with null and lets half a
 * second pass before reading the labels.
 */
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Templates;
using Tavolin.Game.HighScore;
using Tavolin.Screens.GameOver;
using Tavolin.Services.Social;

namespace Tavolin.Tests.Screens.GameOver;

/// <summary>The high-score screen laid over a running game for a beaten friend, with and without the friend's record.</summary>
public sealed class BeatenFriendRowTests
{
    private static HighScoreScreenAnimation layScreen(GameSession g)
    {
        var parent = HighScoreScreensDelegatorManager.currentDelegatorManager!.highScoreScreensParentContainer;
        var screen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(HighScoreScreenTemplate.PATH, parent)!;
        return screen.getComponent<HighScoreScreenAnimation>()!;
    }

    private static string visible(string markup)
    {
        // The markup goes through the engine's own rich-text parser, so tags that take effect
        // vanish from the result while escaped ones come back as plain characters.
        var parsed = new ParsedText();
        new RichTextParser().parse(markup, true, parsed);
        return parsed.ToString();
    }

    [Fact]
    public void a_beaten_friend_shows_in_a_board_row_with_the_name_exactly_as_written()
    {
        using var g = new GameSession(seed: 4);
        g.startAndWaitForFirstGrid();
        var screen = layScreen(g);
        // The name deliberately looks like bold markup. Put into the label unescaped, it would be
        // read as tags and visible would return only Ann.
        var friend = new Player { firstName = "<b>Ann</b>", rank = 3, gameModeForHighScore = GAME_MODE.STORY_MODE };
        screen.setupScreenForFacebookHighScoreGreaterThanFriend(friend);
        g.host.advance(0.5f);

        Assert.Equal(LocalizationManager.getLocalizedTextWrappedInCorrectFont("highScore.beatFriend"), screen.highScoreTextDisplayGUI!.text);
        // activeInHierarchy also requires the parents to be active, so the row must really be
        // showing.
        Assert.True(screen.fbLeaderboardElementParent!.activeInHierarchy, "the friend's row is hidden");
        Assert.False(screen.gameServicesDisplayParent!.activeSelf);
        var row = screen.leaderboardUIElement!;
        Assert.Same(friend, row.player);
        Assert.Equal("<b>Ann</b>", visible(row.nameTextGUI!.text));
        Assert.Equal("3", row.rankTextGUI!.text);
        // The rank colour is cast to Color32 so that both sides are compared in the border's own
        // colour type.
        Assert.True(row.borderRect!.strokeColor.Equals((Tavolin.Engine.Color32)FacebookManager.getLeaderboardUIMainColorBasedOnRank(3)), "the row takes the colour of its rank");
    }

    [Fact]
    public void a_beaten_friend_without_a_record_shows_the_message_without_the_row()
    {
        using var g = new GameSession(seed: 4);
        g.startAndWaitForFirstGrid();
        var screen = layScreen(g);
        screen.setupScreenForFacebookHighScoreGreaterThanFriend(null);
        g.host.advance(0.5f);

        Assert.Equal(LocalizationManager.getLocalizedTextWrappedInCorrectFont("highScore.beatFriend"), screen.highScoreTextDisplayGUI!.text);
        Assert.False(screen.fbLeaderboardElementParent!.activeSelf);
        // The row component still exists without a friend; it is hidden and has no player
        // assigned.
        Assert.Null(screen.leaderboardUIElement!.player);
    }
}
