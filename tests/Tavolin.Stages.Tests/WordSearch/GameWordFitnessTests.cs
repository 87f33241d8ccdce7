/*
 * Checks the shipped word lists and the word search stages that build chains from them. The
 * constructor resets the engine's static state and loads the lists, which the tests then read from
 * WordsManager. Game words are compared with the hashes and the size setting kept under
 * tools/wordlists, and with the word files of the scowl package where that is installed. The last
 * test builds every stage with several random seeds and looks for links that its templates could
 * not supply.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Tavolin.Engine.Hosting;
using Tavolin.WordSearch;
using Tavolin.WordSearch.Stages;

namespace Tavolin.Tests.WordSearch;

/// <summary>
/// The words a player is asked to find are common English words: in the graded source at the size
/// the generator uses, never on the offensive list, never an abbreviation or a numeral; and every
/// stage still builds its whole chain from them without a fallback link.
/// </summary>
public partial class GameWordFitnessTests : IDisposable
{
    public GameWordFitnessTests()
    {
        // The lists and the engine keep static state, so it is cleared before loading, and again
        // afterwards for the next test class.
        EngineStatics.resetAll();
        Assert.True(WordsManager.loadWordListsNow(), "the shipped word lists did not load");
    }

    public void Dispose() => EngineStatics.resetAll();

    private static string repositoryRoot()
    {
        // Tests run from a build output folder, so the search climbs from there until it meets the
        // folder with the solution file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tavolin.sln"))) return dir.FullName;
        throw new InvalidOperationException($"no Tavolin.sln above {AppContext.BaseDirectory}");
    }

    private static string toolsFile(string name) => Path.Combine(repositoryRoot(), "tools", "wordlists", name);

    /// <summary>
    /// Lower-case hex, because the list holds its hashes that way and the set compares them
    /// exactly.
    /// </summary>
    private static string hash(string word) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(word)));

    /// <summary>
    /// Only lines that are a whole hash are kept, so any other text in the file is passed over.
    /// </summary>
    private static HashSet<string> offensiveHashes() =>
        File.ReadLines(toolsFile("offensive.sha256")).Where(l => HashLine().IsMatch(l)).ToHashSet();

    /// <summary>
    /// A SHA-256 hash has 32 bytes, which makes 64 hex digits.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]{64}$")]
    private static partial Regex HashLine();

    [Fact]
    public void no_game_word_and_no_word_of_the_rules_vocabulary_is_on_the_offensive_list()
    {
        // With an empty or badly read list the checks below would pass without testing anything.
        var offensive = offensiveHashes();
        // The established list alone has 275 single words; with their forms and our own, well over that.
        Assert.True(offensive.Count > 1000, $"only {offensive.Count} offensive hashes");
        Assert.DoesNotContain(WordsManager.ALL_WORDS_USED_IN_GAME, w => offensive.Contains(hash(w)));

        var vocabulary = Tavolin.Rules.Core.Words.Words.singletonInstance;
        // The rules bring their own short words, palindromes and singular and plural pairs. The
        // pairs are flattened so that both forms are checked.
        var builtIn = vocabulary.twoLetterWords.Concat(vocabulary.threeLetterWords).Concat(vocabulary.fourLetterWords)
            .Concat(vocabulary.palindromes).Concat(vocabulary.singularPlural.SelectMany(p => p));
        Assert.DoesNotContain(builtIn, w => offensive.Contains(hash(w)));
    }

    [Theory]
    [InlineData("mph")]
    [InlineData("rpm")]
    [InlineData("lbs")]
    [InlineData("ftp")]
    [InlineData("dpi")]
    [InlineData("pkg")]
    [InlineData("tbsp")]
    [InlineData("amt")]
    [InlineData("lxi")]
    [InlineData("vii")]
    [InlineData("xvi")]
    [InlineData("xcvii")]
    [InlineData("wizes")]
    public void abbreviations_numerals_and_odd_forms_are_no_game_words_but_stay_in_the_dictionary(string word)
    {
        // A word can be missing from the game and still be valid in the dictionary. The set and
        // the index lookup must agree that it is no game word.
        Assert.False(WordsManager.ALL_WORDS_USED_IN_GAME_HASHSET.Contains(word), $"'{word}' is a game word");
        Assert.Equal(-1, WordsManager.getIndexOfWord(word));
        Assert.Contains(word, WordsManager.ALL_WORDS_IN_DICTIONARY);
    }

    [ScowlFact]
    public void every_game_word_is_a_common_word_of_the_graded_source_and_no_abbreviation_or_numeral()
    {
        var script = File.ReadAllText(toolsFile("generate.sh"));
        // The size is read from the generator's script, so the test follows when that setting
        // changes. A script without the line fails here at the parse.
        int size = int.Parse(GameSize().Match(script).Groups[1].Value);
        // The level filter applies only to the common words. Abbreviations and numerals are
        // gathered from every level, so a word listed at any of them is caught.
        var common = sourceWords(f => category(f) is "english-words" or "american-words" && level(f) <= size);
        var abbreviations = sourceWords(f => category(f).EndsWith("-abbreviations", StringComparison.Ordinal) || category(f) == "special-roman-numerals");

        var notCommon = WordsManager.ALL_WORDS_USED_IN_GAME.Where(w => !common.Contains(w)).ToList();
        Assert.True(notCommon.Count == 0, $"not in the common words up to size {size}: {string.Join(" ", notCommon.Take(20))}");
        var shortened = WordsManager.ALL_WORDS_USED_IN_GAME.Where(abbreviations.Contains).ToList();
        Assert.True(shortened.Count == 0, $"abbreviations or numerals: {string.Join(" ", shortened.Take(20))}");
    }

    /// <summary>
    /// The (?m) lets the anchors match at each line of the script and not only at its two ends.
    /// </summary>
    [GeneratedRegex(@"(?m)^GAME_SIZE=(\d+)$")]
    private static partial Regex GameSize();

    /// <summary>
    /// The source files are named by category and level: english-words.35 has the category
    /// english-words and the level 35.
    /// </summary>
    private static string category(string file) => Path.GetFileNameWithoutExtension(file);

    /// <summary>
    /// A file without a number as its extension gets the highest level, which keeps it out of the
    /// common words.
    /// </summary>
    private static int level(string file) => int.TryParse(Path.GetExtension(file).TrimStart('.'), out int n) ? n : int.MaxValue;

    /// <summary>
    /// The files are read as Latin-1, because accented letters in them are single bytes that UTF-8
    /// would not decode.
    /// </summary>
    private static HashSet<string> sourceWords(Func<string, bool> take) =>
        Directory.GetFiles(ScowlFactAttribute.SOURCE).Where(take)
            .SelectMany(f => File.ReadLines(f, Encoding.Latin1)).ToHashSet(StringComparer.Ordinal);

    /// <summary>Every stage, several seeds (a hundred with TAVOLIN_LONG_TRIALS=1): each chain is made by the stage's own templates, none by the fallback.</summary>
    [Fact]
    public void every_stage_builds_every_link_of_its_chain_from_its_own_templates()
    {
        // With 125 stages, 4 seeds make 500 chains and 100 seeds make 12,500.
        int seeds = Environment.GetEnvironmentVariable("TAVOLIN_LONG_TRIALS") == "1" ? 100 : 4;
        var stages = WordSearchStageCatalogue.playOrder();
        Assert.Equal(125, stages.Count);
        var unbuilt = new List<string>();
        for (int position = 1; position <= stages.Count; position++)
            for (int seed = 1; seed <= seeds; seed++)
            {
                // The factor 7919 is larger than the 125 positions, so no two pairs of seed and
                // position share a random seed: seed 1 ends at 8044 and seed 2 starts at 15839.
                Tavolin.Engine.RandomSource.reseed(seed * 7919 + position);
                var stage = (BaseWordSearchStage)stages[position - 1]();
                // A missing record counts as 0 rounds and is reported like a chain that came out
                // too short. The fallback count is read only after the record has been asked for.
                int rounds = stage.getStageCreationInfo()?.gridsCreationInfo?.Count ?? 0;
                if (rounds != stage.chainLength || stage.lastChainFallbackCount > 0)
                    unbuilt.Add($"{stage.getUniqueID()} seed {seed}: {rounds} of {stage.chainLength} rounds, {stage.lastChainFallbackCount} by fallback");
            }
        // Failures are gathered first, so one run names every stage and seed that went wrong.
        Assert.True(unbuilt.Count == 0, string.Join("\n", unbuilt));
    }
}

/// <summary>Runs where Debian's scowl package is installed, the source the game words are checked against.</summary>
internal sealed class ScowlFactAttribute : FactAttribute
{
    public const string SOURCE = "/usr/share/dict/scowl";

    public ScowlFactAttribute()
    {
        // Setting Skip makes xUnit report the test as skipped with this reason, so a machine
        // without the package does not fail.
        if (!Directory.Exists(SOURCE)) Skip = $"no {SOURCE}: install Debian's scowl package to check the game words against it";
    }
}
