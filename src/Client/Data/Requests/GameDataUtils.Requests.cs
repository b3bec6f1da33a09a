namespace Nemor;

// The requests through which a screen asks the server to change what the store holds. Each checks its arguments
// against the store first; a failed check calls the exception route at once, sends nothing and returns null. On
// success the answer is stored, and an error of the store operation takes the exception route instead of the
// screen's callback, so a screen never goes on over a store it believes updated. Each takes, last, the calling
// state's transition to the fatal-error state and the parameter that leads back to the title, and makes from the
// pair the routes that the generic request functions and its own failures take. The transition is any edge into the
// fatal-error state, not only a screen's generated one: the warm-up states hold theirs as the plain edge.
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
