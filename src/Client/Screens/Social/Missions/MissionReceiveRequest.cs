namespace Nemor;

/// <summary>
/// The receipt that every mission kind sends alike: the player kept as it was, the ids posted, the answer stored
/// (a store error leads to the fatal-error state), then the answer handed on with the player as it was before.
/// </summary>
public static class MissionReceiveRequest
{
    public static IHttpRequest Send<TRequest, TResponse>(
        string route,
        TRequest body,
        System.Func<TResponse, System.Exception> store,
        System.Action<PlayerStruct, TResponse> onStored,
        FatalErrorStateTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter parameter
    )
        where TRequest : class, IPayload
        where TResponse : SuccessResponsePayload
    {
        var before = GameData.instance.player;
        return ServerUtils.RequestPostAPI<TRequest, TResponse>(
            route,
            body,
            response =>
            {
                if (store(response) is { } error)
                {
                    FatalErrorStateTransitionExtends.GetExceptionErrorHandler(fatalErrorStateTransition, parameter)(
                        error
                    );
                    return;
                }
                onStored(before, response);
            },
            FatalErrorStateTransitionExtends.GetRequestRoutes(fatalErrorStateTransition, parameter)
        );
    }
}
