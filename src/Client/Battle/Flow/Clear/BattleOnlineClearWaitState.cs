namespace Nemor;

public partial class BattleOnlineClearWaitState
{
    private static bool InBattleTutorial =>
        TutorialManager.instance.IsBattleTutorial1() || TutorialManager.instance.IsBattleTutorial2();

    public override void OnToClear()
    {
        if (InBattleTutorial)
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
