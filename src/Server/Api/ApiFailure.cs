namespace Server.Api;

/// <summary>A request the server refuses: everything it changed is rolled back and the failure envelope is sent.</summary>
sealed class ApiFailure(int code, string reason) : Exception(reason)
{
    public int Code { get; } = code;

    public static ApiFailure Malformed(string reason) => new(FailureCode.Malformed, reason);

    public static ApiFailure Impossible(string reason) => new(FailureCode.Impossible, reason);

    public static ApiFailure NotOwned(string what) => new(FailureCode.NotOwned, $"The player does not own {what}.");
}
