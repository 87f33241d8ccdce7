using Tavolin.Engine;

namespace Tavolin.WordSearch;

/// <summary>
/// One loading run of the word lists: the resources read and split on the calling thread, then three
/// worker tasks (the dictionary set, the related-word tables, the index tables). The run only builds;
/// <see cref="WordsManager"/> publishes the tables once every task has finished.
/// </summary>
public sealed class WordListsLoading
{
    public const string DICTIONARY_RESOURCE_PATH = "All/All Dictionary Words (LowerCase)";

    /// <summary>The resource path of the game words of a length and start letter, e.g. "4 Letters/Start [A-Z]/4L_START_C".</summary>
    public static string getGameWordsResourcePath(int length, char letter) =>
        length + " Letters/Start [A-Z]/" + length + "L_START_" + char.ToUpperInvariant(letter);

    public readonly WordTables tables = new();

    /// <summary>Why the run could not start its tasks; null once they are running.</summary>
    public string? failure { get; private set; }

    /// <summary>The three tasks in their start order; empty when the run failed before them.</summary>
    public readonly List<Task> tasks = new();

    private WordListsLoading() { }

    /// <summary>Reads the resources through <paramref name="loadText"/> (null for a missing one) and starts the tasks.</summary>
    public static WordListsLoading start(Func<string, string?> loadText)
    {
        var run = new WordListsLoading();
        var t = run.tables;
        string? dictionary = loadText(DICTIONARY_RESOURCE_PATH);
        if (string.IsNullOrEmpty(dictionary))
        {
            run.failure = dictionary is null ? $"the dictionary resource '{DICTIONARY_RESOURCE_PATH}' is missing" : $"the dictionary resource '{DICTIONARY_RESOURCE_PATH}' is empty";
            return run;
        }
        run.tasks.Add(Task.Run(() => t.addDictionaryText(dictionary)));
        foreach (char letter in WordsListHelper.ALPHABET_LOWER_CASE)
            for (int n = WordTables.MINIMUM_WORD_LENGTH; n <= WordTables.MAXIMUM_WORD_LENGTH; n++)
            {
                var path = getGameWordsResourcePath(n, letter);
                // A missing game-word resource contributes no words.
                if (loadText(path) is not { } text) continue;
                // Shipped lists are never empty: an empty one was cut or overwritten, which is worth a line.
                if (string.IsNullOrWhiteSpace(text))
                {
                    Log.warning($"word list '{path}' is empty; it adds no words");
                    continue;
                }
                int damaged = t.addGameWordsText(text, n, letter);
                if (damaged > 0) Log.warning($"word list '{path}': {damaged} line(s) are not {n}-letter lower-case words starting with '{letter}' and were left out");
            }
        t.fixWordIndices();
        run.tasks.Add(Task.Run(t.populateWordsLists));
        run.tasks.Add(Task.Run(t.populateAdditionalWordLists));
        return run;
    }
}
