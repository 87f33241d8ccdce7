/*
 * Composes the news line and steers the strip that would show it. The timer in update, the high
 * score notification and onEnable lead to attemptToStartTicker, which builds a text with
 * getTickerText and opens the strip only if the run switch allows it, no strip is running and
 * there is text. Opening slides the container in and then starts ScrollingText, which makes one
 * pass across the window and goes over into an endless loop. Closing slides the container out,
 * stops the scrolling and hides the object. The flag isTickerRunning ties these paths together,
 * and tickerNeedsRestartOnEnable carries a running strip over a disable.
 */
using System.Numerics;
using System.Text;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;

namespace Tavolin.Statistics.News;

/// <summary>
/// The news strip: every five seconds (and when the high scores arrive) it composes a line of a
/// greeting, news about the player and the odd joke. Its run switch is off, so the strip never opens;
/// the line is still composed and dropped.
/// </summary>
public sealed class NewsTickerManager : Component
{
    public const float ATTEMPT_INTERVAL_SECONDS = 5f;
    public const float OPEN_SECONDS = 0.5f;
    public const float SCROLL_SECONDS_PER_WINDOW = 5f;
    public const string START_SYMBOL = "<b>*</b> ";
    public const string DIVIDER = "\t\t";
    public const int FAKE_NEWS_PROBABILITY = 50;

    public RectTransform? newsTickerContainerRectTransform;
    public SceneObject? newsTickerObject;
    public ScrollingText? scrollingTickerText;
    public bool isTickerRunning;
    public bool tickerNeedsRestartOnEnable;
    public float currentTime;

    /// <summary>The line composed at the last attempt (kept for a look; nothing shows it).</summary>
    public string? lastComposedText { get; private set; }

    /// <summary>
    /// Each item with its chance in percent of being asked for at an attempt. The order here is the
    /// order in the line, and a getter is called only once its chance has come up.
    /// </summary>
    private static readonly (Func<string?> item, int chance)[] SOURCES =
    {
        (HighScoreNews.getOverAllHighScoreText, 70),
        (RankNews.getTopOfLeaderboardText, 100),
        (RankNews.getTop10RankText, 80),
        (RankNews.getTop100RankText, 70),
        (RulesDiscoveredNews.getRulesDiscoveredText, 80),
        (StatsNews.getGridsCompletedText, 70),
        (StatsNews.getGamesCompletedText, 70),
        (DiamondCountNews.getDiamondCountText, 80),
    };

    public static bool shouldNewsTickerRun() => false;

