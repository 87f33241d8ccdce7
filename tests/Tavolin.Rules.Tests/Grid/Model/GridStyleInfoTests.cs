/*
 * Pins down how grids get their colours: shared styles looked up in the GridStyles registry, sets
 * of one, two or three styles chosen by a GridStyleInfo, and whole schemes built for a world
 * identifier or a grid index. The styles f.A, f.B and f.C are shared objects, so a change made
 * through one scheme, such as a colour-blind symbol, shows up wherever that style is used. Lookups
 * go through static members that find the registry held by the fixture, and the random choices
 * come from a seeded source, so the order of draws is part of what is checked.
 */
using Tavolin.Engine;
using Tavolin.Engine.Resources;
using Tavolin.Grid.Model;
using Tavolin.Tests.Foundation;
using Tavolin.Tests.Rules;
using Tavolin.Tests.Worlds;
using Tavolin.Worlds;

namespace Tavolin.Tests.Grid.Model;

public sealed class GridStyleInfoTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, theory rows included, so a
    /// test may destroy the registry or put symbols on styles without upsetting the next one.
    /// Dispose then ends the fixture.
    /// </summary>
    private readonly RuleRoundFixture f = new(seed: 3, gameRoot: false);

    public void Dispose() => f.Dispose();

    [Fact]
    public void the_registry_finds_styles_by_identifier_and_the_blue_style_as_default()
    {
        Assert.Same(f.registry, GridStyles.currentGridstyles);
        Assert.Equal(GridStyleId.TRIAD_4_COLOR1_2, GridStyles.getGridStyleForId(GridStyleId.TRIAD_4_COLOR1_2)!.styleId);
        Assert.Same(GridStyles.getGridStyleForId(GridStyleId.BLUE), GridStyles.getDefaultGridStyle());
        // An identifier that is not registered gives null, not the blue default, so a caller who
        // wants a fallback has to ask for getDefaultGridStyle itself.
        Assert.Null(GridStyles.getGridStyleForId(GridStyleId.TEMP_PLACEHOLDER_STYLE_1));
    }

    [Fact]
    public void without_a_registry_lookups_are_null_with_one_log_line()
    {
        // The registry has to be gone before the first lookup, hence the immediate destroy. The
        // log capture starts after it and spans all four reads below, which together may write the
        // message just once.
        f.registry.sceneObject.destroyImmediate();
        using var log = new LogCapture();
        Assert.Null(GridStyles.currentGridstyles);
        Assert.Null(GridStyles.getGridStyleForId(GridStyleId.RED));
        Assert.Null(GridStyles.getGridStyleForId(GridStyleId.BLUE));
        Assert.Null(GridStyles.getDefaultGridStyle());
        Assert.Equal(1, log.countContaining("no GridStyles registry exists"));
    }

    [Fact]
    public void two_and_three_styles_are_the_schemes_own_arrays_and_one_style_is_a_new_array()
    {
        var scheme = f.standardScheme();
        Assert.Same(scheme.twoColorStyles[0], scheme.getGridStylesToUse(2));
        Assert.Same(scheme.threeColorStyles[0], scheme.getGridStylesToUse(3));
        var single = scheme.getGridStylesToUse(1);
        Assert.Equal(new[] { GridStyleId.BLUE }, single.Select(s => s.styleId));
        // The one-style array is new on each call, whereas the arrays for two and three belong to
        // the scheme: writing into one of those would alter the scheme itself.
        Assert.NotSame(single, scheme.getGridStylesToUse(1));
        // Any other count keeps a single style.
        Assert.Single(scheme.getGridStylesToUse(0));
        Assert.Single(scheme.getGridStylesToUse(5));
    }

    [Fact]
    public void a_single_style_is_drawn_for_every_count_before_the_set_is_chosen()
    {
        var scheme = new GridStyleInfo();
        scheme.oneColorStyles.AddRange(new[] { f.A, f.B, f.C });
        scheme.twoColorStyles.Add(new[] { f.A, f.B });
        scheme.twoColorStyles.Add(new[] { f.B, f.C });

        RandomSource.reseed(40);
        // A second source with the same seed replays the draws that the scheme makes, so the test
        // can predict the pair for each round.
        var mirror = new RandomSource(40);
        for (int i = 0; i < 20; i++)
        {
            // This result is thrown away on purpose. The scheme first draws among its three single
            // styles even when two are asked for; without the matching draw here, the mirror would
            // be one step behind and predict the wrong pair.
            mirror.range(0, 3);
            int pair = mirror.range(0, 2);
            Assert.Same(scheme.twoColorStyles[pair], scheme.getGridStylesToUse(2));
        }
    }

    [Fact]
    public void a_colour_set_with_a_missing_style_is_reported_when_a_grid_asks_for_it()
    {
        var scheme = new GridStyleInfo();
        scheme.oneColorStyles.Add(f.A);
        // With one set in the list the choice is certain, and the gap at index 1 is the position
        // named in the message, counted from zero. Adding the set raises no error; asking for it
        // does.
        scheme.threeColorStyles.Add(new[] { f.A, null!, f.C });
        var e = Assert.Throws<InvalidOperationException>(() => scheme.getGridStylesToUse(3));
        Assert.Equal("the colour set chosen for 3 style(s) has no style at position 1; is the GridStyles registry in the scene?", e.Message);
    }

    [Fact]
    public void colour_blind_symbols_follow_the_position_of_a_style_in_the_chosen_set()
    {
        const string SQUARE = "Prefabs/Colorblind Mode Symbols/ColorBlind Square Container";
        const string DASHED = "Prefabs/Colorblind Mode Symbols/ColorBlind Dashed Container";
        const string RECTANGLE = "Prefabs/Colorblind Mode Symbols/ColorBlind Rectangle Container";
        Resources.registerTemplate(SQUARE, p => new SceneObject("square", p));
        Resources.registerTemplate(DASHED, p => new SceneObject("dashed", p));
        Resources.registerTemplate(RECTANGLE, p => new SceneObject("rectangle", p));
        var scheme = new GridStyleInfo();
        scheme.oneColorStyles.Add(f.A);
        scheme.twoColorStyles.Add(new[] { f.B, f.C });
        scheme.threeColorStyles.Add(new[] { f.A, f.B, f.C });

        // Registered templates are not enough: with no ColorBlindPrefabsHolder in the scene the
        // set is still handed out, and its styles keep a null symbol.
        scheme.getGridStylesToUse(3);
        Assert.Null(f.B.colorBlindSymbol);

        new SceneObject("holder").addComponent<ColorBlindPrefabsHolder>();
        var triple = scheme.getGridStylesToUse(3);
        Assert.Equal(new[] { SQUARE, DASHED, RECTANGLE }, triple.Select(s => s.colorBlindSymbol?.path));

        // B is first of the pair: the shared style now carries the first symbol, wherever it is shown.
        scheme.getGridStylesToUse(2);
        Assert.Equal(SQUARE, f.B.colorBlindSymbol!.path);
        Assert.Equal(DASHED, f.C.colorBlindSymbol!.path);
        // Confirms that f.B is the very object the registry returns for RED, so the symbol
        // overwritten above has changed for users of the registry too.
        Assert.Same(f.B, GridStyles.getGridStyleForId(GridStyleId.RED));
    }

    /// <summary>
    /// Requests are capped, not refused: 7 gives five entries, 2 gives two and 0 gives an empty
    /// list.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(7, 5)]
    [InlineData(0, 0)]
    public void the_symbol_holder_hands_out_at_most_five_symbols(int asked, int expected)
    {
        new SceneObject("holder").addComponent<ColorBlindPrefabsHolder>();
        using var log = new LogCapture();
        var symbols = ColorBlindPrefabsHolder.getColorBlindSymbolPrefabs(asked);
        Assert.Equal(expected, symbols.Count);
        // None is registered here: every position is kept, empty.
        Assert.All(symbols, Assert.Null);
    }

    [Fact]
    public void lazy_roles_fall_back_on_first_read_and_keep_that_value()
    {
        var scheme = new GridStyleInfo();
        scheme.twoColorStyles.Add(new[] { f.A, f.B });
        Assert.Same(f.A, scheme.timerTextGridStyle);
        // The timer style was already read and stored as A, so the new primary style does not
        // reach it. The title style is read for the first time afterwards and therefore picks up
        // C.
        scheme.primaryStyle = f.C;
        Assert.Same(f.A, scheme.timerTextGridStyle);
        Assert.Same(f.C, scheme.worldSelectionScreenTitleStyle);
        Assert.Same(f.B, scheme.secondaryStyle);
        Assert.Same(f.B, scheme.levelUpMessageStyle);
        Assert.Same(f.A, scheme.startGameButtonMessageStyle);
        Assert.Equal("#2C3746FF", scheme.ruleDisplayNormalTextColorHexCode);
        Assert.Equal("#B2473EFF", scheme.ruleDisplayHighlightTextColorHexCode);
        Assert.Equal(new Color(0.86764705f, 0.81480956f, 0.74643165f, 1f), scheme.fadedRuleDisplayBackgroundColor);
    }

    /// <summary>
    /// Matching is exact and case-sensitive: "BASIC_WORLD_ID" gives Option13, but its lower-case
    /// form falls through to Option10, as do null, the empty string and unknown identifiers. No
    /// known identifier in the table maps to Option10, so a fallback cannot be mistaken for a hit.
    /// </summary>
    public static TheoryData<string?, string> worldSchemes => new()
    {
        { null, "Option10" },
        { "", "Option10" },
        { "BASIC_WORLD_ID", "Option13" },
        { "NUMBERS_I_WORLD_ID", "Option8" },
        { "NUMBERS_II_WORLD_ID", "Option11" },
        { "ALPHABET_I_WORLD_ID", "Option6" },
        { "ALPHABET_II_WORLD_ID", "Option1" },
        { "SHAPES_WORLD_ID", "Option5" },
        { "CIRCLES_WORLD_ID", "Option2" },
        { "TIME_WORLD_ID", "Option12" },
        { "NUMBERS_LETTERS_BOX_WORLD_ID", "Option9" },
        { "MOVING_WORLD_ID", "Option7" },
        { "basic_world_id", "Option10" },
        { "SOME_OTHER_WORLD_ID", "Option10" },
    };

    [Theory]
    [MemberData(nameof(worldSchemes))]
    public void each_world_identifier_gets_its_scheme(string? worldId, string builder)
    {
        // Each call returns a new scheme, so identity cannot be compared; the signatures stand for
        // the content.
        Assert.Equal(WorldSchemes.signature(WorldSchemes.build(builder)), WorldSchemes.signature(WorldGridStyleSchemes.getGridStyleInfoForWorld(worldId)));
    }

    /// <summary>
    /// The index wraps after ten: 10 gives the scheme of 0, and 13 that of 3. Option7, the scheme
    /// for MOVING_WORLD_ID, does not come up in the cycle.
    /// </summary>
    [Theory]
    [InlineData(0, "Option10")]
    [InlineData(1, "Option11")]
    [InlineData(2, "Option2")]
    [InlineData(3, "Option5")]
    [InlineData(4, "Option6")]
    [InlineData(5, "Option13")]
    [InlineData(6, "Option1")]
    [InlineData(7, "Option12")]
    [InlineData(8, "Option9")]
    [InlineData(9, "Option8")]
    [InlineData(10, "Option10")]
    [InlineData(13, "Option5")]
    public void grid_indexes_cycle_through_ten_schemes(int index, string builder)
    {
        Assert.Equal(WorldSchemes.signature(WorldSchemes.build(builder)), WorldSchemes.signature(WorldGridStyleSchemes.getGridStyleInfoForIndex(index)));
    }

    [Fact]
    public void every_call_builds_a_new_scheme()
    {
        Assert.NotSame(WorldGridStyleSchemes.getGridStyleInfoForWorld("TIME_WORLD_ID"), WorldGridStyleSchemes.getGridStyleInfoForWorld("TIME_WORLD_ID"));
        Assert.Equal(10, WorldGridStyleSchemes.styleWorldIds.Count);
        Assert.DoesNotContain("MOVING_WORLD_ID", WorldGridStyleSchemes.styleWorldIds);
    }
}
