/*
 * Checks which lenders the growth follow state offers to follow.
 */
using Nemor;
using Xunit;

namespace Client.Tests.Battle.Flow;

public sealed class FollowCandidatesTests
{
    [Fact]
    public void Lenders_the_player_does_not_follow_yet_are_offered_in_party_order()
    {
        // 1: not linked, 2: followed, 3: follows the player only, 4: both ways; 9 is not in the store.
        var players = new Dictionary<ulong, PlayerStruct>
        {
            [1] = new() { id = 1, friend_status = 0 },
            [2] = new() { id = 2, friend_status = 1 },
            [3] = new() { id = 3, friend_status = 2 },
            [4] = new() { id = 4, friend_status = 3 },
        };
        // Walking 3, 9, 2, 4, 1 in order skips 9 as unknown and 2 and 4 as already followed, which
        // leaves 3 and then 1.
        Assert.Equal([3UL, 1UL], BattleResultGrowthFollowState.Candidates([3, 9, 2, 4, 1], players));
        Assert.Empty(BattleResultGrowthFollowState.Candidates([0], players));
    }
}