    protected override void start()
    {
        if (isAlive(newsTickerObject)) newsTickerObject.setActive(false);
        // Both registrations are keyed by this component and undone in onDestroy; a notification
        // added here needs its counterpart there.
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.LOCAL_USER_AND_OVERALL_HIGH_SCORES_REFRESH_COMPLETE_NOTIFICATION, _ => attemptToStartTicker());
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION, _ => onLanguageChanged());
    }

    protected override void onDestroy()
    {
        SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.LOCAL_USER_AND_OVERALL_HIGH_SCORES_REFRESH_COMPLETE_NOTIFICATION);
        SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION);
    }

    protected override void update()
    {
        // The test is strict and the frame that makes the attempt adds no time, so attempts come
        // slightly more than five seconds apart.
        if (currentTime > ATTEMPT_INTERVAL_SECONDS)
        {
            currentTime = 0f;
            attemptToStartTicker();
            return;
        }
        currentTime += Time.deltaTime;
    }

    protected override void onEnable()
    {
        // Set only by a disable that interrupted a running strip; it is cleared first, so one
        // disable leads to one restart attempt.
        if (!tickerNeedsRestartOnEnable) return;
        tickerNeedsRestartOnEnable = false;
        attemptToStartTicker();
    }

    protected override void onDisable()
    {
        if (!isTickerRunning) return;
        // Recorded here because the close animation below resets isTickerRunning, after which
        // nothing else would tell that the strip had been open.
        tickerNeedsRestartOnEnable = true;
        currentTime = 0f;
        runNewsTickerCloseAnimation(0.1f);
    }

    private void onLanguageChanged()
    {
        // The news sentences are written in English, so a running strip is closed, over three
        // seconds, when the new language is another one.
        if (isTickerRunning && !LocalizationManager.isCurrentLanguageEnglish()) runNewsTickerCloseAnimation(3f);
    }

    /// <summary>Composes a line; with the run switch off nothing opens.</summary>
    public bool attemptToStartTicker()
    {
        // Composed before the tests, so lastComposedText changes at each attempt, including those
        // that return false, and becomes null when there was no news.
        lastComposedText = getTickerText();
        if (!shouldNewsTickerRun() || isTickerRunning || lastComposedText is null) return false;
        runNewsTickerOpenAnimation(lastComposedText, OPEN_SECONDS);
        return true;
    }

    /// <summary>The greeting and the news of this attempt, or null when no source had anything to say.</summary>
    public static string? getTickerText()
    {
        var line = new StringBuilder();
        // One set of three jokes serves the whole line: each joke used is taken out of it, so none
        // appears twice and a line holds at most three.
        var jokes = GibberishNews.getUniqueFakeNews(3);
        foreach (var (item, chance) in SOURCES)
            if (getProbabilityBooleanValue(chance)) getAdditiveText(item(), line, START_SYMBOL, DIVIDER, jokes, FAKE_NEWS_PROBABILITY);
        // Jokes are only added behind an item, so an empty line means no news at all, and the
        // greeting is not sent out alone.
        if (line.Length == 0) return null;
        return TextUtil.getSmallCapsText(GibberishNews.getUniqueGreeting() + "\tYou are viewing the most authentic news ticker in the world.") + "\t\t\t" + line;
    }

    /// <summary>Appends the item and perhaps one joke taken out of the list; false for no item.</summary>
    public static bool getAdditiveText(string? newText, StringBuilder prevText, string startSymbol, string dividerText, List<string>? possibleFakeNews, int probabilityFakeNewsAddition)
    {
        if (string.IsNullOrEmpty(newText)) return false;
        prevText.Append(startSymbol).Append(TextUtil.getSmallCapsText(newText)).Append(dividerText);
        // The order of the tests matters: selectPossibleString removes what it returns, so it may
        // run only once the chance has come up. An empty list simply adds no joke.
        if (possibleFakeNews is not null && getProbabilityBooleanValue(probabilityFakeNewsAddition) && selectPossibleString(possibleFakeNews) is { } joke)
            prevText.Append(startSymbol).Append(TextUtil.getSmallCapsText(joke)).Append(dividerText);
        return true;
    }

    /// <summary>Takes a uniformly chosen element out of the list; null for none.</summary>
    public static string? selectPossibleString(List<string>? possibilities)
    {
        if (possibilities is null || possibilities.Count == 0) return null;
        int i = RandomSource.cosmetic.range(0, possibilities.Count);
        var chosen = possibilities[i];
        // Changes the caller's list, which keeps the element from being chosen again.
        possibilities.RemoveAt(i);
        return chosen;
    }

    /// <summary>
    /// The draw is a whole number from 0 to 99, so 70 passes for 0 to 69, 0 never passes and 100
    /// always does.
    /// </summary>
    public static bool getProbabilityBooleanValue(int probability) => RandomSource.cosmetic.range(0, 100) < probability;

    public Sequence runNewsTickerOpenAnimation(string tickerText, float duration)
    {
        // Set at the start of the slide rather than its end, so an attempt made while the strip is
        // still opening is turned down.
        isTickerRunning = true;
        if (isAlive(newsTickerObject)) newsTickerObject.setActive(true);
        var sequence = Tweens.sequence();
        if (isAlive(newsTickerContainerRectTransform))
        {
            var rect = newsTickerContainerRectTransform;
            // Anchors of 1 to 2 in y place the strip one full height above its final place. Both
            // edges then move linearly over the same time, so it slides down without changing
            // height.
            rect.anchorMin = new Vector2(0f, 1f);
            rect.anchorMax = new Vector2(1f, 2f);
            sequence.join(rect.doAnchorMax(new Vector2(1f, 1f), duration).setEase(Ease.LINEAR));
            sequence.join(rect.doAnchorMin(new Vector2(0f, 0f), duration).setEase(Ease.LINEAR));
        }
        sequence.onComplete(() => startTickerScrollingText(tickerText));
        return sequence;
    }

    public Sequence runNewsTickerCloseAnimation(float duration)
    {
        isTickerRunning = false;
        var sequence = Tweens.sequence();
        if (isAlive(newsTickerContainerRectTransform))
        {
            var rect = newsTickerContainerRectTransform;
            // Moves to the place where opening begins, starting from wherever the anchors stand
            // now.
            sequence.join(rect.doAnchorMax(new Vector2(1f, 2f), duration).setEase(Ease.LINEAR));
            sequence.join(rect.doAnchorMin(new Vector2(0f, 1f), duration).setEase(Ease.LINEAR));
        }
        sequence.onComplete(onNewsTickerCloseAnimationComplete);
        return sequence;
    }

    public void startTickerScrollingText(string tickerText) => scrollingTickerText?.startScrollingTextAnimationWithText(tickerText, SCROLL_SECONDS_PER_WINDOW);

    public void onNewsTickerCloseAnimationComplete()
    {
        // Ends the endless loop and puts the text back at x 0, ready for the next opening.
        scrollingTickerText?.stopScrollingTextAnimation();
        if (isAlive(newsTickerObject)) newsTickerObject.setActive(false);
    }
}

