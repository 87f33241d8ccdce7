/*
 * Configures stages that link words by shared letters or a one-letter change, with very quick
 * small-grid stages among them. Bases fetch the word lists and fill the common fields, then ask
 * the concrete class for templates, seconds, fonts or word relations through overrides. The
 * creation step goes round by round, drawing case, twist or row and column type where the stage
 * varies them, and finishes with fonts or fill properties. The relations used to build a word list
 * and the rules in the templates belong together: changing one alone can leave links without
 * fitting words.
 */
using Tavolin.Engine;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Stages;
using static Tavolin.Grid.Model.ALPHABET_CASE_STATUS;
using static Tavolin.WordSearch.EXTRA_BLOCKS_STATUS;
using static Tavolin.WordSearch.FIND_WORD_OPTIONS;
using static Tavolin.WordSearch.GENERATOR_INFO_LIST_USAGE;
using static Tavolin.WordSearch.RULE_WORDS_USAGE;
using static Tavolin.WordSearch.WORD_LIST_OPTION;
using static Tavolin.WordSearch.WORDS_FILL_DIRECTION_STATUS;
using L = Tavolin.WordSearch.LETTER_INDEX;
using W = Tavolin.WordSearch.WORD_INDEX;

namespace Tavolin.WordSearch.Stages;

// The same-letters relation, the quickest small-grid stages and the related-word lists.

/// <summary>Rule words (and, where asked, grid words) the non-reversible three-letter words that have a same-letters partner.</summary>
public abstract class SameLettersListStage : WordSearchCatalogueStage
{
    /// <summary>
    /// Read during field setup. When false, the grid word list is left unset and just the rule
    /// words are restricted.
    /// </summary>
    protected virtual bool alsoGridWords => false;

    protected abstract List<GeneratorInfo> templates();

    protected override void setStageFields()
    {
        var words = WordSearchStageBlocks.sameLettersThreeLetterWords();
        commaSeperatedRelatedWords = words;
        ruleWordsUsage = USE_ONLY_GIVEN_WORDS_RANDOMLY;
        // Reuses the string built above, so rule words and grid words cannot drift apart.
        if (alsoGridWords) commaSeperatedlevelWordsToBeUsedInGridsList = words;
        generatorinfoToUse = templates();
        generatorInfoListUsage = USE_IN_ORDER;
        chainLength = generatorinfoToUse.Count;
        canPlayPreviousWords = false;
    }

    /// <summary>4x4 rounds with the stage's seconds, then the three-step curve on every round but the SPECIFIC_WORD ones.</summary>
    protected static void setRoundsAndFill(StageCreationInfo sci, int[] seconds, Func<List<ALPHABET_CASE_STATUS>?>? casesOfRound = null)
    {
        // Runs over the seconds and not over the chain, so the array needs exactly one entry for
        // each letter in the subclass's sequence. casesOfRound is called anew in each pass, which
        // lets a drawing function give a different case each time; without it no case list is
        // passed.
        for (int round = 1; round <= seconds.Length; round++)
            setRound(sci, round, square(seconds[round - 1], 4, null, casesOfRound?.Invoke()));
        setFillProperties(sci, exceptOption(SPECIFIC_WORD), threeStepCurve, DUAL_DIRECTION);
    }
}

public sealed class WS_Stage_29 : SameLettersListStage
{
    public override string getUniqueID() => "_29_29_29";

    /// <summary>
    /// Ten equal links. The option is distinct from SPECIFIC_WORD, so the fill step in
    /// setRoundsAndFill reaches all ten rounds.
    /// </summary>
    protected override List<GeneratorInfo> templates() => sequence("AAAAAAAAAA", template(SAME_LETTERS_IN_SPECIFIC_WORD, [W.LAST]));

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) => setRoundsAndFill(sci, [10, 8, 8, 6, 6, 5, 4, 4, 3, 3]);
}

public sealed class WS_Stage_30 : SameLettersListStage
{
    public override string getUniqueID() => "_30_30_30";

    /// <summary>
    /// Round 5 is the single C link. It follows two SPECIFIC_WORD rounds, 3 and 4, so the
    /// second-last word it looks at is not the one just asked for. The eleven letters match the
    /// eleven seconds below, and rounds 2, 5, 7, 9 and 11 get the fill.
    /// </summary>
    protected override List<GeneratorInfo> templates() => sequence("ABAACABABAB",
        template(SPECIFIC_WORD, [W.LAST]), template(SAME_LETTERS_IN_PREVIOUS_WORD, [W.LAST]), template(SAME_LETTERS_IN_PREVIOUS_WORD, [W.SECOND_LAST]));

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) => setRoundsAndFill(sci, [6, 6, 6, 6, 6, 5, 5, 4, 4, 3, 3]);
}

