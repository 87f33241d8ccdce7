/*
 * Tests the conversions of EnumHelper between enum members, their names and stored texts,
 * including input that matches no member. The two private enums supply what DifficultyLevel is not
 * used for here: negative values and combinable flags.
 */
using Tavolin.Foundation;

namespace Tavolin.Tests.Foundation;

public class EnumHelperTests
{
    /// <summary>
    /// MINUS_ONE is declared last and two values are negative, so neither declaration order nor the
    /// unsigned order of Enum.GetValues (0, 7, -5, -1) passes for ascending order.
    /// </summary>
    private enum Signed { LOW = -5, ZERO = 0, HIGH = 7, MINUS_ONE = -1 }

    [Flags]
    private enum Parts { NONE = 0, A = 1, B = 2 }

    [Fact]
    public void names_of_members_and_of_values_that_are_none()
    {
        Assert.Equal("DEFAULT", EnumHelper.getEnumNameAsString(DifficultyLevel.DEFAULT));
        Assert.Equal("STAGES_WORD_SEARCH", EnumHelper.getEnumNameAsString(GAME_MODE.STAGES_WORD_SEARCH));
        Assert.Null(EnumHelper.getEnumNameAsString((DifficultyLevel)7));
    }

    /// <summary>
    /// Enum.TryParse alone would accept "41" as an unnamed value, so a parsed number must also be
    /// checked against the members.
    /// </summary>
    [Theory]
    [InlineData("HARD", DifficultyLevel.HARD)]
    [InlineData("KID_EASY", DifficultyLevel.KID_EASY)]
    [InlineData("hard", DifficultyLevel.DEFAULT)] // names are case-sensitive
    [InlineData("", DifficultyLevel.DEFAULT)]
    [InlineData(null, DifficultyLevel.DEFAULT)]
    [InlineData("EXTREME", DifficultyLevel.DEFAULT)]
    [InlineData("40", DifficultyLevel.HARD)] // a stored value
    [InlineData("41", DifficultyLevel.DEFAULT)] // a number that is no level
    [InlineData("-3", DifficultyLevel.DEFAULT)]
    [InlineData("99999999999", DifficultyLevel.DEFAULT)]
    public void texts_become_members_or_the_default(string? text, DifficultyLevel expected)
    {
        Assert.Equal(expected, EnumHelper.GetEnumValue(text, DifficultyLevel.DEFAULT));
    }

    /// <summary>
    /// The result is 1 | 2 = 3, which no member of Parts declares, so the check that rejects "41"
    /// must still let combined names through.
    /// </summary>
    [Fact]
    public void a_comma_separated_list_of_names_combines_them()
    {
        Assert.Equal(Parts.A | Parts.B, EnumHelper.GetEnumValue("A, B", Parts.NONE));
    }

    [Fact]
    public void all_values_come_in_ascending_numeric_order()
    {
        Assert.Equal(new[] { DifficultyLevel.KID_EASY, DifficultyLevel.MEDIUM, DifficultyLevel.HARD, DifficultyLevel.DEFAULT }, EnumHelper.getAllEnumValues<DifficultyLevel>());
        Assert.Equal(new[] { Signed.LOW, Signed.MINUS_ONE, Signed.ZERO, Signed.HIGH }, EnumHelper.getAllEnumValues<Signed>());
    }
}
