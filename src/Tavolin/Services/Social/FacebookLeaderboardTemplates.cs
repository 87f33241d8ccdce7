/*
 * Builds the friends' leaderboard screen and its rows in code, and hands the created parts to the
 * components that drive them. buildScreen makes the card, adds FacebookLeaderboardScreenUI and a
 * localizer to the root and fills their fields as each part is created. buildRow serves twice:
 * buildScreen calls it for the local player's row, and the screen component uses it by default for
 * each friend's row. Positions are anchor fractions of the parent, with y growing upwards.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization.ScreenLocalizers;
using Tavolin.Foundation.Shapes;
using static Tavolin.ScreenKit.EndOfGameScreenParts;

namespace Tavolin.Services.Social;

/// <summary>The friends' leaderboard screen and its row, in the end-of-game screens' paper and ink.</summary>
public static class FacebookLeaderboardTemplates
{
    /// <summary>
    /// The component is added early and its fields are filled afterwards, so its start must not run
    /// before this returns; it would skip the null buttons and find no scroll area to measure.
    /// </summary>
    public static SceneObject buildScreen(SceneObject? parent)
    {
        var root = screen(parent, "Facebook Leaderboard Screen", VEIL);
        var card = panel(root, "Card", new Vector2(0.05f, 0.04f), new Vector2(0.95f, 0.96f), ScreenPalette.PAPER);
        var ui = root.addComponent<FacebookLeaderboardScreenUI>();
        var localizer = root.addComponent<LeaderboardScreenLocalizer>();
        panel(card, "Accent Band", new Vector2(0f, 0.97f), new Vector2(1f, 1f), ScreenPalette.ACCENT);
        localizer.titleTextGUI = label(card, "Title", new Vector2(0.08f, 0.9f), new Vector2(0.92f, 0.96f), ScreenPalette.INK, 90f);
        var local = buildRow(card);
        // Replaces the full stretch set by buildRow with a fixed band above the scroll area. This
        // row is outside the layout group, so rebuilding the friends' rows does not touch it.
        local.rectTransform.setAnchorsZeroOffsets(new Vector2(0.04f, 0.76f), new Vector2(0.96f, 0.88f));
        ui.localPlayerUIElement = local.getComponent<LeaderboardUIElement>();
        var scroll = new SceneObject("Scroll", card);
        scroll.rectTransform.setAnchorsZeroOffsets(new Vector2(0.04f, 0.2f), new Vector2(0.96f, 0.74f));
        // The screen derives row height and spacing from this rectangle, so changing its anchors
        // resizes the rows too. The mask added next clips rows that reach past it.
        ui.scrollRectTransform = scroll.rectTransform;
        scroll.addComponent<RectMask>();
        var rows = new SceneObject("Rows", scroll);
        rows.rectTransform.stretchToParent();
        var layout = rows.addComponent<VerticalLayoutGroup>();
        // Rows keep the preferred height the screen gives them; if forced to expand, a short list
        // would stretch to fill the area.
        layout.childForceExpandHeight = false;
        ui.verticalLayoutGroup = layout;
        ui.leaderboardElementsParentTransform = rows;
        var sync = new SceneObject("Sync Scores", card);
        sync.rectTransform.setAnchorsZeroOffsets(new Vector2(0.04f, 0.12f), new Vector2(0.96f, 0.18f));
        ui.syncScoresContainer = sync;
        ui.syncScoresButton = pill(sync, "Sync Button", new Vector2(0.25f, 0f), new Vector2(0.75f, 1f), ScreenPalette.SKY, ScreenPalette.PAPER, "fb.postscore.syncScore", out localizer.syncScoreTextGUI);
        // Lies at 0.15 to 0.153, inside the sync button's band of 0.12 to 0.18. They do not clash
        // because setupFBSyncButton shows only one at a time.
        var divider = panel(card, "Divider", new Vector2(0.1f, 0.15f), new Vector2(0.9f, 0.153f), ScreenPalette.INK);
        ui.divider = divider;
        ui.inviteFriendsButton = pill(card, "Invite Button", new Vector2(0.05f, 0.03f), new Vector2(0.35f, 0.09f), ScreenPalette.ACCENT, ScreenPalette.PAPER, "inviteFriends", out localizer.inviteFriendsTextGUI);
        ui.gameCenterButton = pill(card, "Game Services Button", new Vector2(0.37f, 0.03f), new Vector2(0.67f, 0.09f), ScreenPalette.SKY, ScreenPalette.PAPER, "leaderboards", out var servicesText);
        // This caption gets a localizer of its own, whereas the other captions in the bottom row
        // go to fields of the screen's localizer.
        SingleTextGUILocalizer.localize(servicesText, "leaderboards");
        ui.closeButton = pill(card, "Close Button", new Vector2(0.69f, 0.03f), new Vector2(0.95f, 0.09f), ScreenPalette.INK, ScreenPalette.PAPER, "backButton", out localizer.backButtonTextGUI);
        return root;
    }

    /// <summary>
    /// Builds a row without a player; its texts and rank colours come when
    /// LeaderboardUIElement.player is assigned. It stretches over its parent, so the caller sets
    /// its place or leaves that to a layout group.
    /// </summary>
    public static SceneObject buildRow(SceneObject? parent)
    {
        var row = new SceneObject("Leaderboard Row", parent);
        row.rectTransform.stretchToParent();
        var body = row.addComponent<UIRoundedRect>();
        body.commonPercentageHeightRadius = 0.2f;
        var ui = row.addComponent<LeaderboardUIElement>();
        ui.borderRect = body;
        // The body is both the border and a main-colour graphic, so refresh gives its fill and its
        // stroke the same rank colour.
        ui.mainColorGraphics.Add(body);
        ui.rankTextGUI = label(row, "Rank", new Vector2(0.02f, 0.15f), new Vector2(0.12f, 0.85f), ScreenPalette.INK, 64f);
        var picture = new SceneObject("Picture", row);
        picture.rectTransform.setAnchorsZeroOffsets(new Vector2(0.13f, 0.12f), new Vector2(0.25f, 0.88f));
        ui.profileImage = picture.addComponent<Image>();
        ui.pictureObject = picture;
        // Covers exactly the picture's area. The row shows one or the other, so the two sets of
        // anchors must be changed together.
        var placeholder = panel(row, "Picture Placeholder", new Vector2(0.13f, 0.12f), new Vector2(0.25f, 0.88f), VEIL);
        ui.placeholderObject = placeholder;
        ui.nameTextGUI = label(row, "Name", new Vector2(0.27f, 0.45f), new Vector2(0.7f, 0.9f), ScreenPalette.INK, 56f, TextAlignment.LEFT);
        ui.difficultyLevelTextGUI = label(row, "Mode", new Vector2(0.27f, 0.1f), new Vector2(0.7f, 0.45f), ScreenPalette.INK, 36f, TextAlignment.LEFT);
        ui.scoreTextGUI = label(row, "Score", new Vector2(0.7f, 0.45f), new Vector2(0.97f, 0.9f), ScreenPalette.INK, 56f);
        var challenge = new SceneObject("Challenge", row);
        challenge.rectTransform.setAnchorsZeroOffsets(new Vector2(0.72f, 0.08f), new Vector2(0.96f, 0.45f));
        ui.challengeButtonContainer = challenge;
        ui.challengeButton = pill(challenge, "Challenge Button", Vector2.Zero, Vector2.One, ScreenPalette.ACCENT, ScreenPalette.PAPER, "challenge", out var text);
        ui.challengeButtonTextGUI = text;
        // Puts the caption among the text-colour graphics, so the paper colour given to the pill
        // above lasts only until the first refresh with a player. The caption text is likewise
        // replaced when the row starts, by the localized word with an exclamation mark.
        ui.textColorAdditionalGraphics.Add(text);
        return row;
    }
}
