using System.Numerics;
using Tavolin.Character.BoardAnimations;
using Tavolin.Character.Face;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Shapes;
using Tavolin.Game.Timer;
using Tavolin.Grid.View;

namespace Tavolin.Game.Scene;

/// <summary>
/// The pieces a game screen is built of, shared by the main-game scene and the tutorial screen: the
/// paper behind it, the ink header band, the diamond mark, the timer bar and its clock, the rule area
/// with the board under it, and the dressed character. Each screen places them; what they are is here.
/// </summary>
public static class GameSceneParts
{
    /// <summary>The timer bar's pieces: the bar, its slider, the fill the clock shrinks and the fill's shape (which takes the world's colour).</summary>
    public readonly record struct TimerBar(SceneObject bar, Slider slider, RectTransform fill, UIRoundedRect fillShape);

    /// <summary>The board's pieces: the space it fits in, the grid, its feedback and the rule sentence's animation.</summary>
    public readonly record struct Board(SceneObject space, GridFrame grid, BoardFeedbackLayout feedback, RuleDisplayAnimation rules);

    /// <summary>The paper over the whole screen, behind everything else.</summary>
    public static void background(SceneObject root)
    {
        var background = new SceneObject("Background", root);
        background.rectTransform.stretchToParent();
        background.addComponent<Image>().color = ScreenPalette.PAPER;
    }

    /// <summary>The ink band across the top of the screen; its image is what the world's first colour paints.</summary>
    public static Image headerBand(SceneObject root)
    {
        var header = new SceneObject("Header", root);
        header.rectTransform.setAnchorsZeroOffsets(new Vector2(0f, 0.93f), Vector2.One);
        var image = header.addComponent<Image>();
        image.color = ScreenPalette.INK;
        return image;
    }

    /// <summary>The diamond mark: a square of the given side turned on its corner, centred on a point of its parent.</summary>
    public static UIRoundedRect diamondIcon(SceneObject parent, Vector2 at, float side)
    {
        var icon = new SceneObject("Diamond Icon", parent);
        icon.rectTransform.anchorMin = icon.rectTransform.anchorMax = at;
        icon.rectTransform.sizeDelta = new Vector2(side, side);
        icon.rectTransform.localRotation = 45f;
        var shape = icon.addComponent<UIRoundedRect>();
        shape.color = ScreenPalette.SKY;
        shape.commonPercentageHeightRadius = 0.15f;
        return shape;
    }

    /// <summary>The timer bar between the anchors: a rounded track and the ink fill over it; the slider only shows, it takes no drag.</summary>
    public static TimerBar timerBar(SceneObject parent, Vector2 min, Vector2 max)
    {
        var bar = new SceneObject("Timer Slider", parent);
        bar.rectTransform.setAnchorsZeroOffsets(min, max);
        var track = bar.addComponent<UIRoundedRect>();
        track.color = ScreenPalette.TRACK;
        track.commonPercentageHeightRadius = 0.5f;
        var slider = bar.addComponent<Slider>();
        slider.interactable = false;
        var fill = new SceneObject("Fill", bar);
        fill.rectTransform.setAnchorsZeroOffsets(Vector2.Zero, Vector2.One);
        var fillShape = fill.addComponent<UIRoundedRect>();
        fillShape.color = ScreenPalette.INK;
        fillShape.commonPercentageHeightRadius = 0.5f;
        fillShape.raycastTarget = false;
        return new TimerBar(bar, slider, fill.rectTransform, fillShape);
    }

    /// <summary>The clock on a timer bar: it moves the fill, writes the seconds, ticks and tells the character when time runs short.</summary>
    public static GameTimer clock(TimerBar bar, Label text, GridInfo grid, AudioSource tick, TavolinCharacterOverallAnimationController character)
    {
        var timer = bar.bar.addComponent<GameTimer>();
        timer.progressSlider = bar.slider;
        timer.fillRect = bar.fill;
        timer.timerText = text;
        timer.currentGridInfo = grid;
        timer.clockTickAudioSource = tick;
        timer.tavolinCharacterAnimationController = character;
        timer.frozenLook = frozenLook(bar.fill);
        return timer;
    }

    /// <summary>
    /// The look of a frozen clock, over its fill: the fill iced over, and at its end, where the clock
    /// stopped, a frost badge (a deep blue disc with a six-armed star), so the stop reads without colour too.
    /// </summary>
    private static SceneObject frozenLook(RectTransform fill)
    {
        var look = new SceneObject("Frozen Look", fill.sceneObject);
        look.rectTransform.stretchToParent();
        var ice = look.addComponent<UIRoundedRect>();
        ice.color = ScreenPalette.FROST;
        ice.commonPercentageHeightRadius = 0.5f;
        ice.raycastTarget = false;
        var badge = new SceneObject("Frost Badge", look);
        badge.rectTransform.anchorMin = badge.rectTransform.anchorMax = new Vector2(1f, 0.5f);
        badge.rectTransform.sizeDelta = new Vector2(FROST_BADGE_SIDE, FROST_BADGE_SIDE);
        var disc = badge.addComponent<UICircle2>();
        disc.color = ScreenPalette.SKY_FILL;
        disc.raycastTarget = false;
        for (int arm = 0; arm < 3; arm++)
        {
            var bar = new SceneObject("Frost Arm " + arm, badge);
            bar.rectTransform.anchorMin = bar.rectTransform.anchorMax = new Vector2(0.5f, 0.5f);
            bar.rectTransform.sizeDelta = new Vector2(FROST_BADGE_SIDE * 0.64f, FROST_BADGE_SIDE * 0.1f);
            bar.rectTransform.localRotation = arm * 60f;
            var shape = bar.addComponent<UIRoundedRect>();
            shape.color = ScreenPalette.PAPER;
            shape.commonPercentageHeightRadius = 0.5f;
            shape.raycastTarget = false;
        }
        look.setActive(false);
        return look;
    }

    /// <summary>The frost badge's side in canvas units: about twice the timer bar's height.</summary>
    public const float FROST_BADGE_SIDE = 64f;

    /// <summary>The rule sentence's area between the anchors.</summary>
    public static SceneObject ruleArea(SceneObject root, Vector2 min, Vector2 max)
    {
        var area = new SceneObject("Rule Display Container", root);
        area.rectTransform.setAnchorsZeroOffsets(min, max);
        return area;
    }

    /// <summary>The board between the anchors, with its feedback, and the animation of the rule sentence over it in the rule area.</summary>
    public static Board board(SceneObject root, SceneObject ruleArea, Vector2 min, Vector2 max)
    {
        var space = new SceneObject("Grid Main Container", root);
        space.rectTransform.setAnchorsZeroOffsets(min, max);
        var grid = GridFrame.create(space);
        var feedback = BoardFeedbackLayout.create(grid);
        var ruleSounds = new SceneObject("Rule Display Sounds", root).addComponent<AudioSource>();
        var rules = RuleDisplayAnimation.create(ruleArea, grid.sizing, ruleSounds);
        return new Board(space, grid, feedback, rules);
    }

    /// <summary>The character fitted between the anchors, in the outfit the player chose.</summary>
    public static TavolinCharacterTemplate.Placed character(SceneObject root, Vector2 min, Vector2 max)
    {
        var character = TavolinCharacterTemplate.buildFitted(root, min, max);
        Tavolin.Character.Outfits.CharacterFigure.dress(character);
        return character;
    }
}
