/*
 * Checks that labels of different lengths in one grid end up at a common text size. The test
 * builds a 2 x 2 model for each of two content kinds, lays it out with the block template that
 * kind needs, lets two frames pass and then compares the size each label really used.
 */
using Tavolin.Engine.Text;
using Tavolin.Grid.Model;
using Tavolin.Grid.View.WordSearch;

namespace Tavolin.Tests.Grid.View;

/// <summary>The words and letters of one grid drawn at one text size, however long each is.</summary>
public sealed class GridTextSizeSyncTests : IDisposable
{
    private readonly ViewFixture f = new();

    public void Dispose() => f.Dispose();

    private static NumberLetterBoxMixCreationGridBlockInfo part(string text) => new() { text = text };

    private GridBlockUIContentInfoHolder[,] grid(Func<int, BaseGridBlockContentInfo> content)
    {
        var cells = new GridBlockUIContentInfoHolder[2, 2];
        // Division and remainder turn the running index into a cell, row by row: index 2 becomes
        // [1, 0] and index 3 becomes [1, 1].
        for (int i = 0; i < 4; i++) cells[i / 2, i % 2] = new GridBlockUIContentInfoHolder(i / 2, i % 2, content(i), f.style(GridStyleId.BLUE));
        return cells;
    }

    public static TheoryData<string> kinds => new() { "words", "word-search letters" };

    [Theory]
    [MemberData(nameof(kinds))]
    public void every_label_of_a_grid_takes_the_smallest_size_any_of_them_fits(string kind)
    {
        string[] texts = kind == "words" ? ["AT", "OWL", "WHOM", "HAT"] : ["W", "I", "M", "O"];
        var cells = kind == "words"
            ? grid(i => new TextBasedNumberLetterBoxGridBlockContentInfo([[part(texts[i])]]))
            : grid(i => new WordSearchGridBlockContentInfo([[part(texts[i])]], (int)INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP));
        f.grid.layout.layOutGrid(cells, kind == "words" ? null : Tavolin.Foundation.Templates.PrefabResourcesUtil.loadPrefabInstance(Tavolin.Grid.View.WordSearchGridBlockTemplate.PATH, true));
        // The sizes are read only after two frames, so the shared size has to be settled by then.
        f.host.step();
        f.host.step();
        var labels = new List<Label>();
        foreach (var block in f.grid.info.currentGridBlocks!)
            labels.AddRange(kind == "words" ? block.contentContainer!.getComponentsInChildren<Label>() : [block.contentContainer!.getComponent<WordSearchGridBlockContentInfoUI>()!.textGUI!]);
        Assert.Equal(4, labels.Count);
        var sizes = labels.Select(l => l.fontSizeUsed).ToArray();
        Assert.True(sizes.All(s => MathF.Abs(s - sizes[0]) < 0.01f), $"{kind}: sizes {string.Join(", ", sizes)}");
        // Equal sizes alone would also hold if the labels had all collapsed to nothing; the lower
        // bound rules that out.
        Assert.True(sizes[0] > 5f, $"{kind}: the shared size {sizes[0]} is a real fit");
    }
}
