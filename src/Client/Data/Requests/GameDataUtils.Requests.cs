namespace Nemor;

// The requests through which a screen asks the server to change what the store holds. Each checks its arguments
// against the store first; a failed check calls the exception route at once, sends nothing and returns null. On
// success the answer is stored, and an error of the store operation takes the exception route instead of the
// screen's callback, so a screen never goes on over a store it believes updated. The item sale, a follower's removal,
// the tutorial and the two resets go on all the same: what their store operations can report (a follower already
// gone, a reset item the item table does not know, so none can be held; the reset character is checked before the
// request) leaves the store as the screen expects, and the server has done its part. Each takes, last, the calling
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

    // The store operation's result is not acted on: the screen goes on whatever it reports.
    private static void StoreAndGoOn(System.Exception storeResult, Action onSuccess) => onSuccess?.Invoke();
}
