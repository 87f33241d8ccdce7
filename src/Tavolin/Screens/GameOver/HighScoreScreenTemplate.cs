/*
 * Builds the high-score screen's object tree in code and hands the parts to a
 * HighScoreScreenAnimation on the root. Positions are anchor fractions of the parent, so the
 * card's contents scale with the card. The message text, digit blocks and button listener are not
 * made here: the animation component supplies them once it runs.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using static Tavolin.ScreenKit.EndOfGameScreenParts;

namespace Tavolin.Screens.GameOver;

/// <summary>The high-score screen: a paper card with the message, the score's digit blocks, the character's stage and the continue button.</summary>
public static class HighScoreScreenTemplate
{
    public const string PATH = "Prefabs/Screens/High Score Screen";

    /// <summary>
    /// Fills the component's references as the parts are made, since it does not search for them
    /// itself; a part left unassigned would simply be skipped by its null checks.
    /// </summary>
    public static SceneObject build(SceneObject? parent)
    {
        var root = screen(parent, "High Score Screen", VEIL);
        var animation = root.addComponent<HighScoreScreenAnimation>();
        // A slow rain of numbered blocks over the veil, behind the card.
        Tavolin.Character.Effects.FallingGridBlocksAnimation.placeUnder(root, Vector2.Zero, Vector2.One);
        var card = panel(root, "Card", new Vector2(0.08f, 0.18f), new Vector2(0.92f, 0.8f), ScreenPalette.PAPER);
        var message = panel(card, "High Score Text Container", new Vector2(0.06f, 0.78f), new Vector2(0.94f, 0.95f), ScreenPalette.ACCENT_FILL);
        // The label is a child of this panel, so the text pops and pulses with it.
        animation.highScoreTextContainer = message.rectTransform;
        animation.highScoreTextDisplayGUI = label(message, "High Score Text", new Vector2(0.05f, 0.1f), new Vector2(0.95f, 0.9f), ScreenPalette.PAPER, 80f);
        animation.highScoreTextDisplayGUI.enableWordWrapping = true;
        var blocks = new SceneObject("High Score Grid Blocks", card);
        // The blocks' wave rises a tenth of this area's height, 0.018 of the card, so a
        // full-height block peaks at 0.768, just under the message panel at 0.78.
        blocks.rectTransform.setAnchorsZeroOffsets(new Vector2(0.08f, 0.57f), new Vector2(0.92f, 0.75f));
        animation.highScoreGridBlocksParent = blocks.rectTransform;
        var services = new SceneObject("Game Services Display", card);
        // Shares its band, 0.5 to 0.555, with the friend row below. Both start inactive, and the
        // set-up methods show at most one.
        services.rectTransform.setAnchorsZeroOffsets(new Vector2(0.3f, 0.5f), new Vector2(0.7f, 0.555f));
        services.setActive(false);
        animation.gameServicesDisplayParent = services;
        var friend = new SceneObject("Friend Leaderboard Row", card);
        friend.rectTransform.setAnchorsZeroOffsets(new Vector2(0.1f, 0.5f), new Vector2(0.9f, 0.555f));
        animation.leaderboardUIElement = Services.Social.FacebookLeaderboardTemplates.buildRow(friend).getComponent<Services.Social.LeaderboardUIElement>();
        friend.setActive(false);
        animation.fbLeaderboardElementParent = friend;
        // The character steps off the veiled header onto the card to dance, as on the other celebrations.
        animation.tavolinCharacterParentContainer = Celebrations.RunCompletionScreenTemplates.characterStage(card,
            new Vector2(0.3f, 0.18f), new Vector2(0.7f, 0.49f), ScreenPalette.INK.withAlpha(0.06f));
        animation.continueButton = pill(card, "Continue Button", new Vector2(0.25f, 0.04f), new Vector2(0.75f, 0.15f), ScreenPalette.INK, ScreenPalette.PAPER, "continue", out var text);
        // Kept so that start can write the label again in the player's language.
        animation.continueButtonTextGUI = text;
        return root;
    }
}