public sealed class WS_Stage_31 : RandomStartSpecificWordStage
{
    public override string getUniqueID() => "_31_31_31";

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        // Times, side and font equal those of WS_Stage_24B, so a change meant for both has to be
        // made twice.
        setSquareRounds(sci, [4, 4, 3, 3, 3, 2, 2, 2, 2, 2], sides(10, 3));
        setFont(sci, TextUtil.WORD_SEARCH_CONFUSING_2_TRIOPTIC_TEXT_FONT_NAME);
    }
}

public sealed class WS_Stage_32 : RandomStartSpecificWordStage
{
    public override string getUniqueID() => "_32_32_32";

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        // Times, side and font equal those of WS_Stage_24A; keep that in mind when tuning either
        // one.
        setSquareRounds(sci, [3, 3, 2, 2, 2, 2, 2, 2, 2, 1], sides(10, 3));
        setFont(sci, TextUtil.WORD_SEARCH_CONFUSING_4_FILLED_SHAPES_TEXT_FONT_NAME);
    }
}

/// <summary>A letter rule alternating with SAME_LETTERS_IN_PREVIOUS_WORD, each round in lower or upper case drawn on its own.</summary>
public abstract class SameLettersOrLetterStage : SameLettersListStage
{
    protected override bool alsoGridWords => true;

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        // The two lists are created once, so rounds that draw the same case are handed the same
        // list object.
        List<ALPHABET_CASE_STATUS>[] drawnCases = [cases(LOWERCASE), cases(UPPERCASE)];
        // Passed as a function and not as a value, so that the draw happens once per round. The
        // bound 2 is exclusive and equals the number of lists.
        setRoundsAndFill(sci, [6, 6, 5, 5, 4, 4, 4, 4, 3, 3], () => drawnCases[RandomSource.shared.range(0, 2)]);
    }
}

public sealed class WS_Stage_32A : SameLettersOrLetterStage
{
    public override string getUniqueID() => "_32a_32a_32a";

    /// <summary>
    /// Odd rounds set a first letter, even rounds ask for the same letters as the word before.
    /// Starting on the letter rule matters, since no start word is set and round 1 has no earlier
    /// word to refer to.
    /// </summary>
    protected override List<GeneratorInfo> templates() => sequence("ABABABABAB",
        template(STARTING_WITH_SPECIFIC_LETTER, null, [L.FIRST]), template(SAME_LETTERS_IN_PREVIOUS_WORD, [W.LAST], [L.FIRST]));
}

public sealed class WS_Stage_32B : SameLettersOrLetterStage
{
    public override string getUniqueID() => "_32b_32b_32b";

    /// <summary>
    /// Mirrors WS_Stage_32A with the last letter in place of the first.
    /// </summary>
    protected override List<GeneratorInfo> templates() => sequence("ABABABABAB",
        template(ENDING_WITH_SPECIFIC_LETTER, null, [L.LAST]), template(SAME_LETTERS_IN_PREVIOUS_WORD, [W.LAST], [L.LAST]));
}

/// <summary>Quick rounds alternating 3x3 and 4x4, the row/column type drawn per round, and a confusing font.</summary>
public abstract class QuickAlternatingStage : RandomStartSpecificWordStage
{
    /// <summary>
    /// Its length also sets how many sides are generated, so ten seconds bring ten alternating
    /// sides.
    /// </summary>
    protected abstract int[] seconds { get; }

    /// <summary>
    /// Called once the rounds have been created, so an override can rely on their grids being set.
    /// </summary>
    protected abstract void setFonts(StageCreationInfo sci);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRoundsWithDraws(sci, seconds, alternatingSides(seconds.Length, 3, 4), 100);
        setFonts(sci);
    }
}

public sealed class WS_Stage_32C : QuickAlternatingStage
{
    public override string getUniqueID() => "_32c_32c_32c";

    /// <summary>
    /// Replaces the inherited find option; the rest of the field setup stays as the base class has
    /// it.
    /// </summary>
    protected override FIND_WORD_OPTIONS findOption => WITHOUT_SPECIFIC_WORD;

    protected override int[] seconds => [3, 3, 3, 3, 3, 3, 3, 3, 3, 3];

    protected override void setFonts(StageCreationInfo sci) => setFont(sci, TextUtil.WORD_SEARCH_CONFUSING_1_MAZE_TEXT_FONT_NAME);
}

public sealed class WS_Stage_32D : QuickAlternatingStage
{
    public override string getUniqueID() => "_32d_32d_32d";

    protected override void setStageFields()
    {
        // The base goes first so that the pair of options set below has the last word; the other
        // inherited fields are kept.
        base.setStageFields();
        useFindOptions(null, null, WITHOUT_SPECIFIC_WORD, SPECIFIC_WORD);
    }

