using System;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The modal that lays the native web view over a dialog frame: title bar, loading icon and return button. The
/// web view is shown from the end of the contents-in until the contents-out starts, so it never floats over a
/// closing dialog. The model's headers go to the page only when it is on the API host's origin.
/// </summary>
public class ModalWebViewUIView : ModelBasedUIView<ModalWebView>
{
    public static ModalWebViewUIView original { get; set; }

    public XIUIText textTitle;
    public SceneObject iconLoading;
    public ZUIScripts.ZUIWebView webView;
    public RectTransform container;
    public RectTransform margin;

    public static Handler<ModalWebViewUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<ModalWebViewUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    public static Handler<ModalWebViewUIView> AddView(ModalWebViewUIView asset, UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, asset, priority);

    protected override void Awake()
    {
        base.Awake();
        SetLoading(false);
    }

    public override void Initialize()
    {
        var model = viewModel;
        SetLoading(false);
        if (textTitle)
            textTitle.Text = model.textTitle;
        if (webView)
        {
            webView.onLoaded = OnLoaded;
            webView.onError = OnError;
            webView.onCallFromJS = CallFromJS;
            if (container && margin)
                webView.SetMargins(container, margin);
            if (IsApiPage(model.url))
                foreach (var (key, value) in model.headers)
                    webView.AddCustomHeader(key, value);
        }
        SetContaintsTouchEnable(false);
    }

    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        SetLoading(true);
        if (!webView)
            return;
        webView.SetVisibility(true);
        webView.LoadURL(viewModel.url);
        webView.EvaluateJS(WebViewBridge.Script);
        webView.EvaluateJS(viewModel.js);
    }

    public override void ContaintsOut(Action onFinished)
    {
        base.ContaintsOut(onFinished);
        SetLoading(false);
        if (webView)
            webView.SetVisibility(false);
    }

    public void OnLoaded(string url)
    {
        SetLoading(false);
        viewModel.actOnLoad?.Invoke(url);
    }

    public void OnError(string err) => viewModel.actOnError?.Invoke(err);

    public void CallFromJS(string message) => viewModel.actCallFromJs?.Invoke(message);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    protected override void RefreshView() { }

    // The headers carry the player's signature: they go with pages of the API's own origin and nowhere else, also
    // when an outside address was set on a model that still holds them.
    private static bool IsApiPage(string url) =>
        ServerAPI.hostProvider?.Invoke() is { } host && ModalWebViewViewModelExtension.IsSameOrigin(host, url);

    private void SetLoading(bool shown)
    {
        if (iconLoading)
            iconLoading.SetActive(shown);
    }
}
