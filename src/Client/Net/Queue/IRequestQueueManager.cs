/// <summary>Keeps requests waiting until the one in flight has finished.</summary>
public interface IRequestQueueManager<TQueue, TResponse>
{
    /// <summary>Sends the entry at once when nothing is in flight, else queues it behind the others.</summary>
    void Reserve(TQueue queue);

    /// <summary>The request in flight has finished (with no response when it ended without one): send the next.</summary>
    void OnFinish(TResponse? response);

    /// <summary>Drops every waiting entry; the one in flight stays.</summary>
    void OnError();
}
