namespace Nemor;

/// <summary>
/// What the menu layer's top state needs: the bars, the way back to the title for its failures, and all that a move
/// to another screen rebuilds the out-game parameter from (the shared loaders, the room client, the ways into a
/// battle and back into the game).
/// </summary>
public interface FooterMenuTopStateParameter
    : FooterMenuStateParameter,
        ITitleStateTransitionRetainParameter,
        HomeDebugMultiBaseStateParameter,
        IRootStateMachineParameter
{
    BattleStateTransition battleStateTransition { get; }
    TutorialBattleStateTransition tutorialBattleStateTransition { get; }
    GameStateTransition gameStateTransition { get; }
}
