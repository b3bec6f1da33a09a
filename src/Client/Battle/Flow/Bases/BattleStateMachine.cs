namespace Nemor;

public partial class BattleStateMachine
{
    // The warm-up hands the environment it makes to this machine, which unloads it when the battle is left.
    public partial class ToStateTransition
    {
        public override BattleSceneLoadingStateParameter OnTransite(BattleStateMachine from) =>
            new(
                new BattleStateMachineParameter(
                    from.parameter,
                    from.parameter.outGameStateTransition,
                    from.parameter.stageBuilderEnvironment,
                    from.SetStageBuilderEnvironment
                )
            );
    }
}
