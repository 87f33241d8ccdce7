/*
 * Shows the worlds of a game mode one at a time, pages between them and starts the game in the
 * mode the player picks. The world on show is not kept here: it is WorldsManager's
 * currentWorldInProgress, which the helpers read afresh, so paging assigns it before rebuilding
 * anything. start and page both build that world on the hidden page and end in
 * onIconMoveAnimationComplete, which swaps the visible and hidden roles and turns the buttons on.
 * The tap handlers switch those buttons off before a slide. Colours come from the world's
 * GridStyleInfo.
 */
using System.Globalization;
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Templates;
using Tavolin.Game.Timer;
using Tavolin.Grid.Model;
using Tavolin.ScreenKit;
using Tavolin.Screens.Menus;
using Tavolin.Worlds;

namespace Tavolin.Screens.WorldSelection;

/// <summary>
/// One world of the current mode at a time: its icon, its name in its title colours, arrows to page
/// through the mode's worlds, and the play buttons of the modes the world allows. Two pages take
/// turns: the visible one and the hidden one the next world is built on before it slides in.
/// </summary>
public sealed class WorldSelectionScreen : Component, IAndroidBackButtonHandler
{
    /// <summary>
    /// The two pages as fixed objects. start hands them to the current* fields below, and paging
    /// works through those.
    /// </summary>
    public RectTransform? iconContainer1, iconContainer2;
    public SceneObject? iconHolderParent1, iconHolderParent2;
    public RectTransform? worldNameTextGUIContainerRectTransform1, worldNameTextGUIContainerRectTransform2;
    public Label? worldNameTextGUI1, worldNameTextGUI2;

    /// <summary>
    /// The same objects by role. The four pairs have to swap together, as in
    /// toggleCurrentVisibleContainers, or an icon and its name would end up on different pages.
    /// </summary>
    public RectTransform? currentVisibleIconContainer, currentHiddenIconContainer;
    public SceneObject? currentVisibleIconHolderParent, currentHiddenIconHolderParent;
    public Label? currentVisibleWorldNameTextGUI, currentHiddenWorldNameTextGUI;
    public RectTransform? currentVisibleWorldNameTextGUIContainerRectTransform, currentHiddenWorldNameTextGUIContainerRectTransform;

    public Button? previousWorldButton, nextWorldButton;
    public Graphic? previousWorldButtonGraphic, nextWorldButtonGraphic;
    public LockAnimation? lockAnimation;
    public Button? backButton;
    public SceneObject? selectWorldHowToInfoGameObject;
    public GameModeButton? playStoryModeButton, playBurstModeButton, playInfiniteModeButton;
    public Button? unlockWorldButton;
    public Label? unlockCostTextGUI;
    public RectTransform? playButtonsContainerRT;
    /// <summary>
    /// Length of a page slide. The colour blends and the lock's hide animation in page get the same
    /// length, so they end with it.
    /// </summary>
    public float iconMoveAnimationDuration = 0.5f;

    /// <summary>
    /// Read through the manager at each use, so it changes as soon as page assigns the next world.
    /// Null when there is no manager or no world.
    /// </summary>
    private static World? worldInProgress => WorldsManager.currentWorldsManager?.currentWorldInProgress;

    /// <summary>
    /// The style a world has at its starting level number stands for the whole world on this
    /// screen.
    /// </summary>
    private static GridStyleInfo? styleOf(World? world) => world?.getGridStyleInfoToUse(WorldLevelInfo.MIN_LEVEL_NUM_AT_WORLD_START);

