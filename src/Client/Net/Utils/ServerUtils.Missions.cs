namespace Nemor;

// The mission lists and the outfit choice, each stored before the caller hears of it; a store error takes the
// exception route of the caller's failure routing.
public static partial class ServerUtils
{
    private const string DailyMissionRoute = ApiRoutes.DailyMission;
    private const string WeeklyMissionRoute = ApiRoutes.WeeklyMission;

    /// <summary>Fetches and stores the daily missions, then calls <paramref name="onSuccess"/>.</summary>
    public static IHttpRequest RequestDailyMissionAPI(Action onSuccess, FatalErrorRoutes routes)
    {
        var so = new SynchronizingObject(onSuccess);
        var request = RequestDailyMissionAPI(so, routes);
        so.Start();
        return request;
    }

    /// <summary>After a store error the token stays, so the join never completes. Taking it out after the error, as
    /// the plain flow of the request would, runs the caller's completion after the fatal-error route has left the
    /// state: its move would then be refused as a move from a state that is no longer current.</summary>
    public static IHttpRequest RequestDailyMissionAPI(SynchronizingObject so, FatalErrorRoutes routes)
    {
        var token = new object();
        so.Add(token);
        return RequestGetAPI<DailyMissionSuccessResponsePayload>(
            DailyMissionRoute,
            response =>
            {
                var error = GameData.instance.StoreDailyMissionSuccessResponsePayload(response);
                if (error != null)
                {
                    routes.onExceptionError(error);
                    return;
                }

                so.Remove(token);
            },
            routes
        );
    }

    public static IHttpRequest RequestWeeklyMissionAPI(
        Action<WeeklyMissionSuccessResponsePayload> onSuccess,
        FatalErrorRoutes routes
    ) => RequestWeeklyMissionAPI(new SynchronizingObject(static () => { }), onSuccess, routes);

    public static IHttpRequest RequestWeeklyMissionAPI(SynchronizingObject so, FatalErrorRoutes routes) =>
        RequestWeeklyMissionAPI(so, static _ => { }, routes);

    /// <summary>The handler runs only when the answer was stored without error; after a store error the token stays,
    /// as in the daily form, so the join does not go on behind the fatal-error route.</summary>
    public static IHttpRequest RequestWeeklyMissionAPI(
        SynchronizingObject so,
        Action<WeeklyMissionSuccessResponsePayload> onSuccess,
        FatalErrorRoutes routes
    )
    {
        var token = new object();
        so.Add(token);
        return RequestGetAPI<WeeklyMissionSuccessResponsePayload>(
            WeeklyMissionRoute,
            response =>
            {
                var error = GameData.instance.StoreWeeklyMissionSuccessResponsePayload(response);
                if (error != null)
                {
                    routes.onExceptionError(error);
                    return;
                }

                onSuccess?.Invoke(response);
                so.Remove(token);
            },
            routes
        );
    }

    /// <summary>Dresses the character; an outfit the store cannot set takes the exception route.</summary>
    public static IHttpRequest RequestCharacterVariationPostAPI(
        uint characterId,
        uint characterVariationId,
        Action<CharacterVariationPostSuccessResponsePayload> onSuccess,
        FatalErrorRoutes routes
    )
    {
        var request = new CharacterVariationPostRequestPayload
        {
            character_id = characterId,
            character_variation_id = characterVariationId,
        };
        return RequestPostAPI<CharacterVariationPostRequestPayload, CharacterVariationPostSuccessResponsePayload>(
            ApiRoutes.CharacterVariation,
            request,
            response =>
            {
                var error = GameData.instance.StoreCharacterVariationPostSuccessResponsePayload(request, response);
                if (error != null)
                {
                    routes.onExceptionError(error);
                    return;
                }

                onSuccess?.Invoke(response);
            },
            routes
        );
    }
}
