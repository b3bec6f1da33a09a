/*
 * Sets the shared clock by battle mode, from the quest level row or to a fixed value; a mode that
 * no case names leaves the clock untouched.
 */
namespace Corvel.StageBuilder;

/// <summary>Sets the battle clock's limit: the quest level's, or 99:99 in the test battles.</summary>
public class InitTimeLimitOperator : TaskOperator
{
    private const int SecondsPerMinute = 60;
    private const int Unlimited = 99;

    public override void Enter(Environment env)
    {
        var clock = Kernel.I.Time;
        switch (env.Mode)
        {
            case Environment.EMode.Game or Environment.EMode.Test:
                var limit = (int)QuestLevel(env).TimeLimit;
                // The row's limit is in seconds and is split for the clock: 150 becomes 2 minutes
                // and 30 seconds.
                clock.InitTimeLimit(limit / SecondsPerMinute, limit % SecondsPerMinute);
                break;
            // These modes read no quest level row here, so a missing one does not stop this step.
            case Environment.EMode.Multi or Environment.EMode.Online or Environment.EMode.Training:
                clock.InitTimeLimit(Unlimited, Unlimited);
                break;
        }
    }

    /// <summary>
    /// Throws with the id and level instead of returning null, so callers, SetupStageFailedOperator
    /// among them, can read the row directly.
    /// </summary>
    internal static Nemor.MasterQuestLevelRow QuestLevel(Environment env) =>
        env.QuestLevelMaster.Find(env.QuestId, env.QuestLevel)
        ?? throw new InvalidOperationException($"QuestLevel not found: id={env.QuestId}, level={env.QuestLevel}");
}
