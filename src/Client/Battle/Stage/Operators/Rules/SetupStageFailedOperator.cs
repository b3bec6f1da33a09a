using Nemor;

namespace Corvel.StageBuilder;

/// <summary>Sets the stage's fail conditions: all down, time up where there is a limit, and the quest's own.</summary>
public class SetupStageFailedOperator : TaskOperator
{
    public override void Enter(Environment env)
    {
        if (env.Mode == Environment.EMode.Training)
            return;
        var state = env.State;
        var clear = state.stageClearManager;
        clear.AddFaildCondition(FaildCondition.EType.DeadAll);
        var limit = InitTimeLimitOperator.QuestLevel(env).TimeLimit;
        // The stage rules would add the time-up failure in the second battle tutorial too, while its time counts as
        // unlimited; it is left out there: the cockpit shows that battle's clock as unlimited and its player cannot
        // fall, so a time-out would fail a lesson for a limit the screen says it has not. Its grade and its time
        // mission still count the clear time: they are the quest's own (its level row and missions), the same in the
        // later runs of the quest, whose clock counts down its limit.
        state.IsTimeInfinity = limit == 0 || TutorialManager.instance.IsBattleTutorial2();
        if (!state.IsTimeInfinity)
            clear.AddFaildCondition(FaildCondition.EType.TimeUp);
        if (env.Mode == Environment.EMode.Online)
            return;
        // A quest id without a row gives no fail condition to read: the build stops with the id named, not a null
        // reference.
        var quest = env.QuestMaster.Find(env.QuestId)
            ?? throw new InvalidOperationException("Quest not found: " + env.QuestId);
        switch (quest.FailedConditionType)
        {
            case QuestFailedType.NONE:
                break;
            case QuestFailedType.DEAD_SUPPORTER:
                clear.AddFaildCondition(FaildCondition.EType.DeadSupporter);
                break;
            default:
                throw new InvalidOperationException("Unsupported faild condition: " + quest.FailedConditionType);
        }
    }
}
