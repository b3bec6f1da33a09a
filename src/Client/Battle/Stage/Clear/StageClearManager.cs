/// <summary>
/// The clear and fail conditions of the running stage. Declared with what the battle's playing state asks; the
/// stage's own clear targets (the target enemy, the clear gimmick) are tested by the stage's clear rules.
/// </summary>
public class StageClearManager
{
    public readonly List<ClearCondition.EType> ClearConditions = [];
    public readonly List<FaildCondition.EType> FaildConditions = [];

    public void AddClearCondition(ClearCondition.EType type) => ClearConditions.Add(type);

    public void AddFaildCondition(FaildCondition.EType type) => FaildConditions.Add(type);

    /// <summary>True when the stage has a clear condition and every one holds; the battle is then marked cleared.</summary>
    public bool isStageClear()
    {
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        if (ClearConditions.Count == 0 || !ClearConditions.TrueForAll(type => IsClear(state, type)))
            return false;
        state.IsClear = true;
        return true;
    }

    /// <summary>True when any failure condition holds.</summary>
    public bool isStageFaild()
    {
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        return FaildConditions.Exists(type => IsFaild(state, type));
    }

    private static bool IsClear(BasicControllerState state, ClearCondition.EType type) =>
        type == ClearCondition.EType.KillEnemy
        && state.enemyManager.EnemyList.Count > 0
        && state.enemyManager.EnemyList.TrueForAll(enemy => enemy.IsDead);

    private static bool IsFaild(BasicControllerState state, FaildCondition.EType type) =>
        type switch
        {
            FaildCondition.EType.TimeUp => Kernel.I.Time.IsTimeOver(),
            FaildCondition.EType.DeadAll => state.partyManager.PlayerList.Count > 0
                && state.partyManager.PlayerList.TrueForAll(player => player.IsDead),
            FaildCondition.EType.DeadSupporter => state.partyManager.NPCList.Exists(npc => npc.IsDead),
            _ => false,
        };
}
