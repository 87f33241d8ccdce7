#if TAVOLIN_DEVELOPER_TOOLS
using System.Globalization;
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Screenshots;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;

namespace Tavolin.Services.Tools;

/// <summary>The shape-search edition's staged rounds: 3x3 grids of ten seconds, each rule made from its identifier.</summary>
public sealed class AppStoreScreenshotsManager_SS : AppStoreScreenshotsManager
{
    private static OPERATOR_COMBINATION_ROW_COLUMN_TYPE random => OpComboInstanceUtil.getRandomOperatorCombinationRowColumnType(-1);

    private static void shapeRound(ScreenshotData d, string id, int styles, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumn, bool markLine)
    {
        var rule = OpComboInstanceUtil.instantiateOperatorCombinationUsingId(id, styles, styles, rowColumn, null);
        d.operatorCombination = rule;
        d.gridCreationInfo = new GridCreationInfo { probableGridSize = new Vector2(3, 3), operatorCombination = rule };
        d.showCorrectRowColumn = markLine;
    }

    public override void getOpcombo0(ScreenshotData data) => shapeRound(data, RuleIdentifiers.TRIANGLE_POINT_UP_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID, 2, random, false);
    public override void getOpcombo1(ScreenshotData data) => shapeRound(data, RuleIdentifiers.CLOCKWISE_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, 2, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, true);
    public override void getOpcombo2(ScreenshotData data) => shapeRound(data, RuleIdentifiers.NUM_LET_INVERTED_COMPOSITE_OPERATOR_COMBINATION_ID, 2, random, false);
    public override void getOpcombo3(ScreenshotData data) => shapeRound(data, RuleIdentifiers.BIG_SIZE_AND_SPECIFIC_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, 2, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, true);
    public override void getOpcombo4(ScreenshotData data) => shapeRound(data, RuleIdentifiers.PALINDROME_COUNT_MATCH_OPERATOR_COMBINATION_ID, 2, random, false);
    public override void getOpcombo5(ScreenshotData data) => shapeRound(data, RuleIdentifiers.BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, 2, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, true);
    public override void getOpcombo6(ScreenshotData data) => shapeRound(data, RuleIdentifiers.SPECIFIC_MONTH_MATCH_OPERATOR_COMBINATION_ID, 1, random, false);
    public override void getOpcombo7(ScreenshotData data) => shapeRound(data, RuleIdentifiers.ROUNDED_CORNERS_CONTAINING_SHAPES_COUNT_MATCH_OPERATOR_COMBINATION_ID, 2, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, true);
    public override void getOpcombo8(ScreenshotData data) => shapeRound(data, RuleIdentifiers.TIME_VALID_COUNT_MATCH_OPERATOR_COMBINATION_ID, 2, random, false);
    public override void getOpcombo9(ScreenshotData data) => shapeRound(data, RuleIdentifiers.ALPHA_REVERSE_ORDER_WORD_MATCH_OPERATOR_COMBINATION_ID, 1, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, true);
}

/// <summary>
/// Saves high-resolution captures of the window for the store pages: "1_sscapture.png",
/// "2_sscapture.png" … in the data folder. The engine writes PNG only, so the captures are PNG files.
/// </summary>
public sealed class StoreScreenshotHelper : Component
{
    private static readonly ServiceSlot<StoreScreenshotHelper> s_slot = new();
    public static int index { get; set; } = 1;

    static StoreScreenshotHelper() => EngineStatics.registerReset(static () => index = 1);

    public StoreScreenshotHelper() => s_slot.publish(this);

    public static StoreScreenshotHelper? currentStoreScreenshotHelper => s_slot.current;

    public Button? screenshotHelperButton;
    public bool isEnabled;
    public int resolutionFactor = 3;

    protected override void start()
    {
        screenshotHelperButton?.onClick.addListener(captureScreenshot);
        Log.warning("WARNING!!! ---- STORE SCREENSHOT HELPER IS ENABLED");
    }

    protected override void onDestroy() => s_slot.withdraw(this);

    /// <summary>The file the next capture goes to, or null without a data folder.</summary>
    public static string? nextFile() => ServicesDataFolder.fileIn(index.ToString(CultureInfo.InvariantCulture) + "_sscapture.png");