    /// <summary>
    /// Builds the first world by the same route as a page turn, only without the slide: page 2
    /// begins as the hidden one, is filled and centred, and the completion handler swaps it into
    /// view.
    /// </summary>
    protected override void start()
    {
        AndroidBackButton.registerGameObjectForBackButtonHandling(sceneObject);
        nextWorldButton?.onClick.addListener(onNextWorldButtonTap);
        previousWorldButton?.onClick.addListener(onPreviousWorldButtonTap);
        (currentVisibleIconContainer, currentHiddenIconContainer) = (iconContainer1, iconContainer2);
        (currentVisibleIconHolderParent, currentHiddenIconHolderParent) = (iconHolderParent1, iconHolderParent2);
        (currentVisibleWorldNameTextGUI, currentHiddenWorldNameTextGUI) = (worldNameTextGUI1, worldNameTextGUI2);
        (currentVisibleWorldNameTextGUIContainerRectTransform, currentHiddenWorldNameTextGUIContainerRectTransform) = (worldNameTextGUIContainerRectTransform1, worldNameTextGUIContainerRectTransform2);
        // Name and icon go to the hidden page because the swap in onIconMoveAnimationComplete
        // follows. On the visible page they would be wiped by it.
        setWorldNameText(currentHiddenWorldNameTextGUI, currentHiddenWorldNameTextGUIContainerRectTransform);
        if (styleOf(worldInProgress) is { } style)
        {
            WorldSelectionScreenColorThemeController.currentColorThemeController?.setColorThemeWithStyles(style);
            setAppropriateColorsOnTheGameModeButtons(style);
        }
        var icon = setCurrentWorldIcon(currentHiddenIconHolderParent);
        // Anchors 0 to 1 fill the parent's width, the same resting place that page slides to.
        setCurrentHiddenIconContainerAnchorMinMax(0f, 1f);
        // Called directly, since nothing slides here. Afterwards page 2 is visible and page 1 is
        // empty, ready for the next world.
        onIconMoveAnimationComplete(icon);
        backButton?.onClick.addListener(onWorldSelectionScreenBackButtonClick);
        playStoryModeButton?.playButton?.onClick.addListener(playInStoryMode);
        playBurstModeButton?.playButton?.onClick.addListener(playInBurstMode);
        playInfiniteModeButton?.playButton?.onClick.addListener(playInInfiniteMode);
        playStoryModeButton?.helpTextButton?.onClick.addListener(showExplanationTextScreenForStoryMode);
        playBurstModeButton?.helpTextButton?.onClick.addListener(showExplanationTextScreenForBurstMode);
        playInfiniteModeButton?.helpTextButton?.onClick.addListener(showExplanationTextScreenForInfiniteMode);
        unlockWorldButton?.onClick.addListener(unlockWorld);
        if (isAlive(selectWorldHowToInfoGameObject)) selectWorldHowToInfoGameObject.destroy();
        setGameModeNames();
        // Sets which mode buttons are shown. Whether they can be pressed is a separate state, set
        // by togglePlayButtons.
        setAppropriatePlayModeButtons();
    }

    // ---- paging ----

    private static int rank => WorldsManager.getRankIndexOfWorldWithId(worldInProgress?.getWorldId());

    /// <summary>
    /// The last rank is the count minus 1. With 3 worlds, ranks 0 and 1 have a next world and rank
    /// 2 has none; a negative rank gives false.
    /// </summary>
    public static bool isNextWorldAvailable() => rank >= 0 && rank < WorldsManager.getTotalCountOfWorldsForGameMode(Settings.currentGameMode) - 1;

    /// <summary>
    /// Rank 0 is the first world; a negative rank gives false here too.
    /// </summary>
    public static bool isPreviousWorldAvailable() => rank > 0;

    /// <summary>
    /// Locks the play buttons and arrows before the slide, so that a tap on them cannot turn
    /// another page or start a game while the pages move. onIconMoveAnimationComplete turns them on
    /// again.
    /// </summary>
    public void onNextWorldButtonTap()
    {
        if (!isNextWorldAvailable()) return;
        AudioManager.playButtonTap();
        togglePlayButtons(false);
        turnOffNextPreviousButtons();
        showNextWorld();
    }

    /// <summary>
    /// Mirror of onNextWorldButtonTap. The check comes first, so a tap at the first world makes no
    /// sound and locks nothing.
    /// </summary>
    public void onPreviousWorldButtonTap()
    {
        if (!isPreviousWorldAvailable()) return;
        AudioManager.playButtonTap();
        togglePlayButtons(false);
        turnOffNextPreviousButtons();
        showPreviousWorld();
    }

    /// <summary>
    /// Only slides; the tap sound and the button locking belong to onNextWorldButtonTap. The result
    /// is null when there is no next world or page could not build it.
    /// </summary>
    public Sequence? showNextWorld() => isNextWorldAvailable() ? page(+1) : null;

