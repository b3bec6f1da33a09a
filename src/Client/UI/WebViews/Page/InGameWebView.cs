using System;
using System.Collections.Generic;
using Engine;
using ZUIScripts;

/// <summary>
/// The web view of the desktop game: pages are fetched over the engine's HTTP and drawn inside the game with the
/// kit's text (<see cref="WebPageView"/>), in the rectangle of the web view's own scene object. Scripts are never
/// run: an evaluated script is ignored, and the page's own scripts are dropped when it is read. A link to the
/// page's own origin loads in the view; a link elsewhere goes back to the web view as a message, which opens the
/// system's browser for a web address; a link of the app's bridge scheme is a message to the game.
/// </summary>
public sealed class InGameWebView : IWebViewPlugin
{
    private const string JavaScriptScheme = "javascript:";

    private readonly WebViewObject owner;
    private readonly Dictionary<string, string> customHeaders = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<Uri> history = [];
    private readonly List<HttpRequest> pictureRequests = [];
    private int historyIndex = -1;
    private WebPageView? view;
    private HttpRequest? request;
    private string userAgent = "";
    private bool visible;
    private int progress;

    public InGameWebView(WebViewObject owner) => this.owner = owner;

    public int KeyboardHeight => 0;

    /// <summary>The address of the page shown, or null before the first page.</summary>
    public Uri? current => historyIndex >= 0 ? history[historyIndex] : null;

    public void Call(string method, params object[] args)
    {
        switch (method)
        {
            case "Init":
                // The page sends its arguments untyped: one left out, or not text, counts as empty.
                userAgent = args.Length > 2 ? args[2] as string ?? "" : "";
                // An owner that already carries a page view keeps it; one without gets its own.
                view = owner.sceneObject.GetComponent<WebPageView>() ?? owner.sceneObject.AddComponent<WebPageView>();
                view.onLink = Follow;
                view.loadPicture = LoadPicture;
                ApplyVisibility();
                break;
            case "SetVisibility":
                visible = args.Length > 0 && args[0] is true;
                ApplyVisibility();
                break;
            case "LoadURL":
                // The page sends its arguments untyped: one left out, or not text, counts as empty.
                var url = args.Length > 0 ? args[0] as string ?? "" : "";
                // Scripts are not run in this view; the page's bridge and its script hooks do nothing here.
                if (url.StartsWith(JavaScriptScheme, StringComparison.OrdinalIgnoreCase))
                    break;
                Load(url, addToHistory: true);
                break;
            case "LoadHTML":
                // The page sends its arguments untyped: one left out, or not text, counts as empty.
                var html = args.Length > 0 ? args[0] as string ?? "" : "";
                var baseUrl = args.Length > 1 ? args[1] as string ?? "" : "";
                if (Uri.TryCreate(baseUrl, UriKind.Absolute, out var baseUri))
                    Push(baseUri);
                Show(html);
                owner.CallOnLoaded(baseUrl);
                break;
            case "GoBack":
                if (historyIndex > 0)
                    Load(history[--historyIndex].AbsoluteUri, addToHistory: false);
                break;
            case "GoForward":
                if (historyIndex + 1 < history.Count)
                    Load(history[++historyIndex].AbsoluteUri, addToHistory: false);
                break;
            case "AddCustomHeader":
                if (args.Length > 1 && args[0] is string key && args[1] is string value)
                    customHeaders[key] = value;
                break;
            case "RemoveCustomHeader":
                if (args.Length > 0 && args[0] is string removed)
                    customHeaders.Remove(removed);
                break;
            case "ClearCustomHeader":
                customHeaders.Clear();
                break;
            case "Destroy":
                // With no page request in flight there is nothing to abort.
                request?.Abort();
                request = null;
                AbortPictures();
                if (view)
                    Behaviour.Destroy(view);
                view = null;
                break;
            // The view keeps no cookies, and it fills its own panel, so margins change nothing.
            case "ClearCookies":
            case "SetMargins":
                break;
        }
    }

    public T Call<T>(string method, params object[] args)
    {
        object? value = method switch
        {
            "GetCustomHeaderValue" when args.Length > 0 && args[0] is string key => customHeaders.GetValueOrDefault(
                key
            ),
            _ => null,
        };
        return value is T typed ? typed : default!;
    }

    public T Get<T>(string field)
    {
        object? value = field switch
        {
            "progress" => progress,
            "canGoBack" => historyIndex > 0,
            "canGoForward" => historyIndex + 1 < history.Count,
            _ => null,
        };
        return value is T typed ? typed : default!;
    }

    private const int MaxRedirects = 10;

