/*
 * Runs the hard-currency shop's order states against a fake store and checks which way out each
 * answer leads to. The store answers inside the call, so a state has already chosen its way when
 * OnStateEnter returns, and the small state subclasses write that choice into the shared list. A
 * separate test fills the confirmation model from a product and an optional package row, without
 * entering a state. The store and the loading view are reached through statics, which the
 * constructor sets and Dispose puts back.
 */
using Client.Tests.UI;
using CorvelGameLib;
using Google.FlatBuffers;
using Nemor;
using Nemor.ViewModel;
using Tests.Fixtures;

namespace Client.Tests.Shop;

/// <summary>
/// Tests in one xunit collection do not run in parallel with each other. That matters here because
/// the payment implementation, the loading view template and TrackvaneManager.product are static.
/// </summary>
[Collection(Client.Tests.Net.Fakes.ApiCollection.Name)]
public sealed class OrderStatesTests : IDisposable
{
    private readonly ViewScene scene = new();
    private readonly FakeStore store = new();
    private readonly List<string> ways = [];

    /// <summary>
    /// Both statics must be in place before a state is entered, since entering one opens the
    /// loading view and calls the store.
    /// </summary>
    public OrderStatesTests()
    {
        Payment.mPaymentImpl = store;
        SeeThroughLoadingUIView.original = scene.Loading();
    }

    /// <summary>
    /// The static template is dropped before the scene that made it is disposed, so no later test
    /// can pick up an object of a dead scene.
    /// </summary>
    public void Dispose()
    {
        SeeThroughLoadingUIView.original = null;
        Payment.mPaymentImpl = new PaymentImpl();
        TrackvaneManager.product = null;
        scene.Dispose();
    }

    private sealed class ViewScene : UIScene
    {
        public SeeThroughLoadingUIView Loading() => Template<SeeThroughLoadingUIView>();
    }

    private sealed class FakeStore : PaymentImpl
    {
        /// <summary>
        /// A code here takes precedence over caution: when it is set, both calls fail with it and
        /// no success callback runs.
        /// </summary>
        public int? failWith;
        public bool caution;
        public int submitted;

        // The loading view is in by now; the scene's bare cluster has no repository for the error texts' lookup.
        private static void BareCluster() => AssetBundleComponent.RepositoryCluster.ResetForTests();

        public override void queryOrder(
            Product product,
            Action<Order>? onSuccess,
            Action<int, string?>? onFailure,
            Action<Order>? onSuccessNeedCaution
        )
        {
            BareCluster();
            // The order carries the id of the product asked for, so it belongs to the same
            // purchase as the request.
            var order = new Order("{\"product_id\":\"" + product.getProductId() + "\"}");
            if (failWith is { } code)
                onFailure?.Invoke(code, "refused");
            else
                (caution ? onSuccessNeedCaution : onSuccess)?.Invoke(order);
        }

        public override void submit(Order order, Action? onSuccess, Action<int, string?>? onFailure)
        {
            BareCluster();
            if (failWith is { } code)
                onFailure?.Invoke(code, "refused");
            else
            {
                // Counts accepted orders only; a refused one leaves the count at 0, which the
                // submit test relies on.
                submitted++;
                onSuccess?.Invoke();
            }
        }
    }

    /// <summary>
    /// Implements the parameter interfaces of both states, so one class can enter either of them.
    /// </summary>
    private sealed class Values : CHFSM.Parameter, HCShopQueryOrderStateParameter, HCShopSubmitOrderStateParameter
    {
        public Product product { get; } = new("{\"product_id\":\"gem100\"}");
        public Order order { get; } = new("{\"product_id\":\"gem100\"}");
    }

    /// <summary>
    /// Each way out adds one word. Comparing the whole list then checks which way was taken and
    /// also that it was taken once and alone.
    /// </summary>
    private sealed class QueryOrder(List<string> ways) : HCShopQueryOrderState<Values>
    {
        public override void OnToHCShopPresentOrderConsent(Order order) => ways.Add("consent");

        public override void OnToHCShopAlertOrder(Order order) => ways.Add("parent");

        public override void OnToHCShopWarning(string message) => ways.Add("limit");

        public override void OnToHCShopNotice(string message) => ways.Add("notice");
    }

    private sealed class Submit(List<string> ways) : HCShopSubmitOrderState<Values>
    {
        public override void OnToHCShopQueryProductList() => ways.Add("requery");

