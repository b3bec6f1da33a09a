using System.Net.Sockets;
using Engine;

namespace Nemor;

/// <summary>
/// Turns each kind of failure into the text the player reads and into a move to a machine's fatal-error state. The
/// texts come from the message tables when they are loaded and fall back to fixed ones: a failure before the tables
/// arrive (at the title) is still told, and a table not loaded yet is no fault of its own.
/// </summary>
public static partial class FatalErrorStateTransitionExtends
{
    public const string CommunicationFailedTitle = "通信に失敗しました";
    public const string GenericTitle = "エラー";
    public const string RetryHint = "通信環境のよいところで再度プレイしてください";
    public const string TimeoutText = "サーバーから返答がありません";
    public const string GamelibFallbackText = "システムに内部エラーが発生しました。エラーコード:";
    public const string FileAccessTitle = "ファイルアクセスに失敗しました";
    public const string FileAccessText =
        "ファイルアクセスに失敗しました\nストレージに十分な空き容量があるか確認してみてください";
    public const string ErrorTitle = "エラーが発生しました";
    public const string SocketText = "ネットワーク接続に失敗しました\n通信環境のよい状態でお試しください";
    public const string InternalText = "システムに内部エラーが発生しました。";

    public static void ExceptionErrorMessage(Exception exception, out string dialogTitle, out string dialogMessage)
    {
        switch (exception)
        {
            case IOException io when io.Message != ServerCertificateVerifyer.TLS_ERROR_MESSAGE:
                dialogTitle = FileAccessTitle;
                dialogMessage = FileAccessText;
                break;
            case SocketException:
            case System.Net.Http.HttpRequestException { InnerException: SocketException }:
                // The network or the server could not be reached; the transport hands a refused connection over
                // wrapped in its own request error, which is told the same way.
                dialogTitle = ErrorTitle;
                dialogMessage = SocketText;
                break;
            default:
                dialogTitle = ErrorTitle;
                dialogMessage = InternalText;
                break;
        }
        Log.Exception(exception ?? new InvalidOperationException("A failure was reported without an exception."));
    }

    public static void ServerErrorMessage(int code, string message, out string dialogTitle, out string dialogMessage)
    {
        dialogTitle = CommunicationFailedTitle;
        dialogMessage = GetServerErrorMessage(code);
    }

    public static void ResponseErrorMessage(
        FailedResponsePayload response,
        out string dialogTitle,
        out string dialogMessage
    )
    {
        // A failure is told by its code. A warning's code is the same 300 for every warning, which no row holds: the
        // warning modal shows it through here, so it is told as the warning dialog tells it, under "エラー" with the
        // text of the message row it names (otherwise every warning would read as a lost connection).
        var warning = response.code == ResponsePayload.WarningCode;
        dialogTitle = warning ? GenericTitle : CommunicationFailedTitle;
        var row = warning && response.message != 0 ? unchecked((int)response.message) : response.code;
        // The tables write their line breaks as "\n", as every other dialog text does.
        dialogMessage = UIUtils.ConvertNewLineCode(GetResponseErrorMessage(row));
    }

    /// <summary>
    /// The text of a warning's message row, its written line breaks turned into real ones as in every other dialog.
    /// </summary>
    public static string GetResponseWarningText(uint messageId) =>
        UIUtils.ConvertNewLineCode(GetResponseErrorMessage(unchecked((int)messageId)));

    public static void TimeoutErrorMessage(out string dialogTitle, out string dialogMessage)
    {
        dialogTitle = CommunicationFailedTitle;
        dialogMessage = TimeoutText;
    }

    public static void GamelibErrorMessage(int code, string message, out string dialogTitle, out string dialogMessage)
    {
        dialogTitle = CommunicationFailedTitle;
        dialogMessage = GetGamelibErrorMessage(code);
    }

    public static string GetServerErrorMessage(int code) =>
        MasterServerErrorExtension.GetLoader().asset?.Find(unchecked((uint)code)) is { } row ? row.Message : RetryHint;

    /// <summary>The built-in table first; the downloaded one only where the built-in one has no row.</summary>
    public static string GetResponseErrorMessage(int code)
    {
        var key = unchecked((uint)code);
        if (MasterServerResponseBuildinExtension.GetLoader().asset?.Find(key) is { } builtIn)
            return builtIn.Message;
        if (MasterServerResponseDownloadExtension.GetLoader().asset?.Find(key) is { } downloaded)
            return downloaded.Message;
        return RetryHint;
    }

    public static string GetGamelibErrorMessage(int code) =>
        MasterGamelibResponseExtension.GetLoader().asset?.Find(unchecked((uint)code)) is { } row
            ? row.Message
            : GamelibFallbackText + code.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
