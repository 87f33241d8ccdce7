/*
 * Assembles the whole main-game scene in code and returns its root. The build method creates the
 * root inactive, adds the visible pieces from back to front, hands their references to the theme,
 * clock, delegators and entrance, and activates the root as its last step. Private helpers make
 * the pause button, pause menu, moustache and aids, and return what the wiring needs. The record,
 * the clock, the grid info and the game manager are shared by several of these pieces, so they are
 * made before the parts that take them.
 */
using System.Numerics;
using Tavolin.Character.BoardAnimations;
using Tavolin.Character.Face;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Resources;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;
using Tavolin.Game.Aids;
using Tavolin.Game.Bonus;
using Tavolin.Game.HighScore;
using Tavolin.Game.Levels;
using Tavolin.Game.Lives;
using Tavolin.Game.Moustache;
using Tavolin.Game.Score;
using Tavolin.Game.Statistics;
using Tavolin.Game.Timer;
using Tavolin.Game.Worlds;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Theme;
using Tavolin.Statistics;

namespace Tavolin.Game.Scene;

/// <summary>
/// The main-game scene, made anew for every game: a header with the score, the level text and the
/// game's diamonds; the timer bar with its label; the moustache and the life icons; the rule sentence
/// area; the grid with its board feedback; the aid buttons; and the start button over the grid. It
/// carries the running game's record and the ten aspect delegators, all wired before the scene wakes,
/// so each delegator's strategy finds its scene references from its first call.
/// </summary>
public static class MainGameSceneTemplate
{

    /// <summary>
    /// Areas are fractions of the parent, measured from its bottom left corner. The rule area ends
    /// at 0.66 and the grid starts at 0.65, and the underline, from 0.652 to 0.658, fits in the
    /// strip between them.
    /// </summary>
    public static readonly Vector2 RULE_AREA_MIN = new(0.05f, 0.66f), RULE_AREA_MAX = new(0.95f, 0.83f);
    // The hat stands out above the character's box: the top is kept low enough that it stays under the timer bar.
    public static readonly Vector2 CHARACTER_MIN = new(0.6f, 0.832f), CHARACTER_MAX = new(0.82f, 0.884f);
    /// <summary>
    /// The start button uses these anchors too, so moving the grid moves its tap area along with
    /// it. The error line fills the strip from 0.115 up to this lower edge.
    /// </summary>
    public static readonly Vector2 GRID_AREA_MIN = new(0.03f, 0.15f), GRID_AREA_MAX = new(0.97f, 0.65f);

    /// <summary>
    /// The top edge at 0.11 stays below the error line, which starts at 0.115.
    /// </summary>
    public static readonly Vector2 AID_ROW_MIN = new(0.04f, 0.03f), AID_ROW_MAX = new(0.96f, 0.11f);