/// <summary>A text that scrolls sideways without end at one window width per given seconds; a second label follows the first so the loop shows no gap.</summary>
public sealed class ScrollingText : Component
{
    public Label? firstTextContainer;
    public Label? secondTextContainer;
    public RectTransform? parentContainerTransform;
    public RectTransform? firstTextContainerRectTransform;
    public Sequence? startSequence;
    public Sequence? currentRunningContinousSequence;

    protected override void start()
    {
        if (isAlive(firstTextContainer)) firstTextContainerRectTransform = firstTextContainer.rectTransform;
    }

    public void setText(string? text)
    {
        // Null keeps the former text, while an empty string replaces it.
        if (text is null) return;
        // The tabs part the end of the text from its next beginning. Both labels get the same
        // string, so the one coming in can pass for the first.
        string padded = text + "\t\t\t\t\t";
        if (isAlive(firstTextContainer)) firstTextContainer.text = padded;
        if (isAlive(secondTextContainer)) secondTextContainer.text = padded;
    }

    public void startScrollingTextAnimationWithText(string text, float durationOfScreenWidthScroll)
    {
        setText(text);
        // One frame later, once the labels have laid out their new text.
        Tweens.sequence().appendInterval(0f).appendCallback(() => runFirstPass(durationOfScreenWidthScroll));
    }

    /// <summary>
    /// A missing parent counts as width 0, which both passes refuse; that also keeps the division
    /// by the width from meeting 0.
    /// </summary>
    private float windowWidth => isAlive(parentContainerTransform) ? parentContainerTransform.rect.width : 0f;

    private void runFirstPass(float seconds)
    {
        var rect = firstTextContainerRectTransform;
        float w = windowWidth;
        if (!isAlive(rect) || w <= 0f) return;
        rect.anchoredPosition = new Vector2(0f, rect.anchoredPosition.Y);
        // Covers one window width in the given seconds, which sets the speed that the loop has to
        // match.
        startSequence = Tweens.sequence().append(rect.doAnchorPosX(-w, seconds).setEase(Ease.LINEAR));
        startSequence.onComplete(() => runContinuousSequence(seconds));
    }

    public void runContinuousSequence(float seconds)
    {
        startSequence = null;
        // Allows one loop at a time; stopScrollingTextAnimation clears the field so that a new one
        // can start.
        if (currentRunningContinousSequence is not null) return;
        var rect = firstTextContainerRectTransform;
        float w = windowWidth;
        if (!isAlive(rect) || w <= 0f || !isAlive(firstTextContainer)) return;
        float p = firstTextContainer.preferredWidth;
        rect.anchoredPosition = new Vector2(-w, rect.anchoredPosition.Y);
        currentRunningContinousSequence = Tweens.sequence()
            .append(rect.doAnchorPosX(-(p + w), p / w * seconds).setEase(Ease.LINEAR))
            .setLoops(-1, LoopType.RESTART);
    }

    public void stopScrollingTextAnimation()
    {
        // Either pass may be the one under way, so both are killed. Killing the loop is what ends
        // it, since it repeats without limit.
        startSequence?.kill();
        currentRunningContinousSequence?.kill();
        startSequence = null;
        currentRunningContinousSequence = null;
        var rect = firstTextContainerRectTransform;
        if (isAlive(rect)) rect.anchoredPosition = new Vector2(0f, rect.anchoredPosition.Y);
    }
}
