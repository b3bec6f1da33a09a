namespace Nemor;

// The requests through which a screen asks the server to change what the store holds. Each checks its arguments
// against the store first; a failed check calls the exception route at once, sends nothing and returns null. On
// success the answer is stored, and an error of the store operation takes the exception route instead of the
// screen's callback, so a screen never goes on over a store it believes updated. They take the routes a state makes
// from its fatal-error transition and title parameter (GetRequestRoutes) in place of the pair: the routes are what
// the generic request functions take, and a state makes them once for all of its requests.
public static partial class GameDataUtils
{
    private static IHttpRequest Refuse(FatalErrorRoutes routes, string message)
    {
        routes.onExceptionError(GameData.Exception(message));
        return null;
    }

    private static void StoreThen(System.Exception error, FatalErrorRoutes routes, Action onSuccess)
    {
        if (error != null)
        {
            routes.onExceptionError(error);
            return;
        }
        onSuccess?.Invoke();
    }
}