    public Sequence? showPreviousWorld() => isPreviousWorldAvailable() ? page(-1) : null;

    // Builds the neighbouring world on the hidden page, parked on the side it enters from, and slides both pages.
    private Sequence? page(int step)
    {
        var manager = WorldsManager.currentWorldsManager;
        // rank must still be that of the old world here. At rank 2, a step of -1 asks for the
        // world of rank 1.
        var next = WorldsManager.getInstantiatedWorldForId(WorldsManager.getWorldIdWithRankIndex(rank + step));
        // Leaves before anything is changed here, so the old world stays in progress.
        if (manager is null || next is null) return null;
        // Must come before the icon, the name and the mode buttons are set up, since they read
        // worldInProgress. Assigned later, the new page would show the old world again.
        manager.currentWorldInProgress = next;
        clearGameObject(currentHiddenIconHolderParent);
        // toggleCurrentVisibleContainers switched this container off when its page was last
        // hidden.
        if (isAlive(currentHiddenWorldNameTextGUIContainerRectTransform)) currentHiddenWorldNameTextGUIContainerRectTransform.sceneObject.setActive(true);
        var icon = setCurrentWorldIcon(currentHiddenIconHolderParent);
        setWorldNameText(currentHiddenWorldNameTextGUI, currentHiddenWorldNameTextGUIContainerRectTransform);
        // The side the new page enters from, in parent widths. Forward, enter is 1: the new page
        // starts at anchors 1 to 2 and moves to 0 to 1, while the old one moves to -1 to 0.
        // Backward, enter is -1: the new page starts at -1 to 0 and the old one leaves to 1 to 2.
        float enter = step > 0 ? 1f : -1f;
        setCurrentHiddenIconContainerAnchorMinMax(enter, enter + 1f);
        place(currentHiddenWorldNameTextGUIContainerRectTransform, new Vector2(enter, 0f), new Vector2(enter + 1f, 1f));

        float d = iconMoveAnimationDuration;
        // Everything below is joined, not appended, so slides, lock and colour blends start
        // together.
        var sequence = Tweens.sequence();
        if (isAlive(currentVisibleIconContainer))
        {
            var c = currentVisibleIconContainer;
            // Only X moves: the icon container's present Y anchors are passed back in. The name
            // containers go through slideTo with Y set to 0 and 1.
            sequence.join(c.doAnchorMin(new Vector2(-enter, c.anchorMin.Y), d).setEase(Ease.LINEAR));
            sequence.join(c.doAnchorMax(new Vector2(-enter + 1f, c.anchorMax.Y), d).setEase(Ease.LINEAR));
        }
        if (isAlive(currentHiddenIconContainer))
        {
            var c = currentHiddenIconContainer;
            sequence.join(c.doAnchorMin(new Vector2(0f, c.anchorMin.Y), d).setEase(Ease.LINEAR));
            sequence.join(c.doAnchorMax(new Vector2(1f, c.anchorMax.Y), d).setEase(Ease.LINEAR));
        }
        slideTo(sequence, currentVisibleWorldNameTextGUIContainerRectTransform, new Vector2(-enter, 0f), new Vector2(-enter + 1f, 1f), d);
        slideTo(sequence, currentHiddenWorldNameTextGUIContainerRectTransform, Vector2.Zero, Vector2.One, d);
        // Runs on every page turn. It starts from the lock's present pose, so a lock already
        // hidden does not move.
        if (isAlive(lockAnimation)) sequence.join(lockAnimation.runLockHideAnimation(d));
        var style = styleOf(next);
        // Without a style, neither the decorations nor the mode buttons are recoloured, and the
        // slide still runs. Without a theme controller, only the decorations keep their old
        // colours.
        if (style is not null && WorldSelectionScreenColorThemeController.currentColorThemeController is { } theme) sequence.join(theme.setColorThemeWithStyles(style, d));
        // The set of buttons changes at once, at the start of the slide; only their colours blend.
        setAppropriatePlayModeButtons();
        if (style is not null) setAppropriateColorsOnTheGameModeButtons(sequence, style, d);
        // The roles swap only when the slide has ended; until then the current* fields still name
        // the old page as visible. The icon is passed along so that its own animation begins once
        // it has come to rest.
        sequence.onComplete(() => onIconMoveAnimationComplete(icon));
        return sequence;
    }

