/*
 * Tests how a boost choice becomes the records sent with a sortie, and how a boost choice is
 * reset. The constructor puts one item row for each of the experience and Crenn categories, and
 * both CreateBoosts and Initialize depend on that table. The Exp and Crenn helpers build the two
 * choices, and Records flattens the result into tuples that compare by value and in order. One
 * test unloads the table again to reach the case without it.
 */
using Client.Tests.Data;
using Nemor;
using BoostInfo = Nemor.ViewModel.BoostInfo;

namespace Client.Tests.Quest;

public sealed class QuestBoostRecordTests : UnitsFixture
{
    private const uint ExpItem = 4;
    private const uint CrennItem = 5;
    private const int ItemPaid = 1;
    private const int GemPaid = 2;

    public QuestBoostRecordTests() =>
        MasterTables.Put(
            b =>
                [
                    MasterItemRow.CreateMasterItemRow(b, id: ExpItem, category: ItemCategory.BOOST_EXP),
                    MasterItemRow.CreateMasterItemRow(b, id: CrennItem, category: ItemCategory.BOOST_CRENN),
                ],
            MasterItem.GetRootAsMasterItem
        );

    /// <summary>
    /// A ratio starts at 1, so it stands for ratio - 1 steps. In the record tests each step costs
    /// one item or ten gems: ratio 3 with 1 item and 10 gems is two steps.
    /// </summary>
    private static BoostInfo Exp(int ratio, int items, int gems) =>
        new()
        {
            currentChangingType = BoostInfo.BoostType.Exp,
            expRatio = ratio,
            expItemUseNum = items,
            expJemUseNum = gems,
        };

    private static BoostInfo Crenn(int ratio, int items, int gems) =>
        new()
        {
            currentChangingType = BoostInfo.BoostType.Crenn,
            crennRatio = ratio,
            crennItemUseNum = items,
            crennJemUseNum = gems,
        };

    /// <summary>
    /// CreateBoosts returns null when the item table is missing, so this helper is only for tests
    /// that keep the table loaded.
    /// </summary>
    private static (int type, uint item, int amount)[] Records(BoostInfo exp, BoostInfo crenn) =>
        QuestPartyBoostConfirmState
            .CreateBoosts(exp, crenn)!
            .Select(boost => (boost.type, boost.master_item_id, boost.amount))
            .ToArray();

    // The items a step uses, then the steps paid in gems; experience first, and none for a boost left at x1.
    [Fact]
    public void BoostRecordsCountItemsAndGemSteps()
    {
        // Two steps paid in different ways make two records for the same item: type 1 counts the
        // item and type 2 counts the gem step, so 10 gems appear as amount 1.
        Assert.Equal([(ItemPaid, ExpItem, 1), (GemPaid, ExpItem, 1)], Records(Exp(3, 1, 10), Crenn(1, 0, 0)));
        Assert.Equal([(GemPaid, ExpItem, 3)], Records(Exp(4, 0, 30), Crenn(1, 0, 0)));
        Assert.Equal([(ItemPaid, ExpItem, 3)], Records(Exp(4, 3, 0), Crenn(1, 0, 0)));
        Assert.Equal([(GemPaid, CrennItem, 1)], Records(Exp(1, 0, 0), Crenn(2, 0, 10)));
        Assert.Empty(Records(Exp(1, 0, 0), Crenn(1, 0, 0)));
    }

    // A reset record owns what the player holds of each boost item and boosts nothing.
    [Fact]
    public void AResetRecordHoldsTheOwnedBoostItemsAndNoBoost()
    {
        // The store key 7 is the id of the owned item, while master_item_id ties it to the Crenn
        // boost. Only Crenn is owned, so the reset must find 3 there and 0 for the other two.
        store.items[7] = GameData.Item.CreateInstance(
            MasterItemExtension.GetLoader().asset,
            new ItemStruct
            {
                id = 7,
                player_id = Me,
                master_item_id = CrennItem,
                amount = 3,
            }
        );
        // Starting from a used boost makes the reset visible, since the ratio must fall from 4 to
        // 1 and both use counts to 0.
        var record = Exp(4, 3, 30);
        Nemor.ViewModel.BoostInfoExtension.Initialize(record);
        Assert.Equal(
            (0, 3, 0),
            (record.expItemPosessionNum, record.crennItemPosessionNum, record.dropItemPosessionNum)
        );
        Assert.Equal((1, 1, 1), (record.expRatio, record.crennRatio, record.dropRatio));
        Assert.Equal((0, 0), (record.expItemUseNum, record.expJemUseNum));
        Assert.Equal(Nemor.ViewModel.BoostInfoExtension.DefaultGemPossession, record.jemPosessionNum);
        Assert.False(record.IdBoost());
    }

    [Fact]
    public void WithoutTheItemTableTheSortieGoesWithoutBoosts()
    {
        MasterTables.Unload<MasterItem>();
        // A missing table gives null, which differs from the empty list returned when both boosts
        // stay at x1.
        Assert.Null(QuestPartyBoostConfirmState.CreateBoosts(Exp(2, 0, 10), Crenn(1, 0, 0)));
    }
}
