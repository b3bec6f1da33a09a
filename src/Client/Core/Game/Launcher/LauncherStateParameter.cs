namespace Nemor;

/// <summary>
/// What the top state of a main screen needs to run the header and footer: the screen's ways to the other screens,
/// the two bars (either may hold no view) and the ways into a battle and back into the game.
/// </summary>
public interface LauncherStateParameter : ITitleStateTransitionRetainParameter, CHFSM.Parameter
{
    LauncherTransition launcherTransition { get; }
    UIView.Handler<HeaderMenuUIView> headerUIView { get; }
    UIView.Handler<FooterMenuUIView> footerUIView { get; }
    BattleStateTransition battleStateTransition { get; }
    TutorialBattleStateTransition tutorialBattleStateTransition { get; }
    GameStateTransition gameStateTransition { get; }
}
