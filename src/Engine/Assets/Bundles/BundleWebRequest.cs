using System.Runtime.ExceptionServices;

namespace Engine;

/// <summary>
/// Fetches one bundle by address, version hash and checksum into the current cache folder. An intact cached copy
/// is used without a transfer. A fetched file is taken only when it hashes to the version asked for and, with a
/// non-zero checksum, matches it; otherwise the request ends without a bundle. Completion, like the byte count,
/// is read by polling; the outcome arrives from the frame loop (or at once, from the cache).
/// </summary>
public sealed class BundleWebRequest : IDisposable
{
    private readonly BundleCacheFolder? folder;
    private CancellationTokenSource? cancel;
    private long received;
    private long expected;
    private bool disposed;

    private BundleWebRequest(string url, Hash128 hash, uint crc)
    {
        this.url = url;
        this.hash = hash;
        this.crc = crc;
        folder = BundleCache.current;
    }

    public static BundleWebRequest GetAssetBundle(string url, Hash128 hash, uint crc) => new(url, hash, crc);

    public string url { get; }

    public Hash128 hash { get; }

    public uint crc { get; }

    /// <summary>
    /// Set before <see cref="Send"/> when the bundle's objects are to be loaded: a transfer then also prepares its
    /// entries on its own thread, so that the load is left only their finishing.
    /// </summary>
    public bool prepareForLoad { get; set; }

    /// <summary>Seconds the whole transfer may take; 0 for no limit.</summary>
    public int timeout { get; set; }

    public bool isDone { get; private set; }

    /// <summary>The server answered with a status outside 200 to 299.</summary>
    public bool isHttpError { get; private set; }

    /// <summary>No answer: the connection failed, timed out or was aborted.</summary>
    public bool isNetworkError { get; private set; }

    public long responseCode { get; private set; }

    /// <summary>Why there is no bundle, or "".</summary>
    public string error { get; private set; } = "";

    /// <summary>The bundle, once the request is done and it was fetched and intact.</summary>
    public ContentBundle? bundle { get; private set; }

    /// <summary>Bytes received so far in this transfer.</summary>
    public ulong downloadedBytes => (ulong)Interlocked.Read(ref received);

    /// <summary>Fraction received, when the size is known; 1 once done.</summary>
    public float downloadProgress
    {
        get
        {
            if (isDone)
                return 1f;
            var total = Interlocked.Read(ref expected);
            return total > 0 ? Math.Clamp((float)Interlocked.Read(ref received) / total, 0f, 1f) : 0f;
        }
    }

