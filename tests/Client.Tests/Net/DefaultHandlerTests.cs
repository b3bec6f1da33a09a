/*
 * Checks what a failed request leaves behind when its caller passed no callbacks: one log line
 * whose level and text depend on the kind of failure. Requests go out through Silent over the fake
 * client, the test completes them by hand, and lines raised by the engine's Log collect in a list
 * for comparison.
 */
using Client.Tests.Net.Fakes;
using Engine;

namespace Client.Tests.Net;

[Collection(ApiCollection.Name)]
public sealed class DefaultHandlerTests : IDisposable
{
    readonly ApiContext api = new();
    readonly List<LogMessage> logged = [];

    public DefaultHandlerTests()
    {
        // ApiContext has already pointed these handlers at its own list, because field
        // initialisers run before this body. Assigning ServerAPI's own methods here puts the real
        // logging under test.
        ServerAPI.onDefaultServerError = ServerAPI.LogServerError;
        ServerAPI.onDefaultTimeoutError = ServerAPI.LogTimeout;
        ServerAPI.onDefaultUnexpectedError = ServerAPI.LogUnexpectedError;
        Log.messageLogged += logged.Add;
    }

    public void Dispose()
    {
        // This delegate is a new object, but it equals the one added because list and method are
        // the same, so the removal works.
        Log.messageLogged -= logged.Add;
        api.Dispose();
    }

    static FakeHttpRequest Get() => Silent.Get<SuccessResponsePayload>("api/home");

    [Fact]
    public void RequestsWithoutHandlersOnlyLeaveALine()
    {
        Get().Respond(api.server.Unsigned("", status: 503, reason: "Service Unavailable"));
        Get().TimeOut();
        Get().Respond(api.server.Unsigned("{"));

        Assert.Equal(
            [
                (LogLevel.Warning, "ServerError 503:Service Unavailable!"),
                (LogLevel.Warning, "Timeout!"),
                (LogLevel.Error, "デコードに失敗しました"),
            ],
            logged.Select(message => (message.level, message.text))
        );
    }
}
