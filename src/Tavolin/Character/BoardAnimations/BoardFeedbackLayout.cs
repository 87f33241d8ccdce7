using Tavolin.Engine;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Cards;
using Tavolin.Grid.View.Markers;
using Tavolin.Grid.View.WordSearch;

namespace Tavolin.Character.BoardAnimations;

/// <summary>
/// The board feedback's part of a game screen, built onto the grid's frame and wired: the three marker
/// parents (behind the blocks, so a marker is a band the line's blocks sit on, and the badge and
/// pointer show in the button slot), the line and word-search marker managers with the three kinds'
/// looks, the messages container with its card over the whole frame, the five card kinds' colours
/// and the controller.
/// </summary>
public sealed class BoardFeedbackLayout
{
    // Marker colours: fresh green, brick red and amber; each kind's pointer a shade darker than its band.
    public static readonly Color CORRECT_COLOR = GridPalette.CORRECT, CORRECT_DARK = GridPalette.CORRECT_DARK;
    public static readonly Color INCORRECT_COLOR = GridPalette.INCORRECT, INCORRECT_DARK = GridPalette.INCORRECT_DARK;
    public static readonly Color HINT_COLOR = GridPalette.HINT, HINT_DARK = GridPalette.HINT_DARK;
    public static readonly Color TIME_UP_COLOR = GridPalette.TIME_UP, TIME_UP_DARK = GridPalette.TIME_UP_DARK;
    public static readonly Color LEVEL_UP_COLOR = GridPalette.LEVEL_UP, LEVEL_UP_DARK = GridPalette.LEVEL_UP_DARK;

    /// <summary>The band's fill alpha; a hint band fades to the lower one once it is in place.</summary>
    public const float BAND_ALPHA = 0.85f, HINT_BAND_FADED_ALPHA = 0.45f;

    /// <summary>The band of a word-search line, under the stronger highlight of the word.</summary>
    public const float WORD_SEARCH_BAND_ALPHA = 0.3f;

    public SceneObject correctMarkers { get; private set; } = null!;
    public SceneObject incorrectMarkers { get; private set; } = null!;
    public SceneObject hintMarkers { get; private set; } = null!;
    public SceneObject messagesContainer { get; private set; } = null!;
    public GridRowColumnMarkerManager markerManager { get; private set; } = null!;
    public WordSearchGridRowColumnMarkerManager wordSearchMarkerManager { get; private set; } = null!;
    public GridMessagesAnimation messages { get; private set; } = null!;
    public GridRightOrWrongAnimation animation { get; private set; } = null!;

