/*
 * Checks which calls WebViewObject passes on to its platform plugin, and when. FakeWebView takes
 * the plugin's place through the static pluginFactory and records calls as text lines, which the
 * tests compare. Init has to come before the other calls for them to reach the plugin. The engine
 * host runs on virtual time, so the delay after a resume is stepped through with RunFrame instead
 * of waited for.
 */
using Client.Tests.Net.Fakes;
using Engine;

namespace Client.Tests.Platform;

[Collection(ApiCollection.Name)]
public sealed class WebViewObjectTests : IDisposable
{
    readonly EngineHost host = new(virtualTime: true);
    readonly FakeWebView plugin = new();
    readonly WebViewObject view;

    public WebViewObjectTests()
    {
        // The factory is static: it is replaced before the component is made, and Dispose puts
        // DefaultPlugin back.
        WebViewObject.pluginFactory = _ => plugin;
        view = new SceneObject("Web").AddComponent<WebViewObject>();
    }

    public void Dispose()
    {
        WebViewObject.pluginFactory = WebViewObject.DefaultPlugin;
        host.Dispose();
    }

    [Fact]
    public void Calls_before_init_are_ignored_and_empty_pages_are_not_loaded()
    {
        view.SetMargins(1, 2, 3, 4);
        view.SetVisibility(true);
        Assert.Empty(plugin.calls);
        view.Init(null, false, "", null, null, false);
        view.LoadURL("");
        view.EvaluateJS("");
        // The empty address leaves no call, while the empty script still goes out as a bare
        // "javascript:" load. The trailing space after False comes from the empty last argument.
        Assert.Equal(["Init Web False ", "LoadURL javascript:"], plugin.calls);
    }

    [Fact]
    public void A_custom_header_is_asked_of_the_plugin_by_its_method()
    {
        Assert.Null(view.GetCustomHeaderValue("X-Token"));
        view.Init(null, false, "", null, null, false);
        Assert.Equal("value of X-Token", view.GetCustomHeaderValue("X-Token"));
        Assert.Equal("GetCustomHeaderValue X-Token", plugin.calls.Last());
    }

    /// <summary>
    /// While the keyboard is shown, the larger of its height and the asked margin is sent: 300
    /// against 40 gives 300, and 20 against 40 gives 40. The state must be exactly "true"; "TRUE"
    /// leaves the margin at 40.
    /// </summary>
    [Theory]
    [InlineData("true", 300, 40, 300)]
    [InlineData("true", 20, 40, 40)]
    [InlineData("TRUE", 300, 40, 40)]
    public void The_bottom_margin_makes_room_for_a_shown_keyboard(string shown, int keyboard, int bottom, int sent)
    {
        view.Init(null, false, "", null, null, false);
        view.SetMargins(0, 10, 0, bottom);
        plugin.keyboard = keyboard;
        view.SetKeyboardVisible(shown);
        var expected = shown == "true" ? sent : bottom;
        Assert.Equal($"SetMargins 0 10 0 {expected}", plugin.calls.Last(call => call.StartsWith("SetMargins")));
    }

    [Fact]
    public void Visibility_comes_back_once_half_a_second_after_the_last_resume()
    {
        view.Init(null, false, "", null, null, false);
        view.SetVisibility(true);
        plugin.calls.Clear();
        host.SetPaused(true);
        host.SetPaused(false);
        host.RunFrame(0.3f);
        // The second pause comes 0.3 s after the first resume and restarts the wait. After the
        // next 0.3 s, 0.6 s have passed since the first resume but 0.3 s since the last, so the
        // view is still hidden.
        host.SetPaused(true);
        host.SetPaused(false);
        host.RunFrame(0.3f);
        Assert.Equal(["SetVisibility False", "SetVisibility False"], plugin.calls);
        host.RunFrame(0.3f);
        // One frame more than needed, to show that visibility is restored a single time.
        host.RunFrame(0.3f);
        Assert.Equal(["SetVisibility False", "SetVisibility False", "SetVisibility True"], plugin.calls);
    }

    sealed class FakeWebView : IWebViewPlugin
    {
        public readonly List<string> calls = [];
        public int keyboard;

        public int KeyboardHeight => keyboard;

        public void Call(string method, params object[] args) =>
            calls.Add(
                string.Join(
                    ' ',
                    [
                        method,
                        .. args.Select(arg => Convert.ToString(arg, System.Globalization.CultureInfo.InvariantCulture)),
                    ]
                )
            );

        /// <summary>
        /// Records the call and then answers from its first argument, so it needs at least one. The
        /// cast through object succeeds when T is string or a type a string converts to by
        /// reference, and throws otherwise.
        /// </summary>
        public T Call<T>(string method, params object[] args)
        {
            Call(method, args);
            return (T)(object)("value of " + args[0]);
        }

        public T Get<T>(string field) => default!;
    }
}
