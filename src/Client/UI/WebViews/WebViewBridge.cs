/// <summary>
/// The script that gives a page one way to talk to the game: <c>TolvarinApp.call(message)</c> posts to the web
/// view's message handler where there is one, and otherwise navigates to the bridge scheme, which the web view
/// turns into the same message.
/// </summary>
public static class WebViewBridge
{
    public const string ObjectName = "TolvarinApp";
    public const string HandlerName = "tolvarinApp";
    public const string Scheme = "tolvarin-app";

    // Through the address the message goes escaped: raw, a '#', '?' or '%' in it would cut or garble it on the
    // way; the web view unescapes it before handing it on.
    public const string Script =
        "window."
        + ObjectName
        + "={call:function(m){var h=window.webkit&&window.webkit.messageHandlers&&window.webkit.messageHandlers."
        + HandlerName
        + ";if(h){h.postMessage(m);}else{location.href='"
        + Scheme
        + ":'+encodeURIComponent(m);}}};";
}
