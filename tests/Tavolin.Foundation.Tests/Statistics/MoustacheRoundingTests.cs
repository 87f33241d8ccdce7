/*
 * Formats one length in centimetres through the statistics screen and through the lifetime
 * achievement, strips the rich text tags from both, and checks that they start with the same
 * metres.
 */
using Tavolin.Screens.Records;
using Tavolin.Statistics.Achievements;
using Tavolin.Tests.Economy;

namespace Tavolin.Tests.Statistics;

/// <summary>The lifetime moustache reads the same metres on the statistics screen and in the achievements.</summary>
public class MoustacheRoundingTests
{
    private static string plain(string rich) => System.Text.RegularExpressions.Regex.Replace(rich, "<[^>]*>", "");

    /// <summary>
    /// Centimetres are rounded to a whole number before becoming metres: 65.5 gives 66, so 0.66,
    /// and 1234.49 gives 1234, so 12.34.
    /// </summary>
    [Theory]
    [InlineData(65.9f, "0.66")]
    [InlineData(65.4f, "0.65")]
    [InlineData(65.5f, "0.66")]
    [InlineData(1234.49f, "12.34")]
    public void the_statistics_and_the_achievement_show_one_rounding_of_the_total(float centimetres, string metres)
    {
        using var f = new EconomyFixture(openingScreen: false);
        Assert.StartsWith(metres + " ", plain(OverallStatisticsScreen.getMoustacheLengthString(centimetres)));
        string progress = plain(MoustacheLengthOverallLifetimeAchievement.progressText(centimetres, 1000));
        // The achievement drops trailing zeros, so 1.50 would be expected as 1.5.
        Assert.StartsWith(metres.TrimEnd('0').TrimEnd('.') + "m /", progress);
    }
}