    public void captureScreenshot()
    {
        if (!isEnabled) return;
        // The engine has no off-screen targets: the capture is the window's own frame, at its own size,
        // kept once this frame is drawn.
        if (ScreenShotUtility.singleton is not { } utility)
        {
            Log.warning("screenshots: no frame or no data folder; no store screenshot written");
            return;
        }
        utility.takeScreenshot(int.MaxValue, int.MaxValue, writeCapture);
    }

    private void writeCapture(byte[]? png)
    {
        if (png is null || nextFile() is not { } file)
        {
            Log.warning("screenshots: no frame or no data folder; no store screenshot written");
            return;
        }
        if (ServicesDataFolder.path is { } folder && DataFolderLinks.linkOnTheWay(folder, file) is { } link)
        {
            Log.warning($"screenshots: '{link}' is a symbolic link, which the game does not write through; no store screenshot written");
            return;
        }
        File.WriteAllBytes(file, png);
        index++;
    }
}

/// <summary>Previews every combination of three grid colour styles on a set of shapes.</summary>
public sealed class TestColorCombinationScript : Component
{
    public readonly List<UIRoundedRect> roundedRects = new();
    public readonly List<Label> textMeshes = new();
    public List<GridStyle> gridStyles = new();
    public int color1Index, color2Index = 1, color3Index = 1;

    protected override void start()
    {
        if (GridStyles.currentGridstyles is { } styles) gridStyles = new List<GridStyle>(styles.allGridStyles);
    }

    /// <summary>The next three different styles in increasing order, the last moving fastest, then from the start again.</summary>
    public void changeColor()
    {
        int n = gridStyles.Count;
        if (n < 3) return;
        if (color1Index < color2Index && color2Index < color3Index && color3Index < n)
        {
            color3Index++;
            if (color3Index >= n) { color2Index++; color3Index = color2Index + 1; }
            if (color3Index >= n) { color1Index++; color2Index = color1Index + 1; color3Index = color2Index + 1; }
            if (color3Index >= n) (color1Index, color2Index, color3Index) = (0, 1, 2);
        }
        else (color1Index, color2Index, color3Index) = (0, 1, 2);
        setAptColors();
    }

    public void setAptColors()
    {
        int n = roundedRects.Count;
        if (n == 0 || gridStyles.Count == 0) return;
        var free = Enumerable.Range(0, n).ToList();
        void give(int style)
        {
            int at = RandomSource.cosmetic.range(0, free.Count);
            int shape = free[at];
            free.RemoveAt(at);
            var s = gridStyles[Math.Clamp(style, 0, gridStyles.Count - 1)];
            roundedRects[shape].color = s.backgroundColor;
            if (shape < textMeshes.Count)
            {
                textMeshes[shape].color = s.textColor;
                textMeshes[shape].text = RandomSource.cosmetic.range(1, 31).ToString(CultureInfo.InvariantCulture);
            }
        }
        if (n > 2)
        {
            for (int i = 0; i < n / 3; i++) give(color1Index);
            for (int i = 0; i < n / 3; i++) give(color2Index);
        }
        while (free.Count > 0) give(color3Index);
    }
}

/// <summary>Reports the loaded textures every 200 frames. The engine keeps no list of textures, so the report says so.</summary>
public sealed class TextureMemoryUsage : Component
{
    public int counter;

    protected override void update()
    {
        if (counter++ < 200) return;
        counter = 0;
        outputMemoryUsage();
    }

    public static void outputMemoryUsage()
    {
        Log.info("******************* START **************************");
        Log.info("totalTextureMemorySize (MB) : 0 (the engine keeps no list of loaded textures)");
        Log.info("******************* END **************************");
    }
}

/// <summary>Shows the size of its own rectangle, every frame.</summary>
public sealed class RectTransformTest : Component
{
    public float width, height;

    protected override void update()
    {
        width = rectTransform.rect.width;
        height = rectTransform.rect.height;
    }
}

/// <summary>Deletes every saved preference.</summary>
public sealed class ClearPrefs : Component
{
    public static void deleteAllPrefs()
    {
        EncryptedPreferences.DeleteAll();
        EncryptedPreferences.Save();
    }
}
#endif
