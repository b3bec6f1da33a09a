using CorvelGameLib;

namespace Nemor;

/// <summary>
/// Brings the shop up to date before the list is shown or refreshed: finishes a purchase the store left unfinished,
/// reports the visit, then takes the balance, the products and the passes, in that order. The balance and the sale
/// information go to the store and stay; the lists go to the parameter.
/// </summary>
public abstract class HCShopQueryProductListState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, HCShopQueryProductListStateParameter
{
    private const string ShopVisitRoute = ApiRoutes.ShopVisit;
    private const int AllDays = -1;

    public P parameter;
    public IHttpRequest shopVisitHttpRequest;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    private ProductList queriedProducts;
    private List<Ticket> queriedTickets;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        var marker = new object();
        var join = new SynchronizingObject(OnQueried);
        join.Add(marker);
        QueryProductListAndQueryTicketStatus(
            (products, tickets) =>
            {
                queriedProducts = products;
                queriedTickets = tickets;
                join.Remove(marker);
            },
            OnFailed
        );
        join.Start();
    }

    public override void OnStateExit()
    {
        ServerUtils.SafeAbort(ref shopVisitHttpRequest);
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        queriedProducts = null;
        queriedTickets = null;
        parameter = null;
    }

    public abstract void OnToHCShopSelectProduct();

    public abstract void OnToHCShopNotice(string message);

    public void QueryProductListAndQueryTicketStatus(
        System.Action<ProductList, List<Ticket>> onFinish,
        System.Action<int, string> onFailed
    ) =>
        Payment.confirmPurchaseTransaction(
            unfinished =>
            {
                if (unfinished)
                    Payment.restoreOrder(() => VisitAndQuery(onFinish, onFailed), onFailed);
                else
                    VisitAndQuery(onFinish, onFailed);
            },
            onFailed
        );

    // The visit report's outcome does not matter: every ending but an abort goes on to the store queries.
    private void VisitAndQuery(System.Action<ProductList, List<Ticket>> onFinish, System.Action<int, string> onFailed)
    {
        void GoOn()
        {
            shopVisitHttpRequest = null;
            QueryStore(onFinish, onFailed);
        }
        // Its own handlers, off the fatal-error routes: a warning, a failure or an error goes on like a success.
        shopVisitHttpRequest = ServerAPI.RequestSignedGet<ShopVisitGetSuccessResponsePayload>(
            ShopVisitRoute,
            _ => GoOn(),
            _ => GoOn(),
            _ => GoOn(),
            null,
            (_, _) => GoOn(),
            GoOn,
            _ => GoOn()
        );
    }

    private static void QueryStore(
        System.Action<ProductList, List<Ticket>> onFinish,
        System.Action<int, string> onFailed
    ) =>
        Payment.queryBalance(
            balance =>
            {
                StoreBalance(balance);
                Payment.queryProductList(
                    products =>
                    {
                        GameData.instance.saleInfo.Update(products);
                        Payment.queryTicketStatus(tickets => onFinish(products, tickets), onFailed);
                    },
                    onFailed
                );
            },
            onFailed,
            AllDays
        );

    // The out-game warm-up has stored a balance before any screen can open the shop.
    private static void StoreBalance(Balance balance) =>
        GameData.instance.balance.Update(balance.getCharge(), balance.getFree());

    private void OnQueried()
    {
        parameter.productList = queriedProducts;
        parameter.ticketList = queriedTickets;
        var view = parameter.modalHCShopUIView?.view;
        // The list's asset not loaded, its view was never added; the lists still go on to the product choice.
        if (view)
        {
            view.viewModel.Initialize(queriedProducts, queriedTickets);
            if (parameter.isFirstEntry)
            {
                view.Initialize();
                view.ContaintsIn();
                TrackvaneManager.TrackOpenHCShop();
            }
            else
                view.UpdateView();
        }
        OnToHCShopSelectProduct();
    }

    private void OnFailed(int code, string message) =>
        OnToHCShopNotice(FatalErrorStateTransitionExtends.GetGamelibErrorMessage(code));
}
