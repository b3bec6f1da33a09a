using System.Text;
using System.Text.Json.Nodes;
using CorvelGameLib.KeywordFilter;
using Engine;

/// <summary>
/// The keyword-filter plug-in of a desktop build: a small list of words that are refused outright and of words that
/// only pretend to speak for the game's staff. Texts are compared after folding full-width
/// Latin to ASCII and case. Every asynchronous
/// method answers once, on a later frame.
/// </summary>
public sealed class KeywordFilterStandIn : IKeywordFilterPlugin
{
    const int Black = 0;
    const int Gray = 1;
    const int Clear = 2;
    const char FullWidthFirst = '\uFF01';
    const char FullWidthLast = '\uFF5E';
    const int FullWidthOffset = 0xFEE0;

    static readonly string[] BlackWords = ["死ね", "しね", "殺す", "ころす", "fuck", "shit", "kill yourself"];
    static readonly string[] GrayWords = ["運営", "公式", "gm", "admin"];

    bool authorized;

    public void callVoid(string method, object[] args)
    {
        switch (method)
        {
            case "initialize" or "setCacheEnabled":
                break;
            case "authorize":
                authorized = true;
                Later("keywordfilter_authorize", Answer("OK", []));
                break;
            case "resetAuthorization":
                authorized = false;
                break;
            case "queryKeywordList":
                Later("keywordfilter_updateKeywordList", Answer("OK", []));
                break;
            case "filterWithBase64EncodedString":
                Later(
                    "keywordfilter_filter",
                    Answer("OK", new JsonObject { ["filter_status"] = Classify((string)args[0]) })
                );
                break;
            default:
                throw new NotSupportedException($"The keyword filter stand-in has no method {method}.");
        }
    }

    public T call<T>(T defaultReturnValue, string method, object[] args)
    {
        object? value = method switch
        {
            "isAuthorized" => authorized,
            "isRestricted" => false,
            _ => throw new NotSupportedException($"The keyword filter stand-in has no method {method}."),
        };
        return value is T result ? result : defaultReturnValue;
    }

    /// <summary>The filter status of a text sent as the Base64 of its UTF-8 bytes.</summary>
    public static int Classify(string base64)
    {
        var text = Fold(Encoding.UTF8.GetString(Convert.FromBase64String(base64)));
        if (BlackWords.Any(word => text.Contains(word, StringComparison.Ordinal)))
            return Black;
        if (GrayWords.Any(word => text.Contains(word, StringComparison.Ordinal)))
            return Gray;
        return Clear;
    }

    // Full-width Latin letters, digits and signs become their ASCII forms; the program runs without culture data, so
    // this is done by hand.
    static string Fold(string text)
    {
        var folded = new StringBuilder(text.Length);
        foreach (var c in text)
            folded.Append(c is >= FullWidthFirst and <= FullWidthLast ? (char)(c - FullWidthOffset) : c);
        return folded.ToString().ToLowerInvariant();
    }

    static string Answer(string result, JsonObject data) =>
        new JsonObject { ["RESULT"] = result, ["DATA"] = data }.ToJsonString();

    static void Later(string eventName, string json) =>
        MainThread.Post(() => Receiver.Instance.ProcessCallback(eventName, json));
}
