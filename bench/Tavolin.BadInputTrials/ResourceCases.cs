/*
 * Builds the trial cases that damage the files shipped beside the program. The iterators only
 * describe cases; copying, damage and play happen when a case's run delegate is called.
 * Localisation and word-list cases go through resource, which copies the program's folder, applies
 * the damage there and plays the copy on a new data folder. The font case takes the same steps
 * itself, because it plants several files and expects no particular message. As the damage stays
 * in the copy, the program under trial is intact for the next case.
 */
using System.Text;
using System.Text.Json.Nodes;
using static Tavolin.BadInputTrials.Checks;

namespace Tavolin.BadInputTrials;

/// <summary>The files beside the program: the localisation table, the word lists and the Fonts folder, each damaged in a copy of the program.</summary>
public static partial class Cases
{
    private const string ENGLISH = "Resources/Localizations/en_US/en_US.json";
    private const string DICTIONARY = "Resources/All/All Dictionary Words (LowerCase).txt";
    private const string WORDS_C3 = "Resources/3 Letters/Start [A-Z]/3L_START_C.txt";
    private const string WORD_SEARCH = "com.quillory.tavolin.wsl";

    private static IEnumerable<TrialCase> localisation()
    {
        const string group = "localisation";
        yield return new(group, "invalid JSON", t => resource(t, "json", ENGLISH, path =>
        {
            var text = File.ReadAllText(path);
            // Half the text leaves the outer object unclosed, so parsing must fail: of 1,000
            // characters the first 500 stay.
            File.WriteAllText(path, text[..(text.Length / 2)]);
        }, "en_US", "not valid JSON"));
        yield return new(group, "table missing", t => resource(t, "no-table", ENGLISH, File.Delete, "en_US", "missing"));
        // The table stays valid JSON here, so the run gets past parsing and the trouble lies in
        // the one absent key.
        yield return new(group, "a key missing", t => resource(t, "key", ENGLISH,
            path => editTable(path, table => table.Remove("com.quillory.tavolin.openingScreen.toolbox")), "openingScreen.toolbox", "missing"));
        yield return new(group, "a value of the wrong type", t => resource(t, "type", ENGLISH,
            path => editTable(path, table => table["com.quillory.tavolin.openingScreen.boosters"] = new JsonObject { ["text"] = "Boosters" }),
            "openingScreen.boosters", "not a text"));
    }

    /// <summary>
    /// Each case here passes WORD_SEARCH, so its run gets --bundle-id; the localisation cases leave
    /// that option off.
    /// </summary>
    private static IEnumerable<TrialCase> wordLists()
    {
        const string group = "word lists";
        yield return new(group, "dictionary empty", t => resource(t, "dict-empty", DICTIONARY, path => File.WriteAllText(path, ""),
            "All Dictionary Words", "empty", WORD_SEARCH));
        yield return new(group, "dictionary missing", t => resource(t, "dict-gone", DICTIONARY, File.Delete,
            "All Dictionary Words", "missing", WORD_SEARCH));
        yield return new(group, "game words empty", t => resource(t, "words-empty", WORDS_C3, path => File.WriteAllText(path, ""),
            "3L_START_C", "empty", WORD_SEARCH));
        yield return new(group, "game words missing", t => resource(t, "words-gone", WORDS_C3, File.Delete,
            "3L_START_C", "not found", WORD_SEARCH));
        yield return new(group, "game words binary garbage", t => resource(t, "words-garbage", WORDS_C3,
            path => File.WriteAllBytes(path, garbage(4096, 2)), "3L_START_C", "left out", WORD_SEARCH));
        yield return new(group, "game words truncated mid-word", t => resource(t, "words-cut", WORDS_C3, path =>
        {
            // Trimming comes first, or the cut below could take a line break and leave every word
            // whole: "cat\ncot\n" becomes "cat\nco".
            var text = File.ReadAllText(path).TrimEnd();
            File.WriteAllText(path, text[..^1]);
        }, "3L_START_C", "left out", WORD_SEARCH));
        yield return new(group, "absurdly long lines", t => resource(t, "words-long", WORDS_C3, path =>
        {
            // The leading line break keeps the long run from joining the last word when the file
            // has no final newline.
            File.AppendAllText(path, "\n" + new string('c', 4_000_000) + "\n");
            // Two folders up from the word file is Resources, so this reaches the file DICTIONARY
            // names, in the same copy. The expected message names only the word file.
            File.AppendAllText(Path.Combine(Path.GetDirectoryName(path)!, "../../All/All Dictionary Words (LowerCase).txt"), "\n" + new string('q', 4_000_000) + "\n");
        }, "3L_START_C", "left out", WORD_SEARCH));
        // The added lines try a symbol, capitals, a space, an accented letter with a combining
        // mark, and a digit, while the file's own words stay above them.
        yield return new(group, "words with non-letters", t => resource(t, "words-odd", WORDS_C3,
            path => File.AppendAllText(path, "\nc@t\nCAT\nc t\ncä\u0301\nc1t\n"), "3L_START_C", "left out", WORD_SEARCH));
    }

    private static IEnumerable<TrialCase> fonts()
    {
        yield return new("fonts", "damaged font files in Fonts", t =>
        {
            var program = t.scratch.copyOfProgram(t.program, "fonts");
            var folder = Path.Combine(Path.GetDirectoryName(program)!, "Fonts");
            // Does nothing when the folder exists, so the case also works for a program without a
            // Fonts folder.
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, "Heebo-Regular.ttf"), garbage(20_000, 3));
            // A font header that promises tables far past the end of the file.
            var header = new byte[64];
            // Bytes 0 to 3 form the TrueType version 1.0, and bytes 4 and 5 a count of 65,535
            // tables. At 16 bytes a record, the directory alone would need over a million bytes,
            // against 64 here.
            header[0] = 0; header[1] = 1; header[4] = 0xFF; header[5] = 0xFF;
            File.WriteAllBytes(Path.Combine(folder, "Monoton-Regular.ttf"), header);
            File.WriteAllBytes(Path.Combine(folder, "Empty.otf"), []);
            var (o, shot) = t.play(t.scratch.newFolder("fonts-data"), program);
            return [exitCode(o, 0), noTrace(o), picture(shot)];
        });
    }

    /// <summary>A copy of the program with one resource damaged: the game starts, draws its screen and names the file and the trouble once.</summary>
    private static IEnumerable<Check> resource(Trials t, string name, string relative, Action<string> damage, string fileFragment, string what, string? bundle = null)
    {
        var program = t.scratch.copyOfProgram(t.program, name);
        // Must come before play, which starts the copy. An exception from the damage ends the
        // case, and Main reports it as failed.
        damage(Path.Combine(Path.GetDirectoryName(program)!, relative));
        var extra = bundle is null ? Array.Empty<string>() : new[] { "--bundle-id", bundle };
        var (o, shot) = t.play(t.scratch.newFolder(name + "-data"), program, extra);
        return [exitCode(o, 0), noTrace(o), picture(shot), oneMessage(o, fileFragment, what)];
    }

    private static void editTable(string path, Action<JsonObject> edit)
    {
        var table = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        edit(table);
        // Passing false omits the byte order mark, so the rewritten file still begins with its
        // opening brace.
        File.WriteAllText(path, table.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }), new UTF8Encoding(false));
    }
}
