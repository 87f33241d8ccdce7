using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Shapes;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Cards;
using Tavolin.Grid.View.Markers;
using Tavolin.Grid.View.WordSearch;
using Tavolin.Rules.Core;
using GRID_ROW_COLUMN_MARKER_TYPE = Tavolin.Grid.View.Markers.GRID_ROW_COLUMN_MARKER_TYPE;

namespace Tavolin.Character.BoardAnimations;

/// <summary>
/// The board's feedback: the right and wrong answer on a line (the board muted, a marker sliding over
/// the line together with a pop of its blocks in swipe order, then the flash card, and the answer's
/// sound at 0.325 s), the other markers, the muting of the board and the grid message cards (tap to
/// start, level up, time up). One card shows at a time: the latest opening wins, and a close only acts
/// on the kind in display when it is due. All references are scene data.
/// </summary>
public sealed class GridRightOrWrongAnimation : Component
{
    /// <summary>How long a right or wrong answer's marker slides.</summary>
    public const float ANSWER_MARKER_DURATION = 0.2f;

    /// <summary>The pop cascade's time base: block k of n grows over k·(0.2/n·0.5) s.</summary>
    public const float POP_CASCADE_TOTAL = 0.2f;

    /// <summary>How far a popped block grows.</summary>
    public const float POP_SCALE = 1.2f;

    /// <summary>How long the flash card takes to open.</summary>
    public const float FLASH_CARD_APPEAR_DURATION = 0.25f;

    /// <summary>When the answer's sound plays, from the start of the answer's sequence.</summary>
    public const float ANSWER_SOUND_AT = 0.325f;

    /// <summary>The level-up card's outline: its main colour at 150 of 255.</summary>
    public const float LEVEL_UP_STROKE_ALPHA = 0.5882353f;

    public const string TIME_UP_TEXT_KEY = "game.timeUp";
    public const string LEVEL_UP_TEXT_KEY = "game.levelUp";
    public const string TAP_TO_START_TEXT_KEY = "game.tapToStart";

    /// <summary>Name of the picture object a flash card shows in place of a text.</summary>
    public const string FLASH_IMAGE_OBJECT_NAME = "flash_image";

    /// <summary>
    /// The style set of the world in progress for its starting level, or null when no world is in
    /// progress (the game root installs the source); with none the level-up card keeps its own colours.
    /// </summary>
    public static readonly ServiceSlot<Func<GridStyleInfo?>> worldStartingLevelStyleInfo = new();

    public GridMessagesAnimation? messageAnimationController;
    public SceneObject? messagesContainer;
    public GridMessagesProperties? timeUpMessageProperties;
    public GridMessagesProperties? levelUpMessageProperties;
    public GridMessagesProperties? tapToStartMessageProperties;
    public GridMessagesProperties? incorrectFlashMessageProperties;
    public GridMessagesProperties? correctFlashMessageProperties;
    public VectorImage? correctFlashCardAsset;
    public VectorImage? incorrectFlashCardAsset;
    public SceneObject? correctMarkerParentContainer;
    public SceneObject? incorrectMarkerParentContainer;
    public SceneObject? hintMarkerParentContainer;
    public GridUISizing? gridSizing;
    public GridRowColumnMarkerManager? currentGridRowColumnMarkerManager;

    /// <summary>The word-search marker manager, when the board has one.</summary>
    public WordSearchGridRowColumnMarkerManager? currentWordSearchGridRowColumnMarkerManager;

    private SceneObject? _flashCardObject;

    /// <summary>The picture of the flash card in display, or null.</summary>
    public SceneObject? flashCardObject => isAlive(_flashCardObject) ? _flashCardObject : null;

