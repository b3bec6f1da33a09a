using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Engine;

/// <summary>
/// Carries requests over the base library's client. One client per connect time-out and redirect rule, since both
/// belong to the connection handler. Outcomes are posted to the frame loop; the pending-I/O mark ends only after posting.
/// </summary>
internal static class HttpTransport
{
    private static readonly ConcurrentDictionary<(TimeSpan, bool), HttpClient> Clients = new();

    public static async Task Run(
        HttpRequest request,
        HttpRequestMessage message,
        int number,
        CancellationToken aborted,
        IDisposable pending
    )
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        timeout.CancelAfter(request.requestTimeout);
        try
        {
            using var response = await ClientFor(request.connectTimeout, request.followRedirects)
                .SendAsync(message, HttpCompletionOption.ResponseContentRead, timeout.Token)
                .ConfigureAwait(false);
            var body = await response.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false);
            var headers = response
                .Headers.Concat(response.Content.Headers)
                .SelectMany(header => header.Value.Select(value => new KeyValuePair<string, string>(header.Key, value)))
                .ToList();
            var outcome = new HttpOutcome((int)response.StatusCode, response.ReasonPhrase ?? "", headers, body);
            MainThread.Post(() => request.Finish(number, HttpState.Done, outcome, ""));
        }
        catch (OperationCanceledException) when (aborted.IsCancellationRequested)
        {
            // Abort posts its own completion.
            return;
        }
        catch (Exception exception)
            when (exception is OperationCanceledException or TimeoutException || IsConnectTimeout(exception))
        {
            MainThread.Post(() =>
                request.Finish(number, HttpState.TimedOut, HttpOutcome.None, $"The request to {request.url} timed out.")
            );
        }
        catch (HttpRequestException exception)
        {
            var socket = (exception.InnerException as SocketException)?.SocketErrorCode;
            MainThread.Post(() =>
                request.Finish(number, HttpState.Failed, HttpOutcome.None, exception.Message, socket)
            );
        }
        finally
        {
            message.Dispose();
            pending.Dispose();
        }
    }

    private static bool IsConnectTimeout(Exception exception) =>
        exception is HttpRequestException { InnerException: SocketException { SocketErrorCode: SocketError.TimedOut } };

    private static HttpClient ClientFor(TimeSpan connectTimeout, bool followRedirects) =>
        Clients.GetOrAdd((connectTimeout, followRedirects), static value => new HttpClient(
            new SocketsHttpHandler { ConnectTimeout = value.Item1, AllowAutoRedirect = value.Item2 }
        )
        {
            Timeout = Timeout.InfiniteTimeSpan,
        });
}
