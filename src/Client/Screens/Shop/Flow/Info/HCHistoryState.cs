using System.Collections.Generic;
using System.Globalization;
using CorvelGameLib;

namespace Nemor;

/// <summary>
/// The gem history, nine movements to a page, over fresh paid and free balances. Every query holds a see-through
/// loading view, so the page buttons cannot be pressed twice; a failed query closes the history and reports the code.
/// </summary>
public abstract class HCHistoryState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, HCHistoryStateParameter
{
    public const int LIMIT = 9;
    private const int AllDays = -1;
    private const string DateFormat = "yyyy/MM/dd HH:mm:ss";

    public P parameter;
    public UIView.Handler<ModalGemHistoryUIView> modalGemHistoryUIView;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public int page;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        modalGemHistoryUIView = ModalGemHistoryUIView.AddView(uiViewPriority);
        var model = modalGemHistoryUIView.view.viewModel;
        model.actReload = () =>
        {
            page = 0;
            LaunchUpdateHistory(0, updater);
        };
        model.actNextPage = () =>
        {
            page++;
            LaunchUpdateHistory(page, updater);
        };
        model.actPrevPage = () =>
        {
            page--;
            LaunchUpdateHistory(page, updater);
        };
        model.actReturn = OnBackAction;
        Payment.queryBalance(OnBalance, OnErrorAction, AllDays);
        OnStateEnterOverride(parameter);
    }

    public virtual UIViewPriority uiViewPriority => UIViewPriority.Modal;

    public override void OnStateExit()
    {
        OnStateExitOverride();
        UIUtils.DestroyUIView(ref modalGemHistoryUIView);
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        parameter = null;
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void OnBack();

    public abstract void OnError(int code, string message);

    public void OnBackAction() =>
        UIUtils.SafeContaintsOutUIView<ModalGemHistoryUIView, ViewModel.ModalGemHistory>(modalGemHistoryUIView, OnBack);

    public void OnErrorAction(int code, string message) =>
        UIUtils.SafeContaintsOutUIView<ModalGemHistoryUIView, ViewModel.ModalGemHistory>(modalGemHistoryUIView, () =>
            OnError(code, message)
        );

    /// <summary>Queries one page; the answer gives its entries and whether a page before and after it exists.</summary>
    public void LaunchUpdateHistory(
        int page,
        System.Action<List<ViewModel.ModalGemHistory.History>, bool, bool> onFinished
    )
    {
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        Payment.queryTransactionHistory(
            page * LIMIT,
            LIMIT,
            history =>
            {
                SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
                var entries = new List<ViewModel.ModalGemHistory.History>();
                foreach (var transaction in history.getTransactions())
                    entries.Add(
                        new ViewModel.ModalGemHistory.History
                        {
                            date = FormatDate(transaction.getDate()),
                            // The store may send a movement without its reason; that row's usage is left blank.
                            usage = transaction.getReason() ?? "",
                            chargedGemBp = transaction.getCharge().ToString(CultureInfo.InvariantCulture),
                            freeGemBp = transaction.getFree().ToString(CultureInfo.InvariantCulture),
                        }
                    );
                onFinished(entries, history.getOffset() - history.getLimit() >= 0, history.hasMore());
            },
            OnErrorAction
        );
    }

    // The library writes server time (UTC); the player reads Japan time, as every date the game shows. A date in a
    // form that does not parse is shown as it came,
    // and a movement the store sent without a date shows none.
    public static string FormatDate(string text) =>
        System.DateTime.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out var date
        )
            ? UIUtils.ToJstDateTime(date).ToString(DateFormat, CultureInfo.InvariantCulture)
            : text ?? "";

    private void OnBalance(Balance balance)
    {
        var store = GameData.instance;
        if (store != null)
        {
            // A player who has never bought or been granted gems has no balance stored yet; this one becomes it.
            store.balance ??= new GameData.Balance(balance);
            store.balance.Update(balance.getCharge(), balance.getFree());
        }
        var model = modalGemHistoryUIView.view.viewModel;
        model.chagedGemBalance = balance.getCharge().ToString(CultureInfo.InvariantCulture);
        model.freeGemBalance = balance.getFree().ToString(CultureInfo.InvariantCulture);
        page = 0;
        LaunchUpdateHistory(0, initializer);
    }

    // The first page after entering opens the dialog.
    private void initializer(List<ViewModel.ModalGemHistory.History> entries, bool previous, bool next)
    {
        var view = modalGemHistoryUIView.view;
        view.viewModel.historyList = entries;
        view.viewModel.isPrev = previous;
        view.viewModel.isNext = next;
        view.Initialize();
        view.ContaintsIn();
    }

    // Reload and the page buttons show their page in the open dialog.
    private void updater(List<ViewModel.ModalGemHistory.History> entries, bool previous, bool next)
    {
        var view = modalGemHistoryUIView.view;
        view.viewModel.historyList = entries;
        view.RebuildScrollView(previous, next);
    }
}
