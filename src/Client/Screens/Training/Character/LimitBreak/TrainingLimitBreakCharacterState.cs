using Engine;

namespace Nemor;

/// <summary>The limit-break screen's state in the training machine: it owns the screen's view for its child machine.</summary>
public partial class TrainingLimitBreakCharacterState
{
    public UIView.Handler<EnhanceLimitBreakUIView> enhanceLimitBreakUIView;

    public override void OnStateEnter(TrainingLimitBreakCharacterStateParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref enhanceLimitBreakUIView);
        parameter = null;
    }

    // Made once a stay; every call registers the held view as the background again.
    public UIView.Handler<EnhanceLimitBreakUIView> CreateEnhanceLimitBreakUIView() =>
        TrainingScreenSetup.AddBackground(ref enhanceLimitBreakUIView);

    public partial class ToStateMachineTransition
    {
        public override TrainingLimitBreakCharacterStateMachineParameter OnTransite(
            TrainingLimitBreakCharacterState from
        ) =>
            new(from.parameter, from.TrainingTopStateTransition, from.CreateEnhanceLimitBreakUIView)
            {
                enhanceLimitBreakUIView = from.enhanceLimitBreakUIView,
            };
    }
}

/// <summary>Loads the screen's view, the result overlay, the reset confirmation and the limit-break groups.</summary>
public partial class TrainingLimitBreakCharacterWarmupState
{
    public UIView.Handler<FullScreenLoadingUIView> loadingUIView;

    public override void OnStateEnter(TrainingLimitBreakCharacterWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        if (FullScreenLoadingUIView.original)
            loadingUIView = FullScreenLoadingUIView.AddView(UIViewPriority.FullScreenLoading);
        var handler = FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter);
        var join = new SynchronizingObject(OnLoaded);
        OutGamePooledView.Load<EnhanceLimitBreakUIView>(join, handler);
        OutGamePooledView.Load<EnhanceResultUIView>(join, handler);
        OutGamePooledView.Load<ModalUseResetItemConfirmUIView>(join, handler);
        MasterUtils.LoadMaster(MasterCharacterLimitBreakGroup.GetRootAsMasterCharacterLimitBreakGroup, join, handler);
        join.Start();
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref loadingUIView);
        parameter = null;
    }

    private void OnLoaded()
    {
        var view = parameter.createEnhanceLimitBreakUIView();
        var machine = new TrainingLimitBreakCharacterStateMachineParameter(parameter)
        {
            enhanceLimitBreakUIView = view,
        };
        TrainingLimitBreakCharacterMainStateTransition.Transite(
            new TrainingLimitBreakCharacterMainStateParameter(machine)
            {
                setupType = TrainingLimitBreakCharacterMainStateParameter.SetupType.Initialize,
            }
        );
    }
}
