namespace Nemor;

/// <summary>The request functions through which screen states and the store reach the API client.</summary>
public static partial class ServerUtils
{
    /// <summary>Aborts the referenced request unless its answer has arrived, then clears the reference.</summary>
    public static void SafeAbort(ref IHttpRequest? request)
    {
        if (request == null)
            return;
        if (request.State != HttpRequestState.Finished)
            request.Abort();
        request = null;
    }
}
