/*
 * Checks how BoxExpansion fills the expansion modal when no gem price exists for the box. The
 * constructor puts in the item and player parameter tables and a player with room left but no
 * expansion item; the test adds a gem cost table of another type, fills the model and asks for the
 * amount. The master tables are static, so they are cleared before and after.
 */
using Client.Tests.Data;
using Nemor;
using Nemor.ViewModel;
using Xunit;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using UseType = Nemor.ViewModel.ModalGarageExtension.UseType;

namespace Client.Tests.Garage;

/// <summary>The expansion modal filled from the tables: a weapon box of 10 under a ceiling of 20, 5 slots a unit.</summary>
public sealed class BoxExpansionFillTests : StoreFixture
{
    private const uint BoxItem = 8;

    public BoxExpansionFillTests()
    {
        MasterTables.Clear();
        MasterTables.Put(
            b => [MasterItemRow.CreateMasterItemRow(b, id: BoxItem, category: ItemCategory.VEK_BOX_EXPAND, value: 5)],
            MasterItem.GetRootAsMasterItem
        );
        MasterTables.Put(
            b => [MasterPlayerParameterRow.CreateMasterPlayerParameterRow(b, id: 1, max_vek: 20, max_gear: 20)],
            MasterPlayerParameter.GetRootAsMasterPlayerParameter
        );
        store.player = new PlayerStruct { id = 1, max_vek = 10 };
        store.balance = new GameData.Balance(new CorvelGameLib.Balance("{}"));
    }

    public override void Dispose()
    {
        MasterTables.Clear();
        base.Dispose();
    }

    [Fact]
    public void Without_a_gem_price_the_gem_mode_opens_and_asks_for_no_units()
    {
        // The only cost row is of type CRENN, so looking up the price of a weapon box expansion
        // finds nothing.
        MasterTables.Put(
            b => [MasterGemCostRow.CreateMasterGemCostRow(b, type: GemCostType.CRENN, amount: 100)],
            MasterGemCost.GetRootAsMasterGemCost
        );
        var expansion = new BoxExpansion(IconButtonType.Vek);
        var model = new ModalGarageExtension();

        Assert.Null(expansion.Fill(model));

        // With no item held the mode is gems, at a price of 0. One unit gives 5 slots, and the
        // room left is 20 - 10 = 10.
        Assert.Equal((UseType.Gem, 0, 5, 10), (model.useType, model.numUse, model.numPlus, model.numPlusLimit));
        // Takes over the opening choice of one unit as the result, as if the user had confirmed
        // without pressing plus or minus.
        model.numPlusResult = model.numPlus;
        model.numUseResult = model.numUse;
        Assert.False(expansion.IsShortOfGems(model));
        // At a price of 0 the amount is 0 units, although 5 slots are shown.
        Assert.Equal(0, expansion.GetAmount(model));
    }
}
