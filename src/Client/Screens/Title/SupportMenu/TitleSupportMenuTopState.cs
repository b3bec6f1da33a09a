/*
 * Connects the panel's buttons to the transitions of the support menu. Most entries open directly;
 * download and take-over go through RequestMaintenance, and EnterPastMaintenance then chooses
 * between the entry and the maintenance notice. The panel belongs to the surrounding menu state
 * and is reached through parameter, while the loading view and the request belong to this state
 * and are released in OnStateExit.
 */
namespace Nemor;

/// <summary>
/// The support panel's entries. Downloads and take-overs first ask whether a maintenance is in force; the opening
/// movie and the return button fade the panel out first.
/// </summary>
public partial class TitleSupportMenuTopState
{
    /// <summary>
    /// Runs from the maintenance state, when this state has already been left. It therefore works
    /// only with the state and parameter it is given and captures nothing, which lets one static
    /// delegate, created on first use, serve every visit.
    /// </summary>
    private static System.Action<
        TitleSupportMenuMaintenanceState,
        TitleSupportMenuMaintenanceStateParameter
    > toDownload;
    /// <summary>
    /// The same for the take-over entry, with that entry's transition.
    /// </summary>
    private static System.Action<
        TitleSupportMenuMaintenanceState,
        TitleSupportMenuMaintenanceStateParameter
    > toTakeOver;

    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest maintenanceRequest;

    /// <summary>
    /// The menu state adds and destroys this view; here it is only borrowed, so this state must not
    /// destroy it.
    /// </summary>
    private ModalSupportUIView panel => parameter.modalSupportUIView.view;

    public override void OnStateEnter(TitleSupportMenuTopStateParameter parameter)
    {
        this.parameter = parameter;
        // The panel outlives this state, so each return to the menu enables its touches again and
        // points its buttons at the current state.
        panel.SetContaintsTouchEnable(true);
        var model = panel.viewModel;
        model.actFaq = OnToFAQ;
        model.actContactUs = OnToInquiry;
        model.actChacheClear = OnToCacheClear;
        model.actDownload = OnToDownload;
        model.actTakeOver = OnToAccountTakeOver;
        model.actRecover = OnToAccountRecovery;
        model.actHealth = OnToAttentionForHealth;
        model.actOpening = OnToOpeningMovie;
        // The transition waits for the fade-out, so the panel is gone from view before the title
        // takes over.
        model.actReturn = () => panel.ContaintsOut(OnMenuClose);
    }

    /// <summary>
    /// Leaving also ends a pending maintenance request; its answer would otherwise run against a
    /// parameter that is already null.
    /// </summary>
    public override void OnStateExit()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        ServerUtils.SafeAbort(ref maintenanceRequest);
        parameter = null;
    }

    /// <summary>
    /// Opens without asking for maintenance and leaves the panel in place, as the four entries
    /// after it do.
    /// </summary>
    public void OnToFAQ() =>
        TitleSupportMenuFAQStateTransition.Transite(new TitleSupportMenuFAQStateParameter(parameter));

    public void OnToInquiry() =>
        TitleSupportMenuInquiryStateTransition.Transite(new TitleSupportMenuInquiryStateParameter(parameter));

    public void OnToCacheClear() =>
        TitleSupportMenuClearCacheStateTransition.Transite(new TitleSupportMenuClearCacheStateParameter(parameter));

    public void OnToAccountRecovery() =>
        TitleSupportMenuAccountRecoveryStateTransition.Transite(
            new TitleSupportMenuAccountRecoveryStateParameter(parameter)
        );

    public void OnToAttentionForHealth() =>
        TitleSupportMenuAttentionForHealthStateTransition.Transite(
            new TitleSupportMenuAttentionForHealthStateParameter(parameter)
        );

    /// <summary>
    /// Hands over two ways into the same entry: one for the maintenance state, using that state's
    /// transition and parameter, and one for going there at once, using this state's own.
    /// </summary>
    public void OnToDownload() =>
        RequestMaintenance(answer =>
            EnterPastMaintenance(
                answer,
                toDownload ??= (state, p) =>
                    state.TitleSupportMenuDownloadStateTransition.Transite(
                        new TitleSupportMenuDownloadStateParameter(p)
                    ),
                () =>
                    TitleSupportMenuDownloadStateTransition.Transite(
                        new TitleSupportMenuDownloadStateParameter(parameter)
                    )
            )
        );

    public void OnToAccountTakeOver() =>
        RequestMaintenance(answer =>
            EnterPastMaintenance(
                answer,
                toTakeOver ??= (state, p) =>
                    state.TitleSupportMenuTakeOverAccountStateTransition.Transite(
                        new TitleSupportMenuTakeOverAccountStateParameter(p)
                    ),
                () =>
                    TitleSupportMenuTakeOverAccountStateTransition.Transite(
                        new TitleSupportMenuTakeOverAccountStateParameter(parameter)
                    )
            )
        );

    /// <summary>Asks for the maintenance window under the touch-blocking loading view and hands the answer on.</summary>
    public void RequestMaintenance(System.Action<MaintenanceResponsePayload> onSuccess)
    {
        // Drops a loading view left from an earlier request before the field takes a new one.
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        // The fatal error transition goes along with the request, so onSuccess handles only an
        // answer that arrived.
        maintenanceRequest = MaintenanceRequest.Send(FatalErrorStateTransition, parameter, answer =>
        {
            // Hidden before the answer is used, since that leads straight to another state; if no
            // answer comes, OnStateExit hides it.
            SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
            onSuccess(answer);
        });
    }

    // In force, the maintenance notice comes first and leads to the entry once it is over; otherwise the entry opens
    // at once.
    private void EnterPastMaintenance(
        MaintenanceResponsePayload answer,
        System.Action<TitleSupportMenuMaintenanceState, TitleSupportMenuMaintenanceStateParameter> afterMaintenance,
        System.Action toEntry
    )
    {
        if (MaintenanceState<TitleSupportMenuMaintenanceStateParameter>.IsMaintenance(answer))
            OnToTitleMaintenanceState(answer.opened_at, answer.closed_at, answer.message, afterMaintenance);
        else
            toEntry();
    }

    /// <summary>
    /// The times and the message are passed on as the server sent them. The last argument travels
    /// in the parameter, and the maintenance state's OnToNext calls it with itself and that
    /// parameter.
    /// </summary>
    public void OnToTitleMaintenanceState(
        string openedAt,
        string closedAt,
        string message,
        System.Action<TitleSupportMenuMaintenanceState, TitleSupportMenuMaintenanceStateParameter> onToNext
    ) =>
        TitleSupportMenuMaintenanceStateTransition.Transite(
            new TitleSupportMenuMaintenanceStateParameter(parameter, openedAt, closedAt, message, onToNext)
        );

    public void OnToOpeningMovie() =>
        panel.ContaintsOut(() =>
            parameter.titleOpeningMovieStateTransition.Transite(
                new TitleOpeningMovieStateParameter(parameter, parameter.titleStateTransition)
            )
        );

    /// <summary>
    /// Runs once the return button's fade-out is done. The transition comes from parameter because
    /// it leaves the support menu altogether.
    /// </summary>
    public void OnMenuClose() =>
        parameter.titleWaitActionStateTransition.Transite(new TitleWaitActionStateParameter(parameter, false));
}
