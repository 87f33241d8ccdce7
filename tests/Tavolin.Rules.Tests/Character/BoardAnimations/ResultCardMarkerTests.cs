/*
 * Plays a wrong answer on one line of the board, gives the card and the marker a second to come
 * up, and compares their screen rectangles. The case supplies the line and the operator panels,
 * from which the rule is built. The badge and the card body must not overlap, and the visible
 * parts of the marker must lie within the card's backdrop.
 */
using Tavolin.Engine;
using Tavolin.Rules.Core;

namespace Tavolin.Tests.Character.BoardAnimations;

/// <summary>
/// The result card and the line's marker together: the card keeps clear of the marker's badge in the
/// button slot, and no marker reaches past the dimmed board behind the card onto what lies around it.
/// </summary>
public sealed class ResultCardMarkerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each line gets its own fixture,
    /// which Dispose ends.
    /// </summary>
    private readonly BoardFixture _f = new(frameSeconds: 1f / 60f);

    public void Dispose() => _f.Dispose();

    public static TheoryData<string, bool, bool> answers => new()
    {
        // line, top panel, bottom panel
        { "row 0", true, false },
        { "row 1", true, false },
        { "row 2", false, true },
        { "column 0", true, false },
        { "column 2", false, true },
        { "column 1", false, false },
    };

    [Theory]
    [MemberData(nameof(answers))]
    public void the_card_leaves_the_badge_whole_and_the_marker_stays_on_the_dimmed_board(string line, bool topPanel, bool bottomPanel)
    {
        // The case name doubles as data: its last character is the index, so "row 2" gives '2' -
        // '0' = 2. This works for single digits only.
        int index = line[^1] - '0';
        bool row = line.StartsWith("row", StringComparison.Ordinal);
        var direction = row ? SwipeDirection.LEFT_TO_RIGHT : SwipeDirection.BOTTOM_TO_TOP;
        var correct = row ? new SwipeRowColumnInfoWrapper(index, int.MinValue, direction) : new SwipeRowColumnInfoWrapper(int.MinValue, index, direction);
        _f.playRound(BoardFixture.request(new BoardTestRule(correct, bottomPanel: bottomPanel, topPanel: topPanel)));
        _f.screen.board.animation.runGridWrongAnimation(_f.info, row ? index : int.MinValue, row ? int.MinValue : index, direction, null);
        _f.host.advance(1f);

        var messages = _f.screen.board.messagesContainer;
        Assert.True(messages.activeInHierarchy, "the card is up");
        var backdrop = messages.find("Grid Messages Background")!.rectTransform.screenRect;
        var body = messages.getComponentInChildren<Tavolin.Grid.View.Cards.GridMessagesAnimation>()!.messageBodyRectTransform!.screenRect;
        var marker = _f.screen.board.incorrectMarkers.getComponentInChildren<Tavolin.Grid.View.Markers.GridRowColumnMarkerUI>()!;
        var badge = marker.sceneObject.find("Row Marker Mask Parent Container/Row Marker Inner Container/SVG Image Container/SVG Image Background")!.rectTransform.screenRect;
        Assert.False(overlaps(badge, body), $"the card {body} covers part of the badge {badge}");

        // What the marker draws is its parts inside its mask; all of it lies on the dimmed board.
        var mask = marker.sceneObject.find("Row Marker Mask Parent Container")!.rectTransform.screenRect;
        foreach (var part in new[] { "Boundary Rect", "Pointer Triangle", "SVG Image Container/SVG Image Background" })
        {
            var drawn = Rect.intersect(mask, marker.sceneObject.find("Row Marker Mask Parent Container/Row Marker Inner Container/" + part)!.rectTransform.screenRect);
            // A part that the mask cuts away altogether has no visible area to check.
            if (drawn.width <= 0f || drawn.height <= 0f) continue;
            Assert.True(inside(drawn, backdrop), $"{part} {drawn} reaches past the dimmed board {backdrop}");
        }
    }

    /// <summary>
    /// Up to half a unit of contact is forgiven: if a ends at 100, b overlaps it in x only when it
    /// starts below 99.5.
    /// </summary>
    private static bool overlaps(Rect a, Rect b) => a.x < b.xMax - 0.5f && b.x < a.xMax - 0.5f && a.y < b.yMax - 0.5f && b.y < a.yMax - 0.5f;

    /// <summary>
    /// The half unit works the other way here: a may stick out of b by up to 0.5 on a side and
    /// still count as inside.
    /// </summary>
    private static bool inside(Rect a, Rect b) => a.x >= b.x - 0.5f && a.xMax <= b.xMax + 0.5f && a.y >= b.y - 0.5f && a.yMax <= b.yMax + 0.5f;
}
