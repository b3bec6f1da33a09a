using System.Net.Sockets;
using Nemor;
using Xunit;

namespace Client.Tests.Game;

// The message tables are looked up in the process-wide loader caches, which no test here fills.
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class FatalErrorMessageTests
{
    public static TheoryData<Exception, string, string> Exceptions =>
        new()
        {
            {
                new IOException("disk full"),
                FatalErrorStateTransitionExtends.FileAccessTitle,
                FatalErrorStateTransitionExtends.FileAccessText
            },
            {
                new IOException(ServerCertificateVerifyer.TLS_ERROR_MESSAGE),
                FatalErrorStateTransitionExtends.ErrorTitle,
                FatalErrorStateTransitionExtends.InternalText
            },
            {
                new SocketException(),
                FatalErrorStateTransitionExtends.ErrorTitle,
                FatalErrorStateTransitionExtends.SocketText
            },
            {
                new System.Net.Http.HttpRequestException(
                    "Connection refused",
                    new SocketException((int)SocketError.ConnectionRefused)
                ),
                FatalErrorStateTransitionExtends.ErrorTitle,
                FatalErrorStateTransitionExtends.SocketText
            },
            {
                new System.Net.Http.HttpRequestException("no route"),
                FatalErrorStateTransitionExtends.ErrorTitle,
                FatalErrorStateTransitionExtends.InternalText
            },
            {
                new InvalidOperationException("bug"),
                FatalErrorStateTransitionExtends.ErrorTitle,
                FatalErrorStateTransitionExtends.InternalText
            },
        };

    [Theory]
    [MemberData(nameof(Exceptions))]
    public void An_exception_is_told_by_its_kind(Exception exception, string title, string text)
    {
        FatalErrorStateTransitionExtends.ExceptionErrorMessage(exception, out var shownTitle, out var shownText);
        Assert.Equal((title, text), (shownTitle, shownText));
    }

    [Fact]
    public void Without_the_message_tables_every_lookup_falls_back()
    {
        Assert.Equal(
            "システムに内部エラーが発生しました。エラーコード:16002",
            FatalErrorStateTransitionExtends.GetGamelibErrorMessage(16002)
        );
        Assert.Equal(
            FatalErrorStateTransitionExtends.RetryHint,
            FatalErrorStateTransitionExtends.GetResponseErrorMessage(2400104)
        );
        Assert.Equal(
            FatalErrorStateTransitionExtends.RetryHint,
            FatalErrorStateTransitionExtends.GetServerErrorMessage(503)
        );
        FatalErrorStateTransitionExtends.TimeoutErrorMessage(out var title, out var text);
        Assert.Equal(("通信に失敗しました", "サーバーから返答がありません"), (title, text));
    }
}
