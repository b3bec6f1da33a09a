using System.Globalization;
using Engine;

namespace Nemor;

/// <summary>
/// Shows a maintenance window in a modal whose only button asks again, at most once every five seconds, and moves on
/// as soon as the maintenance is over. The state object lives as long as the tree, so the last answer and the time of
/// the last request carry over between entries.
/// </summary>
public abstract class MaintenanceState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, MaintenanceStateParameter
{
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;
    public const string HeaderText = "ただいまメンテナンス中です";
    public const string OpenEndFormat = "{0}\n";
    public const string WindowFormat = "メンテナンス日時(予定)\n{0}～{1}\n\n{2}\n";

    public P parameter;
    public IHttpRequest maintenanceRequest;
    public MaintenanceResponsePayload maintenanceResponsePayload;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public float lastRequestTime;
    public const float RETRY_REQUEST_INTERVAL_TIME = 5f;

    public abstract CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> fatalErrorStateTransition { get; }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        OpenMaintenanceModal();
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        ServerUtils.SafeAbort(ref maintenanceRequest);
        modalGenericUIView.Destroy();
        modalGenericUIView = null;
        DestroyLoading();
        parameter = null;
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public virtual int GetModalPriority() => (int)UIViewPriority.Modal;

    public abstract void OnToNext();

    /// <summary>Whether the answer's maintenance is in force now. Its times are UTC without a zone; they are compared
    /// with the device's UTC time by their date and time values alone.</summary>
    public static bool IsMaintenance(MaintenanceResponsePayload answer) =>
        IsOpen(Corvel.NativeUtilities.SystemTime.GetDeviceUtcNow(), answer.opened_at, answer.closed_at);

    public static bool IsOpen(DateTime time, string openAt, string closeAt) =>
        IsOpened(time, openAt) && !IsClosed(time, closeAt);

    /// <summary>Whether the start has passed; a start missing or unreadable is an error.</summary>
    public static bool IsOpened(DateTime time, string openAt)
    {
        if (string.IsNullOrEmpty(openAt))
            throw new FormatException(MaintenanceWindow.NoStartText);
        if (!MaintenanceWindow.TryParse(openAt, out var start))
            throw new FormatException(MaintenanceWindow.BadStartText);
        return start.Ticks <= time.Ticks;
    }

    /// <summary>Whether the end has passed; no end means none yet, an unreadable end is an error.</summary>
    public static bool IsClosed(DateTime time, string closeAt)
    {
        if (string.IsNullOrEmpty(closeAt))
            return false;
        if (!MaintenanceWindow.TryParse(closeAt, out var end))
            throw new FormatException(MaintenanceWindow.BadEndText);
        return time.Ticks >= end.Ticks;
    }

    public void OpenMaintenanceModal()
    {
        modalGenericUIView ??= ModalGenericUIView.AddView((UIViewPriority)GetModalPriority());
        var modal = modalGenericUIView.view;
        // An answer may carry no message; the window is then shown alone.
        var message = UIUtils.ConvertNewLineCode(parameter.message ?? "");
        string text;
        if (string.IsNullOrEmpty(parameter.closedAt))
            text = string.Format(CultureInfo.InvariantCulture, OpenEndFormat, message);
        else
        {
            var (start, end) = MaintenanceWindow.FormatWindow(parameter.openedAt, parameter.closedAt);
            text = string.Format(CultureInfo.InvariantCulture, WindowFormat, start, end, message);
        }
        modal.viewModel = new ViewModel.ModalGeneric
        {
            modalType = ViewModel.ModalGeneric.ModalType.MAINTENANCE,
            isDisplayHeader = true,
            textHeader = HeaderText,
            textMain = text,
            actOk = () => modal.ContaintsOut(Retry),
        };
        modal.Initialize();
        modal.ContaintsIn();
    }

    /// <summary>Asks again unless the last request is under five seconds old; then the held answer decides.</summary>
    public void Retry()
    {
        var now = Time.realtimeSinceStartup;
        if (maintenanceResponsePayload is null || now - lastRequestTime >= RETRY_REQUEST_INTERVAL_TIME)
        {
            lastRequestTime = now;
            RequestAPI(Decide);
            return;
        }
        Decide(maintenanceResponsePayload);
    }

    public void RequestAPI(Action<MaintenanceResponsePayload> onSuccess)
    {
        DestroyLoading();
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        maintenanceRequest = MaintenanceRequest.Send(fatalErrorStateTransition, parameter, answer =>
        {
            DestroyLoading();
            maintenanceResponsePayload = answer;
            onSuccess(answer);
        });
    }

    private void Decide(MaintenanceResponsePayload answer)
    {
        if (IsMaintenance(answer))
            OpenMaintenanceModal();
        else
            OnToNext();
    }

    private void DestroyLoading()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
    }
}
