/*
 * Checks how rewards and received gifts change the store. ReceiveReward clears the stored-in-full
 * flags of the lists a reward touches, and the two gift answers lead to the same marking for gifts
 * that succeeded. A staleness check first calls MarkAllStored, so the letters that Stale returns
 * name just the flags cleared by the call under test. The constructor puts in an empty mission
 * table, and the static tables are cleared before and after each case so that rows don't leak
 * between tests.
 */
using Client.Tests.Support;
using Nemor;

namespace Client.Tests.Data;

public sealed class RewardTests : StoreFixture
{
    public RewardTests()
    {
        MasterTables.Clear();
        MasterTables.Put(b => [], MasterMission.GetRootAsMasterMission);
    }

    public override void Dispose()
    {
        MasterTables.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The letters follow the fixed order of Stale, not an order of marking. EVENT_POINT lists
    /// every letter but C, so the character list alone still counts as complete.
    /// </summary>
    [Theory]
    [InlineData(RewardType.GEM, "$")]
    [InlineData(RewardType.CRENN, "")]
    [InlineData(RewardType.QUEST, "")]
    [InlineData(RewardType.ITEM, "I")]
    [InlineData(RewardType.VEK, "V")]
    [InlineData(RewardType.GEAR, "G")]
    [InlineData(RewardType.CHARACTER, "C")]
    [InlineData(RewardType.TITLE, "T")]
    [InlineData(RewardType.CHARACTER_VARIATION, "D")]
    [InlineData(RewardType.EMBLEM, "E")]
    [InlineData(RewardType.EVENT_POINT, "VGID$ET")]
    public void A_reward_marks_the_lists_it_changes_as_stale(RewardType type, string stale)
    {
        MarkAllStored();
        Assert.Null(store.ReceiveReward(type, 5));
        Assert.Equal(stale, Stale());
    }

    /// <summary>
    /// The message prints the enum value: 0 has a member name, INVALID, while 14 has none and so
    /// appears as a number.
    /// </summary>
    [Theory]
    [InlineData(0u, "unsupported rewardType:INVALID")]
    [InlineData(14u, "unsupported rewardType:14")]
    public void Unknown_reward_kinds_are_errors(uint type, string message)
    {
        MarkAllStored();
        Assert.Equal(message, store.ReceiveReward((RewardType)type, 1).Message);
        Assert.Equal("", Stale());
    }

    /// <summary>
    /// The type defaults to ITEM, so a failed gift that wrongly marked a list would show up as an
    /// extra I.
    /// </summary>
    private static GiftResultStruct Result(uint id, GiftReceiveStatus status, RewardType type = RewardType.ITEM) =>
        new()
        {
            id = id,
            status = (int)status,
            type = (int)type,
            amount = 1,
        };

    [Fact]
    public void Received_gifts_leave_the_box_and_failed_ones_stay()
    {
        store.StoreGiftStructs([new GiftStruct { id = 1 }, new GiftStruct { id = 2 }, new GiftStruct { id = 3 }]);
        store.balance = new GameData.Balance(
            new CorvelGameLib.Balance("{\"balance_charge_gem\":0,\"balance_free_gem\":0}")
        );
        MarkAllStored();
        var response = new GiftPostSuccessResponsePayload
        {
            data = new GiftPostDataStruct
            {
                gift_results =
                [
                    Result(1, GiftReceiveStatus.SUCCESS, RewardType.VEK),
                    Result(2, GiftReceiveStatus.LIMIT_FAILED),
                ],
                gem = new GemStruct { total = 0, charge = 9 },
                character_data = [new CharacterPartyInStruct()],
            },
        };

        // Gift 1 succeeds and leaves, gift 2 fails and gift 3 isn't in the answer, so two stay and
        // the badge falls to 2. The results still list the failed gift, which the caller can
        // report.
        Assert.Null(store.StoreGiftPostSuccessResponsePayload(response, out var results, out var characters));
        Assert.Equal([2u, 3u], store.gifts.Keys);
        Assert.Equal(2, store.giftBadgeNum);
        Assert.Equal((2, 1), (results.Count, characters.Count));
        Assert.Equal("V", Stale());
        // Applying the gem record would give 9, its charge plus its free gems, so a total of 0
        // shows that this record was not applied.
        Assert.Equal(0, store.balance.total);
    }

    [Fact]
    public void A_received_gift_not_in_the_box_is_an_error_only_for_chosen_gifts()
    {
        store.StoreGiftStructs([new GiftStruct { id = 1 }]);
        var chosen = new GiftPostSuccessResponsePayload
        {
            data = new GiftPostDataStruct
            {
                gift_results = [Result(1, GiftReceiveStatus.SUCCESS), Result(8, GiftReceiveStatus.SUCCESS)],
            },
        };
        Assert.Equal(
            "invalid gift result id:8",
            store.StoreGiftPostSuccessResponsePayload(chosen, out _, out _).Message
        );
        // The error for id 8 doesn't undo the work before it: gift 1 has already left the box.
        Assert.Empty(store.gifts);

        MarkAllStored();
        var bulk = new GiftBulkPostSuccessResponsePayload
        {
            data = new GiftBulkPostDataStruct
            {
                gift_results = [Result(9, GiftReceiveStatus.SUCCESS, RewardType.GEAR)],
            },
        };
        // Gift 9 isn't in the now empty box, yet the bulk answer gives no error, returns the
        // result and marks gear stale.
        Assert.Null(store.StoreGiftBulkPostSuccessResponsePayload(Received.As(bulk), out var results, out _));
        Assert.Single(results);
        Assert.Equal("G", Stale());
    }
}
