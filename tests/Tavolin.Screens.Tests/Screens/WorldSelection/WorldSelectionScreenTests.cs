/*
 * Tests the world-selection screen as a player meets it: the opening scene is started, a mode's
 * worlds are created, and the screen's prefab is loaded on the same canvas. The current mode, the
 * worlds manager, the colour controller and the back-key stack are static state, so the worlds
 * must be in place before the screen is made. The tests then tap, press keys or advance time and
 * compare the screen with the current world. Two icon animations are checked here as well, and the
 * alphabet icon has its own class with a barer host.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Platform;
using Tavolin.Foundation;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.Model;
using Tavolin.ScreenKit;
using Tavolin.Screens.Menus;
using Tavolin.Screens.Opening;
using Tavolin.Screens.WorldSelection;
using Tavolin.Worlds;

namespace Tavolin.Tests.Screens.WorldSelection;

/// <summary>The world-selection screen made from its template over the opening screen, for a mode's worlds.</summary>
public sealed class WorldSelectionScreenTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly ScreenChangeHandler _navigator;

    /// <summary>
    /// The navigator is kept because its canvas is the parent of each screen made here and its main
    /// game scene shows when a game has started. The second of running time lets the opening scene
    /// get under way before a test acts.
    /// </summary>
    public WorldSelectionScreenTests()
    {
        (_host, var canvas) = GameHost.startGame(seed: 3, bundleId: ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, music: true);
        _navigator = OpeningScene.open(canvas);
        _host.advance(1f);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The order matters: the mode is set, its worlds are created and one is made current before
    /// the prefab is loaded, because the screen shows the current world. Two frames then pass
    /// before the screen is handed to the test.
    /// </summary>
    private WorldSelectionScreen open(GAME_MODE mode)
    {
        Settings.currentGameMode = mode;
        WorldsManager.instantiateWorlds(mode, null);
        WorldsManager.setNextWorld(null);
        var o = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(WorldSelectionScreenTemplate.PATH, _navigator.parentCanvas)!;
        _host.step(2);
        return o.getComponent<WorldSelectionScreen>()!;
    }

    /// <summary>
    /// Reads the container, not the button itself, since a mode that is not offered has its whole
    /// container switched off.
    /// </summary>
    private static bool shown(GameModeButton? b) => b!.parentButtonContainer!.activeSelf;

    [Theory]
    [InlineData(GAME_MODE.STORY_MODE, true)]
    [InlineData(GAME_MODE.ROUNDS_98, false)]
    [InlineData(GAME_MODE.ROUNDS_99, false)]
    public void a_modes_one_world_shows_still_with_both_arrows_off_and_only_the_modes_it_allows(GAME_MODE mode, bool story)
    {
        var s = open(mode);
        var world = WorldsManager.currentWorldsManager!.currentWorldInProgress!;
        Assert.False(s.previousWorldButton!.interactable);
        Assert.False(s.nextWorldButton!.interactable);
        // The arrows stay on the screen, but a disabled one is faded to an alpha of 0.2, compared
        // to three decimals.
        Assert.Equal(0.2f, s.previousWorldButtonGraphic!.color.a, 3);
        Assert.Equal(0.2f, s.nextWorldButtonGraphic!.color.a, 3);
        Assert.Equal(story, shown(s.playStoryModeButton));
        Assert.False(shown(s.playBurstModeButton));
        Assert.False(shown(s.playInfiniteModeButton));

        // The world was built on the hidden page 2, which then became the visible one; page 1 is empty and its title plate off.
        Assert.Same(s.worldNameTextGUI2, s.currentVisibleWorldNameTextGUI);
        Assert.Contains(world.getWorldName(), s.worldNameTextGUI2!.text);
        Assert.Equal("", s.worldNameTextGUI1!.text);
        Assert.False(s.worldNameTextGUIContainerRectTransform1!.sceneObject.activeSelf);
        Assert.Equal(0, s.iconHolderParent1!.rectTransform.childCount);
        Assert.Equal(1, s.iconHolderParent2!.rectTransform.childCount);

        // A tap on an arrow that has nowhere to go does nothing, not even a sound.
        _host.platform.headlessAudio.oneShots.Clear();
        s.onNextWorldButtonTap();
        s.onPreviousWorldButtonTap();
        Assert.Empty(_host.platform.headlessAudio.oneShots);
        // With a single world, moving forward and then back could also end on the same one, which
        // is why the silence is checked as well as the world.
        Assert.Same(world, WorldsManager.currentWorldsManager.currentWorldInProgress);
    }

    [Fact]
    public void the_title_wraps_the_name_and_the_mark_each_in_the_title_colour_inside_small_capitals()
    {
        // Pure red at full alpha must come out as FF0000FF. The name and the mark carry separate
        // colour tags, so each is closed before the small capitals end.
        var style = new GridStyleInfo { _worldSelectionScreenTitleStyle = new GridStyle { textColor = new Color(1f, 0f, 0f, 1f) } };
        Assert.Equal("<smallcaps><#FF0000FF>Marathon</color><#FF0000FF>!</color></smallcaps>", WorldSelectionScreen.getWorldNameFormattedDisplayText("Marathon", style));
    }

    [Fact]
    public void the_mode_helps_explain_each_mode_with_its_numbers()
    {
        var s = open(GAME_MODE.STORY_MODE);
        WorldSelectionScreen.showExplanationTextScreenForBurstMode();
        var help = _host.find<GameModeExplanationScreen>()!;
        Assert.Equal("Burst Mode", help.titleGUI!.text);
        string text = help.explanationTextGUI!.text;
        // IndexOf gives -1 for a missing text, so the first check proves that all four are there.
        // The second compares the positions with their sorted copy: the length of the game comes
        // first, then the gain, then the penalty.
        int[] at = { text.IndexOf(" 1 min", StringComparison.Ordinal), text.IndexOf("60 seconds", StringComparison.Ordinal), text.IndexOf("<nobr>+3</nobr>", StringComparison.Ordinal), text.IndexOf("<nobr>-5</nobr>", StringComparison.Ordinal) };
        Assert.All(at, i => Assert.True(i >= 0, text));
        Assert.Equal(at.OrderBy(i => i), at);

        WorldSelectionScreen.showExplanationTextScreenForStoryMode();
        // The burst help has not been closed, so the check looks through all the help screens
        // found instead of taking the first.
        Assert.Contains(_host.findAll<GameModeExplanationScreen>(), h => h.explanationTextGUI!.text.Contains("Clear 100 grids", StringComparison.Ordinal));
    }

    [Fact]
    public void the_story_play_button_starts_the_marathon_from_the_world_shown()
    {
        var s = open(GAME_MODE.STORY_MODE);
        // The tap goes to the centre of the button on the screen, so it passes through the normal
        // input path and would fail if something covered the button.
        _host.tap(s.playStoryModeButton!.playButton!.rectTransform.screenRect.center);
        // The game scene does not have to exist in the frame of the tap; it has up to 3 s to
        // appear. The mode and the world are read after that, when the start can no longer change
        // them unnoticed.
        Assert.True(_host.runUntil(() => _navigator.currentMainGameScene is not null, 3f));
        Assert.Equal(GAME_MODE.STORY_MODE, Settings.currentGameMode);
        Assert.Equal(Round100_World.MARATHON_WORLD_ID, WorldsManager.currentWorldsManager!.currentWorldInProgress!.getWorldId());
    }

    [Fact]
    public void back_leaves_the_screen_in_place_and_off_the_back_key_stack()
    {
        var s = open(GAME_MODE.STORY_MODE);
        // Checked before the key is pressed, so that the absence below proves a removal and not a
        // screen that was never registered.
        Assert.Contains(s.sceneObject, AndroidBackButton.backButtonHandlers);
        _host.pressKey(KeyCode.ESCAPE);
        _host.step();
        Assert.True(EngineObject.isAlive(s));
        Assert.DoesNotContain(s.sceneObject, AndroidBackButton.backButtonHandlers);
    }

    [Fact]
    public void the_colour_controller_recolours_from_the_world_style_and_forgets_its_lists_when_the_screen_goes()
    {
        var s = open(GAME_MODE.STORY_MODE);
        // The controller is held in a local because its static reference is cleared further down,
        // and its lists have to be inspected after that.
        var theme = WorldSelectionScreenColorThemeController.currentColorThemeController!;
        var style = WorldsManager.currentWorldsManager!.currentWorldInProgress!.getGridStyleInfoToUse(1);
        // The expected colours are taken from the world's own style, not written out, so a change
        // of palette does not break the test while a missed recolouring does.
        Assert.Equal(style.primaryStyle.backgroundColor, theme.firstStylePrimaryColorGraphics![0].color);
        Assert.Equal(style.fadedRuleDisplayBackgroundColor, theme.fadedRuleDisplayBackgroundGraphics![0].color);
        // The mode buttons take the title's colours inverted.
        Assert.Equal(style.worldSelectionScreenTitleStyle.textColor, s.playStoryModeButton!.backgroundColorGraphics[0].color);

        // Calls the clean-up directly, without destroying the screen. Both the static reference
        // and the lists must go, or they would keep the graphics of a departed screen reachable.
        ScreenChangeHandler.destroyStaticInstancesInGameObject(s.sceneObject);
        Assert.Null(WorldSelectionScreenColorThemeController.currentColorThemeController);
        Assert.Null(theme.firstStylePrimaryColorGraphics);
    }

    [Fact]
    public void the_calculator_keys_show_every_digit_once_and_its_display_is_typed_and_emptied_each_loop()
    {
        var o = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(BasicWorld.BASIC_WORLD_ICON_PREFAB, _navigator.parentCanvas)!;
        var icon = o.getComponent<BasicWorldIcon>()!;
        _host.step();
        // The labels are sorted before they are joined, so the result does not depend on where
        // each digit sits. A repeated or missing digit changes the string.
        string digits() => string.Concat(icon.numberButtontextGUIs.Select(l => l!.text).OrderBy(t => t, StringComparer.Ordinal));
        Assert.Equal("0123456789", digits());
        icon.runIconAnimation();
        float d = BasicWorldIcon.DEFAULT_DURATION;
        // Just before the keys fold flat to new digits, the four presses have typed one or two digits each.
        _host.advance(8f * d - 0.05f);
        string typed = icon.calcDisplayTextGUI!.text;
        // Four presses of one digit each give 4 characters, and of two digits each give 8. The
        // next check also rules out a typed zero.
        Assert.InRange(typed.Length, 4, 8);
        Assert.All(typed, c => Assert.InRange(c, '1', '9'));
        // The time is now 9.5 durations less 0.05 s, past the moment when the keys turn. The
        // display must be empty, and the new arrangement must again hold each digit once.
        _host.advance(1.5f * d);
        Assert.Equal("", icon.calcDisplayTextGUI.text);
        Assert.Equal("0123456789", digits());

        var tweens = icon.currentTweens.ToList();
        o.destroy();
        _host.step();
        Assert.All(tweens, t => Assert.False(t.isActive()));
    }

    [Fact]
    public void the_marathon_mosaic_skips_the_slots_it_has_no_world_for()
    {
        var s = open(GAME_MODE.STORY_MODE);
        var mosaic = s.currentVisibleIconHolderParent!.getComponentInChildren<MarathonWorldIcon>()!;
        Assert.True(mosaic.isAnimationAllowed);
        // Time has to pass here: a slot could be empty at first and be filled later by the running
        // animation.
        _host.advance(8f);
        foreach (var holder in new[] { mosaic.iconParent1!, mosaic.iconParent2!, mosaic.iconParent3! })
            Assert.Equal(0, holder.rectTransform.childCount);
        Assert.Null(mosaic.currentIconParent1WorldId);
        Assert.Null(mosaic.currentIconParent2WorldId);
    }
}

/// <summary>
/// Follows the alphabet icon through its slides on a host of its own, at 60 frames a second, with
/// the game root built but no opening scene. The icon keeps two labels: a hidden one that carries
/// the incoming letter and a visible one with the letter shown. The test waits for given letters on
/// the hidden label instead of counting seconds, then reads its anchors to learn the side it comes
/// from.
/// </summary>
public sealed class AlphabetWorldIconTests : IDisposable
{
    private readonly HeadlessHost _host = new(1f / 60f, 4);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void the_letters_follow_each_other_from_above_then_the_left_and_wrap_from_z_to_a()
    {
        GameRoot.build(_host.runner);
        var holder = _host.createCanvas("Icon Canvas");
        var o = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(Alphabet_I_World.ALPHABET_I_WORLD_ICON_PREFAB, holder)!;
        var icon = o.getComponent<AlphabetWorldIcon>()!;
        _host.step();
        icon.runIconAnimation();
        // First slide: A enters from above.
        Assert.True(_host.runUntil(() => icon.currentHiddenTextGUI!.text == "A", 1f));
        // Anchors are fractions of the parent, so a lower edge above 0 places the label higher
        // than its resting place. In the next slide a left edge below 0 means that it starts to
        // the left.
        Assert.True(icon.currentHiddenTextGUI!.rectTransform.anchorMin.Y > 0f);
        // Second slide: B enters from the left, while A is the letter shown.
        Assert.True(_host.runUntil(() => icon.currentHiddenTextGUI!.text == "B", 1f));
        Assert.Equal("A", icon.currentVisibleTextGUI!.text);
        Assert.True(icon.currentHiddenTextGUI!.rectTransform.anchorMin.X < 0f);
        // After Z the alphabet starts again at A.
        Assert.True(_host.runUntil(() => icon.currentHiddenTextGUI!.text == "Z", 20f));
        Assert.True(_host.runUntil(() => icon.currentHiddenTextGUI!.text == "A", 1f));
        Assert.Equal("Z", icon.currentVisibleTextGUI!.text);
        var tweens = icon.currentTweens.ToList();
        o.destroy();
        _host.step();
        Assert.All(tweens, t => Assert.False(t.isActive()));
    }
}
