/*
 * Checks the friend screen's rules by calling its static helpers directly on plain model objects,
 * so no view, scene or store is set up. Each theory row is one case of a rule, with its expected
 * value written out by hand. The tests share no state and can run in any order.
 */
using Nemor;
using Nemor.ViewModel;
using SupporterType = FriendSupporterInfo.SupporterType;

namespace Client.Tests.Social;

/// <summary>The friend screen's rules: which search texts name a player, what a cell offers, how the panels turn.</summary>
public sealed class FriendRulesTests
{
    /// <summary>
    /// Spaces round the digits and a leading plus are accepted. A minus is refused even before a
    /// zero, although the value of -0 would fit. The largest accepted number is ulong.MaxValue; one
    /// more overflows and is refused. A refused text must leave 0 in the out value.
    /// </summary>
    [Theory]
    [InlineData("90000001", true, 90000001ul)]
    [InlineData("  90000001 ", true, 90000001ul)]
    [InlineData("+42", true, 42ul)]
    [InlineData("18446744073709551615", true, ulong.MaxValue)]
    [InlineData("", false, 0ul)]
    [InlineData(null, false, 0ul)]
    [InlineData("-1", false, 0ul)]
    [InlineData("-0", false, 0ul)]
    [InlineData(" -00 ", false, 0ul)]
    [InlineData("12a", false, 0ul)]
    [InlineData("1 2", false, 0ul)]
    [InlineData("18446744073709551616", false, 0ul)]
    public void A_search_text_names_an_id_only_as_an_unsigned_decimal(string? text, bool names, ulong id)
    {
        // The ! only quiets the compiler: the null row does reach the parser, which must answer
        // false and not throw.
        Assert.Equal(names, FriendTopState.TryParseSearchId(text!, out var parsed));
        Assert.Equal(id, parsed);
    }

    // isFollow: the player follows them; isFollower: they follow the player.
    [Theory]
    [InlineData(SupporterType.Follow, true, false, false, true, false)]
    [InlineData(SupporterType.Follow, true, true, false, true, false)]
    [InlineData(SupporterType.Follower, false, true, true, false, true)]
    [InlineData(SupporterType.Follower, true, true, false, false, true)]
    [InlineData(SupporterType.Searched, false, false, true, false, false)]
    [InlineData(SupporterType.Searched, true, true, false, true, true)]
    [InlineData(SupporterType.Searched, false, true, true, false, true)]
    public void A_cell_offers_the_buttons_its_list_and_relation_allow(
        SupporterType type,
        bool isFollow,
        bool isFollower,
        bool follow,
        bool unfollow,
        bool unfollower
    )
    {
        var supporter = new Supporter { isFollow = isFollow, isFollower = isFollower };

        // In a mutual relation the list decides: Follow offers only unfollow, Follower only
        // unfollower, and a search result both. Follow is offered only where the player does not
        // follow them yet.
        Assert.Equal((follow, unfollow, unfollower), FriendSupporterInfo.ButtonsOf(type, supporter));
    }

    /// <summary>
    /// The state names look from the other player's side, so isFollow alone gives FollowedByPlayer
    /// and isFollower alone gives FollowingPlayer.
    /// </summary>
    [Theory]
    [InlineData(false, false, FriendSupporterInfo.FollowState.None)]
    [InlineData(true, false, FriendSupporterInfo.FollowState.FollowedByPlayer)]
    [InlineData(false, true, FriendSupporterInfo.FollowState.FollowingPlayer)]
    [InlineData(true, true, FriendSupporterInfo.FollowState.Mutually)]
    public void The_relation_mark_adds_following_and_followed(
        bool isFollow,
        bool isFollower,
        FriendSupporterInfo.FollowState expected
    ) =>
        Assert.Equal(
            expected,
            FriendSupporterInfo.StateOf(new Supporter { isFollow = isFollow, isFollower = isFollower })
        );

    [Fact]
    public void Five_presses_of_the_switch_come_back_to_the_panel_they_started_on()
    {
        var shown = new List<Friend.ParameterType>();
        var type = new Friend().paramType;
        // The number of presses comes from ParameterTypeCount while the expected list is fixed at
        // five entries, so a new panel makes this test fail until its place in the order is
        // written below.
        for (var i = 0; i < Friend.ParameterTypeCount; i++)
            shown.Add(type = Friend.Next(type));

        Assert.Equal(
            [
                Friend.ParameterType.Gear,
                Friend.ParameterType.Status,
                Friend.ParameterType.Comment,
                Friend.ParameterType.Character,
                Friend.ParameterType.Vek,
            ],
            shown
        );
    }

    /// <summary>
    /// A class number of 0 drops the whole suffix, space included, so the name stands alone and not
    /// as a name with +0.
    /// </summary>
    [Theory]
    [InlineData(0, "リオ")]
    [InlineData(2, "リオ +2")]
    public void The_leader_reads_its_class_after_a_plus_only_when_it_has_one(int classNumber, string expected) =>
        Assert.Equal(
            expected,
            FriendSupporterInfo.CharacterName(new Character { name = "リオ", classNumber = classNumber })
        );

    /// <summary>
    /// Level 3 gives 2 and level 1 gives 0. Level 0 is held at 0, where a plain subtraction would
    /// give -1.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void A_gear_detail_adds_one_level_less_than_the_skill_stands_at_never_below_none(int level, int added) =>
        Assert.Equal(added, FriendGearDetailState.AdditionalSkillLevel(level));
}
