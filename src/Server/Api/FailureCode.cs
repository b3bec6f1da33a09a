namespace Server.Api;

/// <summary>The application error codes of failure answers; the client shows the message row keyed by the code.</summary>
static class FailureCode
{
    public const int Malformed = 400;
    public const int Unauthorized = 401;
    public const int NotOwned = 403;
    public const int UnknownRoute = 404;
    public const int Impossible = 409;
    public const int NotEnough = 412;
}
