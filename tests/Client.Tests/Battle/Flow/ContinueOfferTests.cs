/*
 * Checks ContinueOffer.For by filling the master tables step by step and reading back which of
 * three known messages were logged. The tables are static, so they are emptied before and after
 * each test; a row left behind would hide a missing-table report.
 */
using Client.Tests.Data;
using Nemor;
using Xunit;

namespace Client.Tests.Battle.Flow;

/// <summary>
/// The continue offer reads its tables in turn: the continue item first, then the continues allowed, then the gem
/// price; a missing table is reported only when the offer gets that far.
/// </summary>
public class ContinueOfferTests : StoreFixture
{
    private const uint Quest = 4101;
    /// <summary>
    /// These texts must equal the logged ones exactly, because Reported drops everything else.
    /// </summary>
    private const string NoItemTable = "Itemマスタが読み込まれていません";
    private const string NoLevelTable = "masterQuestLevelマスタが読み込まれていません";
    private const string NoGemPrice = "必要ジェム数の取得に失敗しました";

    public ContinueOfferTests() => MasterTables.Clear();

    public override void Dispose()
    {
        MasterTables.Clear();
        base.Dispose();
    }

    private static void PutContinueItemAndLevel(uint maxContinues)
    {
        MasterTables.Put(
            b => [MasterItemRow.CreateMasterItemRow(b, id: 77, category: ItemCategory.CONTINUE)],
            MasterItem.GetRootAsMasterItem
        );
        MasterTables.Put(
            b =>
                [
                    MasterQuestLevelRow.CreateMasterQuestLevelRow(
                        b,
                        master_quest_id: Quest,
                        quest_level: 2,
                        max_continue_count: maxContinues
                    ),
                ],
            MasterQuestLevel.GetRootAsMasterQuestLevel
        );
    }

    private string[] Reported() =>
        [.. logged.Select(m => m.text).Where(t => t is NoItemTable or NoLevelTable or NoGemPrice)];

    [Fact]
    public void Each_missing_table_is_reported_only_when_the_offer_reaches_it()
    {
        Assert.Null(ContinueOffer.For(Quest, 2, 0, 100));
        Assert.Equal([NoItemTable], Reported());

        // Drops the item table message, which would otherwise still be in the next Reported
        // result.
        logged.Clear();
        // One continue is allowed and one is already used, so the offer ends in null before it
        // looks for a price, and nothing is reported.
        PutContinueItemAndLevel(maxContinues: 1);
        Assert.Null(ContinueOffer.For(Quest, 2, 1, 100));
        Assert.Empty(Reported());

        // With none used the same tables carry the offer as far as the gem price, whose table is
        // still empty.
        Assert.Null(ContinueOffer.For(Quest, 2, 0, 100));
        Assert.Equal([NoGemPrice], Reported());
    }

    [Fact]
    public void A_player_without_the_item_is_offered_the_gem_price_with_the_continues_left()
    {
        PutContinueItemAndLevel(maxContinues: 3);
        MasterTables.Put(
            b => [MasterGemCostRow.CreateMasterGemCostRow(b, type: GemCostType.CONTINUE, amount: 50)],
            MasterGemCost.GetRootAsMasterGemCost
        );

        // Of 3 continues 1 is used, which leaves 2. The price of 50 is more than the 40 passed in,
        // so the offer is still made but isEnoughAmount is false.
        var offer = ContinueOffer.For(Quest, 2, 1, 40);

        Assert.NotNull(offer);
        Assert.Equal(
            (Nemor.ViewModel.BattleContinue.ConsumeItemType.Gem, 50L, 2u, 77u, false),
            (
                offer.consumeItemType,
                offer.consumeItemAmount,
                offer.containableAmount,
                offer.masterItemId,
                offer.isEnoughAmount
            )
        );
    }
}
