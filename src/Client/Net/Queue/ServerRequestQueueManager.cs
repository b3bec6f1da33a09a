/// <summary>Keeps one API request in flight and sends the next when it finishes.</summary>
public sealed class ServerRequestQueueManager : IRequestQueueManager<ServerRequestQueue, HttpResponse>
{
    readonly Queue<ServerRequestQueue> requestQueue = new();

    ServerRequestQueue? current;

    /// <summary>The entry in flight, or null when the queue is idle.</summary>
    public ServerRequestQueue? Current => current;

    public void Reserve(ServerRequestQueue queue)
    {
        lock (requestQueue)
        {
            if (current != null || requestQueue.Count > 0)
            {
                requestQueue.Enqueue(queue);
                return;
            }
            Send(queue);
        }
    }

    public void OnFinish(HttpResponse? response)
    {
        lock (requestQueue)
        {
            if (response is { IsSuccessStatusCode: true })
                OnSuccess(response);
            OnNext();
        }
    }

    public void OnError()
    {
        lock (requestQueue)
            requestQueue.Clear();
    }

    /// <summary>Makes the entry current and sends it; one that could not be signed gives its turn to the next.</summary>
    public void Send(ServerRequestQueue queue)
    {
        current = queue;
        if (!queue.Send())
            OnNext();
    }

    public void OnSuccess(HttpResponse response)
    {
        if (ServerAPI.signatureProvider != null && current != null)
            ServerAPI.signatureProvider.lastSignature = current.Signature;
    }

    public void OnNext()
    {
        while (requestQueue.TryDequeue(out var next))
        {
            if (!next.IsSendable)
                continue;
            current = next;
            // A request that could not be signed is not sent and has already been answered as failed: the next one
            // goes in its place, where stopping would leave the queue waiting on an answer that never comes.
            if (next.Send())
                return;
        }
        current = null;
    }
}
