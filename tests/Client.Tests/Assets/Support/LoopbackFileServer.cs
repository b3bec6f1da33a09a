/*
 * Runs a small HTTP server inside the test process, so that download code meets real sockets and
 * failures on demand. The constructor starts listening and launches the accept loop, which gives
 * each connection its own unawaited answer task. That task reads one request, records its path,
 * spends at most one queued fault and replies. Tests queue faults and read the recorded paths
 * while answers run, so both live in concurrent collections. Dispose ends the loop and releases
 * stalled answers.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Client.Tests.Assets.Support;

/// <summary>How the server mistreats one request for a file.</summary>
public enum Fault
{
    NotFound,

    /// <summary>Closes the connection halfway through the body.</summary>
    Drop,

    /// <summary>Sends the headers and a few bytes, then nothing until the client gives up.</summary>
    Stall,
}

/// <summary>
/// Serves the files of a folder over HTTP on loopback, one request per connection. Faults queued for a file name
/// are spent one per request, in order; a file without queued faults is served whole.
/// </summary>
public sealed class LoopbackFileServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; baseUrl reads the chosen one back from the started
    /// listener.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly string folder;
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentDictionary<string, ConcurrentQueue<Fault>> faults = new();

    public LoopbackFileServer(string folder)
    {
        this.folder = folder;
        listener.Start();
        _ = Serve();
    }

    public string baseUrl => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    public ConcurrentBag<string> requested { get; } = [];

    /// <summary>
    /// Repeated calls for one prefix append to the same queue. After Inject("a", Drop, Stall) the
    /// first request for a file starting with "a" is dropped, the second stalls and the third is
    /// served whole.
    /// </summary>
    public void Inject(string fileNamePrefix, params Fault[] kinds)
    {
        var queue = faults.GetOrAdd(fileNamePrefix, _ => new ConcurrentQueue<Fault>());
        foreach (var kind in kinds)
            queue.Enqueue(kind);
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception exception)
                when (exception is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            _ = Answer(client);
        }
    }

    private async Task Answer(TcpClient client)
    {
        using var _ = client;
        var stream = client.GetStream();
        var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
        var requestLine = await reader.ReadLineAsync() ?? "";
        // Skips the headers up to the blank line; a closed connection yields null and ends the
        // loop too.
        while (!string.IsNullOrEmpty(await reader.ReadLineAsync())) { }
        var path = Uri.UnescapeDataString(requestLine.Split(' ').ElementAtOrDefault(1) ?? "/").TrimStart('/');
        requested.Add(path);
        // The leading slash is already trimmed, because Path.Combine discards the folder when its
        // second argument is rooted.
        var file = Path.Combine(folder, path);
        var fault = NextFault(Path.GetFileName(path));
        if (fault == Fault.NotFound || !File.Exists(file))
        {
            await Write(stream, "HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", []);
            return;
        }
        var body = await File.ReadAllBytesAsync(file);
        var head = $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        if (fault == Fault.Drop)
        {
            await Write(stream, head, body.AsSpan(0, body.Length / 2).ToArray());
            // Lingering for zero seconds makes the close on return reset the connection instead of
            // ending it in order.
            client.Client.LingerState = new LingerOption(true, 0);
            return;
        }
        if (fault == Fault.Stall)
        {
            await Write(stream, head, body.AsSpan(0, Math.Min(4, body.Length)).ToArray());
            try
            {
                // Holds the connection open until Dispose cancels the token or 30 seconds pass.
                await Task.Delay(Timeout.Infinite, stop.Token).WaitAsync(TimeSpan.FromSeconds(30));
            }
            catch (Exception exception) when (exception is OperationCanceledException or TimeoutException) { }
            return;
        }
        await Write(stream, head, body);
    }

    /// <summary>
    /// An exhausted queue does not stop the search, so another matching prefix can still supply the
    /// fault.
    /// </summary>
    private Fault? NextFault(string fileName)
    {
        foreach (var (prefix, queue) in faults)
            if (fileName.StartsWith(prefix, StringComparison.Ordinal) && queue.TryDequeue(out var fault))
                return fault;
        return null;
    }

    /// <summary>
    /// A client that hangs up during the reply causes an IOException, which ends the write quietly.
    /// </summary>
    private static async Task Write(NetworkStream stream, string head, byte[] body)
    {
        try
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(body);
            await stream.FlushAsync();
        }
        catch (IOException) { }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