    /// <summary>
    /// The steps depend on each other through locals and through fields of the game manager: the
    /// clock needs the character, the aids need the clock and the game manager, and the entrance
    /// reads the aids back from the game manager. Check what a step reads before moving it.
    /// </summary>
    public static SceneObject build(SceneObject? parent)
    {
        var root = new SceneObject("Main Game Scene", parent);
        // Built asleep: every reference is in place before the delegators and their strategies wake.
        root.setActive(false);
        root.rectTransform.stretchToParent();

        GameSceneParts.background(root);

        // This one record goes to the currency counter, the statistics delegator, the bonus
        // container and the four aids, so that they all work on the same game's figures.
        var stats = root.addComponent<CurrentGameStatistics>();

        // Header: score, level text, the game's diamonds.
        var headerImage = GameSceneParts.headerBand(root);
        var header = headerImage.sceneObject;
        // The header is shared out from left to right without overlap: score up to 0.3, level from
        // 0.32 to 0.68, diamond mark centred on 0.75, diamond count from 0.79.
        var scoreLabel = label(header, "Score Text", new Vector2(0.04f, 0.15f), new Vector2(0.3f, 0.85f), TextAlignment.LEFT, 64f);
        var levelLabel = label(header, "Level Text", new Vector2(0.32f, 0.15f), new Vector2(0.68f, 0.85f), TextAlignment.CENTER, 64f);
        GameSceneParts.diamondIcon(header, new Vector2(0.75f, 0.5f), 44f);
        var diamondLabel = label(header, "Diamonds Text", new Vector2(0.79f, 0.15f), new Vector2(0.96f, 0.85f), TextAlignment.LEFT, 64f);
        var claimed = new SceneObject("Diamond Won Indicator", header);
        // Negative heights hang it below the header while it stays the header's child. The header
        // is 0.07 of the screen high, so -0.6 to -0.1 comes to about 0.888 to 0.923 of the screen.
        claimed.rectTransform.setAnchorsZeroOffsets(new Vector2(0.74f, -0.6f), new Vector2(0.82f, -0.1f));
        var claimedShape = claimed.addComponent<UIRoundedRect>();
        claimedShape.color = ScreenPalette.SKY;
        claimedShape.commonPercentageHeightRadius = 0.5f;

        // Timer bar and its label.
        var timerContainer = new SceneObject("Timer Container", root);
        // Covers the whole screen, so the anchors inside it are still screen fractions, and the
        // bar, its label and the time boost indicator can be moved together through one transform.
        timerContainer.rectTransform.stretchToParent();
        var timerBar = GameSceneParts.timerBar(timerContainer, new Vector2(0.05f, 0.897f), new Vector2(0.8f, 0.915f));
        var timerLabel = label(timerContainer, "Timer Text", new Vector2(0.82f, 0.885f), new Vector2(0.96f, 0.927f), TextAlignment.CENTER, 56f);
        // The label helper makes white text, which would not show on the paper background outside
        // the header.
        timerLabel.color = ScreenPalette.INK;
        var tick = new SceneObject("Clock Tick", root).addComponent<AudioSource>();

        // Moustache and life icons.
        var moustache = buildMoustache(root);
        var livesContainer = new SceneObject("Lives Container", root);
        livesContainer.rectTransform.setAnchorsZeroOffsets(new Vector2(0.05f, 0.845f), new Vector2(0.3f, 0.88f));
        var livesRow = livesContainer.addComponent<HorizontalLayoutGroup>();
        livesRow.spacing = 8f;
        // With forced expansion off, icons are not stretched to share the row's spare width. Three
        // icons of 56 with gaps of 8 take 184 units.
        livesRow.childForceExpandWidth = false;

        // Rule sentence and the grid.
        var ruleArea = GameSceneParts.ruleArea(root, RULE_AREA_MIN, RULE_AREA_MAX);
        var underline = new SceneObject("Rule Underline", root);
        underline.rectTransform.setAnchorsZeroOffsets(new Vector2(0.3f, 0.652f), new Vector2(0.7f, 0.658f));
        var underlineImage = underline.addComponent<Image>();
        underlineImage.color = ScreenPalette.TRACK;
        // Taken apart in the order the record declares its members. The local named board is
        // therefore the feedback layout, not the whole Board record. The rule area has to exist
        // already, as the rule animation is created in it.
        var (gridSpace, grid, board, rules) = GameSceneParts.board(root, ruleArea, GRID_AREA_MIN, GRID_AREA_MAX);

        var character = GameSceneParts.character(root, CHARACTER_MIN, CHARACTER_MAX);

        var startButtonObject = new SceneObject("Start Button", root);
        startButtonObject.rectTransform.setAnchorsZeroOffsets(GRID_AREA_MIN, GRID_AREA_MAX);
        // Fully transparent, so the grid stays visible, yet it gives the button a surface to be
        // tapped on.
        startButtonObject.addComponent<Image>().color = new Color(0f, 0f, 0f, 0f);
        var startButton = startButtonObject.addComponent<Button>();
        // Hidden at first. The game manager gets the button and the entrance gets this object.
        startButtonObject.setActive(false);

        var errorDescription = new SceneObject("Error Description Container", root);
        errorDescription.rectTransform.setAnchorsZeroOffsets(new Vector2(0.05f, 0.115f), new Vector2(0.95f, 0.15f));
        var errorText = label(errorDescription, "Error Description Text", Vector2.Zero, Vector2.One, TextAlignment.CENTER, 44f);
        errorText.color = ScreenPalette.INK;
        errorText.enableWordWrapping = true;

        var resumeInfo = Modes.ResumeCountdownBox.build(root, ScreenPalette.INK, ScreenPalette.PAPER, out var resumeInfoText);
        var pauseButton = buildPauseButton(root);
        var pause = buildPauseScreen(root, out var resumeButton, out var endGameButton, out var pauseLabels, out var newGridNote, out var fullTimeNote);
        var localizer = root.addComponent<MainGameSceneLocalizer>();
        (localizer.pauseInfoTextGUI, localizer.resumeGameTextGUI, var endGameText) = pauseLabels;
        // The localizer takes a list for this text, so the single label is wrapped in an array.
        localizer.endGameTextGUIs = new[] { endGameText };

        var theme = root.addComponent<MainGameColorThemeController>();
        theme.firstStylePrimaryColorGraphics.Add(headerImage);
        // The header's figures take the text colour of its fill, so they read on light worlds' headers too.
        theme.firstStyleSecondaryColorGraphics.AddRange(new Graphic[] { scoreLabel, levelLabel, diamondLabel });
        // The theme gets the fill and not the track behind it, so the bar's two layers stay
        // distinct.
        theme.timerColorGraphics.Add(timerBar.fillShape);
        theme.ruleLineGraphics.Add(underlineImage);
        theme.screenColor = ScreenPalette.PAPER;

        // Comes after the character because the clock is given its animations, and before the aids
        // because each of them is given the clock.
        var timer = GameSceneParts.clock(timerBar, timerLabel, grid.info, tick, character.animations);

        var currency = header.addComponent<InGameCurrencyLocal>();
        currency.countTextGUI = diamondLabel;
        currency.currentGameStatistics = stats;
        currency.currencyClaimedIndicatorContainer = claimed.rectTransform;

        // The delegators: the record's first, as every other aspect writes into it.
        var aspects = new SceneObject("Game Aspects", root);
        aspects.addComponent<CurrentGameStatisticsDelegatorManager>().currentGameStatistics = stats;
        aspects.addComponent<GameTimerDelegatorManager>().timer = timer;
        aspects.addComponent<LevelDelegatorManager>().levelTextGUI = levelLabel;
        var lives = aspects.addComponent<LivesDelegatorManager>();
        // The template is loaded by path and serves as the prefab for the life icons; the row
        // above is the layout they belong in.
        lives.lifeIndicatorIconPrefab = Resources.loadTemplate(LifeIndicatorIconTemplate.PATH);
        lives.lifeIndicatorIconsParentLayoutGroup = livesRow;
        lives.livesContainer = livesContainer;
        var score = aspects.addComponent<ScoreDelegatorManager>();
        score.scoreTextGUI = scoreLabel;
        score.scoreFactorGUIIndicator = Economy.Indicators.BoosterIndicatorTemplates.buildIndicator(root, "Score Factor Indicator",
            Economy.BOOSTER_TYPE.SCORE_MULTIPLIER_BOOST, new Vector2(0.22f, 0.84f), new Vector2(0.34f, 0.9f), "game.scoreMultiplierBoost.message");
        score.diamondFactorGUIIndicator = Economy.Indicators.BoosterIndicatorTemplates.buildIndicator(root, "Diamond Factor Indicator",
            Economy.BOOSTER_TYPE.DIAMONDS_MULTIPLIER, new Vector2(0.83f, 0.775f), new Vector2(0.95f, 0.835f), "game.diamondMultiplierBoost.message");
        // Placed under the timer container, unlike the two factor indicators under the root, so it
        // moves with the bar. The clock itself holds the reference.
        timer.timeAddBoostGUIIndicator = Economy.Indicators.BoosterIndicatorTemplates.buildIndicator(timerContainer, "Time Add Boost Indicator",
            Economy.BOOSTER_TYPE.TIME_ADD_BOOST, new Vector2(0.83f, 0.835f), new Vector2(0.95f, 0.88f), "game.addTimeBoost.message");
        Economy.Indicators.BoosterIndicatorTemplates.buildBanner(root, header);
        aspects.addComponent<MoustacheLengthDelegatorManager>().moustacheDrawAnimation = moustache;
        aspects.addComponent<HighScoreScreensDelegatorManager>().highScoreScreensParentContainer = root;
        aspects.addComponent<WorldDelegatorManager>().worldChangeOverScreenParentContainer = root;
        var bonus = aspects.addComponent<BonusDelegatorManager>();
        // The bonus is set up in two steps: its container here, and its aids further down, since
        // they cannot be built before the game manager exists.
        BonusContainerTemplate.build(bonus, timerBar.bar, null, stats, currency);
        var game = aspects.addComponent<GameManagerDelegatorManager>();
        game.parentContainerGameObject = root;
        // The clock and the two-hints aid are given the grid info as well; if this screen ever
        // uses another grid, change all three.
        game.currentGridInfo = grid.info;
        game.gridLayoutManager = grid.layout;
        game.gridAnimationController = board.animation;
        game.gameCurrencyManager = currency;
        game.touchInput = grid.touchInput;
        game.gameGridContainerGameObject = gridSpace;
        game.startButton = startButton;
        game.ruleDisplayAnimationController = rules;
        game.currentColorThemeController = theme;
        game.errorDescriptionContainerGameObject = errorDescription;
        game.errorDescriptionTextGUI = errorText;
        game.pauseInfoGameObject = resumeInfo;
        game.pauseInfoTextGUI = resumeInfoText;
        game.pauseButton = pauseButton;
        game.pauseScreen = pause;
        game.pauseNewGridNote = newGridNote;
        // The game manager gets the note's object, to show or hide it, and the localizer gets the
        // label sitting on that same object.
        localizer.pauseNewGridInfoTextGUI = newGridNote.getComponent<Label>();
        game.pauseNewGridFullTimeNote = fullTimeNote;
        localizer.pauseNewGridFullTimeInfoTextGUI = fullTimeNote.getComponent<Label>();
        game.resumeGameButton = resumeButton;
        game.endGameButton = endGameButton;
        game.mainGameSceneTavolinParentContainer = character.place;
        game.tavolinCharacterTransform = character.figure;
        game.tavolinCharacterAnimationController = character.animations;
        var milestones = aspects.addComponent<Screens.Celebrations.MoustacheLengthMilestoneNotification>();
        milestones.ruleDisplayAnimationController = rules;
        game.moustacheLengthMilestoneNotification = milestones;
        aspects.addComponent<Continue.ContinueGameOptionManager>();
        // Building the aids has two results: the returned array goes to the bonus, and the game
        // manager's four aid fields are filled, which the entrance wiring below reads.
        BonusContainerTemplate.wireAids(bonus, buildAidButtons(root, game, timer, grid.info, board, stats));
        // The pause veil lies over the aid row too, so the aids look as out of reach as they are.
        pause.setAsLastSibling();

        var entrance = root.addComponent<Tavolin.Character.Effects.MainGameSceneAnimation>();
        entrance.startButton = startButtonObject;
        entrance.gridAnimationController = board.animation;
        entrance.tavolinCharacter = character.figure;
        entrance.faceAnimationsController = character.face;
        // The container rather than the bar, so the label and the boost indicator are part of what
        // the entrance handles.
        entrance.timer = timerContainer.rectTransform;
        // The order is that of the row from left to right. If this ran before the aids were built,
        // the null check would leave the list empty without an error.
        foreach (Component? aid in new Component?[] { game.timeFreezePowerUp, game.timeAddPowerUp, game.twoHintsPowerUp, game.twoChancesPowerUp })
            if (aid is not null) entrance.powerUpButtons.Add(aid.rectTransform);
        milestones.confettiCelebrationController = Tavolin.Character.Effects.ConfettiCelebrationTemplate.build(root);
        entrance.moustacheDrawAnimation = moustache;
        entrance.currentColorThemeController = theme;
        entrance.pauseInfo = buildPauseHint(pauseButton);

        // Has to stay last: activating the root wakes the components, and a reference set after
        // this would be missing when they first look for it.
        root.setActive(true);
        return root;
    }