    /// <summary>
    /// The 2-second rounds are 7 and 9, both odd and therefore 3x3; the 4x4 rounds keep 3 seconds
    /// throughout.
    /// </summary>
    protected override int[] seconds => [3, 3, 3, 3, 3, 3, 2, 3, 2, 3];

    protected override void setFonts(StageCreationInfo sci) => setFontDrawnPerRound(sci, TextUtil.WORD_SEARCH_CONFUSING_3_GEOMETRIC_TEXT_FONT_NAME, TextUtil.WORD_SEARCH_CONFUSING_4_FILLED_SHAPES_TEXT_FONT_NAME);
}

/// <summary>
/// Grid words and rule words from the related-word lists: the grid words have a same-letters partner
/// and a one-letter-changed one, the rule words are their partners under the stage's relations.
/// </summary>
public abstract class RelatedWordsStage : WordSearchCatalogueStage
{
    /// <summary>
    /// Letter positions in which a grid word's one-letter-changed partner may differ.
    /// </summary>
    protected abstract WORD_LIST_OPTION[] changeOptions { get; }

    /// <summary>
    /// Relations that lead from a grid word to its rule words. They should match the templates that
    /// work on a specific word, because those take their word from the rule list.
    /// </summary>
    protected abstract WORD_LIST_OPTION[] relationOptions { get; }

    protected abstract List<GeneratorInfo> templates();

    protected static readonly LETTER_INDEX[] FIRST_LAST_MIDDLE = [L.FIRST, L.LAST, L.MIDDLE];

    protected override void setStageFields()
    {
        // Both lists come from one call, so the rule words are partners of these very grid words.
        // Both parts go into fields of the same type, so swapping them would compile and silently
        // exchange the roles.
        var (gridWords, ruleWords) = WordSearchStageBlocks.relatedWordLists(changeOptions, relationOptions);
        commaSeperatedRelatedWords = ruleWords;
        ruleWordsUsage = USE_ONLY_GIVEN_WORDS_RANDOMLY;
        commaSeperatedlevelWordsToBeUsedInGridsList = gridWords;
        gridsWordsUsage = USE_ONLY_GIVEN_WORDS_RANDOMLY;
        generatorinfoToUse = templates();
        generatorInfoListUsage = USE_IN_ORDER;
        chainLength = generatorinfoToUse.Count;
        canPlayPreviousWords = false;
    }
}

public sealed class WS_Stage_32E : RelatedWordsStage
{
    public override string getUniqueID() => "_32e_32e_32e";

    protected override WORD_LIST_OPTION[] changeOptions => [CHANGED_MIDDLE_LETTER, CHANGED_LAST_LETTER, CHANGED_FIRST_LETTER];

    protected override WORD_LIST_OPTION[] relationOptions => [SAME_LETTERS];

    /// <summary>
    /// Starts on B, the link that works from a rule word, because A needs a previous word and no
    /// start word is set. SAME_LETTERS as the sole relation fits that B rule.
    /// </summary>
    protected override List<GeneratorInfo> templates() => sequence("BABABABABA",
        template(ONE_LETTER_CHANGED_OF_PREVIOUS_WORD, [W.LAST], FIRST_LAST_MIDDLE), template(SAME_LETTERS_IN_SPECIFIC_WORD, [W.LAST], FIRST_LAST_MIDDLE));

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, [6, 6, 5, 5, 4, 4, 4, 4, 3, 3], sides(10, 4));
        // Neither template uses SPECIFIC_WORD, so the curve applies to all ten rounds.
        setFillProperties(sci, exceptOption(SPECIFIC_WORD), threeStepCurve, DUAL_DIRECTION);
    }
}

public sealed class WS_Stage_32F : RelatedWordsStage
{
    public override string getUniqueID() => "_32f_32f_32f";

    protected override WORD_LIST_OPTION[] changeOptions => [CHANGED_FIRST_LETTER, CHANGED_MIDDLE_LETTER, CHANGED_LAST_LETTER];

    /// <summary>
    /// The rule words are one-letter changes of the grid words, as the
    /// ONE_LETTER_CHANGED_OF_SPECIFIC_WORD links below require.
    /// </summary>
    protected override WORD_LIST_OPTION[] relationOptions => [CHANGED_FIRST_LETTER, CHANGED_MIDDLE_LETTER, CHANGED_LAST_LETTER];

    /// <summary>
    /// The roles of WS_Stage_32E are exchanged: odd rounds change one letter of a rule word, even
    /// rounds ask for the same letters as the previous word.
    /// </summary>
    protected override List<GeneratorInfo> templates() => sequence("BABABABABA",
        template(SAME_LETTERS_IN_PREVIOUS_WORD, [W.LAST]), template(ONE_LETTER_CHANGED_OF_SPECIFIC_WORD, [W.LAST], FIRST_LAST_MIDDLE));

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, [6, 6, 5, 5, 4, 4, 4, 4, 3, 3], sides(10, 4));
        setFillProperties(sci, exceptOption(SPECIFIC_WORD), threeStepCurve, DUAL_DIRECTION);
    }
}