    public void Send()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (cancel is not null || isDone)
            throw new InvalidOperationException($"The bundle request for {url} has already been sent.");
        if (folder is not null && BundleCache.ReadIntact(folder, url, hash) is { } cached)
        {
            Complete(200, cached, "", fromCache: true);
            return;
        }
        if (LocalPath(url) is { } path)
        {
            ReadLocal(path);
            return;
        }
        cancel = new CancellationTokenSource();
        if (timeout > 0)
            cancel.CancelAfter(TimeSpan.FromSeconds(timeout));
        _ = BundleTransfer.Run(this, cancel.Token);
    }

    // A bundle shipped with the program is a local file, read at once as a cached copy is: it has no transfer to
    // wait for and cannot stall, and a frame a bundle would hold a long list of them back.
    private static string? LocalPath(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsFile ? uri.LocalPath : null;

    private void ReadLocal(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Complete(0, null, exception.Message);
            return;
        }
        SetExpected(bytes.Length);
        AddReceived(bytes.Length);
        Complete(200, bytes, "");
    }

    /// <summary>Stops a transfer in flight; it then ends as a network error.</summary>
    public void Abort()
    {
        if (isDone || cancel is null)
            return;
        aborted = true;
        cancel.Cancel();
    }

    internal bool aborted { get; private set; }

    internal void SetExpected(long length) => Interlocked.Exchange(ref expected, length);

    internal void AddReceived(int count) => Interlocked.Add(ref received, count);

    /// <summary>
    /// Takes the outcome of the transfer on the main thread. <paramref name="examined"/> is what <see cref="Examine"/>
    /// found in the body off the main thread; without it the body is examined here.
    /// </summary>
    internal void Complete(int status, byte[]? body, string failure, bool fromCache = false, Examined? examined = null)
    {
        if (isDone || disposed)
        {
            if (examined?.prepared is { } unused)
                BundleAssetDecoders.Discard(unused);
            return;
        }
        if (aborted && !fromCache)
        {
            // Aborted while the transfer was reading its last bytes or preparing them: it ends as an abort always
            // does, and nothing prepared for it is kept.
            if (examined?.prepared is { } unwanted)
                BundleAssetDecoders.Discard(unwanted);
            (status, body, failure) = (0, null, "The request was aborted.");
        }
        isDone = true;
        responseCode = status;
        if (body is null)
        {
            isNetworkError = true;
            error = failure;
            return;
        }
        if (status is < 200 or > 299)
        {
            isHttpError = true;
            error = $"HTTP/1.1 {status}";
            return;
        }
        Accept(body, fromCache, examined ?? Examine(body, fromCache));
    }

    /// <summary>
    /// Whether a body is the bundle asked for, and its entries: it must hash to the version and match the checksum,
    /// and read as a bundle. Touches no engine object, so a transfer runs it on its own thread. A cached copy was
    /// hashed as it was read.
    /// </summary>
    internal Examined Examine(byte[] body, bool hashed = false)
    {
        if (!hashed && hash.isValid && Hash128.Compute(body) != hash)
            return new Examined(null, $"The bundle received from {url} does not match its version {hash}.");
        if (crc != 0 && Crc32.Compute(body) != crc)
            return new Examined(null, $"The bundle received from {url} fails its checksum.");
        return BundleArchive.Read(body) is { } entries
            ? new Examined(entries, "")
            : new Examined(null, $"The file received from {url} is not a content bundle.");
    }

    /// <summary>
    /// Off the main thread, after a good <see cref="Examine"/>: the fetched copy goes into the cache folder and, when
    /// the objects are to be loaded, the entries are prepared. The copy is written here only: should the write fail,
    /// the failure is thrown as the main thread takes the bundle.
    /// </summary>
    internal Examined Keep(byte[] body, Examined examined)
    {
        if (examined.entries is not { } entries)
            return examined;
        var storeFailure = folder is not null ? TryStore(folder, body) : null;
        var prepared = prepareForLoad ? BundleAssetDecoders.PrepareAll(entries) : null;
        return examined with { stored = folder is not null, storeFailure = storeFailure, prepared = prepared };
    }

    /// <summary>
    /// Writes the fetched copy into the cache folder; the failure, when the write fails, to be thrown on the main
    /// thread as the bundle is taken, where a failed write always went.
    /// </summary>
    private ExceptionDispatchInfo? TryStore(BundleCacheFolder into, byte[] body)
    {
        try
        {
            BundleCache.Store(into, url, hash, body);
            return null;
        }
        catch (Exception exception)
        {
            return ExceptionDispatchInfo.Capture(exception);
        }
    }

    /// <summary>
    /// The entries of an examined body, or why it is refused; whether the copy was written already (and how that
    /// failed), and what was prepared of the entries.
    /// </summary>
    internal sealed record Examined(
        IReadOnlyList<BundleEntry>? entries,
        string refusal,
        bool stored = false,
        ExceptionDispatchInfo? storeFailure = null,
        BundleAssetDecoders.PreparedEntries? prepared = null
    );

    private void Accept(byte[] body, bool fromCache, Examined examined)
    {
        if (examined.entries is not { } entries)
        {
            error = examined.refusal;
            return;
        }
        // The copy is in the cache before the bundle is made: a failed write ends the request without a bundle, its
        // exception thrown to the frame loop, and releases what was prepared rather than leave it to be collected.
        try
        {
            examined.storeFailure?.Throw();
            if (!fromCache && !examined.stored && folder is not null)
                BundleCache.Store(folder, url, hash, body);
        }
        catch
        {
            if (examined.prepared is { } unused)
                BundleAssetDecoders.Discard(unused);
            throw;
        }
        bundle = new ContentBundle(BundleCache.FileNameOf(url), entries, examined.prepared);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        cancel?.Cancel();
        cancel?.Dispose();
        cancel = null;
    }
}
