using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core.Words;

/// <summary>
/// The small English vocabulary written into the game: two-, three- and four-letter words,
/// palindromes, singular/plural pairs and punctuation marks with their names. The letter and word
/// rules draw the words of their blocks from it, and every user of letter blocks turns words into
/// per-letter records with <see cref="convertStringIntoGridBlockCreationInfo"/>. It is not the
/// word-search dictionary, which is loaded from text resources elsewhere.
/// <para>
/// Lower case throughout; letters are compared case-sensitively. Random draws come from the shared
/// source, so a seeded run draws the same words. Drawing operations answer null for an empty outcome
/// (a count of 0 or below, an empty pool); callers check for it. The lists are filled once and never
/// changed; the pair draws hand out the stored two-element arrays, which callers must not change.
/// </para>
/// </summary>
public class Words
{
    private static Words? s_instance;

    public readonly List<string> twoLetterWords = new();
    public readonly List<string> threeLetterWords = new();
    public readonly List<string> fourLetterWords = new();

    /// <summary>Three-letter palindromes; seven of them are also three-letter words.</summary>
    public readonly List<string> palindromes = new();

    /// <summary>{singular, plural} pairs.</summary>
    public readonly List<string[]> singularPlural = new();

    /// <summary>{name, symbol} pairs.</summary>
    public readonly List<string[]> punctuation = new();

    /// <summary>The process-wide instance, created and filled on first access.</summary>
    public static Words singletonInstance
    {
        get
        {
            if (s_instance is null)
            {
                var words = new Words();
                words.createWordList();
                s_instance = words;
            }
            return s_instance;
        }
    }

    // The order matters only in that draws pick by index; it is the game's stored order.
    private void createWordList()
    {
        if (twoLetterWords.Count > 0) return;
        twoLetterWords.AddRange(new[]
        {
            "ad", "ai", "am", "an", "as", "at", "be", "by", "ex", "go", "ha", "he",
            "hi", "ho", "if", "in", "is", "it", "ma", "me", "my", "no", "of", "oh",
            "ok", "om", "on", "op", "or", "ox", "oz", "pa", "so", "to", "uh", "up",
            "us", "we", "yo",
        });
        threeLetterWords.AddRange(new[]
        {
            "aba", "abs", "ace", "act", "add", "ads", "age", "aha", "aid", "ail", "aim", "air",
            "ale", "all", "alt", "ana", "and", "ant", "any", "ape", "app", "apt", "are", "art",
            "ate", "awe", "bag", "bed", "bee", "bid", "big", "bin", "bio", "bit", "boo", "bot",
            "boy", "bro", "bug", "bus", "bye", "cab", "can", "cat", "cop", "cot", "cow", "cry",
            "cue", "cut", "cup", "dad", "dev", "day", "dew", "did", "die", "dog", "dip", "dot",
            "due", "dug", "ear", "eat", "egg", "end", "eve", "eye", "era", "emu", "fab", "far",
            "fat", "fee", "few", "fig", "fit", "flu", "foe", "fog", "for", "fox", "fun", "fur",
            "gag", "gal", "gap", "gas", "gee", "get", "gie", "goa", "git", "goo", "gym", "had",
            "ham", "has", "hat", "hen", "her", "his", "hit", "hot", "hue", "hug", "hut", "ice",
            "ilk", "ink", "imp", "inn", "ion", "ire", "ivy", "jam", "jar", "jet", "job", "joe",
            "kea", "keg", "key", "kid", "kin", "lab", "lad", "lag", "lap", "law", "lax", "lee",
            "leu", "lie", "lib", "loo", "log", "mac", "man", "map", "may", "mix", "mom", "moo",
            "mud", "mug", "nab", "nap", "net", "nip", "not", "now", "nut", "oar", "oat", "odd",
            "ode", "off", "oil", "old", "one", "orc", "ore", "our", "out", "owl", "own", "pal",
            "pad", "paw", "pea", "pen", "pet", "pie", "pop", "pub", "pun", "rag", "rat", "raw",
            "ray", "red", "rid", "rod", "rot", "rue", "rye", "sad", "saw", "sat", "sea", "see",
            "sew", "she", "shy", "six", "sky", "ski", "son", "spy", "sty", "sue", "tab", "tan",
            "tap", "tax", "tea", "ten", "the", "thy", "toe", "too", "try", "tie", "urn", "use",
            "var", "vat", "vee", "veg", "via", "war", "was", "wax", "web", "who", "why", "woo",
            "wry", "yeh", "yen", "yes", "yet", "yea", "you", "zap", "zee", "zip", "zed", "zoo",
        });
        fourLetterWords.AddRange(new[]
        {
            "snow", "lord", "heal", "cart", "fond", "verb", "crux", "fall", "auto", "qaid", "lake", "prey",
            "stay", "lava", "zion", "gyro", "text", "wrap", "jeez", "bolt", "fawn", "cozy", "lynx", "flux",
            "mast", "hike", "yelp", "salt",
        });
        palindromes.AddRange(new[] { "ana", "bob", "eve", "mom", "dad", "did", "eye", "gig", "nun", "pop", "pup" });
        singularPlural.AddRange(new[]
        {
            new[] { "boat", "boats" }, new[] { "cat", "cats" }, new[] { "box", "boxes" }, new[] { "spy", "spies" },
            new[] { "man", "men" }, new[] { "foot", "feet" }, new[] { "mouse", "mice" }, new[] { "wife", "wives" },
            new[] { "elf", "elves" }, new[] { "cup", "cups" }, new[] { "toy", "toys" }, new[] { "woman", "women" },
            new[] { "life", "lives" }, new[] { "desk", "desks" }, new[] { "safe", "safes" }, new[] { "fox", "foxes" },
        });
        punctuation.AddRange(new[]
        {
            new[] { "Colon", ":" }, new[] { "Exclamation Mark", "!" }, new[] { "Slash", "/" },
            new[] { "Question Mark", "?" }, new[] { "Hyphen", "-" },
        });
    }

