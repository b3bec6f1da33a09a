/*
 * Checks how the store keeps followed players, followers, supporters and the search result in line
 * with the server's answers. A relation answer brings only ids, which create entries not yet
 * received; a details answer then fills them in and moves each player to the lists that its
 * friend_status names. Follow, unfollow and follower removal change the lists and the status
 * without new details. Relation and Details build the answers, and the store calls return null on
 * success or an error.
 */
using Client.Tests.Support;
using Nemor;

namespace Client.Tests.Data;

public sealed class FriendTests : UnitsFixture
{
    public FriendTests() => MasterTables.Put(b => [], MasterMission.GetRootAsMasterMission);

    private static FriendRelationGetSuccessResponsePayload Relation(string[] follow, string[] followers) =>
        new()
        {
            data = new FriendRelationGetDataStruct { follow_player_ids = follow, follower_player_ids = followers },
        };

    // Player 7 with one character (slots: weapon 70, empty, weapon 71) and the two weapons.
    private static PlayerGetByIdSuccessResponsePayload Details(ulong id, int status, uint master = 100) =>
        new()
        {
            data = new PlayerGetByIdDataStruct
            {
                players = [new PlayerStruct { id = id, friend_status = status }],
                characters = [Set(Chara(1, owner: id), master)],
                vek_slots =
                [
                    new VEKSlotStruct
                    {
                        player_id = id,
                        character_id = 1,
                        slot_id = 1,
                        vek_id = 70,
                    },
                    new VEKSlotStruct
                    {
                        player_id = id,
                        character_id = 1,
                        slot_id = 2,
                        vek_id = 0,
                    },
                    new VEKSlotStruct
                    {
                        player_id = id,
                        character_id = 1,
                        slot_id = 3,
                        vek_id = 71,
                    },
                ],
                gear_slots =
                [
                    new GearSlotStruct
                    {
                        // The slot holds no gear but has to be there: the store refuses a player
                        // whose answer has no gear slots at all.
                        player_id = id,
                        character_id = 1,
                        slot_id = 1,
                    },
                ],
                veks = [Owned(Vek(70), id), Owned(Vek(71), id)],
                gears = [],
                variations = [],
            },
        };

    private static CharacterStruct Set(CharacterStruct c, uint master)
    {
        c.master_character_id = master;
        return c;
    }

    /// <summary>
    /// The weapons must carry the same player id as the slots and the character, so the fixture's
    /// owner is overwritten.
    /// </summary>
    private static VEKStruct Owned(VEKStruct vek, ulong owner)
    {
        vek.player_id = owner;
        return vek;
    }

    [Fact]
    public void A_bad_follower_id_keeps_those_before_it_and_the_followed_list()
    {
        store.StoreFriendRelationGetSuccessResponsePayload(Relation(["5"], []));
        // Follower 8 is already stored when 9x fails to parse. The error ends the call before the
        // followed ids are taken over, so 5 stays and 6 does not appear.
        var error = store.StoreFriendRelationGetSuccessResponsePayload(Relation(["6"], ["8", "9x"]));
        Assert.Equal("フレンドのPlayerIDのParseに失敗しました", error.Message);
        Assert.Equal([8ul], store.followerPlayers.Keys);
        Assert.Equal([5ul], store.followPlayers.Keys);
    }

    [Fact]
    public void Details_place_players_by_the_relation_their_records_name()
    {
        store.StoreFriendRelationGetSuccessResponsePayload(Relation(["7", "8"], ["8"]));
        Assert.False(store.isFollowPlayerRecievedAll);

        // Status 3 means followed and follower at once, so player 7 also enters the follower list,
        // where the relation had not named it. Status 0 means neither, so player 8 leaves both
        // lists, although the relation had it in both.
        Assert.Null(store.StorePlayerGetByIdSuccessResponsePayload(Details(7, status: 3)));
        Assert.True(store.followerPlayers[7].isReceived);
        Assert.Null(store.StorePlayerGetByIdSuccessResponsePayload(Details(8, status: 0)));
        Assert.Equal([7ul], store.followPlayers.Keys);
        Assert.Equal([7ul], store.followerPlayers.Keys);
        Assert.Equal(1, store.followCount);
        // Player 8 was removed rather than received. What counts is that no entry without details
        // remains, which holds once 7 is filled in.
        Assert.True(store.isFollowPlayerRecievedAll && store.isFollowerPlayerRecievedAll);

        var friend = store.followPlayers[7];
        // Slot 2 has weapon id 0 and is skipped, so three slots yield two weapons.
        Assert.Equal([70u, 71u], friend.GetLearderVEKs().Select(v => v.id));
        Assert.Empty(friend.GetLearderGears());
    }

