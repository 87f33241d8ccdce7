/*
 * Lets a test name a world theme by a short string, such as inline test data, and compare the
 * built theme with others through a one-line text made of its style ids and one colour.
 */
using Tavolin.Grid.Model;
using Tavolin.Worlds;

namespace Tavolin.Tests.Worlds;

/// <summary>The theme builders by short name, and a text that tells schemes apart.</summary>
internal static class WorldSchemes
{
    /// <summary>
    /// Each call runs the builder again. An unlisted name throws ArgumentException with the name as
    /// its message, so a new theme needs its own line here.
    /// </summary>
    public static GridStyleInfo build(string name) => name switch
    {
        "Option1" => WorldGridStylesUtil.getGridStyleInfo_Option1(),
        "Option2" => WorldGridStylesUtil.getGridStyleInfo_Option2(),
        "Option5" => WorldGridStylesUtil.getGridStyleInfo_Option5(),
        "Option6" => WorldGridStylesUtil.getGridStyleInfo_Option6(),
        "Option7" => WorldGridStylesUtil.getGridStyleInfo_Option7(),
        "Option8" => WorldGridStylesUtil.getGridStyleInfo_Option8(),
        "Option9" => WorldGridStylesUtil.getGridStyleInfo_Option9(),
        "Option10" => WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors(),
        "Option11" => WorldGridStylesUtil.getGridStyleInfo_Option11_StandardColors(),
        "Option12" => WorldGridStylesUtil.getGridStyleInfo_Option12_StandardColors(),
        "Option13" => WorldGridStylesUtil.getGridStyleInfo_Option13(),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Keeps the list's order and repeats: styles 3 then 5 give "3 5", not "5 3", so a reordered
    /// theme reads as a different one.
    /// </summary>
    private static string ids(IEnumerable<GridStyle> styles) => string.Join(" ", styles.Select(s => (int)s.styleId));

    /// <summary>"one | two | three | timer start levelUp | faded": enough to tell every theme from the others.</summary>
    public static string signature(GridStyleInfo s) =>
        $"{ids(s.oneColorStyles)} | {ids(s.twoColorStyles[0])} | {ids(s.threeColorStyles[0])} | {(int)s.timerTextGridStyle.styleId} {(int)s.startGameButtonMessageStyle.styleId} {(int)s.levelUpMessageStyle.styleId} | {Tavolin.Foundation.Util.colorToHex(s.fadedRuleDisplayBackgroundColor)}";
}
