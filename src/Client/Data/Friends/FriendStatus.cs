namespace Nemor;

/// <summary>How another player's record relates to the player: none, followed by the player, following the player, both.</summary>
public enum FriendStatus : uint
{
    INVALID = 0,
    FOLLOW = 1,
    FOLLOWER = 2,
    FRIEND = 3,
}
