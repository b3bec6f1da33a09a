using Engine;
using Environment = Corvel.StageBuilder.Environment;

namespace Nemor;

/// <summary>
/// Builds the stage, a few tasks per frame, from the battle start's hand-over data, and moves on to the running
/// battle with the UI container the build loaded.
/// </summary>
public abstract class BattleWarmupBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, BattleWarmupBaseStateParameter
{
    private const float PortraitRatio = 750f / 1334f;

    public P parameter;
    public Corvel.StageBuilder.StageBuilder stageBuilder;

    public override void Update(float deltaTime)
    {
        // The builder is made only once the warm-up's loads have joined; until then each frame waits.
        if (stageBuilder == null)
            return;
        if (stageBuilder.Finished)
        {
            OnBuilt();
            return;
        }
        try
        {
            stageBuilder.Execute();
        }
        catch (Exception exception)
        {
            OnFatalError(exception);
        }
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        stageBuilder = null;
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        var join = new SynchronizingObject(OnReady);
        OnStateEnterOverride(parameter, join);
        join.Start();
    }

    public virtual void OnStateEnterOverride(P parameter, SynchronizingObject warmup) { }

    public abstract Environment CreateStageBuilderEnvironment();

    public abstract void OnToBattleOnline();

    public virtual void OnStateExitOverride() { }

    public abstract void OnFatalError(Exception exception);

    private void OnReady()
    {
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        state.RootHandler = state.Root.RootObject.GetComponent<BattleRootHandler>();
        var scaler = state.RootHandler?.CutinCanvas?.canvasScaler;
        if (scaler != null)
            scaler.matchWidthOrHeight = (float)Screen.width / Screen.height < PortraitRatio ? 0f : 1f;
        state.is_singlemode = Kernel.I.Container.SafeGet("singlemode", false);
        SmashEngineComponent.I.Engine.Reset();
        var environment = CreateStageBuilderEnvironment();
        // Making the environment may have failed and left the state (a missing quest): then nothing is built.
        if (parameter == null || environment == null)
            return;
        parameter.stageBuilderEnvironmentSetter?.Invoke(environment);
        stageBuilder = new Corvel.StageBuilder.StageBuilder(environment);
    }

    private void OnBuilt()
    {
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        var tutorial = TutorialManager.instance;
        if (
            tutorial != null
            && (tutorial.IsBattleTutorial1() || tutorial.IsBattleTutorial2())
            && state.UI?.TutorialUIView?.view is { } guide
            && guide
        )
        {
            guide.Initialize();
            guide.ContaintsIn();
        }
        state.MapHandler?.ActiveAmbient?.PlayAmbient(AmbientFadeIn);
        OnToBattleOnline();
    }

    private const float AmbientFadeIn = 1.0f;
}
