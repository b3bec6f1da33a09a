namespace Nemor;

/// <summary>The menu screens and the tutorial steps between them; it starts with the out-game warm-up.</summary>
public partial class OutGameStateMachine
{
    public override void OnStateMachineEnter(OutGameStateMachineParameter parameter) => this.parameter = parameter;

    public override void OnStateMachineExit()
    {
        ModalTakeOverIssueUIView.original = null;
        ModalTakeOverPasswordUIView.original = null;
        ModalTakeOverCompletedUIView.original = null;
        ModalVekDetailUIView.original = null;
        ModalGearDetailUIView.original = null;
        VekDetailWholeUIView.original = null;
        ModalCharacterDetailUIView.original = null;
        ModalChangeDressUIView.original = null;
        parameter = null;
    }

    public partial class ToStateTransition
    {
        public override OutGameWarmupStateParameter OnTransite(OutGameStateMachine from) => new(from.parameter);
    }
}
