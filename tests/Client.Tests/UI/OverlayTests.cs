/*
 * Covers the views that lie over the screens: the pooled tap and flick effects, the single status
 * bar and the see-through loading cover. The effects come from fixed arrays on the view, while the
 * status bar and the cover are made from static templates that a test sets first and clears in a
 * finally block. For the cover, Show and Hide take the caller's handler by reference, so the
 * holder variable is the record of whether a cover is up.
 */
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

/// <summary>
/// The static templates are shared by the whole process, so these tests stay in the collection that
/// keeps users of engine statics from running in parallel.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public class OverlayTests : UIScene
{
    private static InputEffectUIView EffectsTemplate(int taps, int flicks)
    {
        var view = Template<InputEffectUIView>();
        view.tapEffectCollection = Effects(view, "Tap", taps);
        view.flickEffectCollection = Effects(view, "Flick", flicks);
        return view;
    }

    /// <summary>
    /// The count is the size of the pool, since launching reuses these effects and adds none.
    /// </summary>
    private static TapEffect[] Effects(UIView view, string name, int count) =>
        Enumerable
            .Range(0, count)
            .Select(i =>
            {
                var effect = new SceneObject($"{name}{i}", typeof(RectTransform));
                effect.transform.SetParent(view.transform, worldPositionStays: false);
                return effect.AddComponent<TapEffect>();
            })
            .ToArray();

    [Fact]
    public void AFourthTapReusesTheOldestOfThreeEffects()
    {
        var view = UIView.AddView(EffectsTemplate(3, 1), UIViewPriority.InputEffect).view;
        Frames(1);

        // Four taps on three effects: the fourth takes effect 0, the oldest, and moves it to the
        // end, so the active order becomes 1, 2, 0.
        for (var i = 0; i < 4; i++)
            view.LaunchTapEffect(new Vector2(100f * i, 100f));

        Assert.Equal(3, view.activeTapEffectCollection.Count);
        Assert.Equal(3, view.activeTapEffectCollection.Distinct().Count());
        Assert.Same(view.tapEffectCollection[0], view.activeTapEffectCollection[^1]);
        // The callback marks effect 1 as finished and takes it off the active list, leaving 2, 0.
        // The next tap picks it up again and appends it as the newest.
        view.tapEffectCollection[1].OnEventCallback();
        Assert.DoesNotContain(view.tapEffectCollection[1], view.activeTapEffectCollection);
        view.LaunchTapEffect(Vector2.zero);
        Assert.Same(view.tapEffectCollection[1], view.activeTapEffectCollection[^1]);
    }

    [Fact]
    public void AFlickIsTurnedAndTapsAreNot()
    {
        var view = UIView.AddView(EffectsTemplate(1, 1), UIViewPriority.InputEffect).view;
        Frames(1);

        // The angle in degrees becomes the effect's rotation about z. The tap launched afterwards
        // uses its own array and must stay at 0.
        view.LaunchFlickEffect(Vector2.zero, 90f);
        view.LaunchTapEffect(Vector2.zero);

        Assert.Equal(90f, view.flickEffectCollection[0].transform.eulerAngles.z, 3);
        Assert.Equal(0f, view.tapEffectCollection[0].transform.eulerAngles.z, 3);
    }

    [Fact]
    public void TheStatusBarIsOneInstanceAndOnlyOnceLoaded()
    {
        // Null means that no template is loaded, so this test depends on the field being empty
        // when it starts.
        Assert.Null(StatusBarUIView.SetActive(true));
        StatusBarUIView.original = Template<StatusBarUIView>();
        try
        {
            var first = StatusBarUIView.SetActive(true);
            Assert.Same(first, StatusBarUIView.SetActive(true));
            // Switching off drops the instance and returns null, so the next switch-on has to
            // build a different bar.
            Assert.Null(StatusBarUIView.SetActive(false));
            Assert.NotSame(first, StatusBarUIView.SetActive(true));
            Assert.Equal(0f, StatusBarUIView.TopMargin);
        }
        finally
        {
            // The bar is removed before its template is cleared, so no instance is left for later
            // tests.
            StatusBarUIView.SetActive(false);
            StatusBarUIView.original = null;
        }
    }

    [Fact]
    public void EachLoadingViewIsItsOwnAndIsTheScreensFactory()
    {
        SeeThroughLoadingUIView.original = Template<SeeThroughLoadingUIView>();
        try
        {
            // AddView is registered as the loading factory, so AddLoadingUIView below returns this
            // type of view, but at the full-screen priority and not at the see-through one.
            UIView.SetBackground<PlainTestView>(null, SeeThroughLoadingUIView.AddView);
            var first = SeeThroughLoadingUIView.AddView();
            var second = (UIView.Handler<SeeThroughLoadingUIView>)UIView.AddLoadingUIView();
            Assert.NotSame(first.view, second.view);
            Assert.Equal(UIViewPriority.SeeThroughLoading, first.view.priority);
            Assert.Equal(UIViewPriority.FullScreenLoading, second.view.priority);
            // Destroying one handler must leave the other view alive, unlike the status bar, where
            // there is one shared instance.
            first.Destroy();
            Frames(1);
            Assert.True(second.view);
        }
        finally
        {
            SeeThroughLoadingUIView.original = null;
        }
    }

    [Fact]
    public void ACoverBeforeItsTemplateIsLoadedFailsAndLeavesTheHolderEmpty()
    {
        SeeThroughLoadingUIView.original = null;
        UIView.Handler<SeeThroughLoadingUIView> holder = null;
        // The exception has to come before the holder is written; a handler left in it would look
        // like a cover that is up.
        var error = Assert.Throws<System.InvalidOperationException>(() => SeeThroughLoadingUIView.Show(ref holder));
        Assert.Equal("データの初期化が行われていません", error.Message);
        Assert.Null(holder);
    }

    [Fact]
    public void ASecondShowKeepsTheCoverAndAGoneCoverIsShownAgain()
    {
        SeeThroughLoadingUIView.original = Template<SeeThroughLoadingUIView>();
        try
        {
            UIView.Handler<SeeThroughLoadingUIView> holder = null;
            SeeThroughLoadingUIView.Show(ref holder);
            var first = holder;
            SeeThroughLoadingUIView.Show(ref holder);
            Frames(1);
            Assert.Same(first, holder);
            Assert.True(first.view);

            // A cover that went with its screen is no cover: the holder shows a new one.
            EngineObject.Destroy(first.view.sceneObject);
            Frames(1);
            SeeThroughLoadingUIView.Show(ref holder);
            Assert.NotSame(first, holder);
            Assert.True(holder.view);

            // Hide sets the holder to null, so the view is kept aside to check that it was really
            // destroyed.
            var second = holder.view;
            SeeThroughLoadingUIView.Hide(ref holder);
            Frames(1);
            Assert.Null(holder);
            Assert.False(second);
            // Hiding with an empty holder does nothing, so callers need not check first.
            SeeThroughLoadingUIView.Hide(ref holder);
        }
        finally
        {
            SeeThroughLoadingUIView.original = null;
        }
    }

    [Fact]
    public void ACoverAtItsOwnPriorityIsKeptByASecondShow()
    {
        SeeThroughLoadingUIView.original = Template<SeeThroughLoadingUIView>();
        try
        {
            const UIViewPriority above = (UIViewPriority)401;
            UIView.Handler<SeeThroughLoadingUIView> holder = null;
            SeeThroughLoadingUIView.Show(ref holder, UICanvasManager.DefaultCanvasName, above);
            // The handler is kept because the final check needs its view after Hide has emptied
            // the holder.
            var first = holder;
            SeeThroughLoadingUIView.Show(ref holder, UICanvasManager.DefaultCanvasName, above);
            Assert.Same(first, holder);
            Assert.Equal(above, holder.view.priority);
            SeeThroughLoadingUIView.Hide(ref holder);
            Frames(1);
            Assert.False(first.view);
        }
        finally
        {
            SeeThroughLoadingUIView.original = null;
        }
    }
}
