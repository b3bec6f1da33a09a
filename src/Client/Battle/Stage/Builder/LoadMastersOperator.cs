/*
 * Fills the battle's environment and its state with decoded master tables, in two phases joined by
 * one SynchronizingObject. Enter creates the join, registers the loads on it through StartLoads
 * and LoadMaster, then starts it. When the join completes, OnLoadedAll reads the tables back out
 * of the MasterAssetLoader cache and stores them, with StoreStageTables and StoreCharacterTables
 * doing part of the copying. Execute only polls: it reports WAITING until OnLoadedAll has set
 * Finished, and throws if a load has left an Error. A table that OnLoadedAll reads therefore needs
 * its own line in StartLoads as well.
 */
using AssetBundleComponent;
using Google.FlatBuffers;
using Nemor;

namespace Corvel.StageBuilder;

/// <summary>
/// The build's first step: makes sure every master table that the battle reads is loaded, then hands the tables to
/// the environment and the battle context. Tables are process-wide, so nothing here is kept for a retry.
/// </summary>
public class LoadMastersOperator : TaskOperator
{
    /// <summary>
    /// Created anew by each Enter, before StartLoads, because every LoadMaster call there receives
    /// it as an argument.
    /// </summary>
    private SynchronizingObject Sync;
    /// <summary>
    /// Becomes true at the very end of OnLoadedAll and is not cleared again in this class.
    /// </summary>
    private bool Finished;
    /// <summary>
    /// Holds one failure only: if two tables fail before the next Execute, the later callback
    /// replaces the earlier exception. The loader's own exception survives as the inner exception.
    /// </summary>
    private Exception Error;

    // The join's all-loaded callback takes no arguments: the environment it fills is kept from the task's entry.
    private Environment environment;

    /// <summary>
    /// The order matters here. The environment is stored first because OnLoadedAll reads it from
    /// the field, the join must exist before loads are registered on it, and Start comes after the
    /// last registration, the same order that LoaderTaskOperator follows.
    /// </summary>
    public override void Enter(Environment env)
    {
        environment = env;
        Sync = new SynchronizingObject(OnLoadedAll);
        StartLoads();
        Sync.Start();
    }

    /// <summary>
    /// Does no loading itself. The error test comes first, so a failed table stops the build even
    /// if the join has completed and Finished is already true.
    /// </summary>
    public override TaskState Execute(Environment env)
    {
        if (Error != null)
            throw Error;
        return Finished ? TaskState.SUCCESS : TaskState.WAITING;
    }