    // ---- The drawing primitive ----

    /// <summary>
    /// <paramref name="count"/> words drawn from <paramref name="possibleWords"/>: without repeats
    /// until every entry has been taken, then at random indexes with repeats. Null and empty entries
    /// are passed over and do not count. Null for a count of 0 or below, a null or empty list, and a
    /// list without a single non-empty word (which could never fill the request).
    /// </summary>
    public static List<string>? getUniqueWords(int count, IReadOnlyList<string?>? possibleWords)
    {
        if (count <= 0 || possibleWords is null || possibleWords.Count == 0) return null;
        if (!hasUsableWord(possibleWords)) return null;
        var drawn = new List<string>(count);
        drawInto(drawn, count, possibleWords);
        return drawn;
    }

    /// <summary>The draw of <see cref="getUniqueWords"/>, appended to <paramref name="drawn"/>; the list holds a usable word.</summary>
    private static void drawInto(List<string> drawn, int count, IReadOnlyList<string?> possibleWords)
    {
        var random = RandomSource.shared;
        int pool = possibleWords.Count;
        // The draw picks a place among the entries not taken yet, in list order. Only the taken
        // entries are kept (ascending), so a draw costs the number taken, not the pool's size: a
        // few words from the whole dictionary stay cheap.
        int room = Math.Min(count, pool);
        Span<int> taken = room <= 256 ? stackalloc int[room] : new int[room];
        int takenCount = 0;
        int end = drawn.Count + count;
        while (drawn.Count < end)
        {
            string? word;
            if (takenCount < pool)
            {
                int position = random.range(0, pool - takenCount);
                int index = position;
                int at = 0;
                while (at < takenCount && taken[at] <= index)
                {
                    index++;
                    at++;
                }
                // Empty entries drawn do not count, so the taken ones may outgrow the count.
                if (takenCount == taken.Length)
                {
                    var larger = new int[Math.Min(pool, taken.Length * 2)];
                    taken.CopyTo(larger);
                    taken = larger;
                }
                taken.Slice(at, takenCount - at).CopyTo(taken.Slice(at + 1));
                taken[at] = index;
                takenCount++;
                word = possibleWords[index];
            }
            else
            {
                word = possibleWords[random.range(0, pool)];
            }
            if (string.IsNullOrEmpty(word)) continue;
            drawn.Add(word);
        }
    }

