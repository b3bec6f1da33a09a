using Client.Tests.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.Shop;

/// <summary>The mission toasts' runs: one banner after another, cut texts, and the callbacks at the run's end.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class MissionToastTests : UIScene, IDisposable
{
    private const int SecondsOfFrames = 60;
    private readonly MissionToastManager toasts;

    public MissionToastTests()
    {
        // A manager made by an earlier test lives in another engine: this one gets its own.
        EngineObject.DestroyImmediate(MissionToastManager.instance.sceneObject);
        toasts = MissionToastManager.instance;
        var view = Template<MissionToastUIView>();
        var root = view.sceneObject;
        view.transitionAnimator = root.AddComponent<Animator>();
        var mask = new SceneObject("Mask", typeof(RectTransform));
        mask.transform.SetParent(root.transform, worldPositionStays: false);
        view.maskArea = (RectTransform)mask.transform;
        var banner = new SceneObject("Banner", typeof(RectTransform));
        banner.transform.SetParent(mask.transform, worldPositionStays: false);
        view.containtsCanvasGroup = banner.AddComponent<CanvasGroup>();
        view.textMissionInfo = banner.AddComponent<Text>();
        view.numTextLengthLimit = 8;
        view.textEndWord = "…";
        var motion = root.AddComponent<MissionToastMotion>();
        motion.banner = (RectTransform)banner.transform;
        motion.group = view.containtsCanvasGroup;
        MissionToastUIView.original = view;
    }

    void IDisposable.Dispose()
    {
        MissionToastUIView.original = null;
        EngineObject.DestroyImmediate(toasts.sceneObject);
        base.Dispose();
    }

    private List<string> RunToEnd(int seconds)
    {
        var shown = new List<string>();
        for (var i = 0; i < seconds * SecondsOfFrames; i++)
        {
            Frames(1);
            if (toasts.missionToastUIView?.view is { } view && shown.LastOrDefault() != view.textMissionInfo.text)
                shown.Add(view.textMissionInfo.text);
        }
        return shown;
    }

    [Fact]
    public void An_empty_queue_calls_back_at_once()
    {
        var called = 0;
        toasts.StartMissionToasts(() => called++);
        Assert.Equal(1, called);
        Assert.False(toasts.isShowing);
    }

    [Fact]
    public void A_run_shows_each_text_in_turn_cut_and_on_one_line_and_calls_every_callback_once_at_its_end()
    {
        var order = new List<string>();
        toasts.requests.Enqueue("初めての出撃");
        toasts.requests.Enqueue("灯台を\\nともそう、三つ目の道");
        toasts.StartMissionToasts(() => order.Add("first"));
        toasts.StartMissionToasts(() => order.Add("second"));
        Assert.True(toasts.isShowing);

        var shown = RunToEnd(12);

        Assert.Equal(["初めての出撃", "灯台をともそう、…"], shown);
        Assert.Equal(["first", "second"], order);
        Assert.False(toasts.isShowing);
        Assert.Null(toasts.missionToastUIView);
        Assert.Equal(0, toasts.RequestCount);
    }

    [Fact]
    public void Without_the_toast_view_the_run_is_dropped_with_its_callbacks_and_the_next_run_starts_afresh()
    {
        MissionToastUIView.original = null;
        var called = 0;
        toasts.requests.Enqueue("初めての出撃");
        toasts.StartMissionToasts(() => called++);
        toasts.StartMissionToasts(() => called++);
        RunToEnd(3);
        Assert.Equal(0, called);
        Assert.Equal(0, toasts.RequestCount);
        Assert.Empty(toasts.onFinishedActions);
        Assert.False(toasts.isShowing);

        // A later run is not held up by what was dropped: an empty queue calls back at once.
        var later = 0;
        toasts.StartMissionToasts(() => later++);
        Assert.Equal(1, later);
        Assert.Equal(0, called);
    }
}
