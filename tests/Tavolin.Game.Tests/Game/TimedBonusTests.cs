/*
 * Covers the timed bonuses on the timer bar and the hint that points players to the bonus world.
 * Ordinary play shows no bonus, so the claim and loss tests attach one by hand through
 * DefaultBonusManager and then let the round run. What became of it is read from the manager, the
 * bar's container and the world's statistics. The name and hint tests use a session without a
 * scene, and the hint keeps its counts in Preferences between calls.
 */
using System.Numerics;
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Game.Bonus;
using Tavolin.Statistics;
using Tavolin.Worlds;

namespace Tavolin.Tests.Game;

/// <summary>The timed bonuses: switched off in play, with their mechanics and the bonus-world hint in place.</summary>
public class TimedBonusTests
{
    /// <summary>
    /// A bonus type may have no name, in which case the result is null; SCORE_ADD_BONUS is such a
    /// type.
    /// </summary>
    [Theory]
    [InlineData(BONUS_TYPE.SCORE_MULTIPLY_BONUS, "SCORE MULTIPLY BONUS")]
    [InlineData(BONUS_TYPE.IN_GAME_CURRENCY_ADD_BONUS, "DIAMONDS COLLECT BONUS")]
    [InlineData(BONUS_TYPE.SCORE_ADD_BONUS, null)]
    public void bonus_names(BONUS_TYPE type, string? name)
    {
        using var s = new GameSession(openScene: false);
        Assert.Equal(name, BonusNames.getBonusNameForType(type));
    }

    [Fact]
    public void the_aid_bonus_names_end_in_bonus()
    {
        using var s = new GameSession(openScene: false);
        Assert.EndsWith(" BONUS", BonusNames.getBonusNameForType(BONUS_TYPE.TIME_ADD_POWERUP_ADD_BONUS));
    }