    /// <summary>Two ink bars in a pale disc, beside the moustache.</summary>
    private static Button buildPauseButton(SceneObject root)
    {
        var o = new SceneObject("Pause Button", root);
        // Both anchors are the same point, so the size below is the button's real size and does
        // not stretch with the screen.
        o.rectTransform.anchorMin = o.rectTransform.anchorMax = new Vector2(0.9f, 0.863f);
        o.rectTransform.sizeDelta = new Vector2(72f, 72f);
        var disc = o.addComponent<UICircle2>();
        disc.color = ScreenPalette.TRACK;
        var button = o.addComponent<Button>();
        button.targetGraphic = disc;
        // On a disc 72 wide the bar centres fall at about 27.4 and 44.6, which leaves a gap of
        // about 7.3 between bars 10 wide.
        foreach (float x in new[] { 0.38f, 0.62f })
        {
            var bar = new SceneObject("Pause Bar", o);
            bar.rectTransform.anchorMin = bar.rectTransform.anchorMax = new Vector2(x, 0.5f);
            bar.rectTransform.sizeDelta = new Vector2(10f, 30f);
            var shape = bar.addComponent<UIRoundedRect>();
            shape.color = ScreenPalette.INK;
            shape.commonPercentageHeightRadius = 0.3f;
            // The bars let taps through to the disc, which is the button's graphic.
            shape.raycastTarget = false;
        }
        return button;
    }

