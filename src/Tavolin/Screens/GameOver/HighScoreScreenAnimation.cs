/*
 * Runs the celebration shown for a beaten best score. One of the three set-up methods picks the
 * message and which of two extra displays is shown, while start wires the continue button, turns
 * the current score into digit blocks, brings in the character and pops the message panel in. The
 * blocks are placed purely by anchors, so digitRow works in fractions of the parent and runWave
 * animates those same anchors. Two endless tweens then run, the panel's pulse and the blocks'
 * wave, until the continue button passes control to the current high-score delegator manager.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Templates;
using Tavolin.Game.HighScore;
using Tavolin.Game.Score;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Numbers;
using Tavolin.Screens.Celebrations;

namespace Tavolin.Screens.GameOver;

/// <summary>
/// The screen laid over play when the score passes a best: the message pops in and pulses, the score
/// is spelled in grid blocks that wave one after the other, and the continue button hands play back.
/// </summary>
public sealed class HighScoreScreenAnimation : Component
{
    /// <summary>
    /// The gap is a fraction of the parent's width and the rise a fraction of its height, since
    /// both are added to anchors; a rise of 0.1 lifts a block by a tenth of the parent's height.
    /// </summary>
    public const float DIGIT_GAP = 0.01f, WAVE_STEP_SECONDS = 0.2f, WAVE_RISE = 0.1f;

    public RectTransform? highScoreTextContainer, highScoreGridBlocksParent, tavolinCharacterParentContainer;
    public Label? highScoreTextDisplayGUI;
    public SceneObject? gameServicesDisplayParent, fbLeaderboardElementParent;
    public Services.Social.LeaderboardUIElement? leaderboardUIElement;
    public Label? continueButtonTextGUI;
    public Engine.Widgets.Button? continueButton;
    public bool isSoundClipPlayed;

    /// <summary>
    /// Filled left to right and never cleared, so a screen expects a single
    /// createHighScoreGridBlocks call, the one start makes; runWave takes its order from this list.
    /// </summary>
    private readonly List<RectTransform> _blocks = new();

    /// <summary>The score's digit blocks, most significant first.</summary>
    public IReadOnlyList<RectTransform> digitBlocks => _blocks;

    /// <summary>
    /// Leaves the friend row as it is, relying on the template having built it inactive.
    /// </summary>
    public void setUpScreenForUserHighScore()
    {
        setMessage(LocalizationManager.getLocalizedTextWrappedInCorrectFont("highScore.newLine"));
        gameServicesDisplayParent?.setActive(false);
    }

    /// <summary>A leaderboard best of a time span: 0 today, 1 this week, 2 all time.</summary>
    public void setUpScreenForGameServicesHighScore(int timeScope)
    {
        fbLeaderboardElementParent?.setActive(false);
        gameServicesDisplayParent?.setActive(true);
        // Any value other than 1 or 2 falls to today's wording, so 0 and, say, 7 read the same.
        string span = timeScope switch { 2 => "highScore.allTime", 1 => "highScore.week", _ => "highScore.today" };
        setMessage(LocalizationManager.getLocalizedTextWrappedInCorrectFont(span) + "\n" + LocalizationManager.getLocalizedTextWrappedInCorrectFont("highScore.newLine"));
    }

    /// <summary>A social-network friend's score beaten: the friend's board row shows when there is a record of them.</summary>
    public void setupScreenForFacebookHighScoreGreaterThanFriend(Services.Social.Player? friend)
    {
        gameServicesDisplayParent?.setActive(false);
        setMessage(LocalizationManager.getLocalizedTextWrappedInCorrectFont("highScore.beatFriend"));
        // Without a record the message still appears; only the row is hidden.
        if (friend is null)
        {
            fbLeaderboardElementParent?.setActive(false);
            return;
        }
        fbLeaderboardElementParent?.setActive(true);
        if (leaderboardUIElement is not null) leaderboardUIElement.player = friend;
    }

    private void setMessage(string text)
    {
        if (highScoreTextDisplayGUI is not null) highScoreTextDisplayGUI.text = text;
    }

    /// <summary>
    /// Does not set the message, which comes from the set-up methods. The score is read here, and
    /// with no current delegator manager the blocks spell 0.
    /// </summary>
    protected override void start()
    {
        continueButton?.onClick.addListener(continueGame);
        createHighScoreGridBlocks(ScoreDelegatorManager.currentDelegatorManager?.currentGameScore() ?? 0);
        CelebrationScreenParts.attachDancingCharacter(tavolinCharacterParentContainer);
        if (highScoreTextContainer is { } panel)
        {
            // Scaled to nothing first so the pop starts from zero; the pulse waits for the pop to
            // complete because both drive the same scale.
            panel.localScale = Vector3.Zero;
            panel.doScale(1f, 0.3f).setEase(Ease.OUT_BACK).onComplete(animateHighScoreTextContainer);
        }
        if (continueButtonTextGUI is not null) continueButtonTextGUI.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("continue");
    }

    /// <summary>
    /// Plays the success sound on the first update only; setting the public flag beforehand keeps
    /// the screen silent.
    /// </summary>
    protected override void update()
    {
        if (isSoundClipPlayed) return;
        isSoundClipPlayed = true;
        AudioManager.playHappySuccessSound();
    }

    public void animateHighScoreTextContainer()
    {
        // Reached from a tween's completion, when the panel may already be gone, hence the check
        // for life as well as null.
        if (highScoreTextContainer is not { } panel || !isAlive(panel)) return;
        Tweens.sequence().append(panel.doScale(0.9f, 0.5f)).append(panel.doScale(1f, 0.5f)).setLoops(-1);
    }

    /// <summary>
    /// The row's anchors for <paramref name="digits"/> square blocks with gaps of 0.01 in a parent of
    /// <paramref name="width"/> x <paramref name="height"/>: block width and height, row width, bottom.
    /// A row too wide shrinks its blocks to s = W·(1 − g)/L, so blocks and gaps fill the parent exactly.
    /// </summary>
    public static (float blockWidth, float blockHeight, float rowWidth, float bottom) digitRow(int digits, float width, float height)
    {
        float g = (digits - 1) * DIGIT_GAP;
        // Square blocks at full parent height: in a parent of 800 x 200, three digits give b =
        // 0.25 and d = 0.02 + 0.75 = 0.77, which fits, so e stays 1 and the bottom is 0.
        float b = height / width, e = 1f;
        float d = g + b * digits;
        if (d > 1f)
        {
            // Five digits in the same 800 x 200 parent would need 1.29, so s = 800 · 0.96 / 5 =
            // 153.6, giving b = 0.192, e = 0.768, d = 1 and a bottom of 0.116, centred vertically.
            float s = width * (1f - g) / digits;
            b = s / width;
            e = s / height;
            d = g + b * digits;
        }
        return (b, e, d, 0.5f - e / 2f);
    }

    public void createHighScoreGridBlocks(int highScore)
    {
        if (highScoreGridBlocksParent is not { } parent || !isAlive(parent)) return;
        string written = highScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var rect = parent.rect;
        // digitRow divides by both sizes, so a parent without area gets no blocks.
        if (rect.width <= 0f || rect.height <= 0f) return;
        var (b, e, d, f) = digitRow(written.Length, rect.width, rect.height);
        float top = f + e;
        var digits = Util.getDigitsInNumber(highScore);
        var style = GridStyles.getGridStyleForId(GridStyleId.RED);
        for (int i = 0; i < digits.Length; i++)
        {
            var o = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(GridBlockTemplate.PATH, parent.sceneObject);
            if (o is null) return;
            o.setActive(true);
            PerformanceImprovement.improveRoundedRect(o, 3);
            if (o.getComponent<GridBlock>() is { } block && style is not null)
            {
                block.gridBlockInfo = new GridBlockUIContentInfoHolder(0, 0, new NumericIntGridBlockContentInfo(digits[i]), style);
                block.setUIProperties();
                block.useColorBlindMode = false;
                block.setUIProperties();
            }
            if (o.getComponentInChildren<NumericTextContentGridBlock>(true)?.textGUI is { } digit && isAlive(digit)) digit.fontStyle |= FontStyle.BOLD;
            // The right edge of block i, in a row centred on 0.5. With b = 0.25 and d = 0.77 the
            // first block ends at 0.5 − 0.385 + 0.25 = 0.365 and starts at 0.115; the next ends at
            // 0.625, one gap further on.
            float r = i * DIGIT_GAP + 0.5f - d / 2f + b * (i + 1);
            o.rectTransform.anchorMax = new Vector2(r, top);
            o.rectTransform.anchorMin = new Vector2(r - b, f);
            // Zero offsets leave the anchors alone to decide size and place, which lets the wave
            // move a block by its anchors only.
            o.rectTransform.offsetMin = o.rectTransform.offsetMax = Vector2.Zero;
            _blocks.Add(o.rectTransform);
        }
        runWave(f, top);
    }

    /// <summary>
    /// Each step raises one block while the one before it sinks, so three blocks take 0.6 seconds a
    /// round. Both vertical anchors move by the same amount, which keeps the block's height.
    /// </summary>
    private void runWave(float bottom, float top)
    {
        if (_blocks.Count == 0) return;
        var wave = Tweens.sequence();
        for (int i = 0; i < _blocks.Count; i++)
        {
            var up = _blocks[i];
            // The first block is paired with the last: on the first round that one is already
            // down, and on later rounds this step is what lowers it.
            var down = _blocks[i == 0 ? _blocks.Count - 1 : i - 1];
            wave.append(up.doAnchorMin(new Vector2(up.anchorMin.X, bottom + WAVE_RISE), WAVE_STEP_SECONDS));
            wave.join(up.doAnchorMax(new Vector2(up.anchorMax.X, top + WAVE_RISE), WAVE_STEP_SECONDS));
            // With a single digit both names mean the same block, and lowering it would fight the
            // rise in the same step.
            if (!ReferenceEquals(up, down))
            {
                wave.join(down.doAnchorMin(new Vector2(down.anchorMin.X, bottom), WAVE_STEP_SECONDS));
                wave.join(down.doAnchorMax(new Vector2(down.anchorMax.X, top), WAVE_STEP_SECONDS));
            }
        }
        // The target is what lets onDestroy find and kill this endless sequence.
        wave.setLoops(-1).setTarget(this);
    }

    /// <summary>
    /// Needs no screen instance: the character goes back to the game first, then the current
    /// delegator manager, if there is one, is told of the close.
    /// </summary>
    public static void continueGame()
    {
        AudioManager.playButtonTap();
        CelebrationScreenParts.returnCharacterToGame();
        HighScoreScreensDelegatorManager.currentDelegatorManager?.onHighScoreScreenClose();
    }

    /// <summary>
    /// Ends the wave, then drops the references, so a late call to the pulse or to the block
    /// builder returns at its null check.
    /// </summary>
    protected override void onDestroy()
    {
        Tweens.kill(this);
        highScoreTextContainer = highScoreGridBlocksParent = tavolinCharacterParentContainer = null;
    }
}
