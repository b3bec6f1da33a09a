using System;
using Engine;
using Engine.UI;

namespace ZUIScripts;

/// <summary>
/// Wraps the platform web view for the in-game pages: initialises it once, places it over a panel by pixel
/// margins, loads pages and runs scripts in them. A page message that is a web address opens the device's
/// browser; any other message goes to the screen.
/// </summary>
public class ZUIWebView : Behaviour
{
    public const string DEFAULT_UA =
        "Mozilla/5.0 (iPhone; CPU iPhone OS 7_1_2 like Mac OS X) AppleWebKit/537.51.2 (KHTML, like Gecko) Version/7.0 Mobile/11D257 Safari/9537.53";
    public const int DEFAULT_MARGIN_LEFT = 20;
    public const int DEFAULT_MARGIN_TOP = 60;
    public const int DEFAULT_MARGIN_RIGHT = 20;
    public const int DEFAULT_MARGIN_BOTTOM = 60;
    public const int FRAME_MARGIN = 0;
    public const float useWKWebviewVersion = 10.0f;

    // 750 / 1334 in single precision, the aspect at which canvases switch from fitting the width to the height.
    private const float ReferenceAspect = 0.5622189f;

    public WebViewObject webViewObject;
    public bool transparent = true;
    public string userAgent = "";
    public Action<string> onCallFromJS;
    public Action<string> onLoaded;
    public Action<string> onError;
    public int marginLeft;
    public int marginTop;
    public int marginRight;
    public int marginBottom;
    public bool isSetMargins;
    public bool isInitialized;

    protected override void Awake() => Initialize(webViewObject);

    /// <summary>Keeps and initialises the native view, once, and only with a view present.</summary>
    public void Initialize(WebViewObject webView)
    {
        if (!webView || isInitialized)
            return;
        webViewObject = webView;
        webView.Init(OnMessage, transparent, DEFAULT_UA, OnErrorMessage, OnLoadedMessage, enableWKWebView: true);
        isInitialized = true;
    }

    /// <summary>Margins in pixels that place the native view over <paramref name="panel"/> inside <paramref name="container"/>.</summary>
    public void SetMargins(RectTransform container, RectTransform panel)
    {
        float width = Screen.width;
        float height = Screen.height;
        var scale = Nemor.Resolution.scale;
        var containerSize = container.rect.size;
        var panelSize = panel.rect.size;
        float c;
        float horizontal;
        float d;
        var aspect = width / height;
        if (aspect < ReferenceAspect)
        {
            c = width / containerSize.x / scale;
            horizontal = c * (containerSize.x - panelSize.x) * 0.5f;
            var fitted = containerSize.x * height / width;
            d = fitted - panelSize.y;
        }
        else
        {
            c = height / containerSize.y / scale;
            var fitted = containerSize.y * width / height;
            var spare = (fitted - panelSize.x) * 0.5f;
            horizontal = c * spare;
            d = containerSize.y - panelSize.y;
        }
        var vertical = c * d * 0.5f;
        SetMargins(
            (int)MathF.Ceiling(horizontal),
            (int)MathF.Ceiling(vertical),
            (int)MathF.Ceiling(horizontal),
            (int)MathF.Ceiling(vertical)
        );
        isSetMargins = true;
    }

    public void SetMargins(int left, int top, int right, int bottom)
    {
        marginLeft = left;
        marginTop = top;
        marginRight = right;
        marginBottom = bottom;
    }

    /// <summary>Applies the margins, loads a non-empty address and shows the view (also for an empty one).</summary>
    public void LoadURL(string url)
    {
        // Initialize refuses a missing native view; a page asked for without one has nowhere to load.
        if (!webViewObject)
            return;
        if (isSetMargins)
            webViewObject.SetMargins(marginLeft, marginTop, marginRight, marginBottom);
        else
            webViewObject.SetMargins(
                DEFAULT_MARGIN_LEFT,
                DEFAULT_MARGIN_TOP,
                DEFAULT_MARGIN_RIGHT,
                DEFAULT_MARGIN_BOTTOM
            );
        if (!string.IsNullOrEmpty(url))
            webViewObject.LoadURL(url);
        webViewObject.SetVisibility(true);
    }

    public void EvaluateJS(string js)
    {
        if (webViewObject && !string.IsNullOrEmpty(js))
            webViewObject.EvaluateJS(js);
    }

    public void SetVisibility(bool visible)
    {
        if (webViewObject)
            webViewObject.SetVisibility(visible);
    }

    public void AddCustomHeader(string headerKey, string headerValue)
    {
        if (webViewObject)
            webViewObject.AddCustomHeader(headerKey, headerValue);
    }

    /// <summary>
    /// A message from the page. One that starts with "http" is meant for the browser, which gets it only when it
    /// parses as an absolute http or https address; a malformed one is dropped rather than handed to the system.
    /// </summary>
    public void OnMessage(string message)
    {
        if (!string.IsNullOrEmpty(message) && message.StartsWith("http", StringComparison.Ordinal))
        {
            if (IsWebAddress(message))
                Application.OpenURL(message);
            else
                Log.Warning("A page asked to open an address that is not a web address; it was ignored.");
            return;
        }
        onCallFromJS?.Invoke(message);
    }

    public static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(address.Host);

    private void OnLoadedMessage(string url) => onLoaded?.Invoke(url);

    private void OnErrorMessage(string error) => onError?.Invoke(error);
}
