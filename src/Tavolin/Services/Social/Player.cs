/*
 * Holds one row of the friends' board and defines its sort order. Setting a score of zero or more
 * requests the picture unless one is already there; the texture comes in through a callback, which
 * announces the change if a FacebookManager exists.
 */
using Tavolin.Engine.Platform;
using Tavolin.Foundation;

namespace Tavolin.Services.Social;

/// <summary>One entry of the friends' board: a friend, the local player, or a filler.</summary>
public sealed class Player : IComparable<Player>
{
    public const string FAKE_PLAYER_ID = "FAKE_PLAYER_ID";

    public string? facebookId;
    public string? firstName, lastName;
    public int rank = -1;
    private int _score = -1;
    public DifficultyLevel levelForHighScore;
    public GAME_MODE gameModeForHighScore = GAME_MODE.STORY_MODE;
    public Texture? profilePic;
    public string? profilePicImageURl;
    public bool isFakePlayer;

    /// <summary>The best score; -1 for none. A real score (0 or more) also asks for the picture.</summary>
    public int score
    {
        get => _score;
        set
        {
            _score = value;
            if (value >= 0) fetchProfileImage(false);
        }
    }

    public void fetchProfileImage(bool forceFetch)
    {
        if (!forceFetch && profilePic is not null) return;
        if (isFakePlayer || string.IsNullOrEmpty(facebookId)) return;
        FBGraph.LoadFriendImgFromID(facebookId, texture =>
        {
            profilePic = texture;
            if (FacebookManager.currentFacebookManager is not null) FacebookManager.dispatchPlayerDataUpdatedNotification();
        });
    }

    public int CompareTo(Player? other)
    {
        if (other is null) return -1;
        // The operands are swapped so that higher scores come first: 120 sorts before 80, and an
        // unset -1 after both. On a tie real players precede fillers, and then first names decide.
        int c = other._score.CompareTo(_score);
        if (c != 0) return c;
        if (isFakePlayer != other.isFakePlayer) return isFakePlayer ? 1 : -1;
        return string.Compare(firstName, other.firstName, StringComparison.CurrentCulture);
    }
}