    private void Load(string url, bool addToHistory, int redirects = 0)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || !IsWeb(address))
        {
            owner.CallOnError("The address cannot be shown: " + url);
            return;
        }
        // With no page request in flight there is nothing to abort.
        request?.Abort();
        // Redirects are followed here, so that each hop gets the player's headers only on the API's origin.
        var sending = new HttpRequest("GET", address.AbsoluteUri) { followRedirects = false };
        if (userAgent.Length > 0)
            sending.SetHeader("User-Agent", userAgent);
        // The custom headers carry the player's signature: they go only to the API's own origin.
        if (SendsHeadersTo(address))
            foreach (var (key, value) in customHeaders)
                sending.SetHeader(key, value);
        request = sending;
        progress = 10;
        if (addToHistory)
            Push(address);
        sending.completed += done =>
        {
            if (request != done)
                return;
            request = null;
            progress = 100;
            if (done.state == HttpState.Aborted)
                return;
            if (
                done.state == HttpState.Done
                && done.statusCode is >= 300 and < 400
                && done.GetResponseHeader("Location") is { } location
                && Uri.TryCreate(address, location, out var next)
            )
            {
                if (redirects >= MaxRedirects)
                {
                    owner.CallOnError($"The page {address.AbsoluteUri} redirects too often.");
                    return;
                }
                if (historyIndex >= 0 && history[historyIndex] == address)
                    history[historyIndex] = next;
                Load(next.AbsoluteUri, addToHistory: false, redirects + 1);
                return;
            }
            if (done.state != HttpState.Done || done.statusCode is < 200 or >= 300)
            {
                var reason = done.statusCode != 0 ? $"{done.statusCode} {done.reasonPhrase}" : done.error;
                owner.CallOnError($"The page {address.AbsoluteUri} could not be loaded: {reason}");
                return;
            }
            Show(done.responseText);
            owner.CallOnLoaded(address.AbsoluteUri);
        };
        sending.Send();
    }

    private void Follow(string href)
    {
        var page = current;
        if (href.StartsWith(WebViewBridge.Scheme + ":", StringComparison.OrdinalIgnoreCase))
        {
            owner.CallFromJS(Uri.UnescapeDataString(href[(WebViewBridge.Scheme.Length + 1)..]));
            return;
        }
        if (href.StartsWith('#'))
            return;
        Uri? target = null;
        if (page is not null)
            Uri.TryCreate(page, href, out target);
        else
            Uri.TryCreate(href, UriKind.Absolute, out target);
        if (target is null || !IsWeb(target))
        {
            Log.Warning("A link that is not a web address was ignored.");
            return;
        }
        if (page is not null && ModalWebViewViewModelExtension.IsSameOrigin(page, target.AbsoluteUri))
        {
            Load(target.AbsoluteUri, addToHistory: true);
            return;
        }
        // Another site: the web view hands web addresses to the system's browser.
        owner.CallFromJS(target.AbsoluteUri);
    }

    // Pictures come from the page's own site only, like the pages a link opens in the view.
    private void LoadPicture(string src, Action<Texture2D> onLoaded)
    {
        var page = current;
        if (page is null || !Uri.TryCreate(page, src, out var address) || !IsWeb(address))
            return;
        if (!ModalWebViewViewModelExtension.IsSameOrigin(page, address.AbsoluteUri))
            return;
        var sending = new HttpRequest("GET", address.AbsoluteUri);
        if (userAgent.Length > 0)
            sending.SetHeader("User-Agent", userAgent);
        if (SendsHeadersTo(address))
            foreach (var (key, value) in customHeaders)
                sending.SetHeader(key, value);
        pictureRequests.Add(sending);
        sending.completed += done =>
        {
            if (!pictureRequests.Remove(done) || done.state != HttpState.Done || done.statusCode is < 200 or >= 300)
                return;
            if (TextureDecoder.Decode(address.AbsolutePath, done.responseBody) is { } texture)
                onLoaded(texture);
            else
                Log.Warning("The picture " + address.AbsoluteUri + " could not be read.");
        };
        sending.Send();
    }

    private void AbortPictures()
    {
        var running = pictureRequests.ToArray();
        pictureRequests.Clear();
        foreach (var picture in running)
            picture.Abort();
    }

    private void Push(Uri address)
    {
        if (historyIndex + 1 < history.Count)
            history.RemoveRange(historyIndex + 1, history.Count - historyIndex - 1);
        history.Add(address);
        historyIndex = history.Count - 1;
    }

    private void Show(string html)
    {
        AbortPictures();
        if (view)
            view.Show(WebPageDocument.Parse(html));
    }

    private void ApplyVisibility()
    {
        if (view)
            view.SetShown(visible);
    }

    private static bool SendsHeadersTo(Uri address) =>
        ServerAPI.hostProvider?.Invoke() is { } host
        && ModalWebViewViewModelExtension.IsSameOrigin(host, address.AbsoluteUri);

    private static bool IsWeb(Uri address) =>
        (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(address.Host);
}
