/*
 * Drives a story state through its skip dialog and checks when the scene runs again. The
 * constructor installs a dialog template in a static field and enters the state; disposal leaves
 * the state and clears that field. Two clocks are kept apart: Frames runs the engine, which the
 * dialog needs to open and close, while Updates steps the state itself and is what counts its
 * resume delay down. Answer therefore uses up none of that delay.
 */
using System.Runtime.CompilerServices;
using Client.Tests.UI;
using Engine.UI;
using Nemor;
using Xunit;

namespace Client.Tests.Quest;

/// <summary>
/// The story-only quest's skip question over a plain talk view: it is asked once, its no resumes the scene ten
/// frames later, and while it is open the scene holds, even when it was asked during such a wait.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class StorySceneSkipTests : UIScene, IDisposable
{
    private readonly QusetScenarioTopState state = new();

    public StorySceneSkipTests()
    {
        var dialog = Template<ModalGenericUIView>();
        dialog.containtsCanvasGroup = dialog.sceneObject.AddComponent<CanvasGroup>();
        ModalGenericUIView.original = dialog;
        var talk = Template<ScenarioUIView>();
        talk.containtsCanvasGroup = talk.sceneObject.AddComponent<CanvasGroup>();
        // No constructor runs for this object, so its fields hold default values except the two
        // assigned below.
        var parameter = (QusetScenarioTopStateParameter)
            RuntimeHelpers.GetUninitializedObject(typeof(QusetScenarioTopStateParameter));
        parameter.scenarioUIView = UIView.AddView(UICanvasManager.DefaultCanvasName, talk, UIViewPriority.Background);
        parameter.scenarioAssets = new ScenarioAssetLoader.Entry
        {
            Env = new ScenarioScriptEnvironment(null, null, null, null),
        };
        state.OnStateEnter(parameter);
    }

    /// <summary>
    /// The explicit form is what a call through IDisposable reaches. The plain Dispose() inside it
    /// binds to the inherited method, so the scene is torn down last, after the state has exited
    /// and the static template is cleared.
    /// </summary>
    void IDisposable.Dispose()
    {
        state.OnStateExit();
        ModalGenericUIView.original = null;
        Dispose();
    }

    private void Updates(int count)
    {
        for (var i = 0; i < count; i++)
            state.Update(1f / 60f);
    }

    // The question's answer acts once its closing has played.
    private void Answer(bool yes)
    {
        Frames(30);
        var model = state.modalGenericUIView.view.viewModel;
        (yes ? model.actOk : model.actCancel)();
        Frames(60);
    }

    [Fact]
    public void The_skip_is_asked_once_and_its_no_resumes_the_scene_after_ten_frames()
    {
        state.OnSkipButtonClicked();
        var question = state.modalGenericUIView;
        state.OnSkipButtonClicked();

        Assert.Same(question, state.modalGenericUIView);
        Assert.Equal(QusetScenarioTopState.SkipQuestion, question.view.viewModel.textMain);
        Assert.False(state.Running);

        Answer(yes: false);
        Assert.Null(state.modalGenericUIView);
        // The no starts the delay at ResumeDelayFrames, so one update fewer leaves 1. The next
        // update brings it to 0 and sets the scene running.
        Updates(QusetScenarioTopState.ResumeDelayFrames - 1);
        Assert.Equal(1, state.delay);
        Updates(1);
        Assert.Equal((0, true, false), (state.delay, state.Running, state.isSkipScene));
    }

    [Fact]
    public void A_skip_asked_while_the_scene_waits_to_resume_holds_the_scene_until_it_is_answered()
    {
        state.OnSkipButtonClicked();
        Answer(yes: false);
        Updates(3);

        // The second question opens three updates into the wait. Twice the full delay then passes,
        // so a countdown that went on under the open question would have set the scene running.
        state.OnSkipButtonClicked();
        Updates(QusetScenarioTopState.ResumeDelayFrames * 2);

        Assert.False(state.Running);
        Assert.NotNull(state.modalGenericUIView);
        Answer(yes: true);
        Assert.Equal((true, true, true), (state.skip, state.isSkipScene, state.Running));
    }
}
