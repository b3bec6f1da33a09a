/*
 * Drives the tips state from entry to exit and checks what it shows, what it sends and when it
 * hands control back. The constructor fills static state: the loading view's template, the
 * tutorial trigger and the tips table, whose cached loader it replaces with Deferred. A test
 * enters TipsHost, gives the player a modal through GivenLoader and only then calls Arrive, since
 * that completes the loading. Time then moves through host.Update and Frames, and the report is
 * answered or left hanging in the fake HTTP layer.
 */
using System.Text;
using Client.Tests.Assets.Support;
using Client.Tests.Data;
using Client.Tests.Net.Fakes;
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Google.FlatBuffers;
using Nemor;

namespace Client.Tests.Title;

/// <summary>
/// A screen's first-visit tips, in a host of the test's own: the tips table arrives when the test lets it, the modal
/// comes from a small template, and the step's report is answered by a fake server.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class TutorialTipsStateTests : UIScene, IDisposable
{
    /// <summary>
    /// Shared by the trigger and the first table row; this match is how the state finds its page.
    /// </summary>
    private const uint TipsScenario = 7;
    private const string Ok = """{"code":200,"server_time":1800000000,"data":{}}""";

    private readonly ApiContext api = new();

    private sealed class Parameter
        : RootStateMachineParameter,
            TutorialTipsStateParameter,
            ITitleStateTransitionRetainParameter
    {
        public TutorialId masterTutorialId => TutorialId.TIPS_QUEST;

        public TitleStateTransition titleStateTransition => null;
    }

    private sealed class TipsHost : TutorialTipsState<Parameter>
    {
        public readonly CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> fatal = new();
        /// <summary>
        /// Counts how often the state hands control back, which it must do only after the server
        /// has accepted the report.
        /// </summary>
        public int backs;

        public override void OnBack() => backs++;

        public override CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> GetFatalErrorStateTransition() =>
            fatal;
    }

    // The tips table, held back until the test lets it arrive.
    private sealed class Deferred(MasterTipsScenario table) : MasterAssetLoader<MasterTipsScenario>
    {
        /// <summary>
        /// Set by Load and cleared by Arrive, so a non-null value means a load is under way.
        /// </summary>
        private Action<IAssetLoader<MasterTipsScenario>> pending;

        public override bool isBusy => pending is not null;

        public override float progress => 0f;

        /// <summary>
        /// Keeps the callback without calling it. onFailed is dropped, so this loader cannot report
        /// a failure, and a second Load before Arrive would replace the first callback.
        /// </summary>
        public override void Load(Action<IAssetLoader<MasterTipsScenario>> onSuccess, Action<Exception> onFailed) =>
            pending = onSuccess;

        /// <summary>
        /// The captured table is kept, so a later Load and Arrive can deliver it again.
        /// </summary>
        public override void Unload() => asset = null;

        /// <summary>
        /// Needs a Load before it; without one there is no callback and the call throws.
        /// </summary>
        public void Arrive()
        {
            asset = table;
            var done = pending;
            // Cleared before the callback runs, so code called from it already sees the asset set
            // and isBusy false.
            pending = null;
            done(this);
        }
    }

    private readonly Deferred table;

    public TutorialTipsStateTests()
    {
        SeeThroughLoadingUIView.original = Template<SeeThroughLoadingUIView>();
        TutorialManager.instance.Build([
            new TutorialManager.TriggerInfo
            {
                masterTutorialId = TutorialId.TIPS_QUEST,
                order = 400,
                masterTipsScenarioId = TipsScenario,
                isExtension = true,
            },
        ]);
        // The second row belongs to scenario 8 and is there to be left out: the first test expects
        // a single page.
        MasterTables.Put(
            b =>
                [
                    Page(b, TipsScenario, 1, "クエスト", "クエストを選んで出撃しよう"),
                    Page(b, TipsScenario + 1, 1, "ほか", "別の画面の説明"),
                ],
            MasterTipsScenario.GetRootAsMasterTipsScenario
        );
        // Must follow Put, which leaves a loader with the finished table in this cache. Its asset
        // is taken over by the deferred loader, so the same rows arrive later.
        var loaded =
            (MasterAssetLoader<MasterTipsScenario>)
                MasterAssetLoader.buildinMasterAssetLoaderCacheCollection[typeof(MasterTipsScenario)];
        table = new Deferred(loaded.asset);
        MasterAssetLoader.buildinMasterAssetLoaderCacheCollection[typeof(MasterTipsScenario)] = table;
    }

    /// <summary>
    /// xUnit disposes through the interface and so reaches this method; the plain Dispose call at
    /// its end is the inherited one. The statics are emptied because they would outlive the test.
    /// </summary>
    void IDisposable.Dispose()
    {
        TutorialManager.instance.Build([]);
        MasterTables.Clear();
        SeeThroughLoadingUIView.original = null;
        api.Dispose();
        Dispose();
    }

    /// <summary>
    /// The strings are written while the arguments are evaluated, before the row itself is begun;
    /// FlatBuffers does not allow a string to be created inside an open table.
    /// </summary>
    private static int Page(FlatBufferBuilder b, uint id, uint number, string title, string text) =>
        MasterTipsScenarioRow.CreateMasterTipsScenarioRow(
            b,
            id: id,
            number: number,
            titleOffset: b.CreateString(title),
            textOffset: b.CreateString(text)
        );

    // One page without a picture: the carousel, a page template and the OK button.
    private static ModalTipsUIView Modal()
    {
        // The view's fields are wired by hand, and the parts hang under the view so that hiding
        // its object hides them too.
        var view = Template<ModalTipsUIView>();
        view.containtsCanvasGroup = view.sceneObject.AddComponent<CanvasGroup>();
        var carousel = new SceneObject("Carousel");
        carousel.transform.SetParent(view.transform, false);
        view.tipsCarouselView = carousel.AddComponent<CarouselRect>();
        var content = new SceneObject("Content");
        content.transform.SetParent(carousel.transform, false);
        view.tipsCarouselView.content = content.AddComponent<RectTransform>();
        var page = new SceneObject("Page");
        page.transform.SetParent(view.transform, false);
        view.modalTipsInfoTemplate = page.AddComponent<ModalTipsInfo>();
        view.modalTipsInfoTemplate.rectTransform = page.AddComponent<RectTransform>();
        view.modalTipsInfoTemplate.textDescription = page.AddComponent<Text>();
        view.textTitle = view.sceneObject.AddComponent<Text>();
        view.okButton = new SceneObject("Ok");
        view.okButton.transform.SetParent(view.transform, false);
        return view;
    }

    [Fact]
    public void The_tips_pop_up_after_their_delay_and_once_closed_the_step_is_reported_before_the_host_comes_back()
    {
        var host = new TipsHost();
        host.OnStateEnter(new Parameter());

        // Loading: the screen is blocked and nothing is shown until the table and the template have arrived.
        Assert.NotNull(host.seeThroughLoadingUIView);
        var player = host.tutorialTipsPlayer;
        Assert.Equal((TipsScenario, UIViewPriority.Tutorial), (player.masterTipsScenarioId, player.viewPriority));
        // Set while the table is still held back, so the state has this modal ready when Arrive
        // finishes the loading. One of the two alone does not count as loaded.
        player.modalTipsUIAssetLoader.UILoader = new GivenLoader<ModalTipsUIView>(Modal());
        Assert.False(player.isLoaded);
        table.Arrive();

        Assert.True(player.isLoaded);
        Assert.Null(host.seeThroughLoadingUIView);
        var view = player.modalTipsUIView.view;
        var page = Assert.Single(view.viewModel.tipsList);
        Assert.Equal(("クエスト", "クエストを選んで出撃しよう"), (page.title, page.description));
        Assert.Equal("クエスト", view.textTitle.text);
        Assert.True(view.okButton.activeSelf);

        // The modal waits 0.8 seconds before it comes in; until then OK does nothing.
        host.Update(0.5f);
        Assert.Null(view.viewModel.actOk);
        host.Update(0.31f);
        Assert.NotNull(view.viewModel.actOk);
        Frames(30);

        view.OnClickOK();
        Frames(30);
        Assert.False(view.sceneObject.activeSelf);
        // The screen is blocked again while the report is under way, and the host has not been
        // called back yet.
        Assert.NotNull(host.seeThroughLoadingUIView);
        var sent = Assert.Single(api.http.Transfers);
        Assert.Contains("\"master_tutorial_id\":13", Encoding.UTF8.GetString(sent.Body ?? []));
        Assert.Contains("\"is_skip\":false", Encoding.UTF8.GetString(sent.Body ?? []));
        Assert.Equal(0, host.backs);

        // The reply is handled within this call, so the checks follow without running any frames.
        api.http.InFlight.Respond(api.server.Signed(Ok));
        Assert.Equal(1, host.backs);
        Assert.Null(host.seeThroughLoadingUIView);
        Assert.True(TutorialManager.instance.IsCleared(TutorialId.TIPS_QUEST));

        // The player is checked through the local variable, because the exit clears the host's own
        // reference to it.
        host.OnStateExit();
        Assert.Null(host.tutorialTipsPlayer);
        Assert.Null(player.modalTipsUIView);
        Assert.Null(player.modalTipsUIAssetLoader.asset);
    }

    [Fact]
    public void Tips_with_no_trigger_show_no_page_yet_their_OK_still_closes_them_and_reports_the_step()
    {
        // Removes the trigger the constructor built. The scenario id then falls to 0, which
        // matches no row, so the page list is empty.
        TutorialManager.instance.Build([]);
        var host = new TipsHost();
        host.OnStateEnter(new Parameter());
        var player = host.tutorialTipsPlayer;
        Assert.Equal(0u, player.masterTipsScenarioId);
        player.modalTipsUIAssetLoader.UILoader = new GivenLoader<ModalTipsUIView>(Modal());
        table.Arrive();

        var view = player.modalTipsUIView.view;
        Assert.Empty(view.viewModel.tipsList);
        Assert.True(view.okButton.activeSelf);
        host.Update(0.81f);
        Frames(30);
        view.OnClickOK();
        Frames(30);
        Assert.False(view.sceneObject.activeSelf);
        // The id is still sent although no trigger exists, so it comes from the state's parameter.
        Assert.Contains(
            "\"master_tutorial_id\":13",
            Encoding.UTF8.GetString(Assert.Single(api.http.Transfers).Body ?? [])
        );
        host.OnStateExit();
    }

    [Fact]
    public void Leaving_while_the_report_is_in_flight_aborts_it_and_the_host_is_not_called_back()
    {
        var host = new TipsHost();
        host.OnStateEnter(new Parameter());
        host.tutorialTipsPlayer.modalTipsUIAssetLoader.UILoader = new GivenLoader<ModalTipsUIView>(Modal());
        table.Arrive();
        host.Update(1f);
        Frames(30);
        host.tutorialTipsPlayer.modalTipsUIView.view.OnClickOK();
        Frames(30);
        // Kept before the exit so that its final state can be read afterwards.
        var request = api.http.InFlight;

        host.OnStateExit();

        Assert.Equal(HttpRequestState.Aborted, request.State);
        Assert.Equal(0, host.backs);
        // No reply was handled, so the step stays open and its tips are still due.
        Assert.False(TutorialManager.instance.IsCleared(TutorialId.TIPS_QUEST));
        Assert.Null(host.seeThroughLoadingUIView);
    }
}
