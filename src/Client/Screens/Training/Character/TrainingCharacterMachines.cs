namespace Nemor;

/// <summary>The character enhancement machine keeps its parameter while it runs; its warm-up starts from it.</summary>
public partial class TrainingEnhanceCharacterStateMachine
{
    public override void OnStateMachineEnter(TrainingEnhanceCharacterStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}

/// <summary>The limit-break machine keeps its parameter while it runs; its warm-up starts from it.</summary>
public partial class TrainingLimitBreakCharacterStateMachine
{
    public override void OnStateMachineEnter(TrainingLimitBreakCharacterStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}

/// <summary>The staging machine keeps its parameter (the loaders and the way to the result) while it runs.</summary>
public partial class TrainingLimitBreakCharacterAnimationStateMachine
{
    public override void OnStateMachineEnter(TrainingLimitBreakCharacterAnimationStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}
