/*
 * Checks that HTML colour text parses to exact channel bytes, and that malformed text makes the
 * parser return false.
 */
namespace Tavolin.Engine.Tests;

public class ColorTests
{
    /// <summary>
    /// Without alpha digits alpha is 255; in the short form each digit is doubled, so a becomes aa,
    /// 170.
    /// </summary>
    [Theory]
    [InlineData("#FF000080", 255, 0, 0, 128)]
    [InlineData("00ff00", 0, 255, 0, 255)]
    [InlineData("#abc", 170, 187, 204, 255)]
    public void parses_html_colours(string text, int r, int g, int b, int a)
    {
        Assert.True(Color.tryParseHtml(text, out var c), text);
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), (Color32)c);
    }

    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    public void refuses_malformed_colours(string text) => Assert.False(Color.tryParseHtml(text, out _), text);
}