    /// <summary>
    /// Both anchors move at the same linear rate, which keeps the width constant during the slide.
    /// Moving one alone would stretch the rect.
    /// </summary>
    private static void slideTo(Sequence sequence, RectTransform? rect, Vector2 min, Vector2 max, float d)
    {
        if (!isAlive(rect)) return;
        sequence.join(rect.doAnchorMin(min, d).setEase(Ease.LINEAR));
        sequence.join(rect.doAnchorMax(max, d).setEase(Ease.LINEAR));
    }

    /// <summary>
    /// Sets both anchors at once, as slideTo does over time. A missing rect is skipped.
    /// </summary>
    private static void place(RectTransform? rect, Vector2 min, Vector2 max)
    {
        if (!isAlive(rect)) return;
        rect.anchorMin = min;
        rect.anchorMax = max;
    }

    /// <summary>
    /// Common end of start and of a page turn. The icon passed in is on the page still called
    /// hidden, and the swap makes that page the visible one. The arrows are then worked out from
    /// the rank of the new world.
    /// </summary>
    public void onIconMoveAnimationComplete(SceneObject? icon)
    {
        runShowPlayButtonsAnimation(0f);
        togglePlayButtons(true);
        runIconAnimation(icon);
        toggleCurrentVisibleContainers();
        turnOnNextPreviousButtons();
    }

    /// <summary>
    /// Swaps the roles of the two pages, then empties the one that is now hidden. The order
    /// matters: the clean-up works through the current* fields, so before the swap it would wipe
    /// the world just brought in. Two calls in a row would empty both pages.
    /// </summary>
    public void toggleCurrentVisibleContainers()
    {
        (currentVisibleIconContainer, currentHiddenIconContainer) = (currentHiddenIconContainer, currentVisibleIconContainer);
        (currentVisibleIconHolderParent, currentHiddenIconHolderParent) = (currentHiddenIconHolderParent, currentVisibleIconHolderParent);
        (currentVisibleWorldNameTextGUI, currentHiddenWorldNameTextGUI) = (currentHiddenWorldNameTextGUI, currentVisibleWorldNameTextGUI);
        (currentVisibleWorldNameTextGUIContainerRectTransform, currentHiddenWorldNameTextGUIContainerRectTransform) = (currentHiddenWorldNameTextGUIContainerRectTransform, currentVisibleWorldNameTextGUIContainerRectTransform);
        if (isAlive(currentHiddenWorldNameTextGUI)) currentHiddenWorldNameTextGUI.text = "";
        clearGameObject(currentHiddenIconHolderParent);
        if (isAlive(currentHiddenWorldNameTextGUIContainerRectTransform)) currentHiddenWorldNameTextGUIContainerRectTransform.sceneObject.setActive(false);
    }

    /// <summary>The world in progress's icon under the holder; null when the world or its template is missing.</summary>
    public static SceneObject? setCurrentWorldIcon(SceneObject? parentContainer)
    {
        var path = worldInProgress?.getWorldIconPrefabPath();
        return path is null ? null : PrefabResourcesUtil.loadAndInstantiatePrefabInstance(path, parentContainer);
    }

    public static void runIconAnimation(SceneObject? icon) => AbstractBaseWorldIcon.startDefaultAnimation(icon);

    /// <summary>
    /// Destroys the children only; the holder itself stays, to take the next icon.
    /// </summary>
    public static void clearGameObject(SceneObject? parentContainer)
    {
        if (isAlive(parentContainer)) Util.destroyAllChildren(parentContainer.rectTransform);
    }