    /// <summary>Colour of the pause hint of the first games, the accent the screens share.</summary>
    public static readonly Color PAUSE_HINT_COLOR = ScreenPalette.ACCENT;

    /// <summary>
    /// The hint of the first games that the game can be paused: a ring round the pause button and an
    /// arrow under it pointing up at it, in the button's own space. It shows until the start tap; it
    /// never takes a tap.
    /// </summary>
    private static SceneObject buildPauseHint(Button pauseButton)
    {
        var hint = new SceneObject("Pause Hint", pauseButton.sceneObject);
        hint.rectTransform.stretchToParent();
        hint.setActive(false);
        var ringObject = new SceneObject("Pause Hint Ring", hint);
        // Reaches 0.22 of the button's size past each edge: for a button of 72 the ring is about
        // 104 across.
        ringObject.rectTransform.setAnchorsZeroOffsets(new Vector2(-0.22f, -0.22f), new Vector2(1.22f, 1.22f));
        var ring = ringObject.addComponent<UICircle2>();
        // Outline only, so the pause button stays visible inside the ring.
        ring.fill = false;
        ring.percentageBorderStrokeWidthCommon = 0.1f;
        ring.color = PAUSE_HINT_COLOR;
        ring.raycastTarget = false;
        var head = new SceneObject("Pause Hint Arrow Head", hint);
        // The tip at -0.3 stops short of the ring's lower edge at -0.22, leaving a gap of about 6
        // units under a button of 72.
        head.rectTransform.setAnchorsZeroOffsets(new Vector2(0.12f, -0.74f), new Vector2(0.88f, -0.3f));
        var point = head.addComponent<UITriangle>();
        point.color = PAUSE_HINT_COLOR;
        point.raycastTarget = false;
        var shaft = new SceneObject("Pause Hint Arrow Shaft", hint);
        // The shaft's top at -0.68 runs a little into the head, whose base is at -0.74, so no seam
        // shows between them.
        shaft.rectTransform.setAnchorsZeroOffsets(new Vector2(0.44f, -1.5f), new Vector2(0.56f, -0.68f));
        var line = shaft.addComponent<Image>();
        line.color = PAUSE_HINT_COLOR;
        line.raycastTarget = false;
        return hint;
    }

