/*
 * Covers clock times from the stored hour and minutes to the drawn face or text. Plain time
 * objects are checked for splitting, validity and formatting; a face built from the template is
 * checked for its sweep and endless rotations; and whole blocks are checked for layout and for the
 * tweens they own. A block is first drawn, then told by onGridBlockAppearOnStage that it is
 * visible, and only then do its clocks move. Clockwise angles are negative and hands accumulate
 * turns instead of wrapping at 360 degrees. Stored times may lie outside a day: texts show them as
 * they are, while hands clamp them.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Clocks;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Clocks;

namespace Tavolin.Tests.Grid.View.Clocks;

public sealed class ClockTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly SceneObject canvas;
    private readonly GridStyle style = new(GridStyleId.BLUE, new Color(0.2f, 0.3f, 0.8f, 1f), new Color(1f, 1f, 1f, 1f));

    public ClockTests()
    {
        // xUnit constructs the class anew for each case, so every case has its own running game
        // and canvas, which Dispose ends.
        host = GameHost.startGame(seed: 12).host;
        canvas = host.createCanvas();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Expects exactly two hour digits, one separator and then the minutes: "01:40" is read as 1
    /// and 40. A one-digit hour would leave the separator in the first part and fail to parse.
    /// </summary>
    private static string time(string digits) => TextUtil.getTimeStringWithCorrectFontTag(int.Parse(digits[..2]), int.Parse(digits[3..]));

    /// <summary>
    /// 725 is 12 * 60 + 5. The hour is not wrapped at a day, so 1510 gives 25:10, and every hour
    /// from 12 up counts as PM.
    /// </summary>
    [Theory]
    [InlineData(725, 12, 5, TIME_AM_PM.PM)]
    [InlineData(719, 11, 59, TIME_AM_PM.AM)]
    [InlineData(0, 0, 0, TIME_AM_PM.AM)]
    [InlineData(1510, 25, 10, TIME_AM_PM.PM)]
    public void total_minutes_split_into_hour_and_minutes(int total, int hour, int minutes, TIME_AM_PM half)
    {
        var info = new ClockTimeInfo { totalMinutes = total };
        Assert.Equal((hour, minutes), (info.hour, info.minutes));
        // Reading the total back rebuilds it from the two parts, 25 * 60 + 10 = 1510, so nothing
        // is lost in the split.
        Assert.Equal(total, info.totalMinutes);
        Assert.Equal(half, info.getTimeStatus());
        Assert.Equal(half == TIME_AM_PM.AM, info.isTimeinAM());
    }

    /// <summary>
    /// Hours run from 0 to 23 and minutes from 0 to 59. Invalid values can still be stored; they
    /// are reported and not corrected.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(23, 59, true)]
    [InlineData(24, 0, false)]
    [InlineData(7, 80, false)]
    [InlineData(-1, 10, false)]
    [InlineData(25, 70, false)]
    public void a_time_is_valid_only_within_a_day(int hour, int minutes, bool valid) =>
        Assert.Equal(valid, new ClockTimeInfo { hour = hour, minutes = minutes }.isTimeValid());

    [Fact]
    public void texts_keep_stored_values_and_pad_to_two_digits()
    {
        Assert.Equal(TextUtil.getTimeStringWithCorrectFontTag(7, 5), new ClockTimeInfo { hour = 7, minutes = 5 }.getTextForTime());
        Assert.Contains("07:05", new ClockTimeInfo { hour = 7, minutes = 5 }.getTextForTime());
        // The 80 minutes stay as stored and are not carried into the hour, unlike in the animated
        // count-up.
        Assert.Contains("07:80", new ClockTimeInfo { hour = 7, minutes = 80 }.getTextForTime());
        // The static form takes minutes since midnight: 675 is 11 * 60 + 15.
        Assert.Contains("11:15", ClockTimeInfo.getTextForTimeInMins(675));
    }

    /// <summary>
    /// The template is built inside a 200-unit square, and the face component is found on the
    /// object it returns.
    /// </summary>
    private ClockTimeDisplayUI face()
    {
        var holder = new SceneObject("holder", canvas);
        holder.rectTransform.sizeDelta = new Vector2(200f, 200f);
        return ClockTemplate.build(holder).getComponent<ClockTimeDisplayUI>()!;
    }

    [Fact]
    public void the_sweep_to_15_30_ends_past_a_full_turn()
    {
        var clock = face();
        // On a twelve-hour dial 15:30 is 3:30. The minute hand makes three full turns and a half,
        // 3 * 360 + 180 = 1260 degrees, and the hour hand 3.5 * 30 = 105.
        var sweep = clock.setClockTime(15, 30, 0.5f);
        // Tweens start moving on the frame after the one they were made in.
        host.step(1);
        host.advance(0.25f);
        // Half of the sweep's time gives half of its angle, 1260 / 2.
        Assert.Equal(-630f, clock.minuteHandRectTransform!.localRotation, 1f);
        host.advance(0.3f);
        Assert.False(sweep.isActive(), "the sweep ends after its half second");
        Assert.Equal(-1260f, clock.minuteHandRectTransform!.localRotation, 3);
        Assert.Equal(-105f, clock.hourHandRectTransform!.localRotation, 3);
    }

    /// <summary>
    /// Values are first clamped to a day and then put on the dial: 25:70 becomes 23:59 and so
    /// 11:59, while -3:-5 becomes 0:00. Noon and midnight both leave the hands at zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f, 0f)]
    [InlineData(25, 70, -(11 * 360f + 59 * 6f), -(11 * 30f + 59 * 0.5f))]
    [InlineData(12, 0, 0f, 0f)]
    [InlineData(-3, -5, 0f, 0f)]
    public void hands_clamp_the_time_onto_a_twelve_hour_dial(int hour, int minutes, float minuteHand, float hourHand)
    {
        var clock = face();
        // complete jumps to the end, so the final angles can be read without running frames.
        clock.setClockTime(hour, minutes, 0.5f).complete();
        Assert.Equal(minuteHand, clock.minuteHandRectTransform!.localRotation, 3);
        Assert.Equal(hourHand, clock.hourHandRectTransform!.localRotation, 3);
        // The pivot is at the middle of the hand's lower end, so it turns around that end and not
        // around its centre.
        Assert.Equal(new Vector2(0.5f, 0f), clock.minuteHandRectTransform.pivot);
    }

    [Fact]
    public void an_endless_rotation_turns_the_minute_hand_once_per_period_from_noon()
    {
        var clock = face();
        // An odd starting angle shows that the rotation resets the hand to noon; continuing from
        // -200 would miss the angles below.
        clock.minuteHandRectTransform!.localRotation = -200f;
        var spin = clock.runRotatingClockwiseInfiniteAnimation(1f);
        // One loop is twelve minute-hand turns, because the hour hand needs that many to get round
        // and the restart is then seamless.
        Assert.Equal(12f, spin.duration(includeLoops: false), 3);
        Assert.Equal(float.PositiveInfinity, spin.duration());
        host.step(1);
        host.advance(0.5f);
        Assert.Equal(-180f, clock.minuteHandRectTransform.localRotation, 1f);
        // Half a minute-hand turn is half an hour on the dial, or 15 degrees for the hour hand.
        Assert.Equal(-15f, clock.hourHandRectTransform!.localRotation, 0.2f);
        host.advance(12f);
        // One whole loop later it is again half a minute-turn past noon.
        Assert.Equal(-180f, clock.minuteHandRectTransform.localRotation, 1f);
        Assert.True(spin.isActive(), "an endless rotation keeps running");
    }

    [Fact]
    public void the_anticlockwise_rotation_turns_the_other_way()
    {
        var clock = face();
        clock.runRotatingAntiClockwiseInfiniteAnimation(2f);
        host.step(1);
        host.advance(0.5f);
        // A quarter of the 2 s period is a quarter turn, positive because it runs anticlockwise.
        Assert.Equal(90f, clock.minuteHandRectTransform!.localRotation, 1f);
    }

    /// <summary>
    /// Prepares a block's content and a container filling a 300-unit frame, but does not draw yet,
    /// so a test can still change settings that are read during drawing.
    /// </summary>
    private (ClockTimeDisplayGridBlockContentInfo content, SceneObject container) cell(params ClockTimeInfo?[] clocks)
    {
        var frame = new SceneObject("frame", canvas);
        frame.rectTransform.sizeDelta = new Vector2(300f, 300f);
        var container = new SceneObject("content", frame);
        container.rectTransform.stretchToParent();
        var content = new ClockTimeDisplayGridBlockContentInfo(clocks.ToList());
        return (content, container);
    }

    /// <summary>
    /// Three clocks in two columns need two rows. A maximum of 0 columns is treated as 1, so two
    /// clocks end up in two rows.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1, 1)]
    [InlineData(2, 2, 1, 2)]
    [InlineData(3, 2, 2, 2)]
    [InlineData(4, 2, 2, 2)]
    [InlineData(4, 1, 4, 1)]
    [InlineData(2, 0, 2, 1)]
    public void clocks_lay_out_in_rows_of_max_columns(int count, int maxColumns, int rows, int perRow)
    {
        var (content, container) = cell(Enumerable.Range(0, count).Select(i => (ClockTimeInfo?)new ClockTimeInfo { hour = i }).ToArray());
        content.maxColumns = maxColumns;
        GridBlockContentDrawing.addGridBlockContentUIElements(content, container, style);
        var main = container.children().Single(c => c.name == "main_Parent");
        var rowObjects = main.children().Where(c => c.name == "horizontalLayoutParent").ToList();
        Assert.Equal(rows, rowObjects.Count);
        Assert.Equal(perRow, rowObjects[0].children().Count(c => c.name == "boxTextParentContainer"));
        Assert.Equal(count, host.findAll<ClockTimeDisplayUI>().Count);
        // Drawing already creates one appear tween per clock, before the block is on stage.
        Assert.Equal(count, content.tweens.Count);
    }

    [Fact]
    public void a_face_sweeps_only_once_the_block_has_appeared_then_starts_its_rotations()
    {
        var info = new ClockTimeInfo { hour = 3, minutes = 0, clockAnimationDuration = 1f, clockAnimations = new() { CLOCK_ANIMATIONS.ROTATING_INFINITE_CLOCKWISE, CLOCK_ANIMATIONS.ROTATING_INFINITE_ANTI_CLOCKWISE } };
        var (content, container) = cell(info);
        GridBlockContentDrawing.addGridBlockContentUIElements(content, container, style);
        var clock = host.find<ClockTimeDisplayUI>()!;
        // A whole second passes without movement: time alone does not start the sweep, the call on
        // the next lines does.
        host.advance(1f);
        Assert.Equal(0f, clock.minuteHandRectTransform!.localRotation);
        content.onGridBlockAppearOnStage();
        host.advance(0.6f);
        // The finished sweep stays in the list beside the two rotations, which were added when it
        // ended; only those two are still active and endless.
        Assert.Equal(3, content.tweens.Count);
        Assert.Equal(2, content.tweens.Count(t => t.isActive() && float.IsPositiveInfinity(t.duration())));
    }

    [Fact]
    public void a_text_clock_counts_up_and_without_the_animation_shows_the_stored_time()
    {
        var (content, container) = cell(new ClockTimeInfo { hour = 1, minutes = 40, showAsText = true });
        GridBlockContentDrawing.addGridBlockContentUIElements(content, container, style);
        var label = host.find<Label>()!;
        // The label stays empty until the block appears, so the final time is not given away
        // early.
        Assert.Equal("", label.text);
        content.onGridBlockAppearOnStage();
        host.step(1);
        host.advance(0.25f);
        // 1:40 is 100 minutes, so half way is 50; 49 is accepted because the frame may fall just
        // short of the middle.
        Assert.True(label.text == time("00:50") || label.text == time("00:49"), $"half way through the count-up: {label.text}");
        host.advance(0.3f);
        Assert.Equal(time("01:40"), label.text);
        Assert.Equal(style.textColor, label.color);

        var (still, stillContainer) = cell(new ClockTimeInfo { hour = 7, minutes = 80, showAsText = true });
        // Must be set before drawing. The text is then written at once from the stored values,
        // 7:80 included, and no tween is made.
        still.allowAppearAnimation = false;
        GridBlockContentDrawing.addGridBlockContentUIElements(still, stillContainer, style);
        // Searched within its own container, since the first block's label is still in the scene.
        Assert.Equal(TextUtil.getTimeStringWithCorrectFontTag(7, 80), stillContainer.getComponentInChildren<Label>()!.text);
        Assert.Empty(still.tweens);
    }

    [Fact]
    public void the_count_up_runs_through_the_running_total_so_impossible_minutes_end_normalised()
    {
        // The count runs on total minutes, 10 * 60 + 75 = 675, and each total is split again for
        // display, so it ends at 11:15 and not at 10:75.
        var (content, container) = cell(new ClockTimeInfo { hour = 10, minutes = 75, showAsText = true });
        GridBlockContentDrawing.addGridBlockContentUIElements(content, container, style);
        content.onGridBlockAppearOnStage();
        host.advance(1f);
        Assert.Equal(time("11:15"), host.find<Label>()!.text);
    }

    [Fact]
    public void destroying_mid_animation_stops_every_tween_and_a_rebuild_starts_afresh()
    {
        var info = new ClockTimeInfo { hour = 6, clockAnimations = new() { CLOCK_ANIMATIONS.ROTATING_INFINITE_CLOCKWISE } };
        var (content, container) = cell(info);
        GridBlockContentDrawing.addGridBlockContentUIElements(content, container, style);
        content.onGridBlockAppearOnStage();
        host.advance(0.6f);
        // Copied first, because OnDestroy empties the content's own list and the killed tweens
        // could no longer be checked.
        var running = content.tweens.ToList();
        content.OnDestroy();
        Assert.All(running, t => Assert.False(t.isActive(), "killed on destroy"));
        Assert.Empty(content.tweens);
        GridBlockContentDrawing.addGridBlockContentUIElements(content, container, style);
        // The same content can be drawn again after being destroyed. It then holds just the new
        // appear tween; the rotation is added later, after the sweep.
        Assert.Single(content.tweens);
    }

    /// <summary>
    /// Two or more clocks stretch their parent beyond the container by 0.0833 at each end. The
    /// container covers 0.84 of the tile, so that is 0.07 of the tile and takes the clocks from
    /// 0.08 to about 0.01 from its edge.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 1f)]
    [InlineData(2, -0.0833333f, 1.0833333f)]
    [InlineData(3, -0.0833333f, 1.0833333f)]
    public void several_clocks_reach_nearly_the_whole_block_height_without_moving_the_block(int count, float bottom, float top)
    {
        var (content, container) = cell(Enumerable.Range(0, count).Select(_ => (ClockTimeInfo?)new ClockTimeInfo()).ToArray());
        var frame = container.parent!;
        // The block's content container sits 0.08 inside the tile on every side.
        container.rectTransform.anchorMin = new Vector2(0.08f);
        container.rectTransform.anchorMax = new Vector2(0.92f);
        // Taken before drawing, to show that only the inner parent is enlarged while the tile and
        // the container keep their anchors.
        var frameAnchors = (frame.rectTransform.anchorMin, frame.rectTransform.anchorMax);
        GridBlockContentDrawing.addGridBlockContentUIElements(content, container, style);
        var main = container.children().Single(c => c.name == "main_Parent").rectTransform;
        Assert.Equal(bottom, main.anchorMin.Y, 4);
        Assert.Equal(top, main.anchorMax.Y, 4);
        // The extra reach is vertical only; the width stays that of the container.
        Assert.Equal((0f, 1f), (main.anchorMin.X, main.anchorMax.X));
        Assert.Equal(frameAnchors, (frame.rectTransform.anchorMin, frame.rectTransform.anchorMax));
        Assert.Equal((new Vector2(0.08f), new Vector2(0.92f)), (container.rectTransform.anchorMin, container.rectTransform.anchorMax));
    }
}
