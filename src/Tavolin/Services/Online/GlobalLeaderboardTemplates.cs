/*
 * Builds the object trees of the leaderboard screen and its row, and fills the component fields
 * that GlobalLeaderboardScreenUI and GlobalLeaderboardElementUI work with. The screen starts with
 * an empty list; its component later loads rows by ROW_PATH, places them under listParent and
 * sizes the content area. Positions are anchor fractions of the parent, so the proportions hold at
 * any screen size.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using static Tavolin.ScreenKit.EndOfGameScreenParts;

namespace Tavolin.Services.Online;

/// <summary>The online leaderboard's screen and its row, in the end-of-game screens' paper and ink.</summary>
public static class GlobalLeaderboardTemplates
{
    /// <summary>
    /// The screen loads its rows by this path, so a change must also reach the place where the row
    /// template is registered or stored.
    /// </summary>
    public const string ROW_PATH = "Prefabs/Screens/Leaderboard/Global/Global Leaderboard GUI Container";

    public static SceneObject buildScreen(SceneObject? parent)
    {
        var root = screen(parent, "Global Leaderboard Screen", VEIL);
        var ui = root.addComponent<GlobalLeaderboardScreenUI>();
        var card = panel(root, "Card", new Vector2(0.05f, 0.04f), new Vector2(0.95f, 0.96f), ScreenPalette.PAPER);
        panel(card, "Accent Band", new Vector2(0f, 0.97f), new Vector2(1f, 1f), ScreenPalette.ACCENT);
        ui.titleTextGUI = label(card, "Title", new Vector2(0.08f, 0.9f), new Vector2(0.92f, 0.96f), ScreenPalette.INK, 90f);
        var content = new SceneObject("Content", card);
        // Both Y anchors are 0.465, so the area has no height until setupLeaderboardScreen spreads
        // it around that line. Its limits there, 0.05 and 0.88, keep it between the close button,
        // which ends at 0.045, and the title, which starts at 0.9.
        content.rectTransform.setAnchorsZeroOffsets(new Vector2(0.04f, 0.465f), new Vector2(0.96f, 0.465f));
        ui.contentContainerRT = content.rectTransform;
        var list = new SceneObject("List", content);
        list.rectTransform.stretchToParent();
        var layout = list.addComponent<VerticalLayoutGroup>();
        layout.spacing = 8f;
        ui.listParent = list;
        ui.closeButton = pill(card, "Close Button", new Vector2(0.3f, 0.01f), new Vector2(0.7f, 0.045f), ScreenPalette.INK, ScreenPalette.PAPER, "close", out _);
        return root;
    }

    public static SceneObject buildRow(SceneObject? parent)
    {
        var row = new SceneObject("Global Leaderboard Row", parent);
        row.rectTransform.stretchToParent();
        var background = row.addComponent<Foundation.Shapes.UIRoundedRect>();
        background.color = ScreenPalette.ROW;
        background.commonPercentageHeightRadius = 0.2f;
        var ui = row.addComponent<GlobalLeaderboardElementUI>();
        ui.backgroundGraphic = background;
        // Must be set before a player is assigned, since that is when the row takes this colour.
        ui.localPlayerBGColor = ScreenPalette.LOCAL_PLAYER_ROW;
        var badge = panel(row, "Rank Badge", new Vector2(0.02f, 0.12f), new Vector2(0.13f, 0.88f), ScreenPalette.ACCENT);
        ui.rankBadge = badge;
        // A child of the badge, so hiding the badge for an unknown rank hides the number with it.
        ui.rankTextGUI = label(badge, "Rank", new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.9f), ScreenPalette.PAPER, 60f);
        ui.nameTextGUI = label(row, "Name", new Vector2(0.16f, 0.1f), new Vector2(0.56f, 0.9f), ScreenPalette.INK, 52f, TextAlignment.LEFT);
        // Caption and value share a column and meet at 0.56, the caption above.
        ui.scoreLabelGUI = label(row, "Score Label", new Vector2(0.58f, 0.56f), new Vector2(0.78f, 0.92f), ScreenPalette.INK, 30f);
        ui.scoreTextGUI = label(row, "Score", new Vector2(0.58f, 0.08f), new Vector2(0.78f, 0.56f), ScreenPalette.INK, 48f);
        ui.gridsLabelGUI = label(row, "Grids Label", new Vector2(0.79f, 0.56f), new Vector2(0.98f, 0.92f), ScreenPalette.INK, 30f);
        ui.gridsTextGUI = label(row, "Grids", new Vector2(0.79f, 0.08f), new Vector2(0.98f, 0.56f), ScreenPalette.INK, 48f);
        return row;
    }
}
