using System;
using System.Globalization;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The announcements in the web view with a second tab for known problems. One page loads at a time: an address
/// asked for while a page loads waits and loads when that page has arrived, so the last tab chosen is the one that
/// stays. The page scripts (<see cref="ModalWebViewNews.jsNews"/>, <see cref="ModalWebViewNews.jsProblem"/>) are
/// handed to the web view, which runs no scripts in the game.
/// </summary>
public class ModalWebViewNewsUIView : ModelBasedUIView<ModalWebViewNews>
{
    public const string UrlAnnouncementList = "web/announcement/list/announcement";
    public const string UrlProblemList = "web/announcement/list/bug";
    public const string UrlAnnouncementContent = "web/announcement/content/{0}";
    public const string HideBackQuery = "?hide_back=1";

    public static ModalWebViewNewsUIView original { get; set; }

    public ZUIScripts.TabChanger tabChanger;
    public SceneObject iconLoading;
    public ZUIScripts.ZUIWebView webView;
    public RectTransform container;
    public RectTransform margin;
    public bool isLoading;
    public string loadURL = "";
    public string loadJS = "";
    public Action onStartLoad;
    public bool isLoadURLCalled;

    // A load was asked for while another was running: the waiting address is to be loaded next.
    private bool hasWaitingLoad;

    protected override void OnDestroy()
    {
        if (webView)
            Destroy(webView.sceneObject);
        base.OnDestroy();
    }

    public override void Initialize()
    {
        SetLoading(false);
        if (tabChanger)
        {
            // This game's tab bar lists no buttons of its own: its buttons are its children, news first.
            if (tabChanger.tabList.Count == 0)
                tabChanger.tabList.AddRange(
                    tabChanger.sceneObject.GetComponentsInChildren<ZUIScripts.ButtonExtends>(true)
                );
            tabChanger.useSelectedOnly = viewModel.useSelectedTabOnly;
            tabChanger.Selected = (int)viewModel.tabType;
        }
        SetUpWebView();
        SetContaintsTouchEnable(false);
    }

    public override void ContaintsOut(Action onFinished)
    {
        base.ContaintsOut(onFinished);
        SetLoading(false);
        if (webView)
            webView.SetVisibility(false);
    }

    protected override void RefreshView() { }

    /// <summary>The loading icon is hidden from the moment the view is made.</summary>
    protected override void Awake()
    {
        base.Awake();
        SetLoading(false);
    }

    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        LoadURL();
        SetContaintsTouchEnable(true);
    }

    public static Handler<ModalWebViewNewsUIView> AddView(UIViewPriority priority) =>
        original ? AddView(UICanvasManager.DefaultCanvasName, original, priority) : null;

    public void InitializeViewModel(Action onStartLoad, Action onFinishLoad, uint announcementId, bool hideBackButton)
    {
        this.onStartLoad = onStartLoad;
        var model = viewModel;
        string news;
        if (announcementId != 0)
        {
            news =
                UrlAnnouncementContent.Replace("{0}", announcementId.ToString(CultureInfo.InvariantCulture))
                + (hideBackButton ? HideBackQuery : "");
            model.useSelectedTabOnly = hideBackButton;
        }
        else
            news = UrlAnnouncementList;
        model.Initialize(news, "", UrlProblemList, "", isInternal: true);
        model.actOnLoad = _ => onFinishLoad?.Invoke();
        model.actTabChange = () =>
        {
            switch (model.tabType)
            {
                case ModalWebViewNews.TabType.News:
                    LoadURL(model.urlNews, model.jsNews);
                    break;
                case ModalWebViewNews.TabType.Problem:
                    SetUpWebView();
                    LoadURL(model.urlProblem, model.jsProblem);
                    break;
            }
            SetContaintsTouchEnable(true);
        };
    }

    /// <summary>Loads the page of the selected tab.</summary>
    public void LoadURL()
    {
        if (viewModel.tabType == ModalWebViewNews.TabType.Problem)
            LoadURL(viewModel.urlProblem, viewModel.jsProblem);
        else
            LoadURL(viewModel.urlNews, viewModel.jsNews);
    }

    /// <summary>The same as <see cref="LoadURL()"/>.</summary>
    public void SetWebInfo() => LoadURL();

    /// <summary>Loads one page, or, while a page is loading, makes it the one to load next.</summary>
    public void LoadURL(string url, string js)
    {
        if (isLoading)
        {
            loadURL = url;
            // The waiting page keeps its own script: the one of the page now loading would run on the wrong page.
            loadJS = js;
            hasWaitingLoad = true;
            return;
        }
        isLoading = true;
        hasWaitingLoad = false;
        loadURL = url;
        loadJS = js;
        if (webView)
        {
            webView.SetVisibility(true);
            webView.LoadURL(url);
            webView.EvaluateJS(WebViewBridge.Script);
            webView.EvaluateJS(js);
        }
        isLoadURLCalled = true;
        onStartLoad?.Invoke();
    }

    /// <summary>
    /// A page arrived. A load asked for while it was loading goes next; any other arrival ends the load, also when
    /// the server answered from another address than the one asked for (a redirect), which must not start the
    /// same load again. A waiting address that is the page just arrived is not loaded twice.
    /// </summary>
    public void OnLoaded(string url)
    {
        isLoading = false;
        if (hasWaitingLoad && !string.IsNullOrEmpty(loadURL) && loadURL != url)
        {
            hasWaitingLoad = false;
            LoadURL(loadURL, loadJS);
            return;
        }
        loadURL = "";
        loadJS = "";
        viewModel.actOnLoad?.Invoke(url);
    }

    // A failed page ends its load as well: left marked as running, every address asked for afterwards would wait
    // for an arrival that never comes, and the view could not load a page again.
    public void OnError(string err)
    {
        isLoading = false;
        hasWaitingLoad = false;
        viewModel.actOnError?.Invoke(err);
    }

    public void CallFromJS(string message) => viewModel.actCallFromJs?.Invoke(message);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    /// <summary>The tab bar's selection changed: the new tab's page loads through <see cref="ModalWebViewNews.actTabChange"/>.</summary>
    public void OnChangeTab()
    {
        if (!tabChanger)
            return;
        var selected = (ModalWebViewNews.TabType)tabChanger.Selected;
        if (selected == viewModel.tabType)
            return;
        viewModel.tabType = selected;
        SetLoading(false);
        if (viewModel.actTabChange is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actTabChange();
    }

    // Makes the web view under the contents when the template has none, then routes its events here, places it
    // and gives it the model's headers.
    private void SetUpWebView()
    {
        if (!webView)
        {
            var holder = new SceneObject("ZUIWebView");
            var rect = holder.AddComponent<RectTransform>();
            rect.SetParent(containtsCanvasGroup ? containtsCanvasGroup.transform : sceneObject.transform, false);
            rect.localPosition = Vector3.zero;
            rect.localScale = Vector3.one;
            rect.localRotation = Quaternion.identity;
            webView = holder.AddComponent<ZUIScripts.ZUIWebView>();
            webView.transparent = true;
            webView.Initialize(holder.AddComponent<WebViewObject>());
        }
        webView.onLoaded = OnLoaded;
        webView.onError = OnError;
        webView.onCallFromJS = CallFromJS;
        if (container && margin)
            webView.SetMargins(container, margin);
        foreach (var (key, value) in viewModel.headers)
            webView.AddCustomHeader(key, value);
    }

    private void SetLoading(bool shown)
    {
        if (iconLoading)
            iconLoading.SetActive(shown);
    }
}
