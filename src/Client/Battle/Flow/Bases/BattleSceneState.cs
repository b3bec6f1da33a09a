namespace Nemor;

/// <summary>The battle scene: everything between the scene loading and the next-scene loading.</summary>
public partial class BattleSceneState
{
    public BattleSceneStateParameter parameter;

    public override void OnStateEnter(BattleSceneStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        public override BattleSceneStateMachineParameter OnTransite(BattleSceneState from) =>
            new(from.parameter, from.BattleNextSceneLoadingStateTransition);
    }
}
