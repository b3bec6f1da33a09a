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
        // One hold for the whole transfer, not one for each read: on a busy machine the steps between two reads
        // can wait a long while for a thread, and a clock let run in those gaps races ahead of the bytes.
        using var hold = new Hold();
        int status = 0;
        byte[]? body = null;
        var failure = "";
        try
        {
            (status, body) = await Fetch(request, hold, cancel).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            failure = request.aborted ? "The request was aborted." : "Request timeout";
        }
        catch (Exception exception)
        {
            // Whatever went wrong, the request must end: a transfer that never reports would hold its load forever.
            failure = exception.Message;
        }
        // Hashing and reading the body, writing the cache's copy and preparing the entries are plain work on bytes and
        // files: done here, they leave the main thread only the bundle to take. They count as I/O in flight whatever
        // the silence grace says, so virtual time stands still over them as it did while the bytes came.
        using var posting = PendingIo.Begin();
        var examined = body is not null && status is >= 200 and <= 299 ? TryExamine(request, body) : null;
        MainThread.Post(() => request.Complete(status, body, failure, examined: examined));
    }

    // Should the examination itself fail, the main thread examines the body again, where the failure is reported.
    private static BundleWebRequest.Examined? TryExamine(BundleWebRequest request, byte[] body)
    {
        try
        {
            return request.Keep(body, request.Examine(body));
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static async Task<(int, byte[])> Fetch(BundleWebRequest request, Hold hold, CancellationToken cancel)
    {
        // Local files never get here: the request reads them itself.
        var uri = new Uri(request.url, UriKind.Absolute);
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            throw new HttpRequestException($"\"{request.url}\" is not a file, http or https address.");
        using var response = await Client
            .GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel)
            .ConfigureAwait(false);
        hold.Progress();
        request.SetExpected(response.Content.Headers.ContentLength ?? 0);
        await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[ChunkSize];
        while (true)
        {
            var read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false);
            if (read == 0)
                break;
            hold.Progress();
            body.Write(buffer, 0, read);
            request.AddReceived(read);
        }
        return ((int)response.StatusCode, body.ToArray());
    }

    /// <summary>
    /// Counts the transfer as pending I/O from its start to its end, except while nothing has arrived for the
    /// grace: then it counts as silent I/O, which lets the clock run no faster than real time, so the game can notice
    /// the stall; the next bytes hold it again.
    /// </summary>
    private sealed class Hold : IDisposable
    {
        private readonly Lock gate = new();
        private readonly Timer quiet;
        private IDisposable mark = PendingIo.Begin();
        private bool silent;
        private bool ended;

        public Hold() =>
            quiet = new Timer(static state => ((Hold)state!).Release(), this, Grace, Timeout.InfiniteTimeSpan);

        public void Progress()
        {
            lock (gate)
            {
                if (ended)
                    return;
                if (silent)
                {
                    mark.Dispose();
                    mark = PendingIo.Begin();
                    silent = false;
                }
                quiet.Change(Grace, Timeout.InfiniteTimeSpan);
            }
        }

        private void Release()
        {
            lock (gate)
            {
                if (ended || silent)
                    return;
                mark.Dispose();
                mark = PendingIo.BeginSilent();
                silent = true;
            }
        }

        public void Dispose()
        {
            lock (gate)
            {
                if (ended)
                    return;
                ended = true;
                quiet.Dispose();
                mark.Dispose();
            }
        }
    }
}
