/*
 * Passes the quest's name and clear text to the quest-start cut-in and adds one clear condition to
 * the stage. Training leaves before either happens. The condition follows the quest row, and only
 * Online and Multi can do without one, falling back to KillEnemy.
 */
using Nemor;

namespace Corvel.StageBuilder;

/// <summary>Sets the stage's clear condition from the quest row.</summary>
public class SetupStageClearOperator : TaskOperator
{
    public override void Enter(Environment env)
    {
        if (env.Mode == Environment.EMode.Training)
            return;
        var clear = env.State.stageClearManager;
        // The row may be missing at this point: the cut-in then gets null texts and false, and the
        // missing row is dealt with afterwards.
        var quest = env.QuestMaster.Find(env.QuestId);
        // The quest-start cut-in names the quest and, where its row asks, the clear condition: it takes them here.
        env.State.WorldCutin.SetQuest(
            env.QuestId,
            quest?.Name,
            quest?.ClearConditionText,
            quest?.IndicateClearConditionText ?? false
        );
        // The "or" belongs to the pattern, so the null test covers both modes: Online or Multi
        // with a quest row goes on to the switch below.
        if (quest == null && env.Mode is Environment.EMode.Online or Environment.EMode.Multi)
        {
            clear.AddClearCondition(ClearCondition.EType.KillEnemy);
            return;
        }
        if (quest == null)
            throw new InvalidOperationException("Quest not found: " + env.QuestId);
        // A condition type without an arm here stops the build, so a new type needs its own arm.
        clear.AddClearCondition(
            quest.ClearConditionType switch
            {
                QuestClearConditionType.KILL_ENEMY => ClearCondition.EType.KillEnemy,
                QuestClearConditionType.HP_HALF_ENEMY => ClearCondition.EType.HPHalfEnemy,
                QuestClearConditionType.KILL_GIMMICK => ClearCondition.EType.KillGimmick,
                var other => throw new InvalidOperationException("Unsupported clear condition: " + other),
            }
        );
    }
}