    /// <summary>The pause menu: a veil over the board with resume and end-game, and the line that says what resuming costs.</summary>
    private static SceneObject buildPauseScreen(SceneObject root, out Button resume, out Button endGame, out (Label title, Label resume, Label endGame) labels,
        out SceneObject newGridNote, out SceneObject fullTimeNote)
    {
        var screen = new SceneObject("Pause Screen", root);
        screen.rectTransform.stretchToParent();
        screen.addComponent<Image>().color = ScreenPalette.INK.withAlpha(0.6f);
        var card = new SceneObject("Pause Card", screen);
        // The card's rows are stacked without overlap, in fractions of its height: end game 0.07
        // to 0.29, resume 0.34 to 0.56, note 0.6 to 0.72, title 0.74 to 0.94.
        card.rectTransform.setAnchorsZeroOffsets(new Vector2(0.12f, 0.35f), new Vector2(0.88f, 0.65f));
        var body = card.addComponent<UIRoundedRect>();
        body.color = ScreenPalette.PAPER;
        body.commonPercentageHeightRadius = 0.08f;
        var title = label(card, "Pause Info Text", new Vector2(0.05f, 0.74f), new Vector2(0.95f, 0.94f), TextAlignment.CENTER, 72f);
        title.color = ScreenPalette.INK;
        title.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("game.pauseInfo");
        newGridNote = note(card, "New Grid Note", "game.pauseInfo.newGrid");
        // In the same place, the line for a grid that comes back with its full time; at most one of the two shows.
        fullTimeNote = note(card, "New Grid Full Time Note", "game.pauseInfo.newGridFullTime");
        // The two notes share one place, so one of them must start hidden or their texts would be
        // drawn over each other.
        fullTimeNote.setActive(false);
        resume = ScreenKit.EndOfGameScreenParts.pill(card, "Resume Button", new Vector2(0.15f, 0.34f), new Vector2(0.85f, 0.56f), ScreenPalette.INK, Color.white, "game.resumeGame", out var resumeText);
        endGame = ScreenKit.EndOfGameScreenParts.pill(card, "End Game Button", new Vector2(0.15f, 0.07f), new Vector2(0.85f, 0.29f), ScreenPalette.ACCENT, Color.white, "game.endGame", out var endGameText);
        // Handed out so that the localizer can set these texts again later; the title already has
        // its text from the lines above.
        labels = (title, resumeText, endGameText);
        screen.setActive(false);
        return screen;
    }