    private static bool hasUsableWord(IReadOnlyList<string?> words)
    {
        for (int i = 0; i < words.Count; i++)
        {
            if (!string.IsNullOrEmpty(words[i])) return true;
        }
        return false;
    }

    // Pairs are drawn as words are, but none is ever passed over.
    private static List<string[]>? drawPairs(int count, List<string[]> pairs)
    {
        if (count <= 0 || pairs.Count == 0) return null;
        var drawn = new List<string[]>(count);
        var indexes = Util.getListOfIndices(pairs.Count);
        var random = RandomSource.shared;
        while (drawn.Count < count)
        {
            if (indexes.Count > 0)
            {
                int position = random.range(0, indexes.Count);
                drawn.Add(pairs[indexes[position]]);
                indexes.RemoveAt(position);
            }
            else
            {
                drawn.Add(pairs[random.range(0, pairs.Count)]);
            }
        }
        return drawn;
    }

    // ---- Plain and mixed draws ----

    public List<string>? getTwoLetterWords(int count) => getUniqueWords(count, twoLetterWords);

    public List<string>? getThreeLetterWords(int count) => getUniqueWords(count, threeLetterWords);

    public List<string>? getFourLetterWords(int count) => getUniqueWords(count, fourLetterWords);

    public List<string>? getPalindromeWords(int count) => getUniqueWords(count, palindromes);

    /// <summary>a two-letter and count − a three-letter words, a uniform in 0..count, shuffled.</summary>
    public List<string>? getTwoOrThreeLetterWords(int count)
    {
        if (count <= 0) return null;
        int a = RandomSource.shared.range(0, count + 1);
        var words = new List<string>(count);
        appendDraw(words, getTwoLetterWords(a));
        appendDraw(words, getThreeLetterWords(count - a));
        shuffle(words);
        return words;
    }

    /// <summary>a four-letter and count − a three-letter words, a uniform in 0..count, shuffled.</summary>
    public List<string>? getThreeOrFourLetterWords(int count)
    {
        if (count <= 0) return null;
        int a = RandomSource.shared.range(0, count + 1);
        var words = new List<string>(count);
        appendDraw(words, getFourLetterWords(a));
        appendDraw(words, getThreeLetterWords(count - a));
        shuffle(words);
        return words;
    }

    /// <summary>
    /// Exactly <paramref name="count"/> words, shuffled: a two-letter and b three-letter words, a and
    /// b each uniform in 1..count / 2, and the rest four-letter words. The parts are clamped so that
    /// they add up to the count: a count of 1 gives one two-letter word (unclamped, both draws would
    /// give 1 and the result would hold two words).
    /// </summary>
    public List<string>? getTwoOrThreeOrFourLetterWords(int count)
    {
        if (count <= 0) return null;
        var random = RandomSource.shared;
        int a = random.range(1, count / 2 + 1);
        int b = random.range(1, count / 2 + 1);
        a = Math.Min(a, count);
        b = Math.Min(b, count - a);
        var words = new List<string>(count);
        appendDraw(words, getTwoLetterWords(a));
        appendDraw(words, getThreeLetterWords(b));
        appendDraw(words, getFourLetterWords(count - a - b));
        shuffle(words);
        return words;
    }

    private static void appendDraw(List<string> words, List<string>? drawn)
    {
        if (drawn is not null) words.AddRange(drawn);
    }

    // Mixed draws shuffle with a private stream taken from the shared source, so seeded runs repeat.
    private static void shuffle(List<string> words) => RandomSource.shared.createSubSource().Shuffle(words);

    /// <summary>Count pairs {name, symbol}, without repeats until all five are used.</summary>
    public List<string[]>? getPunctuations(int count) => drawPairs(count, punctuation);

    /// <summary>Count pairs {singular, plural}, without repeats until all sixteen are used.</summary>
    public List<string[]>? getSingularPluralWords(int count) => drawPairs(count, singularPlural);

    // ---- Near-palindromes ----

