namespace Server.Api;

/// <summary>A request the server refuses: what it changed is rolled back (unless said otherwise) and the failure
/// envelope is sent.</summary>
sealed class ApiFailure(int code, string reason) : Exception(reason)
{
    public int Code { get; } = code;

    /// <summary>The route's changes stand although the request is refused, as a counted failed try does.</summary>
    public bool KeepsChanges { get; init; }

    /// <summary>The message row the client shows; a failure's own code unless the failure names a row.</summary>
    public uint MessageId { get; init; } = (uint)code;

    /// <summary>A refusal the client answers with the message row <paramref name="messageId"/> and goes on.</summary>
    public static ApiFailure Warning(uint messageId, string reason) =>
        new(FailureCode.Warning, reason) { MessageId = messageId };

    public static ApiFailure Malformed(string reason) => new(FailureCode.Malformed, reason);

    public static ApiFailure Impossible(string reason) => new(FailureCode.Impossible, reason);

    public static ApiFailure NotOwned(string what) => new(FailureCode.NotOwned, $"The player does not own {what}.");
}
