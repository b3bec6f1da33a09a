/*
 * Fills the item master table, adds held items to the store and reads back the array the garage
 * model builds for its current tab. One test goes through Initialize, which also sets the tab; the
 * other sets tabType itself and calls Update, so it can switch tabs between rebuilds.
 */
using Client.Tests.Data;
using Nemor;
using Nemor.ViewModel;
using Xunit;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Client.Tests.Garage;

/// <summary>The garage's item list, built from the store with items 30 and 31 in the item table.</summary>
public class GarageListTests : StoreFixture
{
    public GarageListTests()
    {
        MasterTables.Clear();
        MasterTables.Put(
            b =>
                [
                    MasterItemRow.CreateMasterItemRow(b, id: 30, nameOffset: b.CreateString("券")),
                    MasterItemRow.CreateMasterItemRow(b, id: 31, nameOffset: b.CreateString("灯油")),
                ],
            MasterItem.GetRootAsMasterItem
        );
    }

    public override void Dispose()
    {
        MasterTables.Clear();
        base.Dispose();
    }

    [Fact]
    public void The_item_tab_lists_held_items_in_the_stores_order_and_leaves_out_used_up_ones()
    {
        // The arguments are held id, master id and amount. The entry with amount 0 is left out of
        // the list and logged under its master id, 30.
        OwnItem(7, 31, 2);
        OwnItem(5, 30, 0);
        OwnItem(9, 30, 4);
        var model = new Nemor.ViewModel.Garage();

        model.Initialize(IconButtonType.Item);

        Assert.Equal(IconButtonType.Item, model.tabType);
        Assert.Equal([(7u, 2), (9u, 4)], model.items.Select(item => (item.id, item.number)));
        Assert.Equal("Item amount lower equal than zero. masterItemId=30", Assert.Single(logged).text);
    }

    [Fact]
    public void A_rebuild_replaces_only_the_current_tabs_list()
    {
        OwnItem(7, 31, 2);
        var model = new Nemor.ViewModel.Garage { tabType = IconButtonType.Item };
        model.Update();
        var first = model.items;
        OwnItem(8, 30, 1);
        // With another tab current, Update must leave items alone although the store has just
        // gained item 8; getting the same array instance back shows that.
        model.tabType = IconButtonType.Emblem;

        model.Update();

        Assert.Same(first, model.items);
        Assert.Null(model.veks);
        model.tabType = IconButtonType.Item;
        model.Update();
        Assert.Equal(2, model.items.Length);
    }
}