    /// <summary>
    /// Fills a name page from the world in progress. Without a world or a style it returns early
    /// and leaves the old text and colours in place.
    /// </summary>
    public static void setWorldNameText(Label? textGUI, RectTransform? textGUIParentContainer)
    {
        var world = worldInProgress;
        var style = styleOf(world);
        if (world is null || style is null) return;
        if (isAlive(textGUI)) textGUI.text = getWorldNameFormattedDisplayText(world.getWorldName(), style);
        if (!isAlive(textGUIParentContainer)) return;
        // Labels are graphics as well. They are left out so that the title's background colour
        // goes only to the other graphics of the container.
        foreach (var g in textGUIParentContainer.sceneObject.getComponentsInChildren<Graphic>(includeInactive: true))
            if (g is not Label) g.color = style.worldSelectionScreenTitleStyle.backgroundColor;
    }

    /// <summary>The name and a "!" each in the title's text colour, the whole in small capitals.</summary>
    public static string getWorldNameFormattedDisplayText(string? worldName, GridStyleInfo styleInfo)
    {
        string c = Util.colorToHex(styleInfo.worldSelectionScreenTitleStyle.textColor);
        return TextUtil.getSmallCapsText(TextUtil.getTextWithColor(worldName, c) + TextUtil.getTextWithColor("!", c));
    }

    /// <summary>
    /// Y is set to 0 to 1, so the container fills its parent's height whatever anchors it had
    /// before.
    /// </summary>
    public static void setIconContainerAnchorMinMax(RectTransform? iconContainer, float anchorMinX, float anchorMaxX) =>
        place(iconContainer, new Vector2(anchorMinX, 0f), new Vector2(anchorMaxX, 1f));

    public void setCurrentHiddenIconContainerAnchorMinMax(float anchorMinX, float anchorMaxX) =>
        setIconContainerAnchorMinMax(currentHiddenIconContainer, anchorMinX, anchorMaxX);

    // ---- buttons ----

    public void turnOffNextPreviousButtons()
    {
        arrow(previousWorldButton, previousWorldButtonGraphic, false);
        arrow(nextWorldButton, nextWorldButtonGraphic, false);
    }

    /// <summary>
    /// Begins with both arrows off, so a side with no world stays off. At rank 0 of 3 worlds only
    /// the next arrow comes on.
    /// </summary>
    public void turnOnNextPreviousButtons()
    {
        turnOffNextPreviousButtons();
        if (isPreviousWorldAvailable()) arrow(previousWorldButton, previousWorldButtonGraphic, true);
        if (isNextWorldAvailable()) arrow(nextWorldButton, nextWorldButtonGraphic, true);
    }

    /// <summary>
    /// An arrow that is off stays on screen, faded to an alpha of 0.2. Button and graphic are
    /// checked apart, so one may be missing without the other being skipped.
    /// </summary>
    private static void arrow(Button? button, Graphic? graphic, bool on)
    {
        if (isAlive(button)) button.interactable = on;
        if (isAlive(graphic)) graphic.color = graphic.color.withAlpha(on ? 1f : 0.2f);
    }

    /// <summary>
    /// Covers all three play buttons, whether or not the world allows their mode. The help buttons
    /// are not touched and keep working during a slide.
    /// </summary>
    public void togglePlayButtons(bool interactable)
    {
        foreach (var b in modeButtons())
            if (isAlive(b.button?.playButton)) b.button.playButton.interactable = interactable;
    }

    /// <summary>
    /// The loops that enable, show and colour the mode buttons all take them from here, so a new
    /// mode has to be added here; setGameModeNames has arrays of its own. A button may be null, and
    /// the callers check for that.
    /// </summary>
    private IEnumerable<(GAME_MODE mode, GameModeButton? button)> modeButtons()
    {
        yield return (GAME_MODE.STORY_MODE, playStoryModeButton);
        yield return (GAME_MODE.BURST_MODE, playBurstModeButton);
        yield return (GAME_MODE.INFINITY_MODE, playInfiniteModeButton);
    }

    /// <summary>
    /// Switches every container off and then the allowed ones on. Modes left from the previous
    /// world disappear that way, and with no world in progress no button is shown.
    /// </summary>
    public void setAppropriatePlayModeButtons()
    {
        foreach (var (_, b) in modeButtons())
            if (isAlive(b?.parentButtonContainer)) b.parentButtonContainer.setActive(false);
        var world = worldInProgress;
        if (world is null) return;
        foreach (var (mode, b) in modeButtons())
            if (world.isGameModeAllowed(mode) && isAlive(b?.parentButtonContainer)) b.parentButtonContainer.setActive(true);
    }

