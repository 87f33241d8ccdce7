/*
 * Plays 25 grids in a row in each mode and measures how three header labels contrast with the
 * header's fill on each. The image and labels are looked up once, before the game starts, and read
 * again on every pass. Each pass waits out the colour fade, checks the ratios, then swipes the
 * correct line to bring the next grid.
 */
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Tests.Grid.View;

namespace Tavolin.Tests.Game;

/// <summary>The game's header takes each world's colour; its score, level and diamonds must stay readable on every one.</summary>
public sealed class HeaderContrastTests
{
    [Theory]
    [InlineData(GAME_MODE.STORY_MODE, 11)]
    [InlineData(GAME_MODE.ROUNDS_98, 12)]
    [InlineData(GAME_MODE.ROUNDS_99, 13)]
    public void the_header_figures_read_on_the_header_of_every_grid(GAME_MODE mode, int seed)
    {
        using var s = new GameSession(seed, mode);
        var header = s.scene.find("Header")!.getComponent<Image>()!;
        var figures = new[] { "Score Text", "Level Text", "Diamonds Text" }.Select(n => s.scene.find("Header/" + n)!.getComponent<Label>()!).ToArray();
        s.startAndWaitForFirstGrid();
        var fills = new HashSet<string>();
        for (int grid = 1; grid <= 25; grid++)
        {
            // The colours fade over a second as a grid is laid out.
            s.host.advance(1.1f);
            fills.Add(header.color.ToString());
            foreach (var figure in figures)
            {
                double ratio = ColourContrast.contrast(figure.color, header.color);
                Assert.True(ratio >= 4.5, $"{mode} grid {grid}: '{figure.sceneObject.name}' {figure.color} on the header {header.color} is {ratio:F2}:1");
            }
            s.swipeCorrectLine();
            // This also runs on the last pass, so a case passes only if a 26th grid arrives after
            // the 25th is answered.
            Assert.True(s.waitForGrid(), $"{mode}: grid {grid + 1} did not come");
        }
        Assert.True(fills.Count > 1, $"{mode}: the header kept one colour over 25 grids, so no change of colour was checked");
    }
}
