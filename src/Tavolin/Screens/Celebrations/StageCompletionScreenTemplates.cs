/*
 * Builds the stage-completion screens in code and pairs each with the prefab path it is registered
 * under. One generic builder serves both: the type argument picks the screen component, and the
 * found-words card is added only when that component is a StageCompletionScreen. The builder
 * creates the object tree and stores the parts in the screen's fields, which the screen's own
 * methods later use to write texts, pulse the offer and mark it claimed. The root stays inactive
 * until the fields are filled.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Foundation;
using Tavolin.Foundation.Shapes;
using Tavolin.ScreenKit;
using static Tavolin.ScreenKit.MenuScreenParts;

namespace Tavolin.Screens.Celebrations;

/// <summary>The stage-completion screens of the stage editions, laid over the game.</summary>
public static class StageCompletionScreenTemplates
{
    public const string NUM_SEARCH_STAGE_COMPLETION_SCREEN_PREFAB_PATH = "Prefabs/Screens/Stage Completion/Num Search Stage Completion Congrats Screen";
    public const string WORD_SEARCH_STAGE_COMPLETION_SCREEN_PREFAB_PATH = "Prefabs/Screens/Stage Completion/Word Search Stage Completion Congrats Screen";

    public static readonly Color VEIL_COLOR = new(0.09f, 0.1f, 0.12f, 1f);

    /// <summary>
    /// Nothing is built while this is enumerated; each entry carries a function that builds a new
    /// screen under the parent passed to it.
    /// </summary>
    public static IEnumerable<(string path, Func<SceneObject?, SceneObject> build)> templates()
    {
        yield return (NUM_SEARCH_STAGE_COMPLETION_SCREEN_PREFAB_PATH, p => build<BaseStageCompletionScreen>(p, "Num Search Stage Completion Congrats Screen"));
        yield return (WORD_SEARCH_STAGE_COMPLETION_SCREEN_PREFAB_PATH, p => build<StageCompletionScreen>(p, "Word Search Stage Completion Congrats Screen"));
    }

    /// <summary>
    /// A dark veil; the stage-completed line; for word search the found words (first, middle, last);
    /// the character's stage; the pulsing double-diamonds offer; Continue.
    /// </summary>
    public static SceneObject build<T>(SceneObject? parent, string name) where T : BaseStageCompletionScreen, new()
    {
        var look = OpeningScreenLook.current();
        var root = new SceneObject(name, parent);
        // Inactive during assembly, because the screen's awake attaches handlers only to buttons
        // already assigned; activation therefore belongs at the end.
        root.setActive(false);
        root.rectTransform.stretchToParent();
        // Opaque: the board under a see-through veil read between the offer and Continue.
        root.addComponent<Image>().color = VEIL_COLOR;
        var screen = root.addComponent<T>();
        // A used or unavailable doubling offer is not faded: on the dark veil a faded white card turns
        // the grey of its own ink. Its card turns the muted shade instead, its words as legible as before.
        screen.disabledAlpha = 1f;
        // These two colours are what enableGraphics and disableGraphics switch between on the
        // offer card.
        screen.offerCardColor = Color.white;
        screen.unavailableOfferCardColor = ScreenPalette.TRACK;

        var band = new SceneObject("Stage Completed Band", root);
        // Anchors are fractions of the parent. From the bottom up, Continue takes 0.06 to 0.15,
        // the offer 0.19 to 0.33, the character 0.36 to 0.6, the found words 0.62 to 0.82 and this
        // band 0.84 to 0.95, so moving one means checking its neighbours.
        band.rectTransform.setAnchorsZeroOffsets(new Vector2(0.06f, 0.84f), new Vector2(0.94f, 0.95f));
        var bandShape = band.addComponent<UIRoundedRect>();
        bandShape.color = look.accent;
        // A radius of half the height gives the band fully rounded ends.
        bandShape.commonPercentageHeightRadius = 0.5f;
        screen.stageCompletedTextGUI = label(band, "Stage Completed Text", new Vector2(0.05f, 0.12f), new Vector2(0.95f, 0.88f), 80f);
        screen.stageCompletedTextGUI.color = Color.white;

        // Only the word-search screen has labels for the words; for the number-search screen the
        // space from 0.62 to 0.82 stays empty.
        if (screen is StageCompletionScreen words)
        {
            var chain = new SceneObject("Found Words", root);
            chain.rectTransform.setAnchorsZeroOffsets(new Vector2(0.06f, 0.62f), new Vector2(0.94f, 0.82f));
            var card = chain.addComponent<UIRoundedRect>();
            card.color = Color.white;
            card.commonPercentageHeightRadius = 0.12f;
            words.firstWordTextGUI = label(chain, "First Word Text", new Vector2(0.04f, 0.72f), new Vector2(0.96f, 0.96f), 56f);
            // The middle label gets 44% of the card's height against 24% for each of the others,
            // since it may hold up to 15 words.
            words.middleWordsTextGUI = label(chain, "Middle Words Text", new Vector2(0.04f, 0.28f), new Vector2(0.96f, 0.72f), 56f);
            words.lastWordTextGUI = label(chain, "Last Word Text", new Vector2(0.04f, 0.04f), new Vector2(0.96f, 0.28f), 56f);
            // The chain is read as one: every word at one size and in one ink, the middle ones wrapped when they are many.
            words.middleWordsTextGUI.enableWordWrapping = true;
            words.firstWordTextGUI.color = words.middleWordsTextGUI.color = words.lastWordTextGUI.color = ScreenPalette.INK;
            OneLabelSize.keep(chain, 56f, words.firstWordTextGUI, words.middleWordsTextGUI, words.lastWordTextGUI);
        }

        screen.tavolinCharacterParentContainer = characterStage(root, new Vector2(0.25f, 0.36f), new Vector2(0.75f, 0.6f));

        var offer = new SceneObject("Reward Offer Container", root);
        offer.rectTransform.setAnchorsZeroOffsets(new Vector2(0.2f, 0.19f), new Vector2(0.8f, 0.33f));
        // The pulse scales this whole object, so the card, its texts and both symbols grow and
        // shrink together.
        screen.rewardOfferContainer = offer.rectTransform;
        // changeAlpha fades this group, which covers everything inside the offer.
        screen.parentContainer = offer.addComponent<CanvasGroup>();
        var offerShape = offer.addComponent<UIRoundedRect>();
        offerShape.color = Color.white;
        offerShape.commonPercentageHeightRadius = 0.3f;
        screen.offerCard = offerShape;
        // The button sits on the offer object itself, making the whole card the tap area rather
        // than the video sign alone.
        screen.videoAdButton = offer.addComponent<Engine.Widgets.Button>();
        screen.videoAdButton.targetGraphic = offerShape;
        // A claimed offer's button stops taking taps; its card keeps the muted shade rather than the greyed, half-clear tint.
        screen.videoAdButton.disabledColor = Color.white;
        screen.videoAdExplanationHeadingText = label(offer, "Offer Heading Text", new Vector2(0.05f, 0.55f), new Vector2(0.95f, 0.95f), 44f);
        screen.videoAdExplanationHeadingText.color = ScreenPalette.INK;
        screen.offerText = label(offer, "Offer Text", new Vector2(0.3f, 0.05f), new Vector2(0.7f, 0.55f), 56f);
        screen.offerText.color = look.deepAccent;
        var sign = new SceneObject("Ad Image Container", offer);
        // The sign at the left and the claimed symbol at the right mirror each other, both 0.06
        // from their edge, leaving 0.3 to 0.7 for the multiplier.
        sign.rectTransform.setAnchorsZeroOffsets(new Vector2(0.06f, 0.12f), new Vector2(0.2f, 0.5f));
        var signShape = sign.addComponent<UIRoundedRect>();
        signShape.color = look.accent;
        signShape.commonPercentageHeightRadius = 0.2f;
        // The sign says "video": a play mark on it.
        var play = new SceneObject("Play Mark", sign);
        play.rectTransform.setAnchorsZeroOffsets(new Vector2(0.34f, 0.26f), new Vector2(0.72f, 0.74f));
        var mark = play.addComponent<UITriangle>();
        mark.pointUp = false;
        mark.pointRight = true;
        mark.color = Color.white;
        // The mark is decoration and must not catch the taps meant for the offer button beneath
        // it.
        mark.raycastTarget = false;
        // Hidden by the screen once the reward is granted, at the same moment as the claimed
        // symbol appears.
        screen.adImageContainer = sign;
        var claimed = new SceneObject("Offer Claimed Symbol Container", offer);
        claimed.rectTransform.setAnchorsZeroOffsets(new Vector2(0.8f, 0.12f), new Vector2(0.94f, 0.5f));
        claimed.addComponent<UICircle2>().color = new Color(0.2f, 0.7f, 0.3f, 1f);
        var tick = new SceneObject("Offer Claimed Tick", claimed);
        // One number sets both coordinates, so the tick fills the middle 60% of the circle in each
        // direction.
        tick.rectTransform.setAnchorsZeroOffsets(new Vector2(0.2f), new Vector2(0.8f));
        var tickView = tick.addComponent<Grid.View.Markers.VectorImageView>();
        tickView.vectorImage = Grid.View.Markers.MarkerImages.tick;
        tickView.setTint(Color.white);
        screen.offerClaimedSymbolContainer = claimed;
        // Starts hidden; onRewardedVideoAdCompletelyViewed shows it after the diamonds have been
        // added.
        claimed.setActive(false);

        screen.confettiCelebrationController = Character.Effects.ConfettiCelebrationTemplate.build(root);
        var (ok, okText) = pill(root, "Continue Button", new Vector2(0.25f, 0.06f), new Vector2(0.75f, 0.15f), Color.white, ScreenPalette.INK, 64f);
        screen.continueButton = ok;
        screen.continueButtonTextGUI = okText;
        // Comes after the last field assignment, so the screen becomes active with its buttons and
        // labels in place.
        root.setActive(true);
        return root;
    }

    /// <summary>
    /// Returns the inner container, not the stage around it. With the anchors passed by build, the
    /// character gets 0.5 * 0.7 = 0.35 of the screen's width and 0.24 * 0.9 = 0.216 of its height.
    /// </summary>
    private static RectTransform characterStage(SceneObject parent, Vector2 min, Vector2 max)
    {
        var stage = new SceneObject("Character Stage", parent);
        stage.rectTransform.setAnchorsZeroOffsets(min, max);
        var place = new SceneObject("Character Parent Container", stage);
        place.rectTransform.setAnchorsZeroOffsets(new Vector2(0.15f, 0.1f), new Vector2(0.85f, 1f));
        return place.rectTransform;
    }
}
