using System.Xml.Linq;
using Tavolin.Engine;
using Tavolin.Foundation.Screenshots;
using Tavolin.Grid.Model;
#if TAVOLIN_DEVELOPER_TOOLS
using Tavolin.Services.Tools;
#endif
using Tavolin.Tests.Foundation.Screenshots;

namespace Tavolin.Tests.Services;

/// <summary>The developers' tools: the staged store screenshots and the checks, and their absence from Release builds.</summary>
public sealed class DeveloperToolsTests
{
    private static string repositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tavolin.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("no repository root above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void the_tools_are_compiled_only_outside_release_builds()
    {
        var project = XDocument.Load(Path.Combine(repositoryRoot(), "src", "Tavolin", "Tavolin.csproj"));
        var defining = project.Descendants("DefineConstants").Where(d => d.Value.Contains("TAVOLIN_DEVELOPER_TOOLS", StringComparison.Ordinal)).ToList();
        var only = Assert.Single(defining);
        Assert.Equal("'$(Configuration)' != 'Release'", only.Parent!.Attribute("Condition")?.Value);
        var tools = Directory.GetFiles(Path.Combine(repositoryRoot(), "src", "Tavolin", "Services", "Tools"), "*.cs");
        Assert.NotEmpty(tools);
        foreach (var file in tools)
        {
            var lines = File.ReadAllLines(file).Where(l => l.Trim().Length > 0).ToArray();
            Assert.Equal("#if TAVOLIN_DEVELOPER_TOOLS", lines[0]);
            Assert.Equal("#endif", lines[^1]);
        }
    }

#if TAVOLIN_DEVELOPER_TOOLS
    [Fact]
    public void the_ten_screenshots_come_in_turn_and_set_the_test_settings()
    {
        using var g = new GameSession(openScene: false);
        var o = new SceneObject("Tools");
        var test = o.addComponent<TestOpCombo>();
        var staging = o.addComponent<AppStoreScreenshotsManager_NS>();
        g.host.step();
        Assert.Equal(0, test.startingStageNumber);
        staging.createScreenshotObjects();
        var seen = new List<int>();
        for (int i = 0; i < 11; i++)
        {
            var data = staging.getCurrentScreenshotData()!;
            seen.Add(staging.currentIndex);
            Assert.Equal(AppStoreScreenshotsManager.SECONDS_PER_GRID, test.timePerGrid);
            Assert.Equal(data.showCorrectRowColumn, test.showCorrectRowColumn);
        }
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 0 }, seen);
        Assert.Equal(-20f, staging.screenshots[8].maxEyebrowRotation);
        Assert.Equal(new[] { Tavolin.Character.Face.MouthExpressionType.SMIRK_LEFT, Tavolin.Character.Face.MouthExpressionType.SMIRK_RIGHT }, staging.screenshots[9].allowedMouthExpressionTypes);
    }

    public static TheoryData<int> screenshotIndices() => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    [Theory]
    [MemberData(nameof(screenshotIndices))]
    public void every_staged_number_round_generates_its_grid_with_a_right_line(int index)
    {
        using var g = new GameSession(seed: index + 1, openScene: false);
        var staging = new SceneObject("Tools").addComponent<AppStoreScreenshotsManager_NS>();
        staging.createScreenshotObjects();
        var request = staging.screenshots[index].gridCreationInfo!;
        request.gridStyleInfo = Tavolin.Worlds.WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors();
        var cells = request.getGridBlockInfoObjects(true);
        Assert.Equal((int)request.probableGridSize.X, cells.GetLength(0));
        Assert.NotNull(request.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo);
    }

    [Fact]
    public void a_disabled_capture_writes_nothing_and_keeps_its_number()
    {
        using var g = new GameSession(openScene: false);
        using var folder = new TemporaryDataFolder();
        ScreenShotUtility.screenCapture = new PictureScreen();
        var helper = new SceneObject("Helper").addComponent<StoreScreenshotHelper>();
        g.host.step();
        helper.captureScreenshot();
        Assert.Equal(1, StoreScreenshotHelper.index);
        Assert.Empty(Directory.GetFiles(folder.path, "*_sscapture.png"));
        helper.isEnabled = true;
        helper.captureScreenshot();
        // The capture is the frame under way, written once it is drawn.
        g.host.step();
        Assert.Equal(2, StoreScreenshotHelper.index);
        Assert.True(File.Exists(Path.Combine(folder.path, "1_sscapture.png")));
    }

    [Fact]
    public void colour_combinations_step_through_every_three_of_four_styles_and_start_again()
    {
        using var g = new GameSession(openScene: false);
        var script = new SceneObject("Colours").addComponent<TestColorCombinationScript>();
        script.gridStyles = GridStyles.currentGridstyles!.allGridStyles.Take(4).ToList();
        var seen = new List<(int, int, int)>();
        for (int i = 0; i < 5; i++)
        {
            script.changeColor();
            seen.Add((script.color1Index, script.color2Index, script.color3Index));
        }
        Assert.Equal(new[] { (0, 1, 2), (0, 1, 3), (0, 2, 3), (1, 2, 3), (0, 1, 2) }, seen);
    }
#else
    [Fact]
    public void a_release_build_carries_none_of_the_tools()
    {
        var tools = typeof(GridStyles).Assembly.GetTypes().Where(t => t.Namespace == "Tavolin.Services.Tools").Select(t => t.Name);
        Assert.Empty(tools);
    }
#endif
}