    /// <summary>
    /// Registers the loads without waiting for them. T is inferred from the decoder, so the first
    /// line loads MasterQuest and a failure there is reported with the message "MasterQuest".
    /// </summary>
    private void StartLoads()
    {
        LoadMaster(MasterQuest.GetRootAsMasterQuest, Sync);
        LoadMaster(MasterQuestLevel.GetRootAsMasterQuestLevel, Sync);
        LoadMaster(MasterEnemy.GetRootAsMasterEnemy, Sync);
        LoadMaster(MasterEnemyParameter.GetRootAsMasterEnemyParameter, Sync);
        LoadMaster(MasterEnemySkill.GetRootAsMasterEnemySkill, Sync);
        LoadMaster(MasterAttackData.GetRootAsMasterAttackData, Sync);
        LoadMaster(MasterAttackOption.GetRootAsMasterAttackOption, Sync);
        LoadMaster(MasterKnockback.GetRootAsMasterKnockback, Sync);
        LoadMaster(MasterSkillOption.GetRootAsMasterSkillOption, Sync);
        LoadMaster(MasterStage.GetRootAsMasterStage, Sync);
        LoadMaster(MasterStageEnemy.GetRootAsMasterStageEnemy, Sync);
        LoadMaster(MasterStageGimmick.GetRootAsMasterStageGimmick, Sync);
        LoadMaster(MasterModel.GetRootAsMasterModel, Sync);
        LoadMaster(MasterWeaponModel.GetRootAsMasterWeaponModel, Sync);
        LoadMaster(MasterCharacterForceAbility.GetRootAsMasterCharacterForceAbility, Sync);
        // Not copied by OnLoadedAll; like MasterVEKLevel, MasterGearRarity, MasterItem and
        // MasterPlayerRank below, this table is loaded here but gets no environment field from
        // this class.
        LoadMaster(MasterDropReward.GetRootAsMasterDropReward, Sync);
        LoadMaster(MasterVEK.GetRootAsMasterVEK, Sync);
        LoadMaster(MasterVEKRarity.GetRootAsMasterVEKRarity, Sync);
        LoadMaster(MasterVEKLevel.GetRootAsMasterVEKLevel, Sync);
        LoadMaster(MasterGear.GetRootAsMasterGear, Sync);
        LoadMaster(MasterGearRarity.GetRootAsMasterGearRarity, Sync);
        LoadMaster(MasterItem.GetRootAsMasterItem, Sync);
        LoadMaster(MasterPlayerRank.GetRootAsMasterPlayerRank, Sync);
        LoadMaster(MasterQuestMission.GetRootAsMasterQuestMission, Sync);
        LoadMaster(MasterCharacter.GetRootAsMasterCharacter, Sync);
        LoadMaster(MasterCharacterVariation.GetRootAsMasterCharacterVariation, Sync);
        LoadMaster(MasterCharacterParameter.GetRootAsMasterCharacterParameter, Sync);
        LoadMaster(MasterGimmick.GetRootAsMasterGimmick, Sync);
        LoadMaster(MasterBattleLockCamera.GetRootAsMasterBattleLockCamera, Sync);
        LoadMaster(MasterPersonalSkill.GetRootAsMasterPersonalSkill, Sync);
        LoadMaster(MasterPersonalSkillExecuteCondition.GetRootAsMasterPersonalSkillExecuteCondition, Sync);
        LoadMaster(MasterPersonalSkillTargetCondition.GetRootAsMasterPersonalSkillTargetCondition, Sync);
        LoadMaster(MasterPersonalSkillAddLevel.GetRootAsMasterPersonalSkillAddLevel, Sync);
        LoadMaster(MasterListenerScenario.GetRootAsMasterListenerScenario, Sync);
        LoadMaster(MasterTriggerScenario.GetRootAsMasterTriggerScenario, Sync);
        LoadMaster(MasterSupporterTalk.GetRootAsMasterSupporterTalk, Sync);
        LoadMaster(MasterTriggerSupporterTalk.GetRootAsMasterTriggerSupporterTalk, Sync);
        LoadMaster(MasterListenerSupporterTalk.GetRootAsMasterListenerSupporterTalk, Sync);
        LoadMaster(MasterCommonReward.GetRootAsMasterCommonReward, Sync);
        LoadMaster(MasterQuestPartyIn.GetRootAsMasterQuestPartyIn, Sync);
        LoadMaster(MasterQuestPartyInReward.GetRootAsMasterQuestPartyInReward, Sync);
        LoadMaster(MasterAttackName.GetRootAsMasterAttackName, Sync);
        LoadMaster(MasterGemCost.GetRootAsMasterGemCost, Sync);
        LoadMaster(MasterAchievement.GetRootAsMasterAchievement, Sync);
        LoadMaster(MasterSystemMessage.GetRootAsMasterSystemMessage, Sync);
        LoadMaster(MasterAttackOptionType.GetRootAsMasterAttackOptionType, Sync);
        LoadMaster(MasterSkillOptionType.GetRootAsMasterSkillOptionType, Sync);
        LoadMaster(MasterEnemyTribe.GetRootAsMasterEnemyTribe, Sync);
        LoadMaster(MasterCharacterRarity.GetRootAsMasterCharacterRarity, Sync);
        LoadMaster(MasterCharacterClassDamageRate.GetRootAsMasterCharacterClassDamageRate, Sync);
        // The tips table is needed on the join only while this tutorial is uncleared. It is not
        // stored in the environment either, so code that wants it cannot count on this step having
        // loaded it.
        if (!TutorialManager.instance.IsCleared(TutorialId.TIPS_FOLLOW))
            LoadMaster(MasterTipsScenario.GetRootAsMasterTipsScenario, Sync);
    }