    /// <summary>
    /// Count words that look like palindromes but are not: each a palindrome picked at random (from
    /// <paramref name="palindromes"/>, or drawn afresh when that is null or empty) with one letter
    /// moved. From mom: mmo or moo (last side), omm or oom (first side). Words shorter than two
    /// letters are returned unchanged (no built-in palindrome is).
    /// </summary>
    public List<string>? getNonPalindromeConfusingWords(int count, IReadOnlyList<string?>? palindromes)
    {
        if (count <= 0) return null;
        IReadOnlyList<string?>? source = palindromes is { Count: > 0 } ? palindromes : getPalindromeWords(count);
        if (source is null || source.Count == 0) return null;
        var random = RandomSource.shared;
        var words = new List<string>(count);
        for (int k = 0; k < count; k++)
        {
            words.Add(confuse(source[random.range(0, source.Count)] ?? "", random));
        }
        return words;
    }

    private static string confuse(string palindrome, RandomSource random)
    {
        var letters = palindrome.ToCharArray();
        int n = letters.Length;
        if (n == 3)
        {
            char middle = letters[1];
            int side = random.range(0, 2);
            bool swap = Util.getProbabilityBoolValue(50);
            if (side == 1)
            {
                if (swap) letters[1] = letters[2];
                letters[2] = middle;
            }
            else
            {
                if (swap) letters[1] = letters[0];
                letters[0] = middle;
            }
        }
        else if (n >= 2)
        {
            int position = random.range(0, 2) == 0 ? 1 : n - 2;
            letters[position] = letters[0];
        }
        return new string(letters);
    }

    // ---- Made-up words ----

    /// <summary>
    /// A word of <paramref name="lettersInWordCount"/> letters: for 2, 3 or 4 a listed word; for any
    /// other length that many random lower-case letters (the empty text for 0 or below).
    /// </summary>
    public static string createWordWithLetterCount(int lettersInWordCount)
    {
        var words = singletonInstance;
        var random = RandomSource.shared;
        switch (lettersInWordCount)
        {
            case 2: return words.twoLetterWords[random.range(0, words.twoLetterWords.Count)];
            case 3: return words.threeLetterWords[random.range(0, words.threeLetterWords.Count)];
            case 4: return words.fourLetterWords[random.range(0, words.fourLetterWords.Count)];
        }
        if (lettersInWordCount <= 0) return "";
        return string.Create(lettersInWordCount, random, static (span, r) =>
        {
            for (int i = 0; i < span.Length; i++) span[i] = randomLowercaseLetter(r);
        });
    }

    /// <summary>Count random single lower-case letters; null for a count of 0 or below.</summary>
    public static List<string>? getSingleLetters(int count)
    {
        if (count <= 0) return null;
        var letters = new List<string>(count);
        for (int i = 0; i < count; i++) letters.Add(createWordWithLetterCount(1));
        return letters;
    }

    private static char randomLowercaseLetter(RandomSource random)
    {
        var all = LetterTables.ALL_LOWERCASE;
        return all[random.range(0, all.Count)][0];
    }

    // A length for made-up words when the caller leaves it open: 2 or 3.
    private static int resolveLength(int lettersInWordCount) =>
        lettersInWordCount > 0 ? lettersInWordCount : RandomSource.shared.range(2, 4);

    /// <summary>The letter followed by n − 1 random lower-case letters (n of 0 or below: 2 or 3).</summary>
    public static string createWordStartingWithSpecificLetter(string letter, int lettersInWordCount)
    {
        int n = resolveLength(lettersInWordCount);
        var random = RandomSource.shared;
        var sb = new System.Text.StringBuilder(letter ?? "");
        for (int i = 1; i < n; i++) sb.Append(randomLowercaseLetter(random));
        return sb.ToString();
    }

    /// <summary>n − 1 random lower-case letters followed by the letter (n of 0 or below: 2 or 3).</summary>
    public static string createWordEndingWithSpecificLetter(string letter, int lettersInWordCount)
    {
        int n = resolveLength(lettersInWordCount);
        var random = RandomSource.shared;
        var sb = new System.Text.StringBuilder(n);
        for (int i = 1; i < n; i++) sb.Append(randomLowercaseLetter(random));
        sb.Append(letter ?? "");
        return sb.ToString();
    }

