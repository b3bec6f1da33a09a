namespace Nemor;

/// <summary>The maintenance request of the title's states, with the four failure routes of their fatal-error edge.</summary>
public static class MaintenanceRequest
{
    public static IHttpRequest Send(
        CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter parameter,
        Action<MaintenanceResponsePayload> onSuccess
    )
    {
        var routes = FatalErrorStateTransitionExtends.GetRequestRoutes(fatalErrorStateTransition, parameter);
        return ServerAPI.RequestMaintenance(
            onSuccess,
            routes.onResponseError,
            null,
            routes.onServerError,
            routes.onTimeoutError,
            routes.onExceptionError
        );
    }
}
