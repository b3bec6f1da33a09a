namespace Nemor;

/// <summary>The signed-in game in the body machine; its machine starts from the game warm-up on every entry.</summary>
public partial class GameState
{
    public override void OnStateEnter(GameStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        public override GameStateMachineParameter OnTransite(GameState from) =>
            new(from.parameter, from.TitleStateTransition, from.GameStateTransition, null);
    }
}
