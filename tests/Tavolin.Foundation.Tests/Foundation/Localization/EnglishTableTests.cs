/*
 * Reads the shipped English table once with a strict parser and tests it from two sides. The table
 * itself must have prefixed keys, trimmed texts and placeholders numbered without gaps. The code's
 * needs are then gathered in several ways: a list of replacement counts, vocabulary and unit
 * constants, a recorder that notes keys requested at run time, and a regex scan of the source
 * files for literal keys. Callers use short keys, so PREFIX is put in front before each lookup.
 * The last test checks that the game's own loader sees the same entries.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;

namespace Tavolin.Tests.Foundation.Localization;

/// <summary>The shipped English table: well formed, and holding every key the code can ask for, each text taking its replacements.</summary>
public partial class EnglishTableTests
{
    /// <summary>
    /// Relative to the directory of the test binaries, so the resource has to be copied to the
    /// build output.
    /// </summary>
    private const string TABLE_PATH = "Resources/Localizations/en_US/en_US.json";
    private const string PREFIX = LocalizationManager.LOCALIZATION_KEY_PREFIX;

    /// <summary>
    /// Parsed on first use and shared by the tests of this class. Lazy also keeps an exception
    /// thrown by its factory, so a malformed table fails each test that reads it, with the same
    /// error.
    /// </summary>
    private static readonly Lazy<Dictionary<string, string>> s_table = new(readStrictly);

    private static Dictionary<string, string> table => s_table.Value;

    // Reads the file with a strict reader, so a repeated key or a value that is no string fails here
    // instead of being merged quietly by the game's loader.
    private static Dictionary<string, string> readStrictly()
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, TABLE_PATH));
        // The reader's defaults also reject trailing commas, and any malformed JSON it meets
        // throws, which fails the test.
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        Assert.True(reader.Read() && reader.TokenType == JsonTokenType.StartObject, "the table is one JSON object");
        // Each pass starts on a property name and ends on its value, so the next Read lands on
        // another name or on the closing brace. A nested object or array stops at the token check
        // below.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string key = reader.GetString()!;
            Assert.True(reader.Read(), $"a value follows {key}");
            Assert.True(reader.TokenType == JsonTokenType.String, $"{key} holds a string, not {reader.TokenType}");
            // TryAdd returns false for a key already present, where the indexer would silently
            // keep the later text.
            Assert.True(entries.TryAdd(key, reader.GetString()!), $"{key} appears once");
        }
        return entries;
    }

    [Fact]
    public void every_entry_is_a_prefixed_key_with_a_text()
    {
        Assert.NotEmpty(table);
        foreach (var (key, text) in table)
        {
            // The length check rejects an entry whose key is the bare prefix with no short key
            // after it.
            Assert.True(key.StartsWith(PREFIX, StringComparison.Ordinal) && key.Length > PREFIX.Length, $"{key} starts with the game prefix");
            Assert.False(string.IsNullOrWhiteSpace(text), $"{key} has a text");
            Assert.Equal(text.Trim(), text);
        }
    }

    /// <summary>
    /// Matches only digits between braces, so "{0}" is a placeholder while "{name}" and "{0:N1}"
    /// are not.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex placeholder();

    [Fact]
    public void placeholders_of_every_text_run_from_zero_without_gaps()
    {
        foreach (var (key, text) in table)
        {
            // Repeats count once and order in the text is free: "{1} of {0}, {1}" gives 0, 1 and
            // passes. A text with {0} and {2} gives 0, 2 where 0, 1 is expected, and fails. No
            // placeholders gives two empty sequences, which are equal.
            var indices = placeholder().Matches(text).Select(m => int.Parse(m.Groups[1].Value)).Distinct().Order().ToArray();
            Assert.Equal(Enumerable.Range(0, indices.Length), indices);
            Assert.False(text.Contains('{') && indices.Length == 0, $"{key} has a brace that is no placeholder: {text}");
        }
    }

    // Keys that callers fill with replacements, with how many they pass; a text with fewer
    // placeholders would drop a value, one with more would show a raw "{n}".
    public static TheoryData<string, int> replacementCounts => new()
    {
        { "difficulty.explanation.line1", 2 },
        { "gameMode.story.line1", 1 }, { "gameMode.burst.line1", 1 }, { "gameMode.burst.line2", 1 },
        { "gameMode.burst.line3", 1 }, { "gameMode.burst.line4", 1 },
        { "gameMode.story.line2", 0 }, { "gameMode.infinity.line1", 0 },
        { "livesLeft.singular", 0 }, { "livesLeft.multiple", 1 },
        { "burstMode.resumeText", 1 }, { "game.initialScoreBoost.message", 1 }, { "bonusLevelIndicationtext", 1 },
        { "numGridsText", 1 }, { "secondsPerGrid", 1 }, { "gridChallenge.helptext", 1 },
        { "totalScoreForChallengeComplete", 1 }, { "rewardOnCompletion", 1 }, { "scoreChallenge.helptext", 0 },
        { "secondsTotal", 1 }, { "solveAsManyGrids", 0 }, { "secPenalty", 1 }, { "solveGridsForChallengeComplete", 1 },
        { "statistics.label.avgSolveTime.percentage", 1 }, { "statistics.label.avgSolveTime.seconds", 1 },
        { "achievement.ScoreReachedInGameAchievement", 1 },
        { "achievement.CurrencyCollectedInGameAchievement.singular", 1 },
        { "achievement.CurrencyCollectedInGameAchievement.multiple", 1 },
        { "achievement.AidsUsedInGameAchievement.singular", 0 },
        { "achievement.AidsUsedInGameAchievement.multiple", 1 },
        { "achievement.TradeDiamondsForAidsOverallLifetimeAchievement.singular", 0 },
        { "achievement.TradeDiamondsForAidsOverallLifetimeAchievement.multiple", 1 },
        { "achievement.MoustacheLengthOverallLifetimeAchievement", 1 },
        { "achievement.FinishXGamesWithYMinScoreAchievement", 2 },
        { "achievement.FinishXConsecutiveGamesWithYMinScoreAchievement", 2 },
        { "achievement.FinishXConsecutiveGamesWithYMinScoreWithoutAidsAchievement", 2 },
        { "tutorial2.phase2.ruletext.line2", 2 }, { "tutorial2.phase3.ruletext.line2", 2 }, { "tutorial2.phase4.ruletext.line2", 2 },
        { "tutorial2.phase5A.ruletext.line2", 1 }, { "tutorial.level2.phase2.ruletext.line1", 1 },
        { "tutorial2.rowLeftRight", 1 }, { "tutorial2.rowRightLeft", 1 }, { "tutorial2.columnTopBottom", 1 },
        { "tutorial.ws.phase2.ruletext.line2", 1 }, { "tutorial.ws.phase5.ruletext.line2", 1 },
        { "boost.aids.reduceCost.title", 1 }, { "boost.aids.increaseLimit.title", 1 }, { "boost.aids.free.title", 1 },
        { "boost.aids.increasePower.bonusTime.title", 1 }, { "boost.aids.increasePower.hint.title", 1 },
        { "boost.aids.increasePower.multiAttempt.title", 1 }, { "boost.score.initial.title", 0 },
        { "boost.diamonds.frequency.explanation", 1 }, { "boost.continue.reduceCost.current.value", 1 },
        { "boost.aids.reduceCost.current.value", 1 }, { "boost.continue.multiple.current.key", 1 },
        { "boost.continue.frequency.current.value.everyNthGame", 1 }, { "boost.lives.add.nextUpgrade", 1 },
        { "dailyreward.detail", 1 }, { "shop.earnDiamonds.detail", 1 }, { "rewardedVideo.success", 1 }, { "offer.claimed", 1 },
        { "gameservices.loginError", 1 }, { "fb.challengerequest.message", 1 }, { "fbAccountConnect.detail", 1 },
        { "fbLoginIncentive", 1 }, { "share.promptText", 1 },
        { "getDigitsCountMatchRowColumnTextCondition", 1 }, { "getDigitCountOfNumberCountMatchRowColumnTextCondition", 1 },
        { "getSpecificMonthMatchRowColumnTextCondition", 1 }, { "getTimeEqualToCountMatchRowColumnTextCondition", 1 },
        { "getNumEdgesLessThanBlockCountMatchRowColumnTextCondition", 1 }, { "getNumEdgesEqualToShapeCountMatchRowColumnTextCondition", 1 },
        { "getCircleFillSizeEqualCountMatchRowColumnTextCondition.other", 1 },
        { "getCircleFillSizeEqualCountMatchRowColumnTextCondition.quarter", 0 },
        { "getCircleFillSizeGreaterThanCountMatchRowColumnTextCondition.semi", 0 },
        { "getCircleFillSizeLessThanCountMatchRowColumnTextCondition.other", 1 },
        { "getOddNumbersCountMatchRowColumnTextCondition", 0 }, { "getOpeningTextRowOnlyBase", 0 },
        { "ResultMatchOperatorCombination", 0 }, { "countTemplate.generic", 1 }, { "countTemplate.singleType", 2 },
        { "countTemplate.doubleType", 3 }, { "LeftToRightMoveAnimationCountMatchOperatorCombination", 2 },
        { "OuterInnerCircleInfoTypeCountMatchOperatorCombination", 2 }, { "PolygonTypeInfoMatchCountMatchOperatorCombination", 1 },
    };

    /// <summary>
    /// Distinct numbers are counted, so a text that repeats {0} still takes one replacement.
    /// Together with the test for gaps, a count of 2 means exactly {0} and {1}. A caller that
    /// passes more or fewer values needs its row changed along with the text.
    /// </summary>
    [Theory]
    [MemberData(nameof(replacementCounts))]
    public void texts_take_the_replacements_their_callers_pass(string shortKey, int replacements)
    {
        Assert.True(table.TryGetValue(PREFIX + shortKey, out var text), $"{shortKey} is in the table");
        int placeholders = placeholder().Matches(text!).Select(m => m.Groups[1].Value).Distinct().Count();
        Assert.Equal(replacements, placeholders);
    }

    [Fact]
    public void the_keys_of_the_code_constants_are_in_the_table()
    {
        var keys = new List<string>();
        keys.AddRange(PositiveWordsVocabulary.set1);
        keys.AddRange(PositiveWordsVocabulary.set2);
        keys.AddRange(PositiveWordsVocabulary.set3);
        keys.Add(TextUtil.HOURS_SHORT_KEY);
        keys.Add(TextUtil.MINUTES_SHORT_KEY);
        keys.Add(TextUtil.SECONDS_SHORT_KEY);

        // The missing keys are joined into one string and compared with an empty one, so a single
        // failure names them all instead of stopping at the first.
        Assert.Equal("", string.Join(", ", keys.Where(k => !table.ContainsKey(PREFIX + k))));
    }

    /// <summary>Records every key the foundation asks its localization for.</summary>
    private sealed class RecordingTexts : ILocalizedTextSource
    {
        /// <summary>
        /// A set, because the same key may be requested for several modes or levels and one entry
        /// is enough for the check.
        /// </summary>
        public readonly HashSet<string> keys = new(StringComparer.Ordinal);

        public string getLocalizedTextForCurrentLanguage(string shortKey, string[]? replacements = null)
        {
            keys.Add(shortKey);
            // The returned text plays no part; the test looks only at which keys were requested.
            return "";
        }

        /// <summary>
        /// Forwards to the plain lookup, so keys requested through either method end up in the same
        /// set.
        /// </summary>
        public string getLocalizedTextWrappedInCorrectFont(string shortKey, string[]? replacements = null) =>
            getLocalizedTextForCurrentLanguage(shortKey, replacements);
    }

    [Fact]
    public void every_key_the_settings_and_edition_names_ask_for_is_in_the_table()
    {
        using var host = new HeadlessHost();
        var recorder = new RecordingTexts();
        // Has to come before the calls below, since the recorder sees only the lookups made after
        // it is published.
        FoundationServices.localizedText.publish(recorder);

        // The results are dropped on purpose: the calls are made for the keys they request.
        // Looping over all enum values brings a newly added mode or level into the test without an
        // edit here.
        foreach (var mode in Enum.GetValues<GAME_MODE>()) Settings.getGameModeNameTextString(mode);
        foreach (var level in Enum.GetValues<DifficultyLevel>()) Settings.getDifficultyLevelNameForUseinGUITextString(level);
        foreach (var id in new[]
                 {
                     ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID,
                     ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID,
                 })
        {
            // The application name depends on this static identifier, so it is set before each
            // call to reach the key of each edition.
            ApplicationConstants.bundleIdentifier = id;
            ApplicationConstants.getLocalizedApplicationName();
        }

        var asked = recorder.keys.Where(k => k.Length > 0).ToList();
        // These two known keys, one from the modes and one from the editions, prove that the
        // recorder was really consulted. With an empty set the final assertion would pass without
        // testing anything.
        Assert.Contains("mode.marathon", asked);
        Assert.Contains("gameName.nsl", asked);
        Assert.Equal("", string.Join(", ", asked.Where(k => !table.ContainsKey(PREFIX + k))));
    }

    // A short key written as a literal where the code looks a text up: as the first argument of the
    // lookups, after the label (and language) of the label forms.
    [GeneratedRegex(
        @"\b(?:getLocalizedTextWrappedInCorrectFont|getLocalizedTextForCurrentLanguage|getLocalizedDataForCurrentLanguage|textForCurrentLanguage|textWrappedInCorrectFont)\(\s*""(?<key>[^""]*)""" +
        @"|\b(?:getLocalizedText|getLocalizedDataForLanguage)\([^,()""]+,\s*""(?<key>[^""]*)""" +
        @"|\bsetupTextGUIWithLocalizedTextForCurrentLanguage\([^,()""]+,\s*""(?<key>[^""]*)""\s*," +
        @"|\bsetupTextGUIWithLocalizedText\([^,()""]+,[^,()""]+,\s*""(?<key>[^""]*)""")]
    private static partial Regex literalLookup();

    /// <summary>
    /// The scan works on source text, not on compiled code, so it needs the repository on disk and
    /// also matches calls inside comments. Keys built at run time or passed as variables are
    /// outside its reach; the recorder and constant tests cover some of those.
    /// </summary>
    [Fact]
    public void every_key_the_game_code_looks_up_by_literal_is_in_the_table()
    {
        var sources = Path.Combine(findRepositoryRoot(), "src", "Tavolin");
        var files = Directory.GetFiles(sources, "*.cs", SearchOption.AllDirectories);
        // An empty directory would otherwise leave nothing to scan and let the test pass.
        Assert.NotEmpty(files);

        var missing = new StringBuilder();
        foreach (var file in files)
        {
            foreach (Match m in literalLookup().Matches(File.ReadAllText(file)))
            {
                string key = m.Groups["key"].Value;
                // Collects file name and key for each miss, so one run reports them all. An empty
                // literal is skipped, as it names no entry.
                if (key.Length > 0 && !table.ContainsKey(PREFIX + key)) missing.AppendLine($"{Path.GetFileName(file)}: {key}");
            }
        }
        Assert.Equal("", missing.ToString());
    }

    /// <summary>
    /// Guards the regex itself: if a pattern stopped matching, the scan above would find fewer keys
    /// and still pass. The line with "a ready text" must yield nothing, because that form takes
    /// finished text; the pattern tells it apart by the missing comma after the literal.
    /// </summary>
    [Fact]
    public void the_literal_lookup_scan_sees_each_call_form()
    {
        const string sample = """
            a = LocalizationManager.getLocalizedTextWrappedInCorrectFont("one", null);
            b = LocalizationManager.getLocalizedTextForCurrentLanguage( "two");
            c = LocalizationManager.getLocalizedText(language, "three");
            LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(titleTextGUI, "four", null);
            LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(titleTextGUI, "a ready text");
            LocalizationManager.setupTextGUIWithLocalizedText(label, language, "five", null);
            d = FoundationServices.textWrappedInCorrectFont("six");
            """;
        var keys = literalLookup().Matches(sample).Select(m => m.Groups["key"].Value);
        Assert.Equal(new[] { "one", "two", "three", "four", "five", "six" }, keys);
    }

    /// <summary>
    /// Climbs from the test binaries towards the drive root until a directory holds the solution
    /// file, so the depth of the build output does not matter. It throws when none is found, as in
    /// a run of copied binaries outside the repository.
    /// </summary>
    private static string findRepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tavolin.sln"))) return dir.FullName;
        }
        throw new InvalidOperationException($"no Tavolin.sln above {AppContext.BaseDirectory}");
    }

    /// <summary>
    /// The loader is given a resource path, without the Resources folder and the extension that
    /// TABLE_PATH has. Equal counts show that no entry was lost, which is meaningful because the
    /// strict reader has already ruled out repeated keys.
    /// </summary>
    [Fact]
    public void the_game_loader_reads_the_shipped_table_whole()
    {
        using var host = new HeadlessHost();
        var loaded = LocalizationManager.loadLocalizedDictionary("Localizations/en_US/en_US");
        Assert.Equal(table.Count, loaded.Count);
        Assert.Equal("Aced It!", loaded[PREFIX + "vocab.acedIt"]);
        Assert.Equal("Third", loaded[PREFIX + "Third"]);
    }
}