    /// <summary>The mode buttons in the title's colours inverted, at once.</summary>
    public void setAppropriateColorsOnTheGameModeButtons(GridStyleInfo styleInfo)
    {
        var title = styleInfo.worldSelectionScreenTitleStyle;
        foreach (var (_, b) in modeButtons())
        {
            if (b is null) continue;
            // The name has the title's text colour, its surroundings the background colour. The
            // buttons take them the other way round: background colour for text, text colour for
            // background.
            WorldSelectionScreenColorThemeController.changeColor(b.textColorGraphics, title.backgroundColor);
            WorldSelectionScreenColorThemeController.changeColor(b.backgroundColorGraphics, title.textColor);
        }
    }

    /// <summary>The same as blends joined to the sequence.</summary>
    public void setAppropriateColorsOnTheGameModeButtons(Sequence existingSequence, GridStyleInfo styleInfo, float animationDuration)
    {
        var title = styleInfo.worldSelectionScreenTitleStyle;
        foreach (var (_, b) in modeButtons())
        {
            if (b is null) continue;
            existingSequence.join(WorldSelectionScreenColorThemeController.changeColorOverTime(b.textColorGraphics, title.backgroundColor, animationDuration));
            existingSequence.join(WorldSelectionScreenColorThemeController.changeColorOverTime(b.backgroundColorGraphics, title.textColor, animationDuration));
        }
    }

    public void showOrHidePlayButtons(Sequence existingSequence, GridStyleInfo styleInfo, float animationDuration)
    {
        setAppropriatePlayModeButtons();
        setAppropriateColorsOnTheGameModeButtons(existingSequence, styleInfo, animationDuration);
    }

    public void setGameModeNames()
    {
        // The two arrays are matched by index and must keep the same order: entry 0 is burst in
        // both. A missing button leaves a null in its place, which keeps the later entries
        // aligned.
        var labels = new[] { playBurstModeButton?.gameModeNameTextGUI, playStoryModeButton?.gameModeNameTextGUI, playInfiniteModeButton?.gameModeNameTextGUI };
        var modes = new[] { GAME_MODE.BURST_MODE, GAME_MODE.STORY_MODE, GAME_MODE.INFINITY_MODE };
        string mode = " " + LocalizationManager.getLocalizedTextWrappedInCorrectFont("mode");
        for (int i = 0; i < labels.Length; i++)
        {
            var l = labels[i];
            if (!isAlive(l)) continue;
            l.enableAutoSizing = true;
            l.text = "";
            l.text = Settings.getGameModeNameTextString(modes[i]) + mode;
            // Each label's mesh is updated for its new text before the whole array, nulls
            // included, goes to syncTextMeshesFontSizes.
            l.forceMeshUpdate();
        }
        Util.syncTextMeshesFontSizes(labels);
    }

    public static Sequence runShowPlayButtonsAnimation(float duration) => Tweens.sequence();

    public static Sequence runHidePlayButtonsAnimation(float duration) => Tweens.sequence();

    // ---- play, help, unlock, back ----

    public static void playInStoryMode() => moveToMainGameScene(GAME_MODE.STORY_MODE);
    public static void playInBurstMode() => moveToMainGameScene(GAME_MODE.BURST_MODE);
    public static void playInInfiniteMode() => moveToMainGameScene(GAME_MODE.INFINITY_MODE);

    /// <summary>
    /// The chosen mode is stored before the navigator is asked to start the game, and it stays
    /// stored even when there is no navigator.
    /// </summary>
    public static void moveToMainGameScene(GAME_MODE gameMode)
    {
        Settings.currentGameMode = gameMode;
        AudioManager.playButtonTap();
        var navigator = ScreenChangeHandler.screenChangeHandler;
        if (navigator is null) Log.warning("world selection: there is no screen navigator; the game does not start");
        else navigator.onPlayButtonClick(gameMode, worldInProgress?.getWorldId(), null, true);
    }

