/*
 * Times the letter and word rules in isolation: word draws, conversion to letter records,
 * operators over prepared lines, word checks against a dictionary, and one row marker. setUp
 * builds the inputs the benchmarks share, so their bodies hold little beyond the work being timed.
 * The operator and check benchmarks reuse the same lines, parameters and dictionary on each call
 * and need no grid. Only the marker benchmark uses the canvas, the sizing containers and the grid
 * from buildGrid, whose rule is a stub with a fixed swipe result. tearDown disposes the host at
 * the end.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Tweens;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.WordSearch;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Markers;
using Tavolin.Grid.View.WordSearch;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Core.Operators.Words;
using Tavolin.Rules.Core.Words;
using Tavolin.Tests.Support;
using Tavolin.WordSearch;
using WordList = Tavolin.Rules.Core.Words.Words;

namespace Tavolin.Benchmarks;

/// <summary>
/// The letter and word family's costs: drawing a 4x4 round's words from the built-in lists (the
/// mixed draw and the heaviest union, over the 19 consonants), turning 16 words into letter records,
/// the letter operators over a 4-block line, the word-chain checks of one swiped line against a
/// dictionary of 20000 words (a 5-letter row, and an 8-letter worst case for the all-runs scan), 1000
/// candidate checks as the chain builder makes them, and one word-search marker over a row (made,
/// slid to its end and destroyed, with the per-frame tween clean-up).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class WordRuleBenchmarks
{
    private HeadlessHost _host = null!;
    private WordList _words = null!;
    private List<string> _sixteenWords = null!;
    private GridBlockUIContentInfoHolder[] _wordLine = null!;
    private BaseOperatorCombinationAdditionalInfo[] _firstLetterParameters = null!;
    private IOperator _firstLetterChain = null!;
    private IOperator _wordsOrder = null!;
    private GridBlockUIContentInfoHolder[] _fiveLetterLine = null!;
    private BaseOperatorCombinationAdditionalInfo[] _chainParameters = null!;
    private IOperator _startingWith = null!;
    private string[] _eightLetters = null!;
    /// <summary>
    /// Shared by the five-letter line, the eight-letter check and the thousand candidates; the
    /// benchmarks only pass it on, so its size is the same for each of them.
    /// </summary>
    private HashSet<string> _dictionary = null!;
    private string[] _candidates = null!;
    private WordSearchGridRowColumnMarkerManager _markers = null!;
    private GridInfo _grid = null!;
    private SceneObject _markerParent = null!;

    [GlobalSetup]
    public void setUp()
    {
        _host = new HeadlessHost(seed: 1);
        // The game root registers the marker templates the word-search markers are made from.
        GameHost.openGame(_host.runner);
        _words = WordList.singletonInstance;
        // Drawn once here, so the conversion benchmark does not also time the draw.
        _sixteenWords = _words.getTwoOrThreeOrFourLetterWords(16)!;

        var style = new GridStyle(GridStyleId.BLUE, Color.white, Color.black);
        // Each block holds two words, one of the four listed and "ox". Row and column are -1
        // because the line is not cut from a grid.
        _wordLine = new[] { "cat", "cow", "act", "dog" }.Select(w =>
            new GridBlockUIContentInfoHolder(-1, -1, new TextBasedNumberLetterBoxGridBlockContentInfo(WordList.convertStringsIntoGridBlockCreationInfos(new[] { w, "ox" }, true, false, 0)), style)).ToArray();
        // Three entries for the three nested operators built below. Of the listed words, "cat" and
        // "cow" start with c, "act" only contains it and "dog" lacks it, so two of the four blocks
        // have a word with that first letter.
        _firstLetterParameters = new BaseOperatorCombinationAdditionalInfo[]
        {
            BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT,
            new NumberLetterBoxOperatorComboAdditionInfo(new NumberLetterBoxMixCreationGridBlockInfo { text = "c" }, (int)LETTER_EXIST_STATUS.EXISTS),
            new NumericIntOperatorComboAdditionInfo(1),
        };
        _firstLetterChain = new FirstLetterOperator(new SpecificLetterCountOperator(new MatchCountOperator(2), 1), 0);
        _wordsOrder = new WordsOrderOperator(null, 0);

        // A dictionary of the listed words and made-up words of three to five letters.
        var random = new RandomSource(42);
        // Ordinal comparison keeps lookups to the plain characters and makes case count. "goat" is
        // added by hand so that the word spelled by the five-letter line is present whatever the
        // lists hold.
        _dictionary = new HashSet<string>(_words.threeLetterWords.Concat(_words.fourLetterWords), StringComparer.Ordinal) { "goat", "goats", "cart" };
        // The loop counts entries, not draws: a made-up word already in the set adds nothing and
        // another is drawn. The fixed seed keeps the fill comparable between runs.
        while (_dictionary.Count < 20000)
        {
            var chars = new char[random.range(3, 6)];
            // The upper bound is exclusive, so 'a' plus 0 to 25 stays within a to z.
            for (int i = 0; i < chars.Length; i++) chars[i] = (char)('a' + random.range(0, 26));
            _dictionary.Add(new string(chars));
        }
        // One letter to a block, in row 0 and columns 0 to 4. "goat" fills columns 1 to 4, so the
        // word does not begin at the start of the line.
        _fiveLetterLine = "agoat".Select((c, i) => new GridBlockUIContentInfoHolder(0, i, new WordSearchGridBlockContentInfo(
            new List<List<NumberLetterBoxMixCreationGridBlockInfo>> { WordList.convertStringIntoGridBlockCreationInfo(c.ToString(), false, false, 0)! }, 10), style)).ToArray();
        _chainParameters = new BaseOperatorCombinationAdditionalInfo[]
        {
            new WordSearchOperatorCombinationAdditionalInfo
            {
                // The index is zero-based: letter 2 of "dog" is g, the letter that "goat" in the
                // line above starts with.
                separateByStyle = false, previousWord = "dog", startLetterIndexIntoPreviousWord = 2,
                wordsChecklist = _dictionary, previouslyPlayedWords = new List<string> { "dog" },
            },
        };
        _startingWith = new StartingWithLetterOperator();
        // "cat" sits at indexes 1 to 3, while the closing "goa" runs out one letter short of
        // "goat".
        _eightLetters = "xcatsgoa".Select(c => c.ToString()).ToArray();
        // Filtered once here, so the walk through the dictionary is not timed. Take is an upper
        // limit: with fewer three-letter words the benchmark would check fewer than 1000.
        _candidates = _dictionary.Where(w => w.Length == 3).Take(1000).ToArray();

        var canvas = _host.createCanvas("frame");
        var services = new SceneObject("markers", canvas);
        // Anchors are fractions of the parent, so 0.2 to 0.8 spans the middle 60 percent of the
        // canvas on that axis, whatever its size.
        RectTransform container(float x0, float y0, float x1, float y1)
        {
            var rt = new SceneObject("container", canvas).rectTransform;
            rt.anchorMin = new Vector2(x0, y0);
            rt.anchorMax = new Vector2(x1, y1);
            return rt;
        }
        // The containers form rings around the inner grid: on the left the operators take 0.02 to
        // 0.1 and the buttons 0.1 to 0.18, before the grid starts at 0.2. They are assigned before
        // the marker manager is handed the sizing.
        var sizing = services.addComponent<GridUISizing>();
        sizing.leftOperatorContainer = container(0.02f, 0f, 0.1f, 1f);
        sizing.rightOperatorContainer = container(0.9f, 0f, 0.98f, 1f);
        sizing.topOperatorContainer = container(0f, 0.88f, 1f, 0.96f);
        sizing.bottomOperatorContainer = container(0f, 0.04f, 1f, 0.12f);
        sizing.leftButtonContainer = container(0.1f, 0.2f, 0.18f, 0.8f);
        sizing.rightButtonContainer = container(0.82f, 0.2f, 0.9f, 0.8f);
        sizing.topButtonContainer = container(0.2f, 0.8f, 0.8f, 0.88f);
        sizing.bottomButtonContainer = container(0.2f, 0.12f, 0.8f, 0.2f);
        sizing.innerGridSizedContainers.Add(container(0.2f, 0.2f, 0.8f, 0.8f));
        _markers = services.addComponent<WordSearchGridRowColumnMarkerManager>();
        _markers.gridLayoutManager = services.addComponent<GridLayout>();
        _markers.correctRowColumnMarkerProperties = services.addComponent<WordSearchGridRowColumnMarkerProperties>();
        // Comes after the layout and marker properties are set and the containers filled, so the
        // manager has its parts before it works out sizes.
        _markers.setupCorrectGridSizes(sizing);
        // Must hold nothing but the marker, because markRowWithWordSpan finds the marker as child
        // 0.
        _markerParent = new SceneObject("marker parent", canvas);
        _markerParent.rectTransform.stretchToParent();
        _grid = buildGrid(canvas);
    }

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();

    [Benchmark]
    public List<string>? drawSixteenTwoThreeOrFourLetterWords() => _words.getTwoOrThreeOrFourLetterWords(16);

    [Benchmark]
    public List<string>? drawSixteenWordsStartingWithConsonants() => _words.getWordsStartingWithConsonants(16, 0);

    [Benchmark]
    public List<List<NumberLetterBoxMixCreationGridBlockInfo>>? convertSixteenWordsToLetterRecords() =>
        WordList.convertStringsIntoGridBlockCreationInfos(_sixteenWords, true, false, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD);

    [Benchmark]
    public List<ResultGridBlockInfo> firstLetterCountOverFourBlocks() => _firstLetterChain.getOperatorResult(_wordLine, _firstLetterParameters, null);

    [Benchmark]
    public List<ResultGridBlockInfo> wordsOrderOverFourBlocks() => _wordsOrder.getOperatorResult(_wordLine, null, null);

    [Benchmark]
    public List<ResultGridBlockInfo> startingWithLetterOverFiveLetterRow() => _startingWith.getOperatorResult(_fiveLetterLine, _chainParameters, null);

    [Benchmark]
    public CheckLettersResult lengthMatchOverEightLetters() => WordLengthMatchOperator.checkWord(_eightLetters, -1, _dictionary, null, false, 3, 5);

    /// <summary>
    /// Checks the candidates one after another against "cat" and counts those accepted. Returning
    /// the count keeps the checks from being optimised away; the time reported is for the whole
    /// pass, not for one check.
    /// </summary>
    [Benchmark]
    public int oneLetterChangeOfAThousandCandidates()
    {
        int accepted = 0;
        for (int i = 0; i < _candidates.Length; i++)
        {
            if (OneLetterChangedOperator.checkWord("cat", _candidates[i], -1, _dictionary, null, false) == CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA) accepted++;
        }
        return accepted;
    }

    /// <summary>
    /// Makes a marker, finishes it and removes it within one call, so the scene is the same before
    /// each call and the cost does not grow with the number of calls.
    /// </summary>
    [Benchmark]
    public Sequence? markRowWithWordSpan()
    {
        var sequence = _markers.markRow(_grid, 1, SwipeDirection.RIGHT_TO_LEFT, 0.2f, _markerParent, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE);
        // Jumps to the end of the slide instead of stepping frames through its 0.2 duration.
        sequence?.complete();
        // Removed at once rather than left for a later frame, since the next call again expects
        // its own marker at child 0.
        _markerParent.rectTransform.getChild(0).sceneObject.destroyImmediate();
        // The frame loop drops finished tweens every frame; without frames they would pile up and
        // every kill-by-target (the blocks' unmuting) would walk them all.
        Tweens.update(0f, 0f);
        return sequence;
    }

    /// <summary>A 4x4 grid of blocks whose rule found "cat" at letters 1..3 of its last swipe.</summary>
    private static GridInfo buildGrid(SceneObject parent)
    {
        var holder = new SceneObject("grid", parent);
        var info = holder.addComponent<GridInfo>();
        var blocks = new GridBlock[4, 4];
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
            {
                var block = new SceneObject("block", holder).addComponent<GridBlock>();
                // Rows count down from the top while anchors count up from the bottom, hence the 1
                // minus. Row 1, column 2 gets x from 0.5 to 0.75 and y from 0.5 to 0.75.
                block.rectTransform.anchorMin = new Vector2(c / 4f, 1f - (r + 1) / 4f);
                block.rectTransform.anchorMax = new Vector2((c + 1) / 4f, 1f - r / 4f);
                blocks[r, c] = block;
            }
        info.currentGridBlocks = blocks;
        // The last argument is where the word starts: 1 plus the three letters of "cat" gives
        // letters 1 to 3.
        var check = new CheckLettersResult(null) { matchedWordResult = new CheckWordResult("cat", CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA, 1) };
        info.operatorCombination = new BenchWordSearchRule(new List<ResultGridBlockInfo> { new(null, new Tavolin.Grid.Model.WordSearch.WordSearchResultGridBlockContentInfo { resultInfo = check }) });
        return info;
    }

    /// <summary>
    /// Stands in for a real rule so that the marker code finds a swipe result without a swipe being
    /// played. The result is fixed at construction.
    /// </summary>
    private sealed class BenchWordSearchRule : OperatorCombination, IWordSearchOperatorCombination
    {
        public BenchWordSearchRule(List<ResultGridBlockInfo> swiped) : base(2, 1) => finalSwipedResult = swiped;

        public List<ResultGridBlockInfo>? finalSwipedResult { get; }

        /// <summary>
        /// The grid is built by hand in buildGrid, so a call here would mean the benchmark had left
        /// its intended path; it throws rather than return an empty grid.
        /// </summary>
        public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) => throw new NotSupportedException();
        public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) => null;
        public override SceneObject? instantiateRuleDisplayGameObject() => null;
        public override Vector2 getMaxRowColumnLimit() => new(4, 4);
    }
}
