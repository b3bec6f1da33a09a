/*
 * Leaves the online start for one of two successors built from the same parameter: playing
 * directly, or a scenario, which has a tutorial variant.
 */
namespace Nemor;

public partial class BattleOnlineStartState
{
    public override void OnToBattleOnlinePlaying() =>
        BattleOnlinePlayingStateTransition.Transite(new BattleOnlinePlayingStateParameter(parameter));

    public override void OnToBattleOnlineSenario()
    {
        // Either battle tutorial is enough to choose the tutorial scenario.
        if (TutorialManager.instance.IsBattleTutorial1() || TutorialManager.instance.IsBattleTutorial2())
            BattleOnlineScenarioTutorialStateTransition.Transite(
                new BattleOnlineScenarioTutorialStateParameter(parameter, null, true)
            );
        else
            BattleOnlineScenarioStateTransition.Transite(new BattleOnlineScenarioStateParameter(parameter, null, true));
    }
}