    [Fact]
    public void A_missing_rarity_table_is_named_by_its_lookup_as_well()
    {
        MasterTables.Unload<MasterCharacterRarity>();
        var error = store.StorePlayerSearchResult(Details(7, status: 0));
        // Two messages arise from one failure: the lookup logs the table's name with a capital M,
        // and the store returns its own with a small one. The search result stays unset.
        Assert.Equal("masterCharacterRarityが読み込まれていません", error.Message);
        Assert.Contains(logged, m => m.text == "MasterCharacterRarityが読み込まれていません");
        Assert.Null(store.playerSearchResult);
    }

    [Fact]
    public void Unreceived_ids_come_in_store_order_up_to_the_count()
    {
        store.StoreFriendRelationGetSuccessResponsePayload(Relation(["1", "7", "2", "3"], []));
        store.StorePlayerGetByIdSuccessResponsePayload(Details(7, status: 1));
        // Player 7 has its details and is skipped, so the first two waiting are 1 and 2. A count
        // of 0 still gives one id, so callers cannot use it to ask for none.
        Assert.Equal([1ul, 2ul], GameDataUtils.GetUnreceivedFollowPlayerIds(2));
        Assert.Equal([1ul], GameDataUtils.GetUnreceivedFollowPlayerIds(0));
        // The flag alone decides here: ids 1, 2 and 3 are still without details, yet nothing is
        // returned.
        store.isFollowPlayerRecievedAll = true;
        Assert.Empty(GameDataUtils.GetUnreceivedFollowPlayerIds(5));
    }

    [Fact]
    public void A_player_whose_character_cannot_be_made_is_left_out()
    {
        store.StorePlayerSearchResult(Details(7, status: 0));
        var found = store.playerSearchResult;
        // No character can be made from master 555, but the call reports no error and leaves the
        // earlier result for player 7 in place. A null answer therefore does not prove that the
        // result belongs to the player searched for.
        Assert.Null(store.StorePlayerSearchResult(Details(9, status: 0, master: 555)));
        Assert.Same(found, store.playerSearchResult);
        Assert.Contains(logged, m => m.text == "failed to create character data.");

        // The profile takes the search result only as the player the answer lists first, never the earlier one.
        Assert.Null(FriendPlayerProfileState.ListedSearchResult(Details(9, status: 0, master: 555).data.players));
        Assert.Same(found, FriendPlayerProfileState.ListedSearchResult(Details(7, status: 0).data.players));

        var noSlots = Details(9, status: 0);
        noSlots.data.gear_slots = [];
        Assert.Equal("gear slot data not found. playerId=9", store.StorePlayerSearchResult(noSlots).Message);
        store.ClearPlayerSearchResultCache();
        Assert.Null(store.playerSearchResult);
    }

    [Fact]
    public void Following_and_unfollowing_keep_the_shown_relations_in_step()
    {
        // The steps below build on each other. Status 2 makes player 7 a follower only; following
        // adds 1 for a status of 3, and unfollowing takes it back to 2.
        store.StorePlayerGetByIdSuccessResponsePayload(Details(7, status: 2));
        store.supporterPlayers[7] = new PlayerStruct { id = 7, friend_status = 2 };
        var follow = new FriendFollowPostRequestPayload { follow_player_id = 7 };

        Assert.Null(
            store.StoreFriendFollewPostSuccessResponsePayload(
                follow,
                Received.As(new FriendFollowPostSuccessResponsePayload())
            )
        );
        Assert.Equal((3, 3), (store.followerPlayers[7].server.friend_status, store.supporterPlayers[7].friend_status));
        // The follow answer brings no player details, so the new entry waits for them even though
        // the follower entry for the same player has its own.
        Assert.False(store.followPlayers[7].isReceived);
        Assert.Equal(1, store.followCount);

        var unfollow = new FriendUnfollowPostRequestPayload { follow_player_id = 7 };
        Assert.Null(
            store.StoreFriendUnfollowPostSuccessResponsePayload(
                unfollow,
                new FriendUnfollowPostSuccessResponsePayload()
            )
        );
        Assert.Equal(2, store.followerPlayers[7].server.friend_status);
        // The first unfollow already took player 7 off the list, so repeating it is an error
        // rather than a silent success.
        Assert.Equal(
            "failed to remove follow player7",
            store
                .StoreFriendUnfollowPostSuccessResponsePayload(unfollow, new FriendUnfollowPostSuccessResponsePayload())
                .Message
        );

        var remove = new FriendFollowerDeletePostRequestPayload { follower_player_id = 7 };
        Assert.Null(
            store.StoreFriendFollowerDeletePostSuccessResponsePayload(
                remove,
                new FriendFollowerDeletePostSuccessResponsePayload()
            )
        );
        Assert.Empty(store.followerPlayers);
    }
}
