using Engine;

/// <summary>
/// Shows web pages over the game's views through the web-view plug-in. The view shrinks above the soft keyboard while
/// it is shown, hides while the app is paused and comes back half a second after it resumes.
/// </summary>
public sealed class WebViewObject : Behaviour
{
    const float RestoreDelay = 0.5f;
    const string JavaScriptScheme = "javascript:";

    /// <summary>
    /// Makes the plug-in for a new web view, given the view it serves; by default the in-game view that draws pages
    /// with the game's own text.
    /// </summary>
    public static Func<WebViewObject, IWebViewPlugin>? pluginFactory = DefaultPlugin;

    public static IWebViewPlugin DefaultPlugin(WebViewObject owner) => new InGameWebView(owner);

    public Action<string>? onJS;
    public Action<string>? onError;
    public Action<string>? onLoaded;
    public bool visibility;
    public int mMarginLeft;
    public int mMarginTop;
    public int mMarginRight;
    public int mMarginBottom;
    public IWebViewPlugin? webView;
    public bool mVisibility;
    public bool mIsKeyboardVisible0;
    public bool mIsKeyboardVisible;
    public float mResumedTimestamp;

    public bool IsKeyboardVisible => mIsKeyboardVisible;

    public void Init(
        Action<string>? cb,
        bool transparent,
        string ua,
        Action<string>? err,
        Action<string>? ld,
        bool enableWKWebView
    )
    {
        onJS = cb;
        onError = err;
        onLoaded = ld;
        // With no plug-in factory installed there is no web view, and every call below does nothing.
        webView = pluginFactory?.Invoke(this);
        webView?.Call("Init", sceneObject.name, transparent, ua);
    }

    public void SetMargins(int left, int top, int right, int bottom)
    {
        if (webView == null)
            return;
        mMarginLeft = left;
        mMarginTop = top;
        mMarginRight = right;
        mMarginBottom = bottom;
        webView.Call("SetMargins", left, top, right, KeyboardAwareBottom(bottom));
    }

    public void SetVisibility(bool v)
    {
        if (webView == null)
            return;
        mVisibility = v;
        webView.Call("SetVisibility", v);
        visibility = v;
    }

    public bool GetVisibility() => visibility;

    public void LoadURL(string url)
    {
        if (string.IsNullOrEmpty(url))
            return;
        webView?.Call("LoadURL", url);
    }

    public void LoadHTML(string html, string baseUrl)
    {
        if (string.IsNullOrEmpty(html))
            return;
        webView?.Call("LoadHTML", html, string.IsNullOrEmpty(baseUrl) ? "" : baseUrl);
    }

    public void EvaluateJS(string js) => webView?.Call("LoadURL", JavaScriptScheme + js);

    public int Progress() => webView?.Get<int>("progress") ?? 0;

    public bool CanGoBack() => webView?.Get<bool>("canGoBack") ?? false;

    public bool CanGoForward() => webView?.Get<bool>("canGoForward") ?? false;

    public void GoBack() => webView?.Call("GoBack");

    public void GoForward() => webView?.Call("GoForward");

    public void AddCustomHeader(string headerKey, string headerValue) =>
        webView?.Call("AddCustomHeader", headerKey, headerValue);

    public string? GetCustomHeaderValue(string headerKey) => webView?.Call<string?>("GetCustomHeaderValue", headerKey);

    public void RemoveCustomHeader(string headerKey) => webView?.Call("RemoveCustomHeader", headerKey);

    public void ClearCustomHeader() => webView?.Call("ClearCustomHeader");

    public void ClearCookies() => webView?.Call("ClearCookies");

    public void SetCenterPositionWithScale(Vector2 center, Vector2 scale) { }

    public void CallFromJS(string message) => onJS?.Invoke(message);

    public void CallOnError(string error) => onError?.Invoke(error);

    public void CallOnLoaded(string url) => onLoaded?.Invoke(url);

    /// <summary>The plug-in tells the keyboard's state; only the exact text "true" means shown.</summary>
    public void SetKeyboardVisible(string pIsVisible)
    {
        mIsKeyboardVisible = pIsVisible == "true";
        if (mIsKeyboardVisible == mIsKeyboardVisible0)
            return;
        mIsKeyboardVisible0 = mIsKeyboardVisible;
        webView?.Call("SetMargins", mMarginLeft, mMarginTop, mMarginRight, KeyboardAwareBottom(mMarginBottom));
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (webView == null)
            return;
        if (paused)
            webView.Call("SetVisibility", false);
        else
            mResumedTimestamp = Time.realtimeSinceStartup;
    }

    protected override void Update()
    {
        if (webView == null || mResumedTimestamp == 0f)
            return;
        if (Time.realtimeSinceStartup - mResumedTimestamp <= RestoreDelay)
            return;
        mResumedTimestamp = 0f;
        webView.Call("SetVisibility", mVisibility);
    }

    protected override void OnDestroy()
    {
        if (webView == null)
            return;
        webView.Call("Destroy");
        webView = null;
    }

    // The keyboard's height is the player view's height less its visible frame; a desktop window has no platform
    // activity to ask for those, so the plug-in that owns the view measures it.
    int KeyboardAwareBottom(int bottom) =>
        !mIsKeyboardVisible || webView == null ? bottom : Math.Max(webView.KeyboardHeight, bottom);
}