    /// <summary>Loads one table on the join; a failure is kept under the table's class name.</summary>
    public void LoadMaster<T>(Func<ByteBuffer, T> decoder, SynchronizingObject sync)
        where T : class =>
        MasterUtils.LoadMaster(decoder, sync, e => Error = new InvalidOperationException(typeof(T).Name, e));

    /// <summary>
    /// Looks up the loader for T in the cache and returns the asset it holds, which can be null
    /// when that loader has not finished. The type comes from the decoder, as in StartLoads.
    /// </summary>
    private static T Table<T>(Func<ByteBuffer, T> decoder)
        where T : class => MasterAssetLoader<T>.GetInstanceFromCache(decoder).asset;

    /// <summary>
    /// Runs as the join's callback, not from Execute. The environment's State must already be set
    /// by then, since it is written to directly.
    /// </summary>
    private void OnLoadedAll()
    {
        var env = environment;
        var state = env.State;
        StageBuilderLog.Write("Start master-callback", this);
        env.QuestMaster = Table(MasterQuest.GetRootAsMasterQuest);
        env.QuestLevelMaster = Table(MasterQuestLevel.GetRootAsMasterQuestLevel);
        env.EnemyMaster = Table(MasterEnemy.GetRootAsMasterEnemy);
        env.EnemyParameterMaster = Table(MasterEnemyParameter.GetRootAsMasterEnemyParameter);
        env.EnemySkillMaster = Table(MasterEnemySkill.GetRootAsMasterEnemySkill);
        // The environment and the state share this one table object.
        state.EnemySkillMaster = env.EnemySkillMaster;
        env.AttackMaster = Table(MasterAttackData.GetRootAsMasterAttackData);
        StageBuilderLog.Write("Start CachedMasterAttackData", this);
        // The state gets a cached wrapper while the environment keeps the plain table, so the
        // environment's field has to be assigned first.
        state.AttackMaster = new CachedMasterAttackData(env.AttackMaster);
        StageBuilderLog.Write("Finish CachedMasterAttackData", this);
        env.AttackOptionMaster = Table(MasterAttackOption.GetRootAsMasterAttackOption);
        StageBuilderLog.Write("Start AttackOptionMaster", this);
        // Built from the environment's table assigned just above; the state holds the resulting
        // list, not the table itself.
        state.AttackOptionMaster = env.AttackOptionMaster.BuildAttackOptionMasterList();
        StageBuilderLog.Write("Finish AttackOptionMaster", this);
        state.KnockbackMaster = Table(MasterKnockback.GetRootAsMasterKnockback);
        state.characterClassDamageRateMaster = Table(
            MasterCharacterClassDamageRate.GetRootAsMasterCharacterClassDamageRate
        );
        // Unlike its neighbours this does not come through Table but from SkillOptionExtension,
        // and the same object then serves as the environment's BuffMaster.
        state.SkillOptionMaster = SkillOptionExtension.GetInstance();
        env.BuffMaster = state.SkillOptionMaster;
        StoreStageTables(env);
        StoreCharacterTables(env);
        state.MasterSystemMessage = Table(MasterSystemMessage.GetRootAsMasterSystemMessage);
        state.AttackOptionTypeMaster = Table(MasterAttackOptionType.GetRootAsMasterAttackOptionType);
        state.SkillOptionTypeMaster = Table(MasterSkillOptionType.GetRootAsMasterSkillOptionType);
        // A table whose load another screen started and has not finished is not waited for, so it may not be here yet.
        var tribes = Table(MasterEnemyTribe.GetRootAsMasterEnemyTribe);
        // A missing table counts as zero rows and leaves TribeName as it was. Rows are written by
        // index, so if two rows carry the same Tribe, the later Name wins.
        for (var i = 0; i < (tribes?.DataLength ?? 0); i++)
        {
            var row = tribes.GetData(i);
            state.TribeName[row.Tribe] = row.Name;
        }
        // Set last, so Execute cannot report SUCCESS before the tables and tribe names are in
        // place for the dependent tasks.
        Finished = true;
        StageBuilderLog.Write("Finish master-callback", this);
    }

