/*
 * Checks the record UnshownDraw keeps of a lottery draw that the player has not yet seen. KeepOne
 * stores a draw for one player through UnshownDraw.Keep; the tests then look it up with Find,
 * remove it with Shown, or write a broken record straight into the settings. The saved text is
 * checked as well as the lookups, since the record has to outlast the process.
 */
using Client.Tests.Data;
using Engine;
using Nemor;
using Xunit;
using TabType = Nemor.ViewModel.LotteryTop.TabType;

namespace Client.Tests.Lottery;

// The record lives in the process-wide stored settings.
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class UnshownDrawTests : IDisposable
{
    private const ulong Player = 100000001;
    private readonly SettingsFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The second item leaves is_new unset, so reading back true for the first and false for the
    /// second shows that the flag is kept per item.
    /// </summary>
    private static LotteryDrawSuccessResponsePayload Answer() =>
        new()
        {
            data = new LotteryDrawDataStruct
            {
                lottery_items =
                [
                    new LotteryItemStruct
                    {
                        master_lottery_item_group_id = 3,
                        master_lottery_item_id = 7,
                        is_new = true,
                    },
                    new LotteryItemStruct { master_lottery_item_group_id = 3, master_lottery_item_id = 9 },
                ],
                lottery_price = new LotteryPriceStruct { id = 101, lottery_id = 1 },
                character_rewards = [new CharacterRewardStruct { tips = 5 }],
            },
        };

    /// <summary>
    /// The last argument lists the ids of the characters held before the draw, here 11 and 12;
    /// PreviousCharacters later filters by it.
    /// </summary>
    private static void KeepOne() =>
        UnshownDraw.Keep(
            Player,
            LotteryCategory.CHARACTER,
            TabType.Character,
            new LotteryDrawRequestPayload { master_lottery_id = 1, master_lottery_price_id = 101 },
            Answer(),
            [11u, 12u]
        );

    [Fact]
    public void A_kept_draw_is_on_the_disk_and_read_back_whole_until_it_is_shown()
    {
        KeepOne();
        // What a game killed now leaves behind: the stored settings as written.
        Assert.Contains(UnshownDraw.Setting, folder.SavedText);

        var record = UnshownDraw.Find(Player);
        Assert.NotNull(record);
        Assert.Equal(LotteryCategory.CHARACTER, record.lotteryCategory);
        Assert.Equal(TabType.Character, record.tabType);
        Assert.Equal(101u, record.request.master_lottery_price_id);
        var items = record.response.data.lottery_items;
        Assert.Equal(
            [(3u, 7u, true), (3u, 9u, false)],
            items.Select(i => (i.master_lottery_item_group_id, i.master_lottery_item_id, i.is_new))
        );
        Assert.Equal(1u, record.response.data.lottery_price.lottery_id);
        Assert.Equal(5, record.response.data.character_rewards[0].tips);

        // The characters held before the draw, out of those held now: the drawn one (13) is new.
        var now = new Dictionary<uint, GameData.Character>
        {
            [11] = null,
            [12] = null,
            [13] = null,
        };
        // Only the keys matter here, so null characters will do: of 11, 12 and 13, the kept ids
        // let 11 and 12 through.
        Assert.Equal([11u, 12u], record.PreviousCharacters(now).Keys.Order());

        UnshownDraw.Shown();
        Assert.Null(UnshownDraw.Find(Player));
        Assert.DoesNotContain(UnshownDraw.Setting, folder.SavedText);
    }

    [Fact]
    public void Another_players_draw_is_not_shown_and_is_kept()
    {
        KeepOne();
        // A lookup for another player returns null but must not delete the record, or its owner
        // would lose the draw; the second lookup proves it is still there.
        Assert.Null(UnshownDraw.Find(Player + 1));
        Assert.NotNull(UnshownDraw.Find(Player));
    }

    /// <summary>
    /// The cases are text that does not parse, a record with no request or response, and one where
    /// both are present but empty. The last two name the right player, so they are not turned down
    /// for their owner.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"player\":100000001}")]
    [InlineData("{\"player\":100000001,\"request\":{},\"response\":{}}")]
    public void A_record_that_does_not_read_is_dropped(string text)
    {
        Settings.SetString(UnshownDraw.Setting, text);
        Settings.Save();
        Assert.Null(UnshownDraw.Find(Player));
        // Find removes what it cannot use, so the same broken text is not met again on the next
        // lookup.
        Assert.False(Settings.HasKey(UnshownDraw.Setting));
    }
}
