using System.Globalization;
using Corvel.NativeUtilities;
using CorvelGameLib;
using Engine;

namespace Nemor;

/// <summary>
/// The service-end notice over the title. Before the end it asks the payment service for the refundable paid gems and
/// shows them with the player's id; from the end on it says only that the service has ended.
/// </summary>
public partial class TitleServiceEndState
{
    public UIView.Handler<ModalServiceEndUIView> modalServiceEndUIView;

    public const string EndedAtText = "2020/2/27 16:00";
    public const string RefundEndsAtText = "2020/5/27 15:59";
    public const string NoIdText = "-";

    public const string ClosedText = "Tolvarin Orbellineは\n{0}を持ちまして\nサービスの提供を終了いたしました";

    public const string OpenText =
        "Tolvarin Orbellineは\n{2}を持ちまして\nサービスの提供を終了いたしました\n\n有償ジェムをお持ちのお客様は\nタイトル画面のサポートを選択し\nサポートセンターの払い戻しフォームから\nお申し出ください\n\n払い戻しのお申し出が出来る期間\n\n{2}～{3}\n\nID : {0}\n有償ジェム残高 : {1}";

    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    /// <summary>The last refundable balance received; it outlives the state.</summary>
    public static RefundBalance balance;

    /// <summary>The balance is asked for on every entry, whatever was received before.</summary>
    public const bool IGNORE_BALANCE_CACHE = true;

    /// <summary>The end of the refund period, in UTC; the device's clock is compared with it.</summary>
    public static readonly System.DateTime CLOSED_AT = new(2020, 5, 27, 7, 0, 0);

    // Counts the entries, so that a balance answering after the notice was left opens nothing over the title.
    private int visit;

    public override void OnStateEnter(TitleServiceEndStateParameter parameter)
    {
        this.parameter = parameter;
        var current = ++visit;
        RequestQueryBalance(() =>
        {
            if (current == visit && this.parameter is not null)
                InstantiateModal();
        });
    }

    public override void OnStateExit()
    {
        visit++;
        // The notice is added once the balance has come; a state left while asking has none.
        modalServiceEndUIView?.Destroy();
        modalServiceEndUIView = null;
        DestroyLoading();
        parameter = null;
    }

    /// <summary>Whether the device's current UTC time is at or after the end of the refund period.</summary>
    public static bool IsClosed()
    {
        var now = SystemTime.GetDeviceUtcNow();
        // Date and time values only: the kind of either side plays no part.
        var closed = now.Ticks >= CLOSED_AT.Ticks;
        Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "now: {0}\nclosed_at: {1}\nclosed: {2}",
                now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
                CLOSED_AT.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
                closed
            )
        );
        return closed;
    }

    public void RequestQueryBalance(System.Action onSuccess)
    {
        if (string.IsNullOrEmpty(XUID.xuid) || IsClosed())
        {
            onSuccess();
            return;
        }
        DestroyLoading();
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        var current = visit;
        Payment.queryRefundBalance(
            received =>
            {
                if (current != visit)
                    return;
                balance = received;
                DestroyLoading();
                onSuccess();
            },
            (code, message) => OnBalanceFailed(current, code, message)
        );
    }

    public void InstantiateModal()
    {
        var original = parameter.modalServiceEndUIAssetLoader.asset?.GetComponent<ModalServiceEndUIView>();
        if (!original)
            throw new System.InvalidOperationException($"{TitleState.ModalServiceEndViewPath} holds no notice");
        modalServiceEndUIView = UIView.AddView(original, UIViewPriority.Modal);
        var view = modalServiceEndUIView.view;
        InitializeViewModel(view.viewModel);
        view.viewModel.actOk = OnClose;
        view.viewModel.actCancel = OnCopyID;
        view.Initialize();
        view.ContaintsIn();
    }

    public static void InitializeViewModel(ViewModel.ModalServiceEnd model)
    {
        if (IsClosed())
        {
            model.modalType = ViewModel.ModalServiceEnd.ModalType.OK;
            model.textMain = string.Format(CultureInfo.InvariantCulture, ClosedText, EndedAtText);
            return;
        }
        var id = XUID.xuid;
        var hasId = !string.IsNullOrEmpty(id);
        var paid = hasId && balance is not null ? balance.getCharge() : 0;
        model.modalType = ViewModel.ModalServiceEnd.ModalType.OK_ID_COPY;
        model.textMain = string.Format(
            CultureInfo.InvariantCulture,
            OpenText,
            hasId ? id : NoIdText,
            paid.ToString(CultureInfo.InvariantCulture),
            EndedAtText,
            RefundEndsAtText
        );
    }

    public void OnCopyID()
    {
        NativeClipboard.CopyToClipboard(XUID.xuid);
        modalServiceEndUIView.view.SetContaintsTouchEnable(true);
    }

    public void OnClose()
    {
        var view = modalServiceEndUIView.view;
        if (!view)
        {
            OnToWaitAction();
            return;
        }
        view.ContaintsOut(OnToWaitAction);
    }

    private void OnToWaitAction() =>
        TitleWaitActionStateTransition.Transite(new TitleWaitActionStateParameter(parameter, false));

    // The payment service's own error route: its dialog reads the message that belongs to the service's code.
    private void OnBalanceFailed(int current, int code, string message)
    {
        if (current != visit)
            return;
        DestroyLoading();
        FatalErrorStateTransitionExtends.GamelibErrorTransite(FatalErrorStateTransition, parameter, code, message);
    }

    private void DestroyLoading()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
    }
}
