using Tavolin.Engine;
using Tavolin.Engine.Hosting;

namespace Tavolin.Foundation.Localization;

/// <summary>
/// The praise word shown after some correct swipes: one after every 4th to 7th right answer, stronger
/// words at higher levels. A scene component whose state is static (the count runs on from one game to
/// the next); before its first frame it draws how many right answers pass before the next praise.
/// Draws come from the cosmetic random source: praise decorates, it never changes a grid.
/// </summary>
public sealed class PositiveWordsVocabulary : Component
{
    private static readonly string[] s_set1 =
    {
        "vocab.good", "vocab.tooGood", "vocab.wellDone", "vocab.keepGoing", "vocab.wonderful",
        "vocab.niceOne", "vocab.great", "vocab.super", "vocab.neat",
    };

    private static readonly string[] s_set2 =
    {
        "vocab.amazing", "vocab.awesome", "vocab.excellent", "vocab.superb", "vocab.keepItUp",
        "vocab.goodJob", "vocab.keepPushing", "vocab.comeOn",
    };

    private static readonly string[] s_set3 =
    {
        "vocab.superDuper", "vocab.superExcellent", "vocab.acedIt", "vocab.splendid", "vocab.onFire",
    };

    /// <summary>The everyday words, from the first level.</summary>
    public static IReadOnlyList<string> set1 => s_set1;

    /// <summary>Stronger words, from level 5.</summary>
    public static IReadOnlyList<string> set2 => s_set2;

    /// <summary>The strongest words, from level 10.</summary>
    public static IReadOnlyList<string> set3 => s_set3;

    public const int minMisses = 3;
    public const int maxMisses = 6;

    static PositiveWordsVocabulary() => EngineStatics.registerReset(resetStatics);

    /// <summary>Right answers without praise to let pass before the next praise.</summary>
    public static int nextPhraseAfterNumMisses { get; set; }

    /// <summary>Right answers without praise since the last one.</summary>
    public static int currentNumMisses { get; set; }

    protected override void start() => nextPhraseAfterNumMisses = drawNextPhraseAfterNumMisses();

    /// <summary>
    /// Called after every right answer with the current level number: null while the count of answers
    /// without praise is below the drawn one (the count goes up); otherwise the count restarts, the next
    /// gap is drawn (3 to 6) and a praise key of the level's sets is returned, for the caller to localize.
    /// </summary>
    public static string? retrievePhraseIfTime(int currentLevelNum)
    {
        if (currentNumMisses < nextPhraseAfterNumMisses)
        {
            currentNumMisses++;
            return null;
        }
        currentNumMisses = 0;
        nextPhraseAfterNumMisses = drawNextPhraseAfterNumMisses();
        return getRandomPhrase(currentLevelNum);
    }

    /// <summary>A praise key drawn for the level: a draw of 0 to 100 picks the set, then a key of it uniformly.</summary>
    public static string getRandomPhrase(int currentLevelNum)
    {
        var random = RandomSource.cosmetic;
        var set = chooseSet(currentLevelNum, random.range(0, 101));
        return set[random.range(0, set.Count)];
    }

    /// <summary>
    /// The set of a draw from 0 to 100 at a level: below level 5 always the first; levels 5 to 9 the
    /// first up to 40, then the second; from level 10 the first up to 20, the second up to 50, then the third.
    /// </summary>
    internal static IReadOnlyList<string> chooseSet(int currentLevelNum, int draw)
    {
        if (currentLevelNum < 5) return s_set1;
        if (currentLevelNum < 10) return draw <= 40 ? s_set1 : s_set2;
        if (draw <= 20) return s_set1;
        return draw <= 50 ? s_set2 : s_set3;
    }

    private static int drawNextPhraseAfterNumMisses() => RandomSource.cosmetic.range(minMisses, maxMisses + 1);

    internal static void resetStatics()
    {
        nextPhraseAfterNumMisses = 0;
        currentNumMisses = 0;
    }
}
