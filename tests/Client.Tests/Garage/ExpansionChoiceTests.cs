/*
 * Exercises the plus and minus logic of the expansion modal on a view built from a bare template.
 * Open gives the view a model and initializes it at one unit; the tests press plus or minus, and
 * Shown reads back slots, price, label and button states. Amount then has BoxExpansion turn the
 * same model into the number of units to request. Slots may be cut to the room left, while the
 * price counts whole units only.
 */
using Client.Tests.UI;
using Engine.UI;
using Nemor;
using Nemor.ViewModel;
using Xunit;
using ZUIScripts;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using UseType = Nemor.ViewModel.ModalGarageExtension.UseType;

namespace Client.Tests.Garage;

/// <summary>The expansion modal's choice of whole units: 5 slots a unit, 30 gems or one item a unit.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class ExpansionChoiceTests : UIScene, IDisposable
{
    private readonly ModalGarageExtensionUIView view;

    /// <summary>
    /// The label and both buttons are created by hand because Shown reads their state, and the
    /// CanvasGroup is added for the view's touch switch. The template must be complete before
    /// AddView is called.
    /// </summary>
    public ExpansionChoiceTests()
    {
        var template = Template<ModalGarageExtensionUIView>();
        template.containtsCanvasGroup = template.sceneObject.AddComponent<CanvasGroup>();
        template.labelMax = new Engine.SceneObject("Max");
        template.btnPlus = new Engine.SceneObject("Plus").AddComponent<ButtonExtends>();
        template.btnMinus = new Engine.SceneObject("Minus").AddComponent<ButtonExtends>();
        ModalGarageExtensionUIView.original = template;
        view = ModalGarageExtensionUIView.AddView(UIViewPriority.Overlay).view;
    }

    void IDisposable.Dispose()
    {
        ModalGarageExtensionUIView.original = null;
        Dispose();
    }

    /// <summary>
    /// The price applies to gems only; in item mode a unit costs one item whatever price is passed.
    /// The model must be set before Initialize, which opens the choice at one unit.
    /// </summary>
    private void Open(UseType use, int limit, int held, int price = 30)
    {
        view.viewModel = new ModalGarageExtension
        {
            useType = use,
            numPlus = 5,
            numUse = use == UseType.Gem ? price : 1,
            numPlusLimit = limit,
            numPossession = held,
        };
        view.Initialize();
    }

    private (int slots, int price, bool max, bool plus, bool minus) Shown() =>
        (
            view.viewModel.numPlusResult,
            view.viewModel.numUseResult,
            view.labelMax.activeSelf,
            view.btnPlus.IsEnabled,
            view.btnMinus.IsEnabled
        );

    /// <summary>
    /// Uses a separate BoxExpansion in gem mode, so the unit price given here must match the one
    /// passed to Open. For example, 60 gems at 30 a unit make 2 units.
    /// </summary>
    private int Amount(int price) =>
        new BoxExpansion(IconButtonType.Vek) { useGem = true, gemCostValue = (uint)price }.GetAmount(view.viewModel);

    /// <summary>
    /// With room for 12, the presses go 5, 10, 12 slots while the price goes 30, 60, 60: the last 2
    /// slots are no whole unit and add no cost. With room for 23, five presses end at 23 slots for
    /// 120 gems, and one minus drops to 3 units, so 15 slots for 90.
    /// </summary>
    [Theory]
    // room left, presses of plus, then: slots shown, gems, max label, plus enabled, units requested
    [InlineData(7, 0, 5, 30, false, true, 1)]
    [InlineData(7, 1, 7, 30, true, false, 1)] // the cut unit is not charged
    [InlineData(3, 0, 5, 30, false, false, 1)] // a unit larger than the room opens whole, without the label
    [InlineData(3, 4, 3, 0, true, false, 0)] // only a press past a disabled plus reaches the cut with no whole unit
    [InlineData(10, 1, 10, 60, true, false, 2)]
    [InlineData(12, 1, 10, 60, false, true, 2)]
    [InlineData(12, 2, 12, 60, true, false, 2)]
    [InlineData(20, 9, 20, 120, true, false, 4)]
    [InlineData(12, 2, 5, 30, false, true, 1, 1)] // minus from the cut shows what one unit buys, not 7
    [InlineData(23, 5, 15, 90, false, true, 3, 1)]
    public void Gem_units_stop_at_the_room_left_and_the_price_covers_the_whole_units_below_it(
        int limit,
        int presses,
        int slots,
        int gems,
        bool max,
        bool plus,
        int units,
        int minuses = 0
    )
    {
        // The balance of 1000 is well above the highest price in the rows, so only the room left
        // matters.
        Open(UseType.Gem, limit, 1000);

        for (var i = 0; i < presses; i++)
            view.SetPlus(1);
        // The minuses come after all the pluses, so they start from the cut where the presses have
        // reached it.
        for (var i = 0; i < minuses; i++)
            view.SetMinus(1);

        var shown = Shown();
        Assert.Equal((slots, gems, max, plus), (shown.slots, shown.price, shown.max, shown.plus));
        Assert.Equal(units, Amount(30));
    }

    [Fact]
    public void Plus_with_gems_is_not_bounded_by_the_balance_and_minus_comes_back_to_one_unit()
    {
        // Only 40 gems are held, yet two presses reach three units for 90; a shortage does not
        // stop the choice here.
        Open(UseType.Gem, 100, 40);

        view.OnClickPlus();
        view.OnClickPlus();

        Assert.Equal((15, 90, false, true, true), Shown());
        view.OnClickMinus();
        view.OnClickMinus();
        Assert.Equal((5, 30, false, true, false), Shown());
        // A minus of three units from a single unit changes nothing, so the choice never falls
        // below one.
        view.SetMinus(3);
        Assert.Equal((5, 30, false, true, false), Shown());
    }

    [Fact]
    public void A_unit_that_costs_no_gems_asks_for_no_units()
    {
        // The slots still grow from 5 to 10 with plus, but the price stays 0, and with it the
        // requested units.
        Open(UseType.Gem, 100, 0, price: 0);
        view.OnClickPlus();

        Assert.Equal((10, 0), (view.viewModel.numPlusResult, view.viewModel.numUseResult));
        Assert.Equal(0, Amount(0));
    }

    [Theory]
    [InlineData(UseType.Item, 30, 5, 1)]
    [InlineData(UseType.Gem, 0, 5, 0)]
    public void Minus_from_the_cut_comes_back_to_whole_units_with_items_and_free_units(
        UseType use,
        int price,
        int slots,
        int paid
    )
    {
        // With room for 12, two presses go from 5 through 10 to the cut at 12, which is two whole
        // units. One minus then leaves one unit, so 5 slots, paid with one item or with nothing;
        // taking 5 from 12 would wrongly give 7.
        Open(use, 12, 100, price);
        view.OnClickPlus();
        view.OnClickPlus();

        view.OnClickMinus();

        Assert.Equal((slots, paid), (view.viewModel.numPlusResult, view.viewModel.numUseResult));
    }

    [Fact]
    public void Items_stop_at_what_is_held_and_minus_stops_at_one_unit()
    {
        Open(UseType.Item, 100, 2);

        view.OnClickPlus();
        view.OnClickPlus();

        // Two items allow two units, so the second press changes nothing. Plus is disabled, but
        // the max label stays off because the limit was the items held, not the room of 100.
        Assert.Equal((10, 2, false, false, true), Shown());
        view.OnClickMinus();
        view.OnClickMinus();
        Assert.Equal((5, 1, false, true, false), Shown());
    }
}