    /// <summary>
    /// string.Format runs even when no arguments are given, so literal braces in a localized text
    /// must be doubled, and a placeholder without a matching argument throws a FormatException.
    /// </summary>
    private static string text(string key, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, LocalizationManager.getLocalizedTextWrappedInCorrectFont(key), args);

    public static void showExplanationTextScreenForStoryMode() => showExplanationTextForGameMode(GAME_MODE.STORY_MODE,
        "<line-height=80%>" + text("gameMode.story.line1", Round100_World.MARATHON_WORLD_NUM_LEVELS_I) + "\n\n" + text("gameMode.story.line2") + "\n\n" + text("gameMode.story.line3"));

    /// <summary>
    /// line1 gets the total time divided by 60, line2 the undivided value. The nobr tags keep a
    /// sign and its number on one line.
    /// </summary>
    public static void showExplanationTextScreenForBurstMode() => showExplanationTextForGameMode(GAME_MODE.BURST_MODE,
        "<line-height=80%>" + text("gameMode.burst.line1", BurstModeGameTimerManager.BURST_MODE_TOTAL_TIME / 60)
        + "\n\n" + text("gameMode.burst.line2", BurstModeGameTimerManager.BURST_MODE_TOTAL_TIME)
        + "\n\n" + text("gameMode.burst.line3", "<nobr>+" + BurstModeGameTimerManager.BURST_MODE_CORRECT_ADD_TIME + "</nobr>")
        + "\n" + text("gameMode.burst.line4", "<nobr>-" + BurstModeGameTimerManager.BURST_MODE_INCORRECT_SUBTRACT_TIME + "</nobr>"));

    public static void showExplanationTextScreenForInfiniteMode() => showExplanationTextForGameMode(GAME_MODE.INFINITY_MODE,
        "<line-height=80%>" + text("gameMode.infinity.line1") + "\n\n" + text("gameMode.infinity.line2"));

    /// <summary>
    /// The search includes inactive children, so a template whose screen starts switched off is
    /// still found. If the template cannot be created or has no such component, no text is filled
    /// in.
    /// </summary>
    public static void showExplanationTextForGameMode(GAME_MODE gameMode, string explanationText)
    {
        var screen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(GameModeExplanationScreenTemplate.PATH, ScreenChangeHandler.screenChangeHandler?.parentCanvas);
        var explanation = screen?.getComponentInChildren<GameModeExplanationScreen>(includeInactive: true);
        if (explanation is null) return;
        if (isAlive(explanation.titleGUI)) explanation.titleGUI.text = Settings.getGameModeNameTextString(gameMode) + " " + LocalizationManager.getLocalizedTextWrappedInCorrectFont("mode");
        if (isAlive(explanation.explanationTextGUI)) explanation.explanationTextGUI.text = explanationText;
    }

    /// <summary>
    /// Whether the unlocking worked is read back from isWorldUnlocked. If the world is still
    /// locked, the method stops there and leaves the lock and the buttons as they are.
    /// </summary>
    public void unlockWorld()
    {
        var world = worldInProgress;
        if (world is null) return;
        World.unlockWorldUsingDiamonds(true);
        if (!World.isWorldUnlocked(world.getWorldId())) return;
        // Without a lock an empty sequence takes its place, so the colour blends below still have
        // something to join.
        var sequence = isAlive(lockAnimation) ? lockAnimation.runLockHideAnimation(0.5f) : Tweens.sequence();
        setAppropriatePlayModeButtons();
        if (styleOf(world) is { } style) setAppropriateColorsOnTheGameModeButtons(sequence, style, 0.5f);
        togglePlayButtons(true);
    }

    /// <summary>
    /// Shared by the on-screen button and the Android back key. The deregistration pairs with the
    /// registration in start and runs even when there is no navigator.
    /// </summary>
    public void onWorldSelectionScreenBackButtonClick()
    {
        AudioManager.playButtonTap();
        if (ScreenChangeHandler.screenChangeHandler is not null) ScreenChangeHandler.onWorlSelectionScreenCloseButtonClick();
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
    }

    public void handleAndroidBackButtonPress() => onWorldSelectionScreenBackButtonClick();

    public bool removeHandlerAfterBackButtonHandled() => true;
}
