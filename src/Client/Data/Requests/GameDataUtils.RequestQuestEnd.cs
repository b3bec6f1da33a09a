namespace Nemor;

public static partial class GameDataUtils
{
    private const string QuestEndRoute = ApiRoutes.QuestEnd;

    /// <summary>
    /// Reports the end of a battle: the stage record filled in place from the live enemies, the party, the supporters
    /// and the battle's counters as they are now. Nothing is stored here; the clear states store the answer.
    /// </summary>
    public static IHttpRequest RequestQuestEndAPI(
        uint questId,
        int level,
        int status,
        int time,
        BasicControllerState state,
        StageStruct stageStruct,
        Action<QuestEndSuccessResponsePayload> onSuccess,
        Action<string, string, int> onFatalError,
        Action<string, string, int> onRetry
    )
    {
        var request = CreateQuestEndRequest(questId, level, status, time, state, stageStruct);
        return ServerUtils.RequestBattlePostAPI<QuestEndRequestPayload, QuestEndSuccessResponsePayload>(
            QuestEndRoute,
            request,
            onSuccess,
            ServerUtils.GetBattleRoutes(onFatalError),
            ServerUtils.GetBattleRoutes(onRetry),
            null
        );
    }

    public static QuestEndRequestPayload CreateQuestEndRequest(
        uint questId,
        int level,
        int status,
        int time,
        BasicControllerState state,
        StageStruct stageStruct
    )
    {
        // A battle that began without a stage record from the quest start is sent a blank one, which lists no
        // enemies or gimmicks: the end is reported with none rather than failing before it is sent.
        FillEnemies(state.enemyManager, stageStruct.enemies ?? []);
        FillGimmicks(state.newGimmickManager, stageStruct.gimmicks ?? []);
        var statistics = state.battleStatistics;
        return new QuestEndRequestPayload
        {
            status = status,
            master_quest_id = questId,
            level = level,
            time = time,
            stage = stageStruct,
            characters = [.. state.partyManager.PlayerList.Select(CharacterResult)],
            supporters = [.. state.partyManager.NPCList.Select(SupporterResult)],
            status_ailments_count = statistics.StatusAilmentsCount,
            dead_count = statistics.DeadCount,
            supporter_dead_count = statistics.SupporterDeadCount,
            max_combo_count = statistics.MaxComboCount,
            force_abilities =
            [
                .. statistics.ForceAbilitiesCount.Select(pair => new StageForceAbilityStruct
                {
                    master_character_id = pair.Key,
                    count = pair.Value,
                }),
            ],
            skills =
            [
                .. statistics.SkillCount.Select(pair => new StageSkill
                {
                    master_vek_id = pair.Key,
                    count = pair.Value,
                }),
            ],
            is_defeating_boss_using_skill = statistics.IsDefeatingBossUsingSkill ? 1 : 0,
            max_damage = statistics.MaxDamage,
            critical_count = statistics.CriticalCount,
            attack_count = statistics.AttackHitCount,
            charge_counter_count = statistics.ChargeCounterCount,
            charge_attack_count = statistics.ChargeAttackHitCount,
            max_charge_attack_chain_count = 0,
            just_avoid_count = statistics.JustEvasionCount,
            max_defeat_count_per_skill = statistics.MaxDefeatCountPerSkill,
            is_auto_play = state.UsedAutoMode ? 1 : 0,
        };
    }

    // An enemy the battle no longer knows reports zeros and keeps its drops.
    private static void FillEnemies(EnemyManager enemies, StageEnemyStruct[] records)
    {
        foreach (var record in records)
        {
            var combat = enemies.FindByStageEnemyId(record.master_stage_enemy_id)?.Combat;
            record.hp = combat?.Health ?? 0;
            record.damage = combat?.TotalDamage ?? 0;
            record.taken_damage = combat?.TotalReceiveDamage ?? 0;
        }
    }

    // A gimmick the battle no longer knows reports zeros, as a vanished enemy does.
    private static void FillGimmicks(GimmickAffordanceManager gimmicks, StageGimmickStruct[] records)
    {
        foreach (var record in records)
        {
            var gimmick = gimmicks.GetGimmick(record.master_stage_gimmick_id);
            record.status = gimmick is null ? 0 : (int)gimmick.GetStatus();
            record.count = gimmick is null ? 0 : (int)gimmick.GetDamageCount();
        }
    }

    private static StageCharacterStruct CharacterResult(Player member)
    {
        var combat = member.Combat;
        return new StageCharacterStruct
        {
            character_id = member.CharacterId,
            hp = combat?.Health ?? 0,
            damage = combat?.TotalDamage ?? 0,
            taken_damage = combat?.TotalReceiveDamage ?? 0,
            enemy_down = combat?.TotalDownCount ?? 0,
        };
    }

    private static StageSupporterStruct SupporterResult(Player member)
    {
        var combat = member.Combat;
        return new StageSupporterStruct
        {
            hp = combat?.Health ?? 0,
            damage = combat?.TotalDamage ?? 0,
            taken_damage = combat?.TotalReceiveDamage ?? 0,
            enemy_down = combat?.TotalDownCount ?? 0,
        };
    }
}
