namespace Nemor;

/// <summary>
/// What the top state of a main screen needs to run the header and footer: the screen's ways to the other screens,
/// the two bars (either may hold no view), the ways into a battle and back into the game, and the shared loaders and
/// room client that the next screen's parameter is rebuilt from.
/// </summary>
public interface LauncherStateParameter
    : ITitleStateTransitionRetainParameter,
        HomeDebugMultiBaseStateParameter,
        CHFSM.Parameter,
        IRootStateMachineParameter
{
    LauncherTransition launcherTransition { get; }
    UIView.Handler<HeaderMenuUIView> headerUIView { get; }
    UIView.Handler<FooterMenuUIView> footerUIView { get; }
    BattleStateTransition battleStateTransition { get; }
    TutorialBattleStateTransition tutorialBattleStateTransition { get; }
    GameStateTransition gameStateTransition { get; }
}
