using Engine;

namespace Nemor;

/// <summary>
/// The character enhancement screen's state in the training machine: it owns the screen's view, which the warm-up
/// makes through <see cref="CreateEnhanceReinforceGearUIView"/> and every state of the child machine shares.
/// </summary>
public partial class TrainingEnhanceCharacterState
{
    public UIView.Handler<EnhanceReinforceCharacterUIView> enhanceReinforceCharacterUIView;

    public override void OnStateEnter(TrainingEnhanceCharacterStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref enhanceReinforceCharacterUIView);
        parameter = null;
    }

    // The factory keeps the name of the gear flow's; it makes the character view.
    public UIView.Handler<EnhanceReinforceCharacterUIView> CreateEnhanceReinforceGearUIView()
    {
        if (enhanceReinforceCharacterUIView is not null)
            return enhanceReinforceCharacterUIView;
        return TrainingScreenSetup.AddBackground(ref enhanceReinforceCharacterUIView);
    }

    public partial class ToStateMachineTransition
    {
        public override TrainingEnhanceCharacterStateMachineParameter OnTransite(TrainingEnhanceCharacterState from) =>
            new(from.parameter, from.TrainingTopStateTransition, from.CreateEnhanceReinforceGearUIView)
            {
                enhanceReinforceCharacterUIView = from.enhanceReinforceCharacterUIView,
            };
    }
}

/// <summary>Loads the screen's view, the result overlay and the reset confirmation, then opens the screen.</summary>
public partial class TrainingEnhanceCharacterWarmupState
{
    protected override void Load(SynchronizingObject join, System.Action<System.Exception> onError)
    {
        OutGamePooledView.Load<EnhanceReinforceCharacterUIView>(join, onError);
        OutGamePooledView.Load<EnhanceResultUIView>(join, onError);
        OutGamePooledView.Load<ModalUseResetItemConfirmUIView>(join, onError);
    }
}