    [Fact]
    public void a_marathon_game_never_shows_a_bonus_nor_plays_its_sounds()
    {
        using var s = new GameSession(seed: 5, frameSeconds: 0.1f);
        var bonus = BonusDelegatorManager.currentDelegatorManager!;
        // Shows that bonuses do exist in this game, so their absence over the next five rounds is
        // not due to an empty list.
        Assert.Equal(7, bonus.currentAvailableBonusList.Count);
        s.startAndWaitForFirstGrid();
        for (int i = 0; i < 5; i++) s.clearRound();
        Assert.False(bonus.bonusUIContainer!.sceneObject.activeSelf);
        Assert.DoesNotContain(s.host.platform.headlessAudio.oneShots, o => o.clip.Contains("bonus", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void an_attached_score_bonus_sits_on_the_timer_bar_and_a_right_answer_in_time_claims_it()
    {
        using var s = new GameSession(seed: 5, frameSeconds: 0.1f);
        s.startAndWaitForFirstGrid();
        var aspect = BonusDelegatorManager.currentDelegatorManager!;
        var manager = (DefaultBonusManager)aspect.currentDelegate!;
        var add = aspect.currentAvailableBonusList.OfType<ScoreAddBonus>().Single();
        manager.attachBonus(add);
        Assert.True(aspect.bonusUIContainer!.sceneObject.activeSelf);
        Assert.Contains("200", aspect.bonusFactorTextGUI!.text);
        float x = aspect.bonusUIContainer.anchorMax.X;
        // The anchor is a fraction of the parent's width, so the icon sits at about 80 to 90
        // percent along, a place the falling time reaches later.
        Assert.InRange(x, 0.79f, 0.91f);
        int before = GameSession.score;
        s.clearRound();
        // At least, not exactly, because the cleared grid brings its own points on top of the
        // bonus.
        Assert.True(GameSession.score >= before + ScoreAddBonus.SCORE_TO_ADD, $"score {before} -> {GameSession.score}");
        Assert.Equal(1, GameSession.stats.getWorldStatisticsObjectForCurrentWorld().bonusEarned.GetValueOrDefault(BONUS_TYPE.SCORE_ADD_BONUS));
        // The next layout takes the claimed bonus away.
        Assert.Null(manager.currentBonusAvailableToGain);
        Assert.False(aspect.bonusUIContainer.sceneObject.activeSelf);
    }

    [Fact]
    public void the_time_passing_the_icon_loses_the_bonus()
    {
        using var s = new GameSession(seed: 5, frameSeconds: 0.1f);
        s.startAndWaitForFirstGrid();
        var aspect = BonusDelegatorManager.currentDelegatorManager!;
        var manager = (DefaultBonusManager)aspect.currentDelegate!;
        manager.attachBonus(aspect.currentAvailableBonusList.OfType<TimeAddPowerUpBonus>().Single());
        // Nobody answers here; the clock runs down past the icon, which drops the bonus and books
        // it as missed instead of earned.
        Assert.True(s.host.runUntil(() => manager.currentBonusAvailableToGain is null, 5f), "the bonus outlived its place on the bar");
        Assert.False(aspect.bonusUIContainer!.sceneObject.activeSelf);
        Assert.Equal(1, GameSession.stats.getWorldStatisticsObjectForCurrentWorld().bonusMissed.GetValueOrDefault(BONUS_TYPE.TIME_ADD_POWERUP_ADD_BONUS));
    }

    [Fact]
    public void no_bonus_goes_on_a_small_grid_or_before_enough_play()
    {
        using var s = new GameSession(seed: 5, frameSeconds: 0.1f);
        var manager = (DefaultBonusManager)BonusDelegatorManager.currentDelegatorManager!.currentDelegate!;
        Assert.False(manager.canBonusBePresented(new Vector2(2, 2)));
        // A 4 by 4 grid is refused as well, since a session that has just opened has neither the
        // play time nor the points asked for below.
        Assert.False(manager.canBonusBePresented(new Vector2(4, 4)));
        Assert.Equal(100f, DefaultBonusManager.getMinTimeInBetweenBonusesBeforeNextBonus());
        Assert.Equal(2000, DefaultBonusManager.getMinScoreValueBetweenBonusesBeforeNextBonus());
    }

    [Fact]
    public void the_bonus_world_hint_comes_on_the_second_game_over_then_after_four_to_six_more()
    {
        using var s = new GameSession(mode: GAME_MODE.INFINITY_MODE, openScene: false);
        // The first counted game over gives nothing and the second, in another world of the same
        // count, brings the hint.
        Assert.Null(BonusLevelAvailableIndicationText.markGameOverInWorld(BasicWorld.BASIC_WORLD_ID));
        var hint = BonusLevelAvailableIndicationText.markGameOverInWorld(Numbers_I_World.NUMBERS_I_WORLD_ID);
        Assert.NotNull(hint);
        Assert.StartsWith("<line-height=80%>", hint);
        Assert.Contains("<#FFFFFFFF><b>'Just Numbers'</b></color>", hint);
        int gap = Preferences.current.getInt(BonusLevelAvailableIndicationText.NEXT_REMIND_AFTER_COUNT_SAVE_KEY, 0);
        // The saved gap decides when the next hint is due. The fallback of 0 lies outside the
        // range, so a gap that was never saved fails here.
        Assert.InRange(gap, 4, 6);
        // With a gap of 5, four game overs stay silent and the fifth, on the line after the loop,
        // brings the hint.
        for (int i = 1; i < gap; i++) Assert.Null(BonusLevelAvailableIndicationText.markGameOverInWorld(BasicWorld.BASIC_WORLD_ID));
        Assert.NotNull(BonusLevelAvailableIndicationText.markGameOverInWorld(Numbers_II_World.NUMBERS_II_WORLD_ID));
        // Other worlds never count; the numbers-only world starts the count again.
        Assert.Null(BonusLevelAvailableIndicationText.markGameOverInWorld(Circles_World.CIRCLES_WORLD_ID));
        Assert.Null(BonusLevelAvailableIndicationText.markGameOverInWorld(BasicWorld.BASIC_WORLD_ID));
        Assert.Null(BonusLevelAvailableIndicationText.markGameOverInWorld(NumbersOnlyMixed_World.NUMBERS_ONLY_MIXED_WORLD_ID));
        // The fallback of -1 tells a count saved as 0 from one that is missing.
        Assert.Equal(0, Preferences.current.getInt(BonusLevelAvailableIndicationText.CURRENT_MISSED_COUNT_SAVE_KEY, -1));
    }
}