    /// <summary>
    /// n positions from the left; until the letter is placed each position is a random letter on a
    /// coin toss (never the last one), else the letter, and every later position is random. So the
    /// letter is placed once, at the latest at the end (random letters may repeat it).
    /// </summary>
    public static string createWordContainingSpecificLetter(string letter, int lettersInWordCount)
    {
        int n = resolveLength(lettersInWordCount);
        var random = RandomSource.shared;
        var sb = new System.Text.StringBuilder(n);
        bool placed = false;
        for (int i = 0; i < n; i++)
        {
            if (placed || (random.range(0, 2) == 1 && i != n - 1))
            {
                sb.Append(randomLowercaseLetter(random));
            }
            else
            {
                sb.Append(letter ?? "");
                placed = true;
            }
        }
        return sb.ToString();
    }

    /// <summary>n random lower-case letters, each redrawn while it equals the letter.</summary>
    public static string createWordNotContainingSpecificLetter(string letter, int lettersInWordCount)
    {
        int n = resolveLength(lettersInWordCount);
        var random = RandomSource.shared;
        var sb = new System.Text.StringBuilder(n);
        // A letter that is not one of the 26 never comes up, so the redraw cannot loop.
        char? avoid = letter is { Length: 1 } ? letter[0] : null;
        for (int i = 0; i < n; i++)
        {
            char c;
            do c = randomLowercaseLetter(random);
            while (avoid == c);
            sb.Append(c);
        }
        return sb.ToString();
    }

    public static List<string>? createWordsStartingWithSpecificLetter(int count, string letter, int lettersInWordCount) =>
        createWords(count, letter, lettersInWordCount, LETTER_TEST.STARTING);

    public static List<string>? createWordsEndingWithSpecificLetter(int count, string letter, int lettersInWordCount) =>
        createWords(count, letter, lettersInWordCount, LETTER_TEST.ENDING);

    public static List<string>? createWordsContainingSpecificLetter(int count, string letter, int lettersInWordCount) =>
        createWords(count, letter, lettersInWordCount, LETTER_TEST.CONTAINING);

    public static List<string>? createWordsNotContainingSpecificLetter(int count, string letter, int lettersInWordCount) =>
        createWords(count, letter, lettersInWordCount, LETTER_TEST.NOT_CONTAINING);

    // An open length is chosen once, so all made-up words of one request are equally long.
    private static List<string>? createWords(int count, string letter, int lettersInWordCount, LETTER_TEST test)
    {
        if (count <= 0) return null;
        int n = resolveLength(lettersInWordCount);
        var words = new List<string>(count);
        for (int i = 0; i < count; i++)
        {
            words.Add(test switch
            {
                LETTER_TEST.STARTING => createWordStartingWithSpecificLetter(letter, n),
                LETTER_TEST.ENDING => createWordEndingWithSpecificLetter(letter, n),
                LETTER_TEST.CONTAINING => createWordContainingSpecificLetter(letter, n),
                _ => createWordNotContainingSpecificLetter(letter, n),
            });
        }
        return words;
    }

    // ---- Letter filters ----

    private enum LETTER_TEST { STARTING, ENDING, CONTAINING, NOT_CONTAINING }

    // Ending means the letter's first occurrence is the last character: eve does not end with e.
    private static bool passes(string? word, string? letter, LETTER_TEST test)
    {
        if (word is null || letter is null) return false;
        int first = word.IndexOf(letter, StringComparison.Ordinal);
        return test switch
        {
            LETTER_TEST.STARTING => first == 0,
            LETTER_TEST.ENDING => first >= 0 && first == word.Length - 1,
            LETTER_TEST.CONTAINING => first >= 0,
            _ => first < 0,
        };
    }

    private static List<string> filter(string letter, List<string>? listOfWords, LETTER_TEST test)
    {
        var passed = new List<string>();
        if (listOfWords is null) return passed;
        for (int i = 0; i < listOfWords.Count; i++)
        {
            if (passes(listOfWords[i], letter, test)) passed.Add(listOfWords[i]);
        }
        return passed;
    }