    /// <summary>Builds the board feedback onto <paramref name="grid"/>'s frame.</summary>
    public static BoardFeedbackLayout create(GridFrame grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        var b = new BoardFeedbackLayout();
        var frame = grid.frame;
        int gridIndex = grid.gridArea.getSiblingIndex();
        b.correctMarkers = markerParent(frame, "Correct Row Column Markers", gridIndex);
        b.incorrectMarkers = markerParent(frame, "Incorrect Row Column Markers", gridIndex + 1);
        b.hintMarkers = markerParent(frame, "Hint Row Column Markers", gridIndex + 2);

        var data = new SceneObject("Board Feedback", grid.space);
        b.markerManager = data.addComponent<GridRowColumnMarkerManager>();
        b.markerManager.gridLayoutManager = grid.layout;
        b.markerManager.correctRowColumnMarkerProperties = markerLook(data, MarkerImages.tick, CORRECT_COLOR, CORRECT_DARK, -1f);
        b.markerManager.incorrectRowColumnMarkerProperties = markerLook(data, MarkerImages.cross, INCORRECT_COLOR, INCORRECT_DARK, -1f);
        b.markerManager.hintRowColumnMarkerProperties = markerLook(data, MarkerImages.hint, HINT_COLOR, HINT_DARK, HINT_BAND_FADED_ALPHA);

        b.wordSearchMarkerManager = data.addComponent<WordSearchGridRowColumnMarkerManager>();
        b.wordSearchMarkerManager.gridLayoutManager = grid.layout;
        b.wordSearchMarkerManager.correctRowColumnMarkerProperties = wordSearchLook(data, MarkerImages.tick, CORRECT_COLOR, CORRECT_DARK);
        b.wordSearchMarkerManager.incorrectRowColumnMarkerProperties = wordSearchLook(data, MarkerImages.cross, INCORRECT_COLOR, INCORRECT_DARK);
        b.wordSearchMarkerManager.hintRowColumnMarkerProperties = wordSearchLook(data, MarkerImages.hint, HINT_COLOR, HINT_DARK);

        b.messagesContainer = new SceneObject("Grid Messages Container", frame);
        b.messagesContainer.rectTransform.stretchToParent();
        b.messages = GridMessageCardTemplate.build(b.messagesContainer);
        b.messagesContainer.setActive(false);

        var animation = data.addComponent<GridRightOrWrongAnimation>();
        animation.messageAnimationController = b.messages;
        animation.messagesContainer = b.messagesContainer;
        animation.correctFlashMessageProperties = cardLook(data, CORRECT_COLOR, CORRECT_DARK, 0.3f);
        animation.incorrectFlashMessageProperties = cardLook(data, INCORRECT_COLOR, INCORRECT_DARK, 0.3f);
        animation.timeUpMessageProperties = cardLook(data, TIME_UP_COLOR, TIME_UP_DARK, 0.45f);
        animation.levelUpMessageProperties = cardLook(data, LEVEL_UP_COLOR, LEVEL_UP_DARK, 0.45f);
        animation.tapToStartMessageProperties = cardLook(data, GridPalette.INK, GridPalette.TAP_TO_START_UNDERLINE, 0.3f);
        animation.correctFlashCardAsset = MarkerImages.tick;
        animation.incorrectFlashCardAsset = MarkerImages.cross;
        animation.correctMarkerParentContainer = b.correctMarkers;
        animation.incorrectMarkerParentContainer = b.incorrectMarkers;
        animation.hintMarkerParentContainer = b.hintMarkers;
        animation.gridSizing = grid.sizing;
        animation.currentGridRowColumnMarkerManager = b.markerManager;
        animation.currentWordSearchGridRowColumnMarkerManager = b.wordSearchMarkerManager;
        b.animation = animation;
        // Sized now too: the frame was sized before the controller listened.
        animation.setupCorrectGridSizes(null);
        return b;
    }

    private static SceneObject markerParent(SceneObject frame, string name, int siblingIndex)
    {
        var parent = new SceneObject(name, frame);
        parent.rectTransform.stretchToParent();
        parent.setSiblingIndex(siblingIndex);
        return parent;
    }

    private static GridRowColumnMarkerProperties markerLook(SceneObject data, Foundation.Templates.VectorImage picture, Color color, Color dark, float fadeAlpha)
    {
        var look = data.addComponent<GridRowColumnMarkerProperties>();
        look.markerSVGImage = picture;
        look.trianglePointerColor = dark;
        look.boundaryRectFillColor = color.withAlpha(BAND_ALPHA);
        look.boundaryRectBorderColor = dark;
        look.svgImageBackgroundColor = dark;
        look.boundaryRectFillColorFadeAlpha = fadeAlpha;
        return look;
    }

    // A word-search line: a light band over the whole line and the kind's colour over the word.
    private static WordSearchGridRowColumnMarkerProperties wordSearchLook(SceneObject data, Foundation.Templates.VectorImage picture, Color color, Color dark)
    {
        var look = data.addComponent<WordSearchGridRowColumnMarkerProperties>();
        look.markerSVGImage = picture;
        look.backgroundFadeFillRectColor = color.withAlpha(WORD_SEARCH_BAND_ALPHA);
        look.highightFillRectColor = color.withAlpha(BAND_ALPHA);
        look.svgImageColor = MarkerImages.INK;
        look.svgImageBackgroundColor = dark;
        look.directionPointerColor = dark;
        return look;
    }

    private static GridMessagesProperties cardLook(SceneObject data, Color main, Color stroke, float backdropAlpha)
    {
        var look = data.addComponent<GridMessagesProperties>();
        look.mainColor = main;
        look.strokeColor = stroke;
        look.appearGraphicAlpha = backdropAlpha;
        return look;
    }
}
