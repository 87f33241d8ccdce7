/*
 * Tests the moustache milestones shown during a game and the screen for the full length. Every
 * test gets a fresh GameSession and a SetMoustache, which the constructor installs as the current
 * length delegate so that the code under test reads a length the test chose. Tests then grow the
 * moustache, run the notification or build the screen from its template, and look at the banner,
 * the sounds recorded by the headless audio and the character's idle loop.
 */
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Templates;
using Tavolin.Game.Moustache;
using Tavolin.ScreenKit;
using Tavolin.Screens.Celebrations;
using Tavolin.Statistics;

namespace Tavolin.Tests.Screens.Celebrations;

/// <summary>A moustache whose growth the test sets, as a share of the whole progress.</summary>
internal sealed class SetMoustache : DefaultMoustacheLengthManager
{
    /// <summary>
    /// This hides the base class's member of the same name. Code in the base class does not see
    /// this field and gets the value through the override below.
    /// </summary>
    public new float percent;
    public override float getProgressPercentageBasedOnStats(CurrentGameStatistics? stats) => percent;

    public void grow(float metres)
    {
        // Turns metres into a percentage of the maximum, which is taken as centimetres. If the
        // maximum is 500, 0.6 m gives 60 / 500 * 100 = 12.
        percent = metres * 100f / Stages.StageCreationInfo.MAX_MOUSTACHE_LENGTH * 100f;
        // Passing null is fine here because the override ignores the statistics.
        getMoustacheLengthPercentageProgress(null);
    }
}

/// <summary>A stand-in for the character's idle loop that counts its restarts.</summary>
internal sealed class IdleLoop : Component, ICharacterIdleAnimations, ICharacterDance
{
    public bool isRunningAnimations { get; set; }
    public bool prev_isRunningAnimations { get; set; }
    /// <summary>
    /// Counted in the methods alone, so a test can set isRunningAnimations directly as a starting
    /// state without adding to runs.
    /// </summary>
    public int runs, stops;
    public bool dancing;
    public void stopAnimations() { isRunningAnimations = false; stops++; }
    public void runAnimations() { isRunningAnimations = true; runs++; }
    public void startDancing() => dancing = true;
    public void stopDancing() => dancing = false;
}

public sealed class MoustacheMilestoneTests : IDisposable
{
    private readonly GameSession _g = new();
    private readonly SetMoustache _moustache = new();

    /// <summary>
    /// Field initialisers run before this body, so the session already exists when the delegate
    /// manager is read.
    /// </summary>
    public MoustacheMilestoneTests() => MoustacheLengthDelegatorManager.currentDelegatorManager!.currentDelegate = _moustache;

    public void Dispose() => _g.host.Dispose();

    /// <summary>
    /// Milestones lie 0.25 m apart, and 19 * 0.25 = 4.75. The full 5 m is left out because it has a
    /// screen of its own.
    /// </summary>
    [Fact]
    public void there_are_nineteen_quarter_metre_milestones_below_the_full_length()
    {
        var m = MoustacheLengthMilestoneNotification.buildMilestones();
        Assert.Equal(19, m.Length);
        Assert.Equal(0.25f, m[0]);
        Assert.Equal(4.75f, m[^1]);
        Assert.DoesNotContain(5f, m);
    }

    private MoustacheLengthMilestoneNotification notification()
    {
        var o = new SceneObject("Milestones", _g.scene);
        var n = o.addComponent<MoustacheLengthMilestoneNotification>();
        // The controller is handed over before the step, so it is in place by the time the
        // component lives through its first frame.
        n.ruleDisplayAnimationController = GameSession.flow.ruleDisplayAnimationController;
        _g.host.step();
        return n;
    }

    /// <summary>
    /// Reads the banner from the labels under the rule display, inactive ones included. It takes
    /// the last match, as an earlier banner may still be there, and fails if there is none.
    /// </summary>
    private static string bannerText(Tavolin.Engine.Tweens.Sequence? s) =>
        Assert.IsType<Label>(GameSession.flow.ruleDisplayAnimationController!.sceneObject.getComponentsInChildren<Label>(includeInactive: true)
            .Last(l => l.text.Contains("Moustache Grown", StringComparison.Ordinal))).text;

