/*
 * Checks how FatalErrorStateTransitionExtends turns an exception, a numeric code or a failed
 * server answer into the title and text of the error dialog. The exception test also listens to
 * the engine's log, because the conversion must report what it was given as well as word it. The
 * fallback test runs without any message rows, while the failure test puts two rows in place and
 * clears them again. Log handlers and rows are shared beyond a single test, so a test that adds
 * one has to take it away, even when an assertion fails.
 */
using System.Net.Sockets;
using Engine;
using Nemor;
using Xunit;

namespace Client.Tests.Game;

// The message tables are looked up in the process-wide loader caches, which no test here fills.
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class FatalErrorMessageTests
{
    /// <summary>
    /// Rows hold the exception, then the expected title and text. The type alone does not decide:
    /// an IOException counts as a file problem unless its message is TLS_ERROR_MESSAGE, and an
    /// HttpRequestException gets the socket text only when it wraps a SocketException.
    /// </summary>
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
        var logged = new List<LogMessage>();
        // The handler must be attached before the conversion, which logs while it runs.
        Log.messageLogged += logged.Add;
        try
        {
            FatalErrorStateTransitionExtends.ExceptionErrorMessage(exception, out var shownTitle, out var shownText);
            Assert.Equal((title, text), (shownTitle, shownText));
        }
        finally
        {
            // This removes the handler although logged.Add is written anew: delegates with the
            // same target and method are equal.
            Log.messageLogged -= logged.Add;
        }
        // Every kind, a lost connection too, is written to the log as an exception.
        Assert.Contains(logged, m => m.level == LogLevel.Exception && ReferenceEquals(m.exception, exception));
    }

    [Fact]
    public void Without_the_message_tables_every_lookup_falls_back()
    {
        // The code is put at the end of a fixed sentence, so 16002 remains readable for support
        // even without a row.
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

    /// <summary>
    /// With code 409 the text comes from row 409, whether message is 1801 or 0. With code 300 the
    /// message id picks the row instead, so 1801 gives that row's text, and the title changes too.
    /// </summary>
    [Theory]
    [InlineData(409, 1801u, "通信に失敗しました", "いまはこの操作を行えません。\nやり直してください。")]
    [InlineData(409, 0u, "通信に失敗しました", "いまはこの操作を行えません。\nやり直してください。")]
    [InlineData(300, 1801u, "エラー", "本日の交換上限に達しています。")]
    public void A_failure_is_told_by_its_code_and_a_warning_by_the_row_it_names(
        int code,
        uint message,
        string title,
        string text
    )
    {
        // The row for 409 stores a backslash followed by the letter n, while the expected text has
        // a real line break, so the conversion is checked as well.
        Client.Tests.Data.MasterTables.Put(
            b =>
                [
                    MasterServerResponseBuildinRow.CreateMasterServerResponseBuildinRow(
                        b,
                        code: 409,
                        messageOffset: b.CreateString("いまはこの操作を行えません。\\nやり直してください。")
                    ),
                    MasterServerResponseBuildinRow.CreateMasterServerResponseBuildinRow(
                        b,
                        code: 1801,
                        messageOffset: b.CreateString("本日の交換上限に達しています。")
                    ),
                ],
            MasterServerResponseBuildin.GetRootAsMasterServerResponseBuildin
        );
        try
        {
            FatalErrorStateTransitionExtends.ResponseErrorMessage(
                new FailedResponsePayload { code = code, message = message },
                out var shownTitle,
                out var shownText
            );
            Assert.Equal((title, text), (shownTitle, shownText));
        }
        finally
        {
            Client.Tests.Data.MasterTables.Clear();
        }
    }
}
