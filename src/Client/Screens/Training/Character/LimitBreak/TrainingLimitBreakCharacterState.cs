using Engine;

namespace Nemor;

/// <summary>The limit-break screen's state in the training machine: it owns the screen's view for its child machine.</summary>
public partial class TrainingLimitBreakCharacterState
{
    public UIView.Handler<EnhanceLimitBreakUIView> enhanceLimitBreakUIView;

    public override void OnStateEnter(TrainingLimitBreakCharacterStateParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateExit() => UIUtils.DestroyUIView(ref enhanceLimitBreakUIView);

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
    protected override void Load(SynchronizingObject join, System.Action<System.Exception> onError)
    {
        OutGamePooledView.Load<EnhanceLimitBreakUIView>(join, onError);
        OutGamePooledView.Load<EnhanceResultUIView>(join, onError);
        OutGamePooledView.Load<ModalUseResetItemConfirmUIView>(join, onError);
        MasterUtils.LoadMaster(MasterCharacterLimitBreakGroup.GetRootAsMasterCharacterLimitBreakGroup, join, onError);
    }
}
