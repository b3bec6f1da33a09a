namespace Engine;

/// <summary>
/// Carries one bundle transfer off the main thread and posts its outcome to the frame loop. While bytes flow the
/// transfer counts as pending I/O, which holds virtual time still, so a slow machine never looks like a stalled
/// transfer; a read that gets nothing for the grace lets the clock run, at most as fast as real time, so the game can
/// notice the stall and abort after as many real seconds of silence as its limit says.
/// </summary>
internal static class BundleTransfer
{
    private const int ChunkSize = 64 * 1024;
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);
    private static readonly HttpClient Client = new(new SocketsHttpHandler()) { Timeout = Timeout.InfiniteTimeSpan };

    public static async Task Run(BundleWebRequest request, CancellationToken cancel)
    {
        int status = 0;
        byte[]? body = null;
        var failure = "";
        try
        {
            (status, body) = await Fetch(request, cancel).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            failure = request.aborted ? "The request was aborted." : "Request timeout";
        }
        catch (Exception exception)
            when (exception is HttpRequestException or IOException or UnauthorizedAccessException)
        {
            failure = exception.Message;
        }
        using var posting = PendingIo.Begin();
        MainThread.Post(() => request.Complete(status, body, failure));
    }

    private static async Task<(int, byte[])> Fetch(BundleWebRequest request, CancellationToken cancel)
    {
        // Local files never get here: the request reads them itself.
        var uri = new Uri(request.url, UriKind.Absolute);
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            throw new HttpRequestException($"\"{request.url}\" is not a file, http or https address.");
        using var response = await Marked(Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel))
            .ConfigureAwait(false);
        request.SetExpected(response.Content.Headers.ContentLength ?? 0);
        await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[ChunkSize];
        while (true)
        {
            var read = await ReadMarked(stream, buffer, cancel).ConfigureAwait(false);
            if (read == 0)
                break;
            body.Write(buffer, 0, read);
            request.AddReceived(read);
        }
        return ((int)response.StatusCode, body.ToArray());
    }

    private static Task<int> ReadMarked(Stream stream, byte[] buffer, CancellationToken cancel) =>
        Marked(stream.ReadAsync(buffer, cancel).AsTask());

    /// <summary>Counts <paramref name="work"/> as pending I/O until it ends or the grace has passed, whichever is
    /// first, and after the grace as silent I/O until it ends.</summary>
    private static async Task<T> Marked<T>(Task<T> work)
    {
        var mark = new Mark();
        await using var release = new Timer(
            static state => ((Mark)state!).Expire(),
            mark,
            Grace,
            Timeout.InfiniteTimeSpan
        );
        try
        {
            return await work.ConfigureAwait(false);
        }
        finally
        {
            mark.Dispose();
        }
    }

    private sealed class Mark : IDisposable
    {
        private readonly Lock gate = new();
        private readonly IDisposable pending = PendingIo.Begin();
        private IDisposable? silent;
        private bool ended;

        public void Expire()
        {
            lock (gate)
            {
                if (ended)
                    return;
                pending.Dispose();
                silent = PendingIo.BeginSilent();
            }
        }

        public void Dispose()
        {
            lock (gate)
            {
                ended = true;
                pending.Dispose();
                silent?.Dispose();
            }
        }
    }
}
