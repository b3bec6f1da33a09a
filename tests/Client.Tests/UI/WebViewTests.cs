/*
 * Drives the web modals, their view models and the ZUIWebView widget without a real browser. The
 * constructor points the engine's static hooks at fakes: a local API host, header and signature
 * makers, a plug-in that records its calls, and a browser opener that records addresses. The tests
 * then act on a view or model and read back what reached the plug-in or the opener. Since the
 * hooks are static, Dispose puts them back after each test, and the collection keeps these tests
 * from running alongside others that share it.
 */
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.UI;

/// <summary>The web-view modal, its model builder and the web-view widget, against a recording plug-in.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class WebViewTests : UIScene, IDisposable
{
    /// <summary>
    /// Scheme, host and port all count when an address is compared with this one, so the cases
    /// below vary each of them in turn.
    /// </summary>
    private static readonly Uri Api = new("http://127.0.0.1:8080/");

    /// <summary>
    /// Keeps the calls in the order they came, so tests can ask for the last one or for none at
    /// all. Nothing answers back: the generic Call and Get return the default of T, and a test
    /// plays the page's part by raising the loaded callback itself.
    /// </summary>
    private sealed class RecordingPlugin : IWebViewPlugin
    {
        public readonly List<(string method, object[] args)> calls = [];

        public void Call(string method, params object[] args) => calls.Add((method, args));

        /// <summary>
        /// Goes through the plain Call so that calls expecting a result are recorded too.
        /// </summary>
        public T Call<T>(string method, params object[] args)
        {
            Call(method, args);
            return default;
        }

        public T Get<T>(string field) => default;

        public int KeyboardHeight => 0;

        /// <summary>
        /// Gives the argument list of each call with this method name, in call order; it is
        /// evaluated lazily, so a result enumerated later would include later calls.
        /// </summary>
        public IEnumerable<object[]> Of(string method) =>
            calls.Where(call => call.method == method).Select(c => c.args);
    }

    private sealed class Headers : IHeaderGenerator
    {
        public Dictionary<string, string> GenerateHeaderCollection() => new() { ["X-Player"] = "42" };
    }

    private sealed class Signer : ISignatureProvider
    {
        public string lastSignature { get; set; }

        /// <summary>
        /// Signs only a request without a body: null bytes with X-Player 42 give "sig:42", while
        /// any byte array, even an empty one, gives null. An expected "sig:42" therefore proves
        /// that the player's headers were passed in and that no body was.
        /// </summary>
        public string Sign(IReadOnlyDictionary<string, string> headerCollection, byte[] bytes) =>
            bytes is null ? "sig:" + headerCollection["X-Player"] : null;

        public Dictionary<string, string> GenerateHeaderCollection(string signature) =>
            new() { ["X-Signature"] = signature };

        public bool Verify(IReadOnlyDictionary<string, IReadOnlyList<string>> headers, byte[] bytes) => true;
    }

    /// <summary>
    /// Shared by each web view object a test creates, as the factory ignores its argument and hands
    /// out this one instance.
    /// </summary>
    private readonly RecordingPlugin plugin = new();
    /// <summary>
    /// Starts empty for each theory case, because xUnit builds a new instance of the class per
    /// case.
    /// </summary>
    private readonly List<Uri> opened = [];

    /// <summary>
    /// Runs before each test, so a view or model made in the test already finds the fakes. A test
    /// may replace a hook, as some do with the host or the signer, since Dispose resets it.
    /// </summary>
    public WebViewTests()
    {
        ServerAPI.hostProvider = () => Api;
        ServerAPI.headerGenerator = new Headers();
        ServerAPI.signatureProvider = new Signer();
        WebViewObject.pluginFactory = _ => plugin;
        Application.browser = uri =>
        {
            opened.Add(uri);
            return true;
        };
    }

    /// <summary>
    /// Implemented explicitly so that xUnit's call through IDisposable lands here, and the hooks
    /// are cleared before the scene's own clean-up runs. The plug-in factory goes back to
    /// DefaultPlugin rather than null.
    /// </summary>
    void IDisposable.Dispose()
    {
        ServerAPI.hostProvider = null;
        ServerAPI.headerGenerator = null;
        ServerAPI.signatureProvider = null;
        WebViewObject.pluginFactory = WebViewObject.DefaultPlugin;
        Application.browser = null;
        base.Dispose();
    }

    /// <summary>
    /// Wires by hand the fields that the modal reads, so that a view made from this template has
    /// its contents group, loading icon and web view.
    /// </summary>
    private static ModalWebViewUIView ModalTemplate()
    {
        var view = Template<ModalWebViewUIView>();
        (view.containtsCanvasGroup, view.iconLoading, view.webView) = WebParts(view.sceneObject);
        return view;
    }

    // What a web modal's template holds: a contents group, a loading icon, and a page with the web view.
    private static (CanvasGroup contents, SceneObject loading, ZUIScripts.ZUIWebView webView) WebParts(SceneObject root)
    {
        var contents = Child(root, "Contents").AddComponent<CanvasGroup>();
        var loading = Child(root, "Loading");
        var page = Child(root, "Page");
        var webViewObject = page.AddComponent<WebViewObject>();
        var webView = page.AddComponent<ZUIScripts.ZUIWebView>();
        webView.webViewObject = webViewObject;
        return (contents, loading, webView);
    }

    /// <summary>
    /// Created with a RectTransform, which the margin test casts to; worldPositionStays is false,
    /// so the child keeps its local placement under the parent.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name, typeof(RectTransform));
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        return child;
    }

    /// <summary>
    /// The internal update joins the path to the host and builds the headers anew. The external one
    /// replaces only the address, so the count stays 2, and keeping those headers from outside
    /// pages is left to the view. With no signer the next internal update yields X-Player alone,
    /// which shows that old headers are not merged in.
    /// </summary>
    [Fact]
    public void A_server_page_gets_the_api_address_and_signed_headers_an_outside_one_keeps_the_headers_it_had()
    {
        var model = new ModalWebView();
        model.UpdateInternal("よくある質問", "web/faq", "");
        Assert.Equal("http://127.0.0.1:8080/web/faq", model.url);
        Assert.Equal(["X-Player", "X-Signature"], model.headers.Keys);
        Assert.Equal("sig:42", model.headers["X-Signature"]);

        model.UpdateExternal("外部", "https://example.org/", "");
        Assert.Equal("https://example.org/", model.url);
        Assert.Equal(2, model.headers.Count);

        ServerAPI.signatureProvider = null;
        model.UpdateInternal("お知らせ", "web/news", "");
        Assert.Equal(["X-Player"], model.headers.Keys);
    }

    // The player's headers go only to pages of the API's own scheme, host and port.
    [Theory]
    [InlineData("http://127.0.0.1:8080/web/faq", true)]
    [InlineData("http://127.0.0.1:9999/web/faq", false)]
    [InlineData("https://127.0.0.1:8080/web/faq", false)]
    [InlineData("http://player@127.0.0.1:8080/web", false)]
    [InlineData("http://evil.example/web", false)]
    [InlineData("web/faq", false)]
    public void Only_addresses_on_the_api_origin_count_as_api_pages(string address, bool same) =>
        Assert.Equal(same, ModalWebViewViewModelExtension.IsSameOrigin(Api, address));

    [Fact]
    public void The_modal_sends_headers_only_to_api_pages_and_shows_the_page_after_its_entrance()
    {
        ModalWebViewUIView.original = ModalTemplate();
        var view = ModalWebViewUIView.AddView(UIViewPriority.Modal).view;
        // The internal update comes first on purpose: it fills the model's headers, so the empty
        // AddCustomHeader list below shows the view holding them back for an outside address, not
        // a model that had none.
        view.viewModel.UpdateInternal("よくある質問", "web/faq", "");
        view.viewModel.UpdateExternal("外部", "https://example.org/", "");
        view.Initialize();
        Assert.Empty(plugin.Of("AddCustomHeader"));
        Assert.False(view.containtsCanvasGroup.blocksRaycasts);

        // The third argument is a script for the page, expected as the last load further down.
        view.viewModel.UpdateInternal("よくある質問", "web/faq", "document.title");
        view.Initialize();
        Assert.Equal(2, plugin.Of("AddCustomHeader").Count());
        // Initialize sends the headers but loads nothing; the address goes out only once
        // ContaintsIn has run.
        Assert.Empty(plugin.Of("LoadURL"));

        view.ContaintsIn();
        Assert.True(view.iconLoading.activeSelf);
        // Scripts travel through LoadURL as well, so one page gives three calls in this order: the
        // address, the bridge script naming WebViewBridge.ObjectName, then the page's own script.
        var loads = plugin.Of("LoadURL").Select(args => (string)args[0]).ToList();
        Assert.Equal("http://127.0.0.1:8080/web/faq", loads[0]);
        Assert.Contains(WebViewBridge.ObjectName, loads[1]);
        Assert.EndsWith("document.title", loads[2]);
        Assert.Equal(true, plugin.Of("SetVisibility").Last()[0]);

        string loaded = null;
        // Set after the load began and still called, so the view looks the callback up when the
        // page arrives.
        view.viewModel.actOnLoad = url => loaded = url;
        view.webView.webViewObject.onLoaded("http://127.0.0.1:8080/web/faq");
        Assert.False(view.iconLoading.activeSelf);
        Assert.Equal("http://127.0.0.1:8080/web/faq", loaded);
    }

    /// <summary>
    /// The loaded callback is not raised here, so the page is still loading when return is pressed.
    /// The click runs actReturn, which calls ContaintsOut, and its callback sets closed before
    /// OnClickReturn comes back.
    /// </summary>
    [Fact]
    public void Return_while_loading_turns_touch_off_and_hides_the_page_before_the_exit()
    {
        ModalWebViewUIView.original = ModalTemplate();
        var view = ModalWebViewUIView.AddView(UIViewPriority.Modal).view;
        view.viewModel.UpdateInternal("t", "web/faq", "");
        var closed = false;
        view.viewModel.actReturn = () => view.ContaintsOut(() => closed = true);
        view.Initialize();
        view.ContaintsIn();
        Assert.True(view.containtsCanvasGroup.blocksRaycasts);

        view.OnClickReturn();

        Assert.False(view.containtsCanvasGroup.blocksRaycasts);
        Assert.Equal(false, plugin.Of("SetVisibility").Last()[0]);
        Assert.False(view.iconLoading.activeSelf);
        Assert.True(closed);
    }

    // Only well-formed web addresses reach the browser; anything else that claims to be one is dropped.
    [Theory]
    [InlineData("https://example.org/help", true, false)]
    [InlineData("http://127.0.0.1:8080/web", true, false)]
    [InlineData("httpx://example.org", false, false)]
    [InlineData("http:/nohost", false, false)]
    [InlineData("close", false, true)]
    public void Page_messages_open_the_browser_or_reach_the_screen(string message, bool browser, bool screen)
    {
        var widget = new SceneObject("Web", typeof(RectTransform)).AddComponent<ZUIScripts.ZUIWebView>();
        var received = new List<string>();
        widget.onCallFromJS = received.Add;

        widget.OnMessage(message);

        Assert.Equal(browser, opened.Count == 1);
        Assert.Equal(screen, received.Count == 1);
    }

    [Fact]
    public void Margins_place_the_view_over_the_panel_and_initialising_twice_initialises_once()
    {
        var root = new SceneObject("Container", typeof(RectTransform));
        var container = (RectTransform)root.transform;
        // The panel is 50 narrower and 334 shorter than the container, and half of each difference
        // becomes a margin: (750 - 700) / 2 = 25 and (1334 - 1000) / 2 = 167.
        container.sizeDelta = new Vector2(750f, 1334f);
        var panel = (RectTransform)Child(root, "Panel").transform;
        panel.sizeDelta = new Vector2(700f, 1000f);
        var page = Child(root, "Page");
        var webViewObject = page.AddComponent<WebViewObject>();
        var widget = page.AddComponent<ZUIScripts.ZUIWebView>();
        widget.Initialize(webViewObject);
        widget.Initialize(webViewObject);
        Assert.Single(plugin.Of("Init"));

        // An empty address loads nothing but still places and shows the view, here with the
        // margins 20 and 60 that hold until SetMargins is given a panel.
        widget.LoadURL("");
        Assert.Equal([20, 60, 20, 60], plugin.Of("SetMargins").Last().Cast<int>());
        Assert.Empty(plugin.Of("LoadURL"));
        Assert.Equal(true, plugin.Of("SetVisibility").Last()[0]);

        widget.SetMargins(container, panel);
        widget.LoadURL("http://127.0.0.1:8080/web");
        Assert.Equal([25, 167, 25, 167], plugin.Of("SetMargins").Last().Cast<int>());
    }

    private static ModalWebViewNewsUIView NewsTemplate()
    {
        var view = Template<ModalWebViewNewsUIView>();
        (view.containtsCanvasGroup, view.iconLoading, view.webView) = WebParts(view.sceneObject);
        return view;
    }

    /// <summary>
    /// Leaves out the javascript: calls, which use the same plug-in method, so that counts and last
    /// entries speak of pages only.
    /// </summary>
    private List<string> PageLoads() =>
        plugin
            .Of("LoadURL")
            .Select(args => (string)args[0])
            .Where(url => !url.StartsWith("javascript:", StringComparison.Ordinal))
            .ToList();

    // A redirect reports another address than the one asked for; only an address asked for during the load is
    // loaded after it, and the last one asked for wins.
    [Fact]
    public void The_news_modal_loads_a_page_asked_for_during_a_load_and_never_reloads_after_a_redirect()
    {
        ModalWebViewNewsUIView.original = NewsTemplate();
        var view = ModalWebViewNewsUIView.AddView(UIViewPriority.Modal).view;
        var finished = 0;
        // The second argument is called when a load finishes with no other page waiting, which is
        // what finished counts.
        view.InitializeViewModel(null, () => finished++, 0, hideBackButton: false);
        Assert.Equal("http://127.0.0.1:8080/web/announcement/list/announcement", view.viewModel.urlNews);
        Assert.Equal(["X-Player", "X-Signature"], view.viewModel.headers.Keys);
        view.Initialize();
        view.ContaintsIn();
        Assert.Equal([view.viewModel.urlNews], PageLoads());

        // Reports an address other than urlNews, as a redirect does; the count stays at one page
        // and the load counts as finished.
        view.OnLoaded("http://127.0.0.1:8080/web/news");
        Assert.Single(PageLoads());
        Assert.Equal(1, finished);

        // The first request starts at once, while b and c arrive during that load and are held.
        // When a arrives, c is loaded and b is skipped; finished stays at 1 until c arrives too,
        // though under a moved address.
        view.LoadURL("http://127.0.0.1:8080/a", "");
        view.LoadURL("http://127.0.0.1:8080/b", "");
        view.LoadURL("http://127.0.0.1:8080/c", "");
        Assert.Equal("http://127.0.0.1:8080/a", PageLoads()[^1]);
        view.OnLoaded("http://127.0.0.1:8080/a");
        Assert.Equal("http://127.0.0.1:8080/c", PageLoads()[^1]);
        Assert.Equal(1, finished);
        view.OnLoaded("http://127.0.0.1:8080/c-moved");
        Assert.Equal(3, PageLoads().Count);
        Assert.Equal(2, finished);

        // Away and back during a load: the page that arrives is the one asked for last, so nothing loads again.
        view.LoadURL("http://127.0.0.1:8080/a", "");
        view.LoadURL("http://127.0.0.1:8080/b", "");
        view.LoadURL("http://127.0.0.1:8080/a", "");
        view.OnLoaded("http://127.0.0.1:8080/a");
        Assert.Equal(4, PageLoads().Count);
        Assert.Equal(3, finished);
    }

    [Theory]
    [InlineData("http://127.0.0.1:8080/web/news", "http://127.0.0.1:8080/web/news")]
    [InlineData("http://localhost/web/news", "http://localhost/web/news")]
    [InlineData("http://news.example/web?next=http://x", "https://news.example/web?next=https://x")]
    [InlineData("https://news.example/web", "https://news.example/web")]
    public void The_https_rewrite_leaves_the_devices_own_server_alone(string url, string expected) =>
        Assert.Equal(expected, ModalWebViewNewsViewModelExtension.Secure(url));

    // A plain-http API host off the device: the news pages are raised to https and still carry the API's headers.
    [Fact]
    public void The_news_pages_of_a_plain_http_api_host_are_raised_to_https_with_the_api_headers()
    {
        // Replaces the loopback host of the constructor, whose addresses would not be raised. The
        // raised address no longer has the scheme of the API host, yet the headers must stay.
        ServerAPI.hostProvider = () => new Uri("http://api.example/");
        var model = new Nemor.ViewModel.ModalWebViewNews();
        model.Initialize("web/announcement/list/announcement", "", "web/announcement/list/bug", "", isInternal: true);
        Assert.Equal("https://api.example/web/announcement/list/announcement", model.urlNews);
        Assert.Equal("https://api.example/web/announcement/list/bug", model.urlProblem);
        Assert.Equal("sig:42", model.headers["X-Signature"]);
        Assert.Equal("42", model.headers["X-Player"]);

        // Here an outside page empties the headers, unlike UpdateExternal of ModalWebView, which
        // keeps them.
        model.Initialize("https://outside.example/", "", "https://outside.example/bug", "", isInternal: false);
        Assert.Empty(model.headers);
    }
}
