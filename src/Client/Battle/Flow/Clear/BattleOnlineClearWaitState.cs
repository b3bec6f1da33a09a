namespace Nemor;

public partial class BattleOnlineClearWaitState
{
    private static bool InBattleTutorial =>
        TutorialManager.instance.IsBattleTutorial1() || TutorialManager.instance.IsBattleTutorial2();

    // Only the first battle tutorial leaves without a quest end: the second is the first quest, and without a clear
    // scene it ends as any quest does, counting its clear and showing its result.
    public override void OnToClear()
    {
        if (TutorialManager.instance.IsBattleTutorial1())
            BattleOnlineClearTutorialStateTransition.Transite(new BattleOnlineClearTutorialStateParameter(parameter));
        else
            BattleOnlineClearStateTransition.Transite(new BattleOnlineClearStateParameter(parameter));
    }

    public override void OnToScenario(string scenario)
    {
        if (InBattleTutorial)
            BattleOnlineScenarioTutorialStateTransition.Transite(
                new BattleOnlineScenarioTutorialStateParameter(parameter, scenario, false)
            );
        else
            BattleOnlineScenarioStateTransition.Transite(
                new BattleOnlineScenarioStateParameter(parameter, scenario, false)
            );
    }
}
