/*
 * Follows the product list state from entry to its way out: confirm unfinished purchases, restore
 * if needed, report the shop visit to the server, then query balance, products and tickets. The
 * fake store logs each call and answers at once, while the visit stays in flight until a test
 * responds, so a test can stop the sequence there. Enter brings a state to that point and returns
 * it with the values it fills. Payment, the loading view and the game data are reached through
 * statics, so the fakes must be set before a state is entered.
 */
using Client.Tests.Net.Fakes;
using Client.Tests.UI;
using CorvelGameLib;
using Nemor;

namespace Client.Tests.Shop;

/// <summary>
/// Shares the collection of the other API tests, which keeps them from running in parallel while
/// the static payment implementation and loading view are replaced.
/// </summary>
[Collection(ApiCollection.Name)]
public sealed class QueryProductListTests : IDisposable
{
    private readonly ViewScene scene = new();
    private readonly ApiContext api = new();
    private readonly FakeStore store = new();
    private readonly List<string> ways = [];

    public QueryProductListTests()
    {
        Payment.mPaymentImpl = store;
        // As the out-game warm-up leaves it, before any screen opens the shop.
        GameData.instance.balance = new GameData.Balance(
            new Balance("{\"balance_charge_gem\":1,\"balance_free_gem\":0}")
        );
        SeeThroughLoadingUIView.original = scene.Loading();
    }

    /// <summary>
    /// The statics are put back first, then the API context and the scene that the state worked
    /// with are disposed.
    /// </summary>
    public void Dispose()
    {
        SeeThroughLoadingUIView.original = null;
        Payment.mPaymentImpl = new PaymentImpl();
        api.Dispose();
        scene.Dispose();
    }

    private sealed class ViewScene : UIScene
    {
        public SeeThroughLoadingUIView Loading() => Template<SeeThroughLoadingUIView>();
    }

    private sealed class FakeStore : PaymentImpl
    {
        public readonly List<string> calls = [];
        /// <summary>
        /// Handed to the confirm callback as its answer; true is what makes the state call
        /// restoreOrder before the visit.
        /// </summary>
        public bool unfinished;
        /// <summary>
        /// Names the one call that is refused; null lets them all succeed.
        /// </summary>
        public string? failAt;

        public override string? sign(string data) => "sig";

        public override void confirmPurchaseTransaction(Action<bool>? onSuccess, Action<int, string?>? onFailure) =>
            Answer("confirm", onFailure, () => onSuccess?.Invoke(unfinished));

        public override void restoreOrder(Action? onSuccess, Action<int, string?>? onFailure) =>
            Answer("restore", onFailure, () => onSuccess?.Invoke());

        public override void queryBalance(int days, Action<Balance>? onSuccess, Action<int, string?>? onFailure) =>
            Answer("balance", onFailure, () =>
                onSuccess?.Invoke(new Balance("{\"balance_charge_gem\":70,\"balance_free_gem\":5}"))
            );

        public override void queryProductList(Action<ProductList>? onSuccess, Action<int, string?>? onFailure) =>
            Answer("products", onFailure, () =>
                onSuccess?.Invoke(new ProductList("{\"products\":[{\"product_id\":\"gem100\"}]}"))
            );

        public override void queryTicketStatus(Action<List<Ticket>>? onSuccess, Action<int, string?>? onFailure) =>
            Answer("tickets", onFailure, () => onSuccess?.Invoke([]));

        /// <summary>
        /// The call is logged before it is answered, so a refused call appears in the list as well.
        /// The names passed in are the ones that failAt and the expected lists use.
        /// </summary>
        private void Answer(string call, Action<int, string?>? onFailure, Action onSuccess)
        {
            calls.Add(call);
            if (call == failAt)
                onFailure?.Invoke(18000, "refused");
            else
                onSuccess();
        }
    }

    /// <summary>
    /// The two lists are settable because the state writes its query results into them, and the
    /// test reads them back from here.
    /// </summary>
    private sealed class Values : CHFSM.Parameter, HCShopQueryProductListStateParameter
    {
        public ProductList productList { get; set; } = null!;
        public List<Ticket> ticketList { get; set; } = null!;
        public UIView.Handler<ModalHCShopUIView> modalHCShopUIView => null!;
        public Action<string> onToNoticeAction => _ => { };
        public bool isFirstEntry => true;
    }

    private sealed class Query(List<string> ways) : HCShopQueryProductListState<Values>
    {
        public override void OnToHCShopSelectProduct() => ways.Add("select");

        public override void OnToHCShopNotice(string message) => ways.Add("notice");
    }

    /// <summary>
    /// Returns with the visit request still pending: the store has answered inside OnStateEnter,
    /// but the HTTP request waits for the test.
    /// </summary>
    private (Query state, Values values) Enter()
    {
        var values = new Values();
        var state = new Query(ways);
        state.OnStateEnter(values);
        // The loading view is in; the scene's bare cluster has no repository for the master tables' lookup.
        AssetBundleComponent.RepositoryCluster.ResetForTests();
        return (state, values);
    }

    [Fact]
    public void An_unfinished_purchase_is_restored_before_the_visit_and_the_lists_follow_any_visit_outcome()
    {
        store.unfinished = true;
        var (_, values) = Enter();
        Assert.Equal(["confirm", "restore"], store.calls);
        Assert.EndsWith("api/shop/visit", api.http.InFlight.Url);
        // The visit fails with a server error on purpose. The three queries must still follow and
        // lead to the product selection.
        api.http.InFlight.Respond(api.server.Unsigned("{}", 500, "Internal Server Error"));
        Assert.Equal(["confirm", "restore", "balance", "products", "tickets"], store.calls);
        Assert.Equal(["select"], ways);
        Assert.Equal("gem100", values.productList.getProduct(0)?.getProductId());
        // 70 charged and 5 free gems make 75, replacing the 1 that the constructor stored.
        Assert.Equal(75, GameData.instance.balance.total);
        // The sale information counts as cached even though the visit brought none.
        Assert.True(GameData.instance.saleInfo.IsCached());
    }

    [Fact]
    public void A_failed_pass_query_shows_the_notice_with_the_new_balance_already_stored()
    {
        // The pass query is the last of the three, so balance and products have already succeeded
        // when it is refused.
        store.failAt = "tickets";
        Enter();
        api.http.InFlight.Respond(api.server.Signed("""{"code":200,"server_time":1800000000,"data":{}}"""));
        // "restore" is missing because unfinished keeps its default of false.
        Assert.Equal(["confirm", "balance", "products", "tickets"], store.calls);
        Assert.Equal(["notice"], ways);
        // The balance is stored as soon as its own query succeeds, so the later failure does not
        // undo it.
        Assert.Equal(75, GameData.instance.balance.total);
    }

    [Fact]
    public void Leaving_while_the_visit_runs_aborts_it_and_queries_nothing_more()
    {
        var (state, _) = Enter();
        // The exit comes while the visit is unanswered. Neither a query nor a way out may follow,
        // not even the notice that a failed request might otherwise bring.
        state.OnStateExit();
        Assert.Equal(["confirm"], store.calls);
        Assert.Empty(ways);
    }
}