public sealed class WS_Stage_32G : RelatedWordsStage
{
    public override string getUniqueID() => "_32g_32g_32g";

    protected override WORD_LIST_OPTION[] changeOptions => [CHANGED_MIDDLE_LETTER, CHANGED_LAST_LETTER, CHANGED_FIRST_LETTER];

    protected override WORD_LIST_OPTION[] relationOptions => [CHANGED_FIRST_LETTER, CHANGED_MIDDLE_LETTER, CHANGED_LAST_LETTER];

    /// <summary>
    /// Twenty links. A, which needs the word before, never opens the chain and always follows a C,
    /// D or E link, for example D in round 1 and A in round 2. The without links B are rounds 7,
    /// 11, 13 and 20.
    /// </summary>
    protected override List<GeneratorInfo> templates() => sequence("DAEACABDACBEBDAEACAB",
        template(SAME_LETTERS_IN_PREVIOUS_WORD, [W.LAST]),
        template(WITHOUT_PREVIOUS_PLAYED_WORD, [W.LAST]),
        template(ONE_LETTER_CHANGED_OF_SPECIFIC_WORD, [W.LAST], FIRST_LAST_MIDDLE),
        template(STARTING_WITH_SPECIFIC_LETTER, [W.LAST], [L.FIRST]),
        template(ENDING_WITH_SPECIFIC_LETTER, [W.LAST], [L.LAST]));

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        var upperCase = cases(UPPERCASE);
        // Both entries show upper case: an absent list falls back to upper case.
        List<ALPHABET_CASE_STATUS>?[] drawnCases = [null, upperCase];
        for (int round = 1; round <= roundCount(sci); round++)
        {
            var link = linkOf(sci, round);
            // Round 7 is a without link and lasts 3 seconds, where rounds 6 and 8 last 5.
            int seconds = isWithout(link) ? 3 : secondsAt(round, (1, 6), (6, 5), (11, 4), (16, 3));
            // Either result looks the same, yet the draw still takes a number from the shared
            // source; removing it would shift later draws in a replayed sequence.
            var roundCases = drawnCases[RandomSource.shared.range(0, 2)];
            var (notMatch, rowColumn) = drawNotMatchThenRowColumn(100);
            link.creationInfo = square(seconds, 4, null, roundCases, null, notMatch, rowColumn);
        }
        // The without rounds stay unfilled, unlike in WS_Stage_24D. Round 11 is one of them, so
        // FILLED_HASH first shows in round 12.
        setFillProperties(sci, exceptOption(WITHOUT_PREVIOUS_PLAYED_WORD), r => extraBlocksAt(r, (1, BLANK), (6, MIXED_BLANK_HASH), (11, FILLED_HASH)), DUAL_DIRECTION);
    }
}

public sealed class WS_Stage_32H : WordSearchCatalogueStage
{
    public override string getUniqueID() => "_32h_32h_32h";

    protected override void setStageFields()
    {
        ruleWordsUsage = USE_ONLY_GIVEN_WORDS_RANDOMLY;
        // One template serves the whole chain through the random pick. The list has one entry, so
        // the chain length cannot be taken from its count and is given as a number.
        generatorinfoToUse = [template(SPECIFIC_WORD)];
        generatorInfoListUsage = PICK_RANDOMLY;
        chainLength = 10;
        canPlayPreviousWords = false;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        for (int round = 1; round <= roundCount(sci); round++)
        {
            var (notMatch, rowColumn) = drawNotMatchThenRowColumn(100);
            // Time and side are the same in each round, so the drawn grid type and row or column
            // type are what varies.
            setRound(sci, round, square(2, 3, null, null, null, notMatch, rowColumn));
        }
    }
}

public sealed class WS_Stage_32I : QuickAlternatingStage
{
    public override string getUniqueID() => "_32i_32i_32i";

    /// <summary>
    /// Same times as WS_Stage_32D, but this stage keeps the inherited rule instead of mixing in a
    /// without option.
    /// </summary>
    protected override int[] seconds => [3, 3, 3, 3, 3, 3, 2, 3, 2, 3];

    protected override void setFonts(StageCreationInfo sci) => setFontDrawnPerRound(sci, TextUtil.WORD_SEARCH_CONFUSING_2_TRIOPTIC_TEXT_FONT_NAME, TextUtil.WORD_SEARCH_CONFUSING_4_FILLED_SHAPES_TEXT_FONT_NAME);
}
