using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;

namespace Tavolin.Tests.Grid.View;

/// <summary>The game host with a grid-only round screen, for the view tests.</summary>
internal sealed class ViewFixture : IDisposable
{
    public readonly GameHost game;
    public readonly HeadlessHost host;
    public readonly RoundScreen screen;

    public ViewFixture(int seed = 3, float frameSeconds = 1f / 60f)
    {
        game = new GameHost(seed, frameSeconds);
        host = game.host;
        screen = game.screen;
    }

    public GridFrame grid => screen.grid;

    public GridStyle style(GridStyleId id) => GridStyles.getGridStyleForId(id)!;

    /// <summary>Plays the round onto the screen and runs frames until its grid is ready.</summary>
    public void playRound(GridCreationInfo request, float readingSeconds = 0f) => game.openRound(request, readingSeconds);

    /// <summary>A numeric grid model in one style, numbers row by row.</summary>
    public GridBlockUIContentInfoHolder[,] numbers(int rows, int columns, GridStyleId id = GridStyleId.BLUE)
    {
        var grid = new GridBlockUIContentInfoHolder[rows, columns];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                grid[r, c] = new GridBlockUIContentInfoHolder(r, c, new NumericIntGridBlockContentInfo(r * columns + c + 1), style(id));
        return grid;
    }

    /// <summary>A block made from the generic template under a plain object of the given size, drawn with the cell.</summary>
    public GridBlock looseBlock(GridBlockUIContentInfoHolder? cell, Vector2? size = null)
    {
        var holder = new SceneObject("Loose Block Holder", screen.canvas);
        holder.rectTransform.sizeDelta = size ?? new Vector2(200f, 200f);
        var block = GridBlockTemplate.build(holder).getComponent<GridBlock>()!;
        if (cell is not null) block.gridBlockInfo = cell;
        return block;
    }

    public void Dispose() => game.Dispose();
}
