namespace Server.Api;

/// <summary>The application error codes of failure answers; the client shows the message row keyed by the code.</summary>
static class FailureCode
{
    /// <summary>A refusal the player is told of with a message row of its own (the failure's message id).</summary>
    public const int Warning = 300;
    public const int Malformed = 400;
    public const int Unauthorized = 401;
    public const int NotOwned = 403;
    public const int UnknownRoute = 404;
    public const int Impossible = 409;
    public const int NotEnough = 412;
}
