/*
 * Starts the prompt arrow on a test canvas and checks whether it shows, how it is counted and how
 * it moves. arrowOn adds the component and its label, then steps the host so that the arrow
 * decides from two stored counts whether to show, adding one to the shown count if it does. The
 * counts outlive the arrow object, so a test sets them before calling arrowOn.
 */
using System.Numerics;
using Tavolin.Character.BoardAnimations;
using Tavolin.Engine;
using Tavolin.Engine.Storage;
using Tavolin.Engine.Text;

namespace Tavolin.Tests.Character.BoardAnimations;

/// <summary>The view-grid arrow on a game-over screen: when it shows, its count in the plain store, its bob and its label.</summary>
public class ViewGridPromptArrowTests
{
    private static ViewGridPromptArrow arrowOn(BoardFixture f)
    {
        var o = new SceneObject("View Grid Prompt Arrow", f.screen.canvas);
        o.rectTransform.anchorMin = new Vector2(0.1f, 0.4f);
        o.rectTransform.anchorMax = new Vector2(0.2f, 0.5f);
        var arrow = o.addComponent<ViewGridPromptArrow>();
        // The label has to be in place before the step, during which its text is written.
        arrow.solutiontextGUI = new SceneObject("Label", f.screen.canvas).addComponent<Label>();
        f.host.step();
        return arrow;
    }

    /// <summary>
    /// 7 starts with 2 uses still shows the arrow; 8 starts or 3 uses is enough to hide it, and a
    /// hidden start leaves the count alone.
    /// </summary>
    [Theory]
    // times started before, view-grid uses, shown, count after
    [InlineData(0, 0, true, 1)]
    [InlineData(7, 2, true, 8)]
    [InlineData(8, 0, false, 8)]
    [InlineData(0, 3, false, 0)]
    public void the_arrow_shows_for_its_first_eight_starts_while_the_button_was_used_at_most_twice(int started, int uses, bool shown, int after)
    {
        using var f = new BoardFixture();
        Preferences.current.setInt(ViewGridPromptArrow.PROMPT_ARROW_SHOWN_COUNT_KEY, started);
        Preferences.current.setInt(ViewGridPromptArrow.VIEW_GRID_BUTTON_USE_COUNT_KEY, uses);
        var arrow = arrowOn(f);
        Assert.Equal(shown, arrow.sceneObject.activeSelf);
        Assert.Equal(shown, arrow.arrowMoveSequence is not null);
        Assert.Equal(after, ViewGridPromptArrow.promptArrowShownCount);
        Assert.Equal("View Grid", arrow.solutiontextGUI!.text);
    }

    [Fact]
    public void across_games_the_arrow_is_started_eight_times_and_then_stays_hidden()
    {
        using var f = new BoardFixture();
        var shownIn = new List<bool>();
        for (int game = 0; game < 10; game++)
        {
            var arrow = arrowOn(f);
            shownIn.Add(arrow.sceneObject.activeSelf);
            // Ends one game. The stored count carries over, so games 0 to 7 show the arrow and
            // games 8 and 9 do not.
            arrow.sceneObject.destroy();
            f.host.step();
        }
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i < 8), shownIn);
        Assert.Equal(8, ViewGridPromptArrow.promptArrowShownCount);
    }

    [Fact]
    public void the_arrow_bobs_right_by_0_2_in_half_a_second_and_back_without_end_until_killed()
    {
        using var f = new BoardFixture();
        var arrow = arrowOn(f);
        var rect = arrow.rectTransform;
        var sequence = arrow.arrowMoveSequence!;
        sequence.gotoTime(0.5f);
        // The move of 0.2 applies to both x anchors, 0.1 to 0.3 and 0.2 to 0.4, so the arrow keeps
        // its width.
        Assert.Equal(0.3f, rect.anchorMin.X, 4);
        Assert.Equal(0.4f, rect.anchorMax.X, 4);
        Assert.Equal(0.4f, rect.anchorMin.Y);
        // Fourth swing, half-way back.
        sequence.gotoTime(3.75f);
        // Seven half-second legs take 3.5 s and end at the right; 0.25 s into the way back, 0.3
        // has come down to 0.2.
        Assert.Equal(0.2f, rect.anchorMin.X, 4);

        arrow.killArrowMoveSequence();
        Assert.Null(arrow.arrowMoveSequence);
        // The reference taken earlier shows that the sequence itself was ended, not merely dropped
        // from the field.
        Assert.False(sequence.isActive());
        Assert.Null(ViewGridPromptArrow.getXAxisMoveSequence(null, 0.2f, 0.5f, -1));
    }
}