    /// <summary>The words of the list whose first occurrence of the letter is at position 0, in list order.</summary>
    public static List<string> getWordsStartingWithSpecificLetter(string letter, List<string>? listOfWords) => filter(letter, listOfWords, LETTER_TEST.STARTING);

    /// <summary>The words of the list whose first occurrence of the letter is their last character.</summary>
    public static List<string> getWordsEndingWithSpecificLetter(string letter, List<string>? listOfWords) => filter(letter, listOfWords, LETTER_TEST.ENDING);

    public static List<string> getWordsContainingSpecificLetter(string letter, List<string>? listOfWords) => filter(letter, listOfWords, LETTER_TEST.CONTAINING);

    public static List<string> getWordsNotContainingSpecificLetter(string letter, List<string>? listOfWords) => filter(letter, listOfWords, LETTER_TEST.NOT_CONTAINING);

    /// <summary>
    /// Count words starting with the letter: from the three-letter list for a length of 3, the
    /// two-letter list for 2, both for any other length up to 3 (0 is what the rules pass); made up
    /// for a length above 3 or when no listed word passes.
    /// </summary>
    public List<string>? getWordsStartingWithSpecificLetter(int count, int lettersInWordCount, string letter) =>
        getWordsForLetter(count, lettersInWordCount, letter, LETTER_TEST.STARTING);

    /// <summary>The same for words ending with the letter.</summary>
    public List<string>? getWordsEndingWithSpecificLetter(int count, int lettersInWordCount, string letter) =>
        getWordsForLetter(count, lettersInWordCount, letter, LETTER_TEST.ENDING);

    /// <summary>The same for words containing the letter; an open length also takes the four-letter list.</summary>
    public List<string>? getWordsContainingSpecificLetter(int count, int lettersInWordCount, string letter) =>
        getWordsForLetter(count, lettersInWordCount, letter, LETTER_TEST.CONTAINING);

    /// <summary>The same for words without the letter; an open length also takes the four-letter list.</summary>
    public List<string>? getWordsNotContainingSpecificLetter(int count, int lettersInWordCount, string letter) =>
        getWordsForLetter(count, lettersInWordCount, letter, LETTER_TEST.NOT_CONTAINING);

    private List<string>? getWordsForLetter(int count, int lettersInWordCount, string letter, LETTER_TEST test)
    {
        if (count <= 0) return null;
        var drawn = new List<string>(count);
        drawWordsForLetter(drawn, count, lettersInWordCount, letter, test);
        return drawn;
    }

    private void drawWordsForLetter(List<string> drawn, int count, int lettersInWordCount, string letter, LETTER_TEST test)
    {
        var pool = lettersInWordCount > 3 ? null : getLetterPool(letter, lettersInWordCount, test);
        // A non-empty pool always fills the request (with repeats); only an empty one needs made-up words.
        if (pool is not null && pool.Count > 0 && hasUsableWord(pool)) drawInto(drawn, count, pool);
        else drawn.AddRange(createWords(count, letter, lettersInWordCount, test)!);
    }

    // The lists never change, so each letter's filtered pool is built once; draws only read it.
    private readonly Dictionary<(string? letter, int length, LETTER_TEST test), List<string>> _letterPools = new();

    private List<string> getLetterPool(string letter, int lettersInWordCount, LETTER_TEST test)
    {
        int length = lettersInWordCount is 2 or 3 ? lettersInWordCount : 0;
        var key = (letter, length, test);
        if (_letterPools.TryGetValue(key, out var cached)) return cached;
        List<string> pool;
        if (length == 3)
        {
            pool = filter(letter, threeLetterWords, test);
        }
        else if (length == 2)
        {
            pool = filter(letter, twoLetterWords, test);
        }
        else
        {
            pool = filter(letter, twoLetterWords, test);
            pool.AddRange(filter(letter, threeLetterWords, test));
            if (test is LETTER_TEST.CONTAINING or LETTER_TEST.NOT_CONTAINING) pool.AddRange(filter(letter, fourLetterWords, test));
        }
        _letterPools[key] = pool;
        return pool;
    }

    // ---- Vowel and consonant unions ----

    public List<string>? getWordsStartingWithVowels(int count, int lettersInWordCount) => union(count, lettersInWordCount, LetterTables.VOWELS_LOWERCASE, LETTER_TEST.STARTING);