    /// <summary>
    /// Makes one ink line in the card's note row, already filled with the key's text. It returns
    /// the object instead of the label because the caller switches the whole line on and off; the
    /// label can be fetched from that object.
    /// </summary>
    private static SceneObject note(SceneObject card, string name, string key)
    {
        var line = label(card, name, new Vector2(0.05f, 0.6f), new Vector2(0.95f, 0.72f), TextAlignment.CENTER, 44f);
        line.color = ScreenPalette.INK;
        line.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont(key);
        return line.sceneObject;
    }

    /// <summary>
    /// Passes on to the shared label maker with white as the fixed colour, which suits the header.
    /// Callers that write on paper set another colour afterwards.
    /// </summary>
    private static Label label(SceneObject parent, string name, Vector2 min, Vector2 max, TextAlignment alignment, float maxSize) =>
        ScreenKit.EndOfGameScreenParts.label(parent, name, min, max, Color.white, maxSize, alignment);

    /// <summary>
    /// Builds two mirrored halves that meet in the middle of the container, and a spiral tip for
    /// each. The draw animation gets all four pieces and the container.
    /// </summary>
    private static MoustacheDrawAnimation buildMoustache(SceneObject root)
    {
        var container = new SceneObject("Moustache", root);
        container.rectTransform.setAnchorsZeroOffsets(new Vector2(0.4f, 0.845f), new Vector2(0.6f, 0.885f));
        var m = container.addComponent<MoustacheDrawAnimation>();
        m.containerTransform = container.rectTransform;
        m.drawScriptLeft = moustacheHalf(container, "Moustache Left", -1f);
        m.drawScriptRight = moustacheHalf(container, "Moustache Right", 1f);
        m.spiralLeft = moustacheTip(container, "Moustache Tip Left");
        m.spiralRight = moustacheTip(container, "Moustache Tip Right");
        return m;
    }

