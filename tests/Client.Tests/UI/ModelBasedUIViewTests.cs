/*
 * Covers the base behaviour of model-driven views through a small counting view: the transitions
 * in and out, the deferred redraw after a model change, and the lookup of tutorial targets.
 * ViewTemplate supplies the template, UIView.AddView makes the live view from it, and the tests
 * then drive that view directly or let frames pass.
 */
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class ModelBasedUIViewTests : UIScene
{
    private static CountingView ViewTemplate(bool withBackdrop)
    {
        var template = Template<CountingView>();
        var contents = new SceneObject("Contents");
        contents.transform.SetParent(template.transform);
        template.containtsCanvasGroup = contents.AddComponent<CanvasGroup>();
        if (withBackdrop)
            template.modalBackgroundCanvasGroup = template.sceneObject.AddComponent<CanvasGroup>();
        return template;
    }

    /// <summary>
    /// Without an animator a transition ends inside the call itself, so the callback counts are
    /// checked with no frame in between, with and without a backdrop.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AViewWakesHiddenAndTakesTouchesOnlyOnceShown(bool withBackdrop)
    {
        var view = UIView.AddView(ViewTemplate(withBackdrop), UIViewPriority.Modal).view;
        Assert.Equal((0f, false), (view.containtsCanvasGroup.alpha, view.containtsCanvasGroup.blocksRaycasts));

        var finishedIn = 0;
        view.ContaintsIn(() => finishedIn++);
        Assert.Equal(1, finishedIn);
        Assert.Equal((1f, true), (view.containtsCanvasGroup.alpha, view.containtsCanvasGroup.blocksRaycasts));
        if (withBackdrop)
            Assert.Equal(1f, view.modalBackgroundCanvasGroup.alpha);

        var finishedOut = 0;
        view.ContaintsOut(() => finishedOut++);
        Assert.Equal(1, finishedOut);
        Assert.Equal((0f, false), (view.containtsCanvasGroup.alpha, view.containtsCanvasGroup.blocksRaycasts));

        // No callback is passed this time, yet the count rises to 2: the one given to the first
        // ContaintsIn is kept and runs again.
        view.ContaintsIn();
        Assert.Equal(2, finishedIn);
    }

    [Fact]
    public void WithAnAnimatorTheClipEndsTheTransition()
    {
        var template = ViewTemplate(false);
        template.transitionAnimator = template.sceneObject.AddComponent<Animator>();
        var view = UIView.AddView(template, UIViewPriority.Modal).view;
        Assert.True(view.transitionAnimator.IsTriggerSet("WAIT"));

        var finished = 0;
        view.ContaintsIn(() => finished++);
        Assert.True(view.transitionAnimator.IsTriggerSet("IN"));
        Assert.Equal(0, finished);
        // Called by hand in place of the animation clip; until then the IN trigger is set but the
        // transition counts as unfinished.
        view.OnContaintsInFinished();
        Assert.Equal(1, finished);
    }

    [Fact]
    public void ModelChangesRedrawOnceOnTheNextFrame()
    {
        var view = UIView.AddView(ViewTemplate(false), UIViewPriority.Modal).view;
        // This is the model the view came with, kept to show at the end that assigning viewModel
        // replaced it.
        var template = view.viewModel;

        view.viewModel = new CountingModel { title = "a" };
        view.viewModel = new CountingModel { title = "b" };
        // Assigning a model only requests a redraw. Two assignments in one frame therefore cost
        // one refresh later, while RefreshImmediate redraws within the call.
        Assert.Equal(0, view.refreshes);
        Frames(2);
        Assert.Equal(1, view.refreshes);
        view.RefreshImmediate();
        Assert.Equal(2, view.refreshes);
        Assert.NotSame(template, view.viewModel);
    }

    [Fact]
    public void TutorialTargetsAreLookedUpByIndex()
    {
        var view = UIView.AddView(ViewTemplate(false), UIViewPriority.Modal).view;
        view.AddTutorialFocusObject(view.transform, null, null);

        Assert.Same(view.transform, view.GetTutorialFocusObject(0).focusChild);
        // An index past the end gives null and does not throw.
        Assert.Null(view.GetTutorialFocusObject(1));
    }
}
