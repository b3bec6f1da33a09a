namespace Server.Api;

/// <summary>A request the server refuses: what it changed is rolled back (unless said otherwise) and the failure
/// envelope is sent.</summary>
sealed class ApiFailure(int code, string reason) : Exception(reason)
{
    public int Code { get; } = code;

    /// <summary>The route's changes stand although the request is refused, as a counted failed try does.</summary>
    public bool KeepsChanges { get; init; }

    public static ApiFailure Malformed(string reason) => new(FailureCode.Malformed, reason);

    public static ApiFailure Impossible(string reason) => new(FailureCode.Impossible, reason);

    public static ApiFailure NotOwned(string what) => new(FailureCode.NotOwned, $"The player does not own {what}.");
}