    protected override void awake() =>
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.GRID_UI_SIZE_CHANGE_NOTIFICATION, setupCorrectGridSizes);

    // The frame may have been sized before this component listened; the sizes are taken once at
    // start, so a marker asked for before the next size change is still placed right.
    protected override void start()
    {
        if (isAlive(gridSizing) && gridSizing.isSized) setupCorrectGridSizes(null);
    }

    protected override void onDestroy()
    {
        SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.GRID_UI_SIZE_CHANGE_NOTIFICATION);
        destroyFlashCardObject();
    }

    /// <summary>Each marker manager there is rebuilds its sizes from <see cref="gridSizing"/>, and the card's lane follows the grid's width.</summary>
    public void setupCorrectGridSizes(Notification? notification)
    {
        if (isAlive(currentGridRowColumnMarkerManager)) currentGridRowColumnMarkerManager.setupCorrectGridSizes(gridSizing);
        if (isAlive(currentWordSearchGridRowColumnMarkerManager)) currentWordSearchGridRowColumnMarkerManager.setupCorrectGridSizes(gridSizing);
        if (isAlive(messageAnimationController) && Grid.View.Markers.GridFrameAnchors.tryRead(gridSizing, out var frame))
            messageAnimationController.fitCardToGrid(frame.grid.min.X, frame.grid.max.X);
    }

    // ---- right and wrong answers ----

    /// <summary>The right answer on the row, or on the column when the row is −2147483648.</summary>
    public Sequence runGridRightAnimation(GridInfo? currentGridInfo, int row, int col, SwipeDirection swipeDirection, string? message) =>
        row == int.MinValue
            ? runGridRightAnimationForColumn(currentGridInfo, col, swipeDirection, message)
            : runGridRightAnimationForRow(currentGridInfo, row, swipeDirection, message);

    /// <summary>The wrong answer on the row, or on the column when the row is −2147483648.</summary>
    public Sequence runGridWrongAnimation(GridInfo? currentGridInfo, int row, int col, SwipeDirection swipeDirection, string? message) =>
        row == int.MinValue
            ? runGridWrongAnimationForColumn(currentGridInfo, col, swipeDirection, message)
            : runGridWrongAnimationForRow(currentGridInfo, row, swipeDirection, message);

    public Sequence runGridRightAnimationForRow(GridInfo? currentGridInfo, int row, SwipeDirection swipeDirection, string? message) =>
        runAnswer(currentGridInfo, row, isRow: true, swipeDirection, message, right: true);

    public Sequence runGridRightAnimationForColumn(GridInfo? currentGridInfo, int col, SwipeDirection swipeDirection, string? message) =>
        runAnswer(currentGridInfo, col, isRow: false, swipeDirection, message, right: true);

    public Sequence runGridWrongAnimationForRow(GridInfo? currentGridInfo, int row, SwipeDirection swipeDirection, string? message) =>
        runAnswer(currentGridInfo, row, isRow: true, swipeDirection, message, right: false);

    public Sequence runGridWrongAnimationForColumn(GridInfo? currentGridInfo, int col, SwipeDirection swipeDirection, string? message) =>
        runAnswer(currentGridInfo, col, isRow: false, swipeDirection, message, right: false);

    private Sequence runAnswer(GridInfo? board, int index, bool isRow, SwipeDirection direction, string? message, bool right)
    {
        muteAll(board);
        var kind = right ? GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE : GRID_ROW_COLUMN_MARKER_TYPE.INCORRECT_TYPE;
        var sequence = Tweens.sequence();
        var marker = isRow
            ? markRow(board, index, direction, ANSWER_MARKER_DURATION, kind)
            : markColumn(board, index, direction, ANSWER_MARKER_DURATION, kind);
        if (marker is not null) sequence.append(marker);
        sequence.join(popCascade(board, index, isRow, direction));
        sequence.append(right
            ? openFlashCard(correctFlashMessageProperties, correctFlashCardAsset, message, FLASH_CARD_APPEAR_DURATION, false, 0f, MESSAGE_TYPE_IN_DISPLAY.CORRECT_FLASH_CARD)
            : openFlashCard(incorrectFlashMessageProperties, incorrectFlashCardAsset, message, FLASH_CARD_APPEAR_DURATION, false, 0f, MESSAGE_TYPE_IN_DISPLAY.INCORRECT_FLASH_CARD));
        sequence.insertCallback(ANSWER_SOUND_AT, right ? AudioManager.playCorrectSwipeSound : AudioManager.playIncorrectSwipeSound);
        return sequence;
    }

    /// <summary>
    /// The line's blocks pop one after another in swipe order: with d = 0.2/n·0.5 for a line of n cells,
    /// the k-th block there is (empty cells skipped) grows to 1.2 over k·d from d·k(k−1)/2 and shrinks
    /// back over k·d, so each starts to grow as the one before starts to shrink.
    /// </summary>
    public static Sequence popCascade(GridInfo? board, int index, bool isRow, SwipeDirection direction)
    {
        var cascade = Tweens.sequence();
        var blocks = isAlive(board) ? board.currentGridBlocks : null;
        if (blocks is null) return cascade;
        int rows = blocks.GetLength(0), columns = blocks.GetLength(1);
        if ((uint)index >= (uint)(isRow ? rows : columns)) return cascade;
        int n = isRow ? columns : rows;
        bool forward = isRow ? direction == SwipeDirection.LEFT_TO_RIGHT : direction == SwipeDirection.TOP_TO_BOTTOM;
        float d = POP_CASCADE_TOTAL / n * 0.5f;
        int k = 0;
        for (int i = 0; i < n; i++)
        {
            int along = forward ? i : n - 1 - i;
            var block = isRow ? blocks[index, along] : blocks[along, index];
            if (!isAlive(block)) continue;
            k++;
            var rect = block.rectTransform;
            cascade.join(rect.doScale(new Vector3(POP_SCALE, POP_SCALE, 1f), k * d).setEase(Ease.OUT_BOUNCE));
            cascade.append(rect.doScale(Vector3.One, k * d).setEase(Ease.OUT_BOUNCE));
        }
        return cascade;
    }

    // ---- markers ----

    /// <summary>
    /// A marker of the kind along the row: the word-search manager draws it on a word-search board
    /// when it gives a sequence, the ordinary manager otherwise. Null when neither draws one.
    /// </summary>
    public Sequence? markRow(GridInfo? currentGridInfo, int row, SwipeDirection swipeDirection, float duration, GRID_ROW_COLUMN_MARKER_TYPE markerType)
    {
        var parent = getparentContainerForMarkerType(markerType);
        if (useWordSearchMarkers(currentGridInfo)
            && currentWordSearchGridRowColumnMarkerManager!.markRow(currentGridInfo, row, swipeDirection, duration, parent, markerType) is { } wordSearch)
            return wordSearch;
        return isAlive(currentGridRowColumnMarkerManager)
            ? currentGridRowColumnMarkerManager.markRow(currentGridInfo, row, swipeDirection, duration, parent, markerType)
            : null;
    }

    /// <summary>The same along a column.</summary>
    public Sequence? markColumn(GridInfo? currentGridInfo, int col, SwipeDirection swipeDirection, float duration, GRID_ROW_COLUMN_MARKER_TYPE markerType)
    {
        var parent = getparentContainerForMarkerType(markerType);
        if (useWordSearchMarkers(currentGridInfo)
            && currentWordSearchGridRowColumnMarkerManager!.markColumn(currentGridInfo, col, swipeDirection, duration, parent, markerType) is { } wordSearch)
            return wordSearch;
        return isAlive(currentGridRowColumnMarkerManager)
            ? currentGridRowColumnMarkerManager.markColumn(currentGridInfo, col, swipeDirection, duration, parent, markerType)
            : null;
    }

    public Sequence? markCorrectRow(GridInfo? currentGridInfo, int row, SwipeDirection swipeDirection, float duration) =>
        markRow(currentGridInfo, row, swipeDirection, duration, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE);

    public Sequence? markCorrectColumn(GridInfo? currentGridInfo, int col, SwipeDirection swipeDirection, float duration) =>
        markColumn(currentGridInfo, col, swipeDirection, duration, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE);

    // A word-search rule is known by the interface the word-search markers read it through.
    private bool useWordSearchMarkers(GridInfo? board) =>
        isAlive(currentWordSearchGridRowColumnMarkerManager) && isAlive(board)
        && board.operatorCombination is IWordSearchOperatorCombination;

    /// <summary>The parent markers of the kind are made under; null for a value outside the three kinds.</summary>
    public SceneObject? getparentContainerForMarkerType(GRID_ROW_COLUMN_MARKER_TYPE markerType) => markerType switch
    {
        GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE => correctMarkerParentContainer,
        GRID_ROW_COLUMN_MARKER_TYPE.INCORRECT_TYPE => incorrectMarkerParentContainer,
        GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE => hintMarkerParentContainer,
        _ => null,
    };

    /// <summary>Destroys every marker: every child of the three marker parents.</summary>
    public void destroyAllMarkers()
    {
        destroyChildren(correctMarkerParentContainer);
        destroyChildren(incorrectMarkerParentContainer);
        destroyChildren(hintMarkerParentContainer);
    }

    private static void destroyChildren(SceneObject? parent)
    {
        if (isAlive(parent)) Util.destroyAllChildren(parent.rectTransform);
    }

    // ---- muting ----

    /// <summary>The four operator panels and every block muted, at once.</summary>
    public static void muteAll(GridInfo? currentGridInfo)
    {
        if (!isAlive(currentGridInfo)) return;
        if (isAlive(currentGridInfo.operatorUIContainers)) currentGridInfo.operatorUIContainers!.showMuted();
        if (currentGridInfo.currentGridBlocks is { } blocks)
            foreach (var block in blocks) if (isAlive(block)) block.showMuted(0f);
    }

    /// <summary>The four operator panels and every block unmuted, at once.</summary>
    public static void unmuteAll(GridInfo? currentGridInfo)
    {
        if (!isAlive(currentGridInfo)) return;
        if (isAlive(currentGridInfo.operatorUIContainers)) currentGridInfo.operatorUIContainers!.showUnmuted();
        if (currentGridInfo.currentGridBlocks is { } blocks)
            foreach (var block in blocks) if (isAlive(block)) block.showUnmuted(0f);
    }

    // ---- cards ----

    /// <summary>
    /// Opens a flash card: the previous card's picture goes; with an empty message and a picture, the
    /// picture is shown in place of the text ("flash_image" under the card's label, stretched over it,
    /// aspect kept). The card opens after <paramref name="delay"/> with a copy of the properties.
    /// </summary>
    public Sequence openFlashCard(GridMessagesProperties? properties, VectorImage? flashImage, string? message, float duration,
        bool doPlaySound, float delay, MESSAGE_TYPE_IN_DISPLAY typeInDisplay)
    {
        destroyFlashCardObject();
        string text = message ?? "";
        var label = isAlive(messageAnimationController) ? messageAnimationController.messageTextGUI : null;
        if (string.IsNullOrEmpty(message) && flashImage is not null && isAlive(label))
        {
            var picture = Util.addEmptyGameObject(label.sceneObject, FLASH_IMAGE_OBJECT_NAME);
            picture.addComponent<VectorImageView>().vectorImage = flashImage;
            _flashCardObject = picture;
            text = "";
        }
        var sequence = Tweens.sequence();
        if (delay > 0f) sequence.appendInterval(delay);
        sequence.append(showCard(properties?.gridMessagesPropertiesHolder, text, duration, doPlaySound, typeInDisplay));
        return sequence;
    }

    /// <summary>Opens a text card; the picture of a flash card still showing goes with the card it was on.</summary>
    public Sequence showGridMessage(GridMessagesPropertiesHolder? messageProperties, string? messageText, float duration, bool doPlaySound,
        MESSAGE_TYPE_IN_DISPLAY typeInDisplay)
    {
        destroyFlashCardObject();
        return showCard(messageProperties, messageText, duration, doPlaySound, typeInDisplay);
    }

    private Sequence showCard(GridMessagesPropertiesHolder? messageProperties, string? messageText, float duration, bool doPlaySound,
        MESSAGE_TYPE_IN_DISPLAY typeInDisplay)
    {
        if (!isAlive(messageAnimationController)) return Tweens.sequence();
        var sequence = messageAnimationController.runMessageAppearAnimation(typeInDisplay, messageProperties, messageText, duration, doPlaySound);
        sequence.insertCallback(0f, showMessagesContainer);
        return sequence;
    }

    /// <summary>
    /// Closes the card of the kind; null when another kind is in display. When the close ends, the
    /// card's picture goes and, unless another card has been opened meanwhile, the messages container hides.
    /// </summary>
    public Sequence? hideGridMessage(float duration, MESSAGE_TYPE_IN_DISPLAY typeInDisplay)
    {
        if (!isAlive(messageAnimationController)) return null;
        var messages = messageAnimationController;
        var sequence = messages.runMessageDisappearAnimation(typeInDisplay, duration);
        if (sequence is null) return null;
        var picture = _flashCardObject;
        sequence.appendCallback(() =>
        {
            if (isAlive(picture)) picture.destroy();
            if (ReferenceEquals(_flashCardObject, picture)) _flashCardObject = null;
            if (isAlive(messages) && messages.currentTypeInDisplay == typeInDisplay && isAlive(messagesContainer)) messagesContainer.setActive(false);
        });
        return sequence;
    }

    /// <summary>
    /// Closes the correct card; with <paramref name="destroyAllMarkersOnComplete"/> every marker goes
    /// when the close ends, or at once when the correct card is not in display.
    /// </summary>
    public Sequence closeCorrectFlashCard(float duration, bool destroyAllMarkersOnComplete)
    {
        var sequence = Tweens.sequence();
        var hide = hideGridMessage(duration, MESSAGE_TYPE_IN_DISPLAY.CORRECT_FLASH_CARD);
        if (hide is not null) sequence.append(hide);
        if (destroyAllMarkersOnComplete)
        {
            if (hide is null) destroyAllMarkers();
            else sequence.appendCallback(destroyAllMarkers);
        }
        return sequence;
    }

    /// <summary>Closes the incorrect card; null when it is not in display.</summary>
    public Sequence? closeIncorrectFlashCard(float duration) => hideGridMessage(duration, MESSAGE_TYPE_IN_DISPLAY.INCORRECT_FLASH_CARD);

    /// <summary>Opens "game.timeUp" without a pop, and plays the incorrect-swipe sound at once.</summary>
    public Sequence openTimeUpFlashCardAnimation(float appearDuration)
    {
        AudioManager.playIncorrectSwipeSound();
        return showGridMessage(timeUpMessageProperties?.gridMessagesPropertiesHolder, TIME_UP_TEXT_KEY, appearDuration, false, MESSAGE_TYPE_IN_DISPLAY.TIME_UP);
    }

    /// <summary>
    /// Closes the time-up card over <paramref name="disappearDuration"/> once <paramref name="waitDuration"/>
    /// has passed, if it is still in display then; null when it is not in display now.
    /// </summary>
    public Sequence? closeTimeUpFlashCardAnimation(float disappearDuration, float waitDuration)
    {
        if (!isAlive(messageAnimationController) || messageAnimationController.currentTypeInDisplay != MESSAGE_TYPE_IN_DISPLAY.TIME_UP) return null;
        return delayedHide(waitDuration, disappearDuration, MESSAGE_TYPE_IN_DISPLAY.TIME_UP);
    }

    /// <summary>
    /// Opens "game.levelUp" with the pop over <paramref name="appearDuration"/>, and closes it over the
    /// same time after <paramref name="waitDuration"/>. Its colours are the level-up properties or, when
    /// a world is in progress with a style set for its starting level, that set's level-up style.
    /// </summary>
    public Sequence showLevelUpFlashCard(float appearDuration, float waitDuration)
    {
        var sequence = Tweens.sequence();
        sequence.append(showGridMessage(levelUpMessageHolder(), LEVEL_UP_TEXT_KEY, appearDuration, true, MESSAGE_TYPE_IN_DISPLAY.LEVEL_UP));
        sequence.append(delayedHide(waitDuration, appearDuration, MESSAGE_TYPE_IN_DISPLAY.LEVEL_UP));
        return sequence;
    }

    /// <summary>The level-up card's colours; see <see cref="showLevelUpFlashCard"/>.</summary>
    public GridMessagesPropertiesHolder? levelUpMessageHolder()
    {
        var holder = levelUpMessageProperties?.gridMessagesPropertiesHolder;
        if (worldStartingLevelStyleInfo.current?.Invoke() is not { } styleInfo) return holder;
        var style = styleInfo.levelUpMessageStyle;
        return new GridMessagesPropertiesHolder
        {
            mainColor = style.backgroundColor,
            textColor = style.textColor,
            strokeColor = style.backgroundColor.withAlpha(LEVEL_UP_STROKE_ALPHA),
            appearGraphicAlpha = holder?.appearGraphicAlpha ?? 0f,
        };
    }

    /// <summary>Opens "game.tapToStart" with the pop, its main colour the screen's dark colour.</summary>
    public Sequence showTapToStartButton(float duration)
    {
        var holder = tapToStartMessageProperties?.gridMessagesPropertiesHolder;
        if (holder is not null && Colors.currentColorsManager is { } colors && isAlive(colors)) holder.mainColor = colors.screenDarkColor;
        return showGridMessage(holder, TAP_TO_START_TEXT_KEY, duration, true, MESSAGE_TYPE_IN_DISPLAY.TAP_TO_START_BUTTON);
    }

    /// <summary>Closes the tap-to-start card; null when it is not in display.</summary>
    public Sequence? hideTapToStartButton(float duration) => hideGridMessage(duration, MESSAGE_TYPE_IN_DISPLAY.TAP_TO_START_BUTTON);

    // A close that is due later is decided when it is due: a card opened in the meantime is not hidden
    // by it. The sequence still lasts the wait and the close.
    private Sequence delayedHide(float waitDuration, float disappearDuration, MESSAGE_TYPE_IN_DISPLAY typeInDisplay)
    {
        var sequence = Tweens.sequence();
        if (waitDuration > 0f) sequence.appendInterval(waitDuration);
        sequence.appendCallback(() => hideGridMessage(disappearDuration, typeInDisplay));
        if (disappearDuration > 0f) sequence.appendInterval(disappearDuration);
        return sequence;
    }

    private void showMessagesContainer()
    {
        if (isAlive(messagesContainer) && !messagesContainer.activeSelf) messagesContainer.setActive(true);
    }

    private void destroyFlashCardObject()
    {
        if (isAlive(_flashCardObject)) _flashCardObject.destroy();
        _flashCardObject = null;
    }
}