    public List<string>? getWordsEndingWithVowels(int count, int lettersInWordCount) => union(count, lettersInWordCount, LetterTables.VOWELS_LOWERCASE, LETTER_TEST.ENDING);

    public List<string>? getWordsContainingVowels(int count, int lettersInWordCount) => union(count, lettersInWordCount, LetterTables.VOWELS_LOWERCASE, LETTER_TEST.CONTAINING);

    public List<string>? getWordsStartingWithConsonants(int count, int lettersInWordCount) => union(count, lettersInWordCount, LetterTables.CONSONANTS_LOWERCASE, LETTER_TEST.STARTING);

    public List<string>? getWordsEndingWithConsonants(int count, int lettersInWordCount) => union(count, lettersInWordCount, LetterTables.CONSONANTS_LOWERCASE, LETTER_TEST.ENDING);

    public List<string>? getWordsContainingConsonants(int count, int lettersInWordCount) => union(count, lettersInWordCount, LetterTables.CONSONANTS_LOWERCASE, LETTER_TEST.CONTAINING);

    // Count words per letter (made-up ones where a letter has no listed word), then count of all of them.
    private List<string>? union(int count, int lettersInWordCount, IReadOnlyList<string> letters, LETTER_TEST test)
    {
        if (count <= 0) return null;
        var all = new List<string>(count * letters.Count);
        for (int i = 0; i < letters.Count; i++) drawWordsForLetter(all, count, lettersInWordCount, letters[i], test);
        return getUniqueWords(count, all);
    }

    // ---- Letter records ----

    /// <summary>
    /// One letter record per character of <paramref name="text"/>: the character as its text, not
    /// empty, alphabet only, the given font setting and case status (the wildcard for any case, or an
    /// <see cref="ALPHABET_CASE_STATUS"/>), and with <paramref name="setVowelConsonantStatus"/> VOWEL
    /// for the five lower-case vowels and CONSONANT for every other character (y, upper case, digits
    /// and marks included). Null for a null or empty text.
    /// </summary>
    public static List<NumberLetterBoxMixCreationGridBlockInfo>? convertStringIntoGridBlockCreationInfo(string? text, bool setVowelConsonantStatus, bool setFontBasedOnContentStatus, int caseStatus)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var letters = new List<NumberLetterBoxMixCreationGridBlockInfo>(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            var letter = new NumberLetterBoxMixCreationGridBlockInfo { text = text[i].ToString() };
            letter.emptyStatus = (int)EMPTY_STATUS.NOT_EMPTY;
            letter.contentTypeStatus = (int)CONTENT_TYPE_STATUS.ALPHABET_ONLY;
            letter.setFontBasedOnContentStatus = setFontBasedOnContentStatus;
            letter.caseStatus = caseStatus;
            if (setVowelConsonantStatus)
            {
                letter.letterTypeStatus = LetterTables.isLowercaseVowel(letter.text)
                    ? (int)ALPHABET_LETTER_TYPE_STATUS.VOWEL
                    : (int)ALPHABET_LETTER_TYPE_STATUS.CONSONANT;
            }
            letters.Add(letter);
        }
        return letters;
    }

    /// <summary>
    /// The rows of words of a text block: <see cref="convertStringIntoGridBlockCreationInfo"/> of each
    /// word in order. A null or empty word gives a null row. Null for a null or empty list.
    /// </summary>
    public static List<List<NumberLetterBoxMixCreationGridBlockInfo>>? convertStringsIntoGridBlockCreationInfos(IReadOnlyList<string?>? words, bool setVowelConsonantStatus, bool setFontBasedOnContentStatus, int caseStatus)
    {
        if (words is null || words.Count == 0) return null;
        var rows = new List<List<NumberLetterBoxMixCreationGridBlockInfo>>(words.Count);
        for (int i = 0; i < words.Count; i++)
        {
            // Readers of rows of words treat a null row as a word without letters.
            rows.Add(convertStringIntoGridBlockCreationInfo(words[i], setVowelConsonantStatus, setFontBasedOnContentStatus, caseStatus)!);
        }
        return rows;
    }
}
