namespace Nemor;

/// <summary>The battle scene: everything between the scene loading and the next-scene loading.</summary>
public partial class BattleSceneState
{
    public partial class ToStateMachineTransition
    {
        public override BattleSceneStateMachineParameter OnTransite(BattleSceneState from) =>
            new(from.parameter, from.BattleNextSceneLoadingStateTransition);
    }
}
