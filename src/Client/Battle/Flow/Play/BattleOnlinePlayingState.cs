/*
 * Leaves running play for a scene, the clear, a pause or a continue, each time wrapping the
 * current parameter in the next state's own. Only scene and pause have separate variants for the
 * first two battle tutorials.
 */
namespace Nemor;

public partial class BattleOnlinePlayingState
{
    private static bool InBattleTutorial =>
        TutorialManager.instance.IsBattleTutorial1() || TutorialManager.instance.IsBattleTutorial2();

    /// <summary>
    /// Null names no scenario, so the scene state pops the one pushed last and then returns to
    /// play; an empty queue is logged and leads back the same way.
    /// </summary>
    public override void OnToScenenario()
    {
        if (InBattleTutorial)
            BattleOnlineScenarioTutorialStateTransition.Transite(
                new BattleOnlineScenarioTutorialStateParameter(parameter, null, false)
            );
        else
            BattleOnlineScenarioStateTransition.Transite(
                new BattleOnlineScenarioStateParameter(parameter, null, false)
            );
    }

    public override void OnToClear() =>
        BattleOnlineClearWaitStateTransition.Transite(new BattleOnlineClearWaitStateParameter(parameter));

    public override void OnToPause()
    {
        if (InBattleTutorial)
            BattleOnlinePauseTutorialStateTransition.Transite(new BattleOnlinePauseTutorialStateParameter(parameter));
        else
            BattleOnlinePauseStateTransition.Transite(new BattleOnlinePauseStateParameter(parameter));
    }

    public override void OnToContinue() =>
        BattleOnlineContinueStateTransition.Transite(new BattleOnlineContinueStateParameter(parameter));
}
