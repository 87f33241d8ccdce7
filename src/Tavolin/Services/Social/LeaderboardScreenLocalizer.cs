/*
 * Ties each label of the leaderboard screen to its localization key in one table, which supplies
 * both the list of keys and the label set-up, so a new label needs its field and a table entry.
 */
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization.ScreenLocalizers;

namespace Tavolin.Services.Social;

/// <summary>The labels of the friends' leaderboard screen.</summary>
public sealed class LeaderboardScreenLocalizer : BaseScreenLocalizer
{
    public Label? backButtonTextGUI;
    public Label? titleTextGUI;
    public Label? inviteFriendsTextGUI;
    public Label? friendsTextGUI;
    public Label? syncScoreTextGUI;

    /// <summary>The labels that show a key's text as it is.</summary>
    public static readonly KeyedLabel<LeaderboardScreenLocalizer>[] KEYED_LABELS =
    {
        new(nameof(backButtonTextGUI), static l => l.backButtonTextGUI, "backButton"),
        new(nameof(titleTextGUI), static l => l.titleTextGUI, "leaderboards"),
        new(nameof(inviteFriendsTextGUI), static l => l.inviteFriendsTextGUI, "inviteFriends"),
        new(nameof(friendsTextGUI), static l => l.friendsTextGUI, "friends"),
        new(nameof(syncScoreTextGUI), static l => l.syncScoreTextGUI, "fb.postscore.syncScore"),
    };

    /// <summary>
    /// Must stay below KEYED_LABELS: static fields are initialized in textual order, so placed
    /// above it this would pass null to keysOf.
    /// </summary>
    private static readonly string[] s_keys = keysOf(KEYED_LABELS, null);

    public override IReadOnlyList<string> localizationKeys => s_keys;

    public override void setupLocalizedText()
    {
        setUp(KEYED_LABELS);
    }
}
