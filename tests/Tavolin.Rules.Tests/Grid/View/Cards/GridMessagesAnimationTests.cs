/*
 * Opens and closes the message card that a board fixture has on its screen and compares its body,
 * underline and backdrop with the expected state. Exact moments are reached with gotoTime on the
 * returned sequence, while host.advance runs real frames where the end of a close, a first frame
 * or two overlapping sequences matter. The card keeps its resting anchors and the kind in display,
 * and a close works only for that kind. Most expectations are therefore fractions of the resting
 * place, the given duration and the 0.4 backdrop alpha.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation.Audio;
using Tavolin.Grid.View.Cards;
using Tavolin.Rules.Core;
using Tavolin.Tests.Character.BoardAnimations;

namespace Tavolin.Tests.Grid.View.Cards;

/// <summary>
/// The message card on the board screen: the thirds of its opening and closing, its pop, its colours
/// and text, and which close may hide which card.
/// </summary>
public class GridMessagesAnimationTests
{
    private static readonly Color MAIN = new(0.2f, 0.4f, 0.6f, 1f);
    private static readonly Color STROKE = new(0.1f, 0.2f, 0.3f, 0.5f);

    /// <summary>
    /// The 0.4 default is what later alpha checks rest on: 0.2 is a backdrop half way in or out.
    /// </summary>
    private static GridMessagesPropertiesHolder colours(float backdrop = 0.4f) => new() { mainColor = MAIN, strokeColor = STROKE, appearGraphicAlpha = backdrop };

    /// <summary>
    /// X and Y hold the resting minimum anchor and Z and W the maximum, so W - Y is the body's
    /// height in anchor units.
    /// </summary>
    private static Vector4 restOf(GridMessagesAnimation card) => card.messageBodyAnchorMinMax;

    private static (Vector2 min, Vector2 max) body(GridMessagesAnimation card) => (card.messageBodyRectTransform!.anchorMin, card.messageBodyRectTransform.anchorMax);

    [Fact]
    public void before_its_first_frame_the_card_is_hidden_with_a_clear_backdrop_and_its_resting_place_kept()
    {
        using var f = new BoardFixture();
        var card = f.screen.board.messages;
        Assert.False(card.messageBodyRectTransform!.sceneObject.activeSelf);
        Assert.False(card.bottomLineRectTransform!.sceneObject.activeSelf);
        Assert.False(card.backgroundGraphic!.sceneObject.activeSelf);
        // The alpha is cleared as well as the object switched off, so a backdrop that is later
        // activated starts from nothing.
        Assert.Equal(0f, card.backgroundGraphic.color.a);
        var rest = restOf(card);
        Assert.Equal(card.messageBodyRectTransform.anchorMax, new Vector2(rest.Z, rest.W));
        Assert.Equal(MESSAGE_TYPE_IN_DISPLAY.NONE, card.currentTypeInDisplay);
    }

    [Fact]
    public void opening_over_0_2_seconds_grows_the_underline_and_the_backdrop_in_a_third_then_raises_the_body_in_the_rest()
    {
        using var f = new BoardFixture();
        var card = f.screen.board.messages;
        var rest = restOf(card);
        float height = rest.W - rest.Y;
        var sequence = card.runMessageAppearAnimation(MESSAGE_TYPE_IN_DISPLAY.LEVEL_UP, colours(), "game.levelUp", 0.2f, false);
        Assert.True(card.messageBodyRectTransform!.sceneObject.activeSelf, "opening shows the body at once");
        // The body begins exactly one height below rest level zero: its top edge at 0 and its
        // bottom at -height, with the horizontal anchors untouched.
        Assert.Equal((new Vector2(rest.X, -height), new Vector2(rest.Z, 0f)), body(card));
        Assert.Equal(0.2f, sequence.duration(), 5);

        // The first phase is a third of 0.2 s, about 0.067 s, which leaves about 0.133 s for the
        // body.
        float d = 0.2f / 3f;
        sequence.gotoTime(d * 0.5f);
        Assert.Equal(0.5f, card.bottomLineRectTransform!.localScale.X, 3);
        Assert.Equal(0.2f, card.backgroundGraphic!.color.a, 3);
        // Compared exactly, because the body must not have moved at all while the underline is
        // still growing.
        Assert.Equal(-height, card.messageBodyRectTransform.anchorMin.Y);

        sequence.gotoTime(d);
        Assert.Equal(1f, card.bottomLineRectTransform.localScale.X, 4);
        Assert.Equal(0.4f, card.backgroundGraphic.color.a, 4);

        // The body overshoots on its way up (out-back) and settles at rest.
        sequence.gotoTime(d + (0.2f - d) * 0.7f);
        // The sample is at about 0.16 s, 70% of the way through the rise, where the curve is above
        // its target; a plain ease would still be below it.
        Assert.True(card.messageBodyRectTransform.anchorMax.Y > rest.W, $"the body should overshoot its rest {rest.W}, at {card.messageBodyRectTransform.anchorMax.Y}");
        sequence.gotoTime(0.2f);
        Assert.Equal((new Vector2(rest.X, rest.Y), new Vector2(rest.Z, rest.W)), body(card));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void the_pop_plays_as_the_body_starts_to_rise_only_when_asked(bool doPlaySound)
    {
        using var f = new BoardFixture();
        f.markSoundsSeen();
        var sequence = f.screen.board.messages.runMessageAppearAnimation(MESSAGE_TYPE_IN_DISPLAY.TAP_TO_START_BUTTON, colours(), "game.tapToStart", 0.3f, doPlaySound);
        // Runs past the 0.3 s opening, so a second or late pop would be collected too.
        var sounds = f.runUntil(BoardFixture.clockOf(sequence), 0.35f);
        if (!doPlaySound)
        {
            Assert.Empty(sounds);
            return;
        }
        var pop = Assert.Single(sounds);
        Assert.Equal((AudioManager.POP_SOUND_CLIP, 0.5f), (pop.clip, pop.volume));
        // The body starts to rise after a third of 0.3 s, at 0.1 s. The sound can only be noticed
        // on a frame, hence one frame of leeway.
        Assert.InRange(pop.at, 0.1f, 0.1f + f.frame);
    }

    [Fact]
    public void closing_sinks_the_body_in_two_thirds_then_shrinks_the_underline_and_hides_the_card()
    {
        using var f = new BoardFixture();
        var card = f.screen.board.messages;
        // Jumping to the end leaves the card fully open, so the close starts from the resting
        // place.
        card.runMessageAppearAnimation(MESSAGE_TYPE_IN_DISPLAY.TIME_UP, colours(), "game.timeUp", 0.2f, false).gotoTime(0.2f);
        var rest = restOf(card);
        float height = rest.W - rest.Y;

        // A close for a kind that is not in display returns null and leaves the card alone;
        // callers have to expect that null.
        Assert.Null(card.runMessageDisappearAnimation(MESSAGE_TYPE_IN_DISPLAY.LEVEL_UP, 0.2f));
        var close = card.runMessageDisappearAnimation(MESSAGE_TYPE_IN_DISPLAY.TIME_UP, 0.3f)!;
        close.gotoTime(0.1f);
        // Linear: half-way down to just below its clip after half of the 0.2 s.
        Assert.Equal((rest.Y - height) * 0.5f, card.messageBodyRectTransform!.anchorMin.Y, 4);
        Assert.Equal(1f, card.bottomLineRectTransform!.localScale.X);
        // The last third runs from 0.2 s to 0.3 s, so this is its middle: the underline at half
        // width and the backdrop at half of 0.4.
        close.gotoTime(0.25f);
        Assert.Equal(0.5f, card.bottomLineRectTransform.localScale.X, 3);
        Assert.Equal(0.2f, card.backgroundGraphic!.color.a, 3);
        Assert.True(card.messageBodyRectTransform.sceneObject.activeSelf, "hidden only when the close ends");

        // Frames now run until the close is certainly over, since the objects are switched off
        // only at its end.
        f.host.advance(0.4f);
        Assert.False(card.messageBodyRectTransform.sceneObject.activeSelf);
        Assert.False(card.bottomLineRectTransform.sceneObject.activeSelf);
        Assert.False(card.backgroundGraphic.sceneObject.activeSelf);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void the_growing_underline_crosses_no_block_of_the_grid(int size)
    {
        using var f = new BoardFixture();
        // The round has to be played first, as it creates the blocks that the loop below reads.
        f.playRound(BoardFixture.request(new BoardTestRule(new SwipeRowColumnInfoWrapper(0, int.MinValue, SwipeDirection.LEFT_TO_RIGHT), bottomPanel: true), size, size));
        var card = f.screen.board.messages;
        // 0.05 s is half of the first third of 0.3 s, so the underline is caught half grown and
        // the body has not started to rise.
        card.runMessageAppearAnimation(MESSAGE_TYPE_IN_DISPLAY.CORRECT_FLASH_CARD, colours(), "", 0.3f, false).gotoTime(0.05f);
        var line = card.bottomLineRectTransform!.screenRect;
        foreach (var block in f.info.currentGridBlocks!)
        {
            var r = block.rectTransform.screenRect;
            // Only the vertical ranges are compared: the line must lie wholly below or above each
            // block, and touching edges are allowed.
            Assert.True(line.yMax <= r.yMin || line.yMin >= r.yMax, $"{size}x{size}: the underline {line} crosses block {r}");
        }
    }

    [Fact]
    public void a_card_opened_while_the_previous_one_closes_is_neither_hidden_nor_pulled_down_by_that_close()
    {
        using var f = new BoardFixture();
        var card = f.screen.board.messages;
        card.runMessageAppearAnimation(MESSAGE_TYPE_IN_DISPLAY.LEVEL_UP, colours(), "game.levelUp", 0.2f, false);
        f.host.advance(0.3f);
        // This close starts at 0.3 s and would end at 0.6 s. The new card opens at 0.4 s, when the
        // old body is half way down, and needs until 0.65 s; the final 0.5 s step passes both
        // ends, so a leftover close would have had time to do its damage.
        card.runMessageDisappearAnimation(MESSAGE_TYPE_IN_DISPLAY.LEVEL_UP, 0.3f);
        f.host.advance(0.1f);
        card.runMessageAppearAnimation(MESSAGE_TYPE_IN_DISPLAY.CORRECT_FLASH_CARD, colours(), "", 0.25f, false);
        f.host.advance(0.5f);

        var rest = restOf(card);
        Assert.Equal(MESSAGE_TYPE_IN_DISPLAY.CORRECT_FLASH_CARD, card.currentTypeInDisplay);
        Assert.True(card.messageBodyRectTransform!.sceneObject.activeSelf, "the level-up close must not hide the new card");
        Assert.Equal((new Vector2(rest.X, rest.Y), new Vector2(rest.Z, rest.W)), body(card));
        Assert.Equal(1f, card.bottomLineRectTransform!.localScale.X);
    }

    public static TheoryData<string, string> texts => new()
    {
        // A key shows its English text; anything else is shown as written.
        { "game.levelUp", "Level Up!" },
        { "Brilliant!", "Brilliant!" },
        { "", "" },
    };

    [Theory]
    [MemberData(nameof(texts))]
    public void a_localization_key_shows_its_text_and_any_other_text_is_shown_unchanged(string message, string shown)
    {
        using var f = new BoardFixture();
        var card = f.screen.board.messages;
        card.setUIProperties(colours(), message);
        Assert.Equal(shown, card.messageTextGUI!.text);
    }

    [Fact]
    public void the_colours_go_to_body_outline_underline_and_text()
    {
        using var f = new BoardFixture();
        var card = f.screen.board.messages;
        var holder = colours();
        // Set to something other than the default cream, so the text check cannot pass on a colour
        // that was never applied.
        holder.textColor = Color.black;
        card.setUIProperties(holder, "Hi");
        Assert.Equal(MAIN, card.messageBodyRect!.color);
        // The outline is compared in 8-bit channels, so the expected colour goes through the same
        // rounding.
        Assert.Equal((Color32)STROKE, card.messageBodyRect.strokeColor);
        Assert.Equal(MAIN, card.bottomLineRect!.color);
        Assert.Equal(Color.black, card.messageTextGUI!.color);

        // Without properties nothing changes, the text neither.
        card.setUIProperties(null, "Bye");
        // A null holder makes the whole call do nothing: the new message is dropped along with the
        // colours.
        Assert.Equal("Hi", card.messageTextGUI.text);
        Assert.Equal(MAIN, card.messageBodyRect.color);
    }

    [Fact]
    public void a_kinds_properties_give_a_fresh_copy_with_the_default_cream_text()
    {
        using var host = new HeadlessHost(seed: 1);
        var properties = host.createCanvas().addComponent<GridMessagesProperties>();
        properties.mainColor = MAIN;
        properties.appearGraphicAlpha = 0.6f;
        var copy = properties.gridMessagesPropertiesHolder;
        // The cream is 248, 242 and 234 out of 255, and it comes from the default because the test
        // never sets a text colour.
        Assert.Equal(new Color(0.972549f, 0.9490196f, 0.91764706f, 1f), copy.textColor);
        Assert.Equal((MAIN, 0.6f), (copy.mainColor, copy.appearGraphicAlpha));
        // Writing to the copy must not reach the component, or one card's change would alter later
        // cards of that kind.
        copy.mainColor = Color.red;
        Assert.Equal(MAIN, properties.mainColor);
        // Each read builds a new holder, so several changes have to be made on one kept reference.
        Assert.NotSame(copy, properties.gridMessagesPropertiesHolder);
    }

    [Fact]
    public void a_card_opened_in_the_frame_its_component_was_made_rests_where_the_scene_put_it()
    {
        using var f = new BoardFixture();
        var holder = new SceneObject("Late Messages", f.screen.canvas);
        var card = GridMessageCardTemplate.build(holder);
        // Read before opening, which moves the body below its place at once.
        var restMin = card.messageBodyRectTransform!.anchorMin;
        var restMax = card.messageBodyRectTransform.anchorMax;
        // No frame has run since the component was built, so the card must find its resting place
        // here and its first frame must then skip the usual initial hiding.
        card.runMessageAppearAnimation(MESSAGE_TYPE_IN_DISPLAY.LEVEL_UP, colours(), "game.levelUp", 0.2f, false);
        f.host.advance(0.3f);
        Assert.Equal((restMin, restMax), body(card));
        Assert.True(card.messageBodyRectTransform.sceneObject.activeSelf, "its first frame must not hide a card already opened");
        Assert.Equal(0.4f, card.backgroundGraphic!.color.a, 4);
    }
}