    /// <summary>
    /// Both halves fill the right half of the container, with the pivot on their inner edge, which
    /// is the container's centre. A side of -1 flips the half around that pivot: a point 20 units
    /// to the right of the centre appears 20 units to the left. Without this pivot the left half
    /// would be mirrored in place, on the right.
    /// </summary>
    private static UIBezierCurve moustacheHalf(SceneObject container, string name, float side)
    {
        var o = new SceneObject(name, container);
        o.rectTransform.setAnchorsZeroOffsets(new Vector2(0.5f, 0f), new Vector2(1f, 1f));
        o.rectTransform.pivot = new Vector2(0f, 0.5f);
        o.rectTransform.localScale = new Vector3(side, 1f, 1f);
        var curve = o.addComponent<UIBezierCurve>();
        curve.color = ScreenPalette.MOUSTACHE;
        return curve;
    }

    /// <summary>
    /// Sets size, sweep and colour but no position; the moustache's draw animation receives the
    /// tip.
    /// </summary>
    private static UISpiral moustacheTip(SceneObject container, string name)
    {
        var o = new SceneObject(name, container);
        o.rectTransform.sizeDelta = new Vector2(24f, 24f);
        var s = o.addComponent<UISpiral>();
        s.endAngle = 1710;
        s.color = ScreenPalette.MOUSTACHE;
        return s;
    }

    /// <summary>The four aids in a row under the grid, wired to the clock, the grid and its markers.</summary>
    private static BasePowerUp[] buildAidButtons(SceneObject root, GameManagerDelegatorManager game, GameTimer timer, GridInfo grid,
        BoardFeedbackLayout board, CurrentGameStatistics stats)
    {
        var buttons = new List<RectTransform>();
        var row = new SceneObject("Aid Buttons", root);
        row.rectTransform.setAnchorsZeroOffsets(AID_ROW_MIN, AID_ROW_MAX);
        // Each aid gets a quarter of the row less a gap on both sides: 0.015 to 0.235, 0.265 to
        // 0.485, 0.515 to 0.735 and 0.765 to 0.985. All four are thus 0.22 wide, with 0.03 between
        // neighbours and 0.015 at the ends.
        const float w = 0.25f, gap = 0.015f;
        // The template also gives out a label for a figure; the freeze has no use for it here,
        // while the other three keep theirs.
        var freeze = AidButtonTemplate.build<TimeFreezePowerUp>(row, gap, w - gap, out _);
        freeze.timer = timer;
        var add = AidButtonTemplate.build<TimeAddPowerUp>(row, w + gap, 2 * w - gap, out var seconds);
        add.timer = timer;
        add.timeAddedTextGUI = seconds;
        var hints = AidButtonTemplate.build<TwoHintsPowerUp>(row, 2 * w + gap, 3 * w - gap, out var lines);
        hints.timer = timer;
        hints.numHintsTextGUI = lines;
        hints.rowColumnMarker = board.animation;
        hints.currentGridInfo = grid;
        // Row and column markers share one parent, the feedback layout's marker layer.
        hints.markerRowParent = board.hintMarkers;
        hints.markerColumnParent = board.hintMarkers;
        var chances = AidButtonTemplate.build<TwoChancesPowerUp>(row, 3 * w + gap, 1f - gap, out var swipes);
        chances.timer = timer;
        chances.numSwipesTextGUI = swipes;
        var aids = new BasePowerUp[] { freeze, add, hints, chances };
        // Done in one loop for the whole array, so an aid added to the array gets the record too.
        // It would still need its own field on the game manager.
        foreach (var aid in aids) aid.currentGameStatistics = stats;
        game.timeFreezePowerUp = freeze;
        game.timeAddPowerUp = add;
        game.twoHintsPowerUp = hints;
        game.twoChancesPowerUp = chances;
        return aids;
    }
}