        public override void OnToHCShopNotice(string message) => ways.Add("notice");
    }

    /// <summary>
    /// With no code the caution flag alone decides between "consent" and "parent". With a code,
    /// 16002 leads to the limit warning and 16001 to the general notice.
    /// </summary>
    [Theory]
    [InlineData(null, false, "consent")]
    [InlineData(null, true, "parent")]
    [InlineData(16002, false, "limit")]
    [InlineData(16001, false, "notice")]
    public void An_order_leads_by_the_stores_answer(int? code, bool caution, string way)
    {
        store.failWith = code;
        store.caution = caution;
        new QueryOrder(ways).OnStateEnter(new Values());
        Assert.Equal([way], ways);
    }

    /// <summary>
    /// 17100 leads to "requery" just as a success does, but with nothing submitted; 17000 ends in
    /// the notice. The submitted count is what tells the first two cases apart.
    /// </summary>
    [Theory]
    [InlineData(null, "requery", 1)]
    [InlineData(17100, "requery", 0)]
    [InlineData(17000, "notice", 0)]
    public void Only_a_failure_other_than_a_cancellation_ends_the_purchase(int? code, string way, int submitted)
    {
        store.failWith = code;
        var state = new Submit(ways);
        state.OnStateEnter(new Values());
        // The list is checked after the exit, so leaving the state must not add a second way.
        state.OnStateExit();
        Assert.Equal([way], ways);
        Assert.Equal(submitted, store.submitted);
    }

    /// <summary>
    /// Builds a table with a single row and reads that row back. The strings are created as
    /// arguments, before the row itself is started, because FlatBuffers does not allow a string to
    /// be written while a table is open.
    /// </summary>
    private static MasterGemPackageRow Package(string productId) =>
        TableFixture
            .Table(MasterGemPackage.GetRootAsMasterGemPackage, (FlatBufferBuilder b) =>
                MasterGemPackageRow.CreateMasterGemPackageRow(
                    b,
                    b.CreateString(productId),
                    banner_pathOffset: b.CreateString("banner_pack")
                )
            )
            .GetData(0);

    // The confirmation's picture: a ticket keeps its own even beside a package row, a pack shows its row's banner.
    [Theory]
    [InlineData(1, true, ModalShopConfirm.HCShopItem.Type.Premium, "thumb_store")]
    [InlineData(0, true, ModalShopConfirm.HCShopItem.Type.Package, "banner_pack")]
    [InlineData(0, false, ModalShopConfirm.HCShopItem.Type.Gem, "thumb_store")]
    public void The_confirmation_shows_a_product_by_its_kind_and_package_row(
        int productType,
        bool withRow,
        ModalShopConfirm.HCShopItem.Type type,
        string picture
    )
    {
        // The product type is joined in as a bare JSON number. The four backslashes before the n
        // become two in the JSON and one in the parsed text, so the description holds a backslash
        // and an n, not a line break; the last assertion expects Fill to turn that pair into the
        // platform's newline.
        var product = new Product(
            "{\"product_id\":\"gem100\",\"name\":\"ジェム100\",\"formatted_price\":\"¥120\","
                + "\"thumbnail_url\":\"thumb_store\",\"description\":\"一行目\\\\n二行目\",\"product_type\":"
                + productType
                + "}"
        );
        var model = new ModalShopConfirm();

        // Fill is static and gets all it needs as arguments. The first case passes type 1 together
        // with a row and still expects Premium with "thumb_store", so the product type has to be
        // looked at before the row.
        HCShopPresentOrderConsentState<PresentValues>.Fill(model, product, withRow ? Package("gem100") : null);

        Assert.Equal(ModalShopConfirm.ShopType.HCShop, model.shopType);
        Assert.Equal(("ジェム100", "¥120"), (model.itemName, model.price));
        Assert.Equal((type, picture), (model.hcShopItem.type, model.hcShopItem.assetString));
        Assert.Equal("一行目" + Environment.NewLine + "二行目", model.hcShopItem.itemInfo);
    }

    /// <summary>
    /// Serves only as the type argument that lets the static Fill be called; its null properties
    /// are not read there.
    /// </summary>
    private sealed class PresentValues : CHFSM.Parameter, HCShopPresentOrderConsentStateParameter
    {
        public Product product => null;
        public MasterGemPackageRow masterGemPackageRow => null;
        public Order order => null;
    }
}