    /// <summary>
    /// Fills environment fields only, not the state. Besides the stage tables it covers models,
    /// weapon models, force abilities, VEK and gear.
    /// </summary>
    private static void StoreStageTables(Environment env)
    {
        env.StageMaster = Table(MasterStage.GetRootAsMasterStage);
        env.StageEnemyMaster = Table(MasterStageEnemy.GetRootAsMasterStageEnemy);
        env.StageGimmickMaster = Table(MasterStageGimmick.GetRootAsMasterStageGimmick);
        env.ModelMaster = Table(MasterModel.GetRootAsMasterModel);
        env.WeaponModelMaster = Table(MasterWeaponModel.GetRootAsMasterWeaponModel);
        env.ForceAbilityMaster = Table(MasterCharacterForceAbility.GetRootAsMasterCharacterForceAbility);
        env.VekMaster = Table(MasterVEK.GetRootAsMasterVEK);
        env.VekRarityMaster = Table(MasterVEKRarity.GetRootAsMasterVEKRarity);
        env.GearMaster = Table(MasterGear.GetRootAsMasterGear);
    }

    /// <summary>
    /// Also environment only. Gimmicks, the lock camera, scenarios and supporter talk are stored
    /// here along with the character tables.
    /// </summary>
    private static void StoreCharacterTables(Environment env)
    {
        env.CharacterMaster = Table(MasterCharacter.GetRootAsMasterCharacter);
        env.CharacterValiationMaster = Table(MasterCharacterVariation.GetRootAsMasterCharacterVariation);
        env.CharacterParameterMaster = Table(MasterCharacterParameter.GetRootAsMasterCharacterParameter);
        env.GimmickMaster = Table(MasterGimmick.GetRootAsMasterGimmick);
        env.BattleLockCameraMaster = Table(MasterBattleLockCamera.GetRootAsMasterBattleLockCamera);
        env.PersonalSkillMaster = Table(MasterPersonalSkill.GetRootAsMasterPersonalSkill);
        env.PersonalSkillExecuteConditionMaster = Table(
            MasterPersonalSkillExecuteCondition.GetRootAsMasterPersonalSkillExecuteCondition
        );
        env.PersonalSkillTargetConditionMaster = Table(
            MasterPersonalSkillTargetCondition.GetRootAsMasterPersonalSkillTargetCondition
        );
        env.PersonalSkillAddLevelMaster = Table(MasterPersonalSkillAddLevel.GetRootAsMasterPersonalSkillAddLevel);
        env.ScenarioListenerMaster = Table(MasterListenerScenario.GetRootAsMasterListenerScenario);
        env.TriggerScenarioMaster = Table(MasterTriggerScenario.GetRootAsMasterTriggerScenario);
        env.SupporterTalkMaster = Table(MasterSupporterTalk.GetRootAsMasterSupporterTalk);
        env.TriggerSupporterTalkMaster = Table(MasterTriggerSupporterTalk.GetRootAsMasterTriggerSupporterTalk);
        env.ListenerSupporterTalkMaster = Table(MasterListenerSupporterTalk.GetRootAsMasterListenerSupporterTalk);
    }
}