    [Fact]
    public void each_milestone_shows_once_in_a_game_and_only_above_the_last_one_shown()
    {
        var n = notification();
        // 0.2 m lies below the first milestone of 0.25 m, so there is nothing to announce and the
        // run returns null.
        _moustache.grow(0.2f);
        Assert.False(n.isNewMilestoneReached());
        Assert.Null(n.runMoustacheLengthMilestoneReachedAnimationIfNeeded(GameSession.stats));

        _moustache.grow(0.6f);
        // The index counts from zero: 0.6 m has passed 0.25 and 0.50, so the highest one reached
        // is index 1. The banner names that milestone, 0.50, and not the actual length.
        Assert.Equal(1, n.getCurrentMilestoneIndex());
        Assert.True(n.isNewMilestoneReached());
        // Emptied first so that the clip found below must come from this announcement.
        _g.host.platform.headlessAudio.oneShots.Clear();
        var first = n.runMoustacheLengthMilestoneReachedAnimationIfNeeded(GameSession.stats);
        Assert.NotNull(first);
        Assert.Contains(AudioManager.HAPPY_SUCCESS_SHORT_CLIP, _g.host.platform.headlessAudio.oneShots.Select(s => s.clip));
        _g.host.advance(1f);
        string text = bannerText(first);
        Assert.Matches("Moustache Grown : .*0\\.50.* m", text);

        // 0.7 m is still short of 0.75, so index 1 stays the highest and is not shown twice.
        // Reaching exactly 0.75 m counts as reached and moves on to index 2.
        _moustache.grow(0.7f);
        Assert.Null(n.runMoustacheLengthMilestoneReachedAnimationIfNeeded(GameSession.stats));
        _moustache.grow(0.75f);
        Assert.NotNull(n.runMoustacheLengthMilestoneReachedAnimationIfNeeded(GameSession.stats));
        _g.host.advance(1f);
        Assert.Contains("0.75", bannerText(null));
        Assert.Equal(2, n.lastMilestoneIndex);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void the_full_length_screen_reads_five_metres_and_continue_resumes_the_idle_loop_only_if_it_ran(bool idleRunning)
    {
        var flow = GameSession.flow;
        var home = new SceneObject("Character Home", _g.scene);
        var character = new SceneObject("Character", home);
        var idle = character.addComponent<IdleLoop>();
        idle.isRunningAnimations = idleRunning;
        // The screen borrows the character from the flow, so its home and transform must be set
        // before the screen is built.
        flow.mainGameSceneTavolinParentContainer = home.rectTransform;
        flow.tavolinCharacterTransform = character.rectTransform;
        _g.host.platform.headlessAudio.oneShots.Clear();

        var o = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(MoustacheMilestoneTemplates.FULL_LENGTH_MOUSTACHE_MILESTONE_SCREEN_PREFAB_PATH, _g.scene)!;
        var screen = o.getComponent<MoustacheFullLengthMilestoneScreen>()!;
        _g.host.step(3);
        Assert.Contains("5.00", screen.moustacheLengthTextGUI!.text);
        Assert.Equal("Full-Length Moustache!", screen.fullLengthMoustacheTextGUI!.text);
        Assert.Equal("Continue", screen.continueButtonTextGUI!.text);
        // While the screen is open the character hangs under the screen's own container and dances
        // with its idle loop stopped; continueGame has to undo all of that.
        Assert.Same(screen.tavolinCharacterParentContainer!.sceneObject, character.parent);
        Assert.True(idle.dancing);
        Assert.False(idle.isRunningAnimations);
        Assert.Single(_g.host.platform.headlessAudio.oneShots, s => s.clip == AudioManager.HAPPY_SUCCESS_CLIP);

        screen.continueGame();
        Assert.Same(home, character.parent);
        Assert.False(idle.dancing);
        // The loop is restarted once if it was running before, and not at all if it was idle, so
        // continuing never starts an animation that had been stopped.
        Assert.Equal(idleRunning ? 1 : 0, idle.runs);
        Assert.Equal(idleRunning, idle.isRunningAnimations);
    }
}
