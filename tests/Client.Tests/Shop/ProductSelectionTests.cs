/*
 * Covers two shop states: the lookups of the product selection, and the detail view of a pass with
 * its gem sums. The lookups run on a state that is never entered, with its parameter set directly
 * and the package row put into the master tables. The pass state goes through its full course
 * instead: enter, read the model and text, close, let frames pass, exit. The detail view's
 * template and the master tables are static, so Dispose clears both.
 */
using Client.Tests.Data;
using Client.Tests.UI;
using CorvelGameLib;
using Engine;
using Engine.UI;
using Nemor;

namespace Client.Tests.Shop;

public sealed class ProductSelectionTests : IDisposable
{
    private readonly ViewScene scene = new();

    /// <summary>
    /// The template has to be in the static before the pass state is entered, because the state
    /// opens its detail view from it.
    /// </summary>
    public ProductSelectionTests() => ModalPremiumPassDetailUIView.original = scene.PassDetail();

    public void Dispose()
    {
        ModalPremiumPassDetailUIView.original = null;
        MasterTables.Clear();
        scene.Dispose();
    }

    private sealed class ViewScene : UIScene
    {
        // The description's own text takes the six numbers in its places.
        public ModalPremiumPassDetailUIView PassDetail()
        {
            var view = Template<ModalPremiumPassDetailUIView>();
            view.textPremiumPassInfo = Child<Text>(view, "Info");
            view.textPremiumPassInfo.text = "{0}|{1}|{2}|{3}|{4}|{5}";
            return view;
        }

        /// <summary>
        /// Makes the base scene's protected frame stepping reachable from the tests, which hold the
        /// scene instead of deriving from it.
        /// </summary>
        public void Run(int frames) => Frames(frames);
    }

    /// <summary>
    /// Serves both states, each test setting only the property its state reads. The shop view
    /// handle stays null, so neither tested path may touch it.
    /// </summary>
    private sealed class Values : CHFSM.Parameter, HCShopSelectProductStateParameter, HCShopTicketVerboseStateParameter
    {
        public ProductList productList { get; init; } = new("{\"products\":[]}");
        public List<Ticket> ticketList { get; } = [];
        public UIView.Handler<ModalHCShopUIView> modalHCShopUIView => null!;
        public Product product { get; init; } = new("{}");
    }

    /// <summary>
    /// The ways out are empty because the test calls only the lookups and takes none of them.
    /// </summary>
    private sealed class Select : HCShopSelectProductState<Values>
    {
        public override void OnToHCShopQueryPurchaseAlert(Product product, MasterGemPackageRow masterGemPackageRow) { }

        public override void OnToHCHistory() { }

        public override void OnToCommerceLaw() { }

        public override void OnToSettlementLaw() { }

        public override void OnToInquiry() { }

        public override void OnToTicketVerbose(Product product) { }

        public override void OnToBack() { }
    }

    private sealed class Verbose : HCShopTicketVerboseState<Values>
    {
        public int returned;

        public override void OnReturn() => returned++;
    }

    [Fact]
    public void A_product_is_found_by_its_first_occurrence_and_a_package_by_its_product_id()
    {
        MasterTables.Put(
            b =>
                [
                    MasterGemPackageRow.CreateMasterGemPackageRow(
                        b,
                        product_idOffset: b.CreateString("gem100"),
                        banner_pathOffset: b.CreateString("banner_gem100")
                    ),
                ],
            MasterGemPackage.GetRootAsMasterGemPackage
        );
        // Setting the parameter directly skips OnStateEnter, so no shop view is opened for a plain
        // lookup.
        var select = new Select
        {
            parameter = new Values
            {
                productList = new ProductList(
                    "{\"products\":[{\"product_id\":\"gem100\",\"name\":\"first\"},"
                        + "{\"product_id\":\"GEM100\",\"name\":\"other case\"},"
                        + "{\"product_id\":\"gem100\",\"name\":\"second\"}]}"
                ),
            },
        };

        // "gem100" occurs twice and the earlier one wins. "GEM100" finds its own entry, so the
        // comparison respects case.
        Assert.Equal("first", select.FindProduct("gem100")?.getName());
        Assert.Equal("other case", select.FindProduct("GEM100")?.getName());
        Assert.Null(select.FindProduct("gem300"));
        // This lookup is static and reads the master table, not the product list: "GEM100" or
        // "second" play no part in it.
        Assert.Equal("banner_gem100", HCShopSelectProductState<Values>.FindPackage("gem100")?.BannerPath);
        Assert.Null(HCShopSelectProductState<Values>.FindPackage("gem300"));
    }

    [Fact]
    public void A_pass_shows_its_gems_at_purchase_a_day_and_in_sum_and_returns_after_closing()
    {
        var state = new Verbose();
        state.OnStateEnter(
            new Values
            {
                product = new Product(
                    "{\"name\":\"monthly pass\",\"charge_gem\":\"480\",\"free_gem\":\"0\","
                        + "\"ticket_valid_days\":30,\"ticket_issuing_gem\":50}"
                ),
            }
        );
        var view = state.modalPremiumPassDetailUIView.view;
        var model = view.viewModel;

        // The sums come from the product's numbers: 30 days of 50 gems make 1500 free gems, and
        // 480 bought plus 0 free at purchase plus 1500 make 1980.
        Assert.Equal(
            ("monthly pass", "480", "0", "30", "50", "1980", "1500"),
            (
                model.productName,
                model.purchasedChargeGemNumber,
                model.purchasedFreeGemNumber,
                model.bonusDay,
                model.bonusFreeGemNumber,
                model.totalGemNumber,
                model.maxFreeGemNumber
            )
        );
        // The template's six places are filled in the order charged, free, days, gems a day,
        // total, free in sum. The product name is not among them.
        Assert.Equal("480|0|30|50|1980|1500", view.textPremiumPassInfo.text);

        model.actReturn();
        // Closing takes some frames, so the scene has to run before the return is counted. The
        // count of exactly 1 also rules out a second report.
        scene.Run(120);
        Assert.Equal(1, state.returned);

        // The exit must let go of both the view handle and the parameter, so that nothing of this
        // visit is held by the state.
        state.OnStateExit();
        Assert.Null(state.modalPremiumPassDetailUIView);
        Assert.Null(state.parameter);
    }
}
