/*
 * Requests the master tables in fixed groups, one LoadMaster call per table. The overloads that
 * take a SynchronizingObject only add their loads to it, so a caller can join several groups under
 * one completion and must start the object itself. The overloads that take onSuccess go through
 * Started, which creates the object, adds the group and starts it. A table is named by its
 * converter, mostly the one cached in its lookup class, and onFatalError is handed to each load
 * separately.
 */
namespace Nemor;

/// <summary>The fixed table groups that screens, battles and scenes load before they run.</summary>
public static partial class MasterUtils
{
    /// <summary>
    /// This group has no onSuccess overload, so the caller supplies the SynchronizingObject and
    /// starts it.
    /// </summary>
    public static void LoadTutorialMasterData(SynchronizingObject so, Action<Exception> onFatalError)
    {
        LoadMaster(MasterTutorialExtension.Converter, so, onFatalError);
        // The two scenario tables pass their FlatBuffers root function directly instead of a
        // Converter property.
        LoadMaster(MasterTriggerScenario.GetRootAsMasterTriggerScenario, so, onFatalError);
        LoadMaster(MasterListenerScenario.GetRootAsMasterListenerScenario, so, onFatalError);
    }

    /// <summary>
    /// Besides the characters themselves, this covers their rarities, parameters, levels, models,
    /// variations and force abilities.
    /// </summary>
    public static void LoadCharacterMasterData(SynchronizingObject so, Action<Exception> onFatalError)
    {
        LoadMaster(MasterCharacterExtension.Converter, so, onFatalError);
        LoadMaster(MasterCharacterRarityExtension.Converter, so, onFatalError);
        LoadMaster(MasterCharacterParameterExtension.Converter, so, onFatalError);
        LoadMaster(MasterCharacterLevelExtension.Converter, so, onFatalError);
        LoadMaster(MasterModelExtension.Converter, so, onFatalError);
        LoadMaster(MasterCharacterVariationExtension.Converter, so, onFatalError);
        LoadMaster(CharacterForceAbilityExtension.Converter, so, onFatalError);
    }

    /// <summary>
    /// The lambda's so is a SynchronizingObject, so the inner call binds to the overload above and
    /// does not recurse. The other onSuccess overloads work the same way.
    /// </summary>
    public static void LoadCharacterMasterData(Action onSuccess, Action<Exception> onFatalError) =>
        Started(onSuccess, so => LoadCharacterMasterData(so, onFatalError));

    public static void LoadItemMasterData(SynchronizingObject so, Action<Exception> onFatalError) =>
        LoadMaster(MasterItemExtension.Converter, so, onFatalError);

    public static void LoadItemMasterData(Action onSuccess, Action<Exception> onFatalError) =>
        Started(onSuccess, so => LoadItemMasterData(so, onFatalError));

    /// <summary>
    /// Gear rules reach beyond the gear tables: the level cap and effect values of a gear's
    /// personal skill need PersonalSkill and PersonalSkillAddLevel, and GetSkillLevelUpRatio needs
    /// the material ratio table. Without that last table the ratio silently becomes 0.
    /// </summary>
    public static void LoadGearMasterData(SynchronizingObject so, Action<Exception> onFatalError)
    {
        LoadMaster(MasterGearExtension.Converter, so, onFatalError);
        LoadMaster(MasterGearRarityExtension.Converter, so, onFatalError);
        LoadMaster(MasterGearLevelExtension.Converter, so, onFatalError);
        // Goes with the add-level table on the next line: GetLevelMax logs an error and returns 1
        // when the steps are not loaded.
        LoadMaster(PersonalSkillExtension.Converter, so, onFatalError);
        LoadMaster(MasterPersonalSkillAddLevelExtension.Converter, so, onFatalError);
        LoadMaster(SkillOptionExtension.Converter, so, onFatalError);
        LoadMaster(MasterGearReinforcePriceExtension.Converter, so, onFatalError);
        LoadMaster(MasterGearSkillLevelUpRatioBaseExtension.Converter, so, onFatalError);
        LoadMaster(MasterGearSkillLevelUpRatioMaterialExtension.Converter, so, onFatalError);
    }

    public static void LoadGearMasterData(Action onSuccess, Action<Exception> onFatalError) =>
        Started(onSuccess, so => LoadGearMasterData(so, onFatalError));

    /// <summary>
    /// Covers what a VEK needs for its stats, attacks and skill options, and for the prices and
    /// materials of reinforcing and evolving it.
    /// </summary>
    public static void LoadVEKMasterData(SynchronizingObject so, Action<Exception> onFatalError)
    {
        LoadMaster(VEKExtension.Converter, so, onFatalError);
        LoadMaster(VEKRarityExtension.Converter, so, onFatalError);
        LoadMaster(MasterVEKLevelExtension.Converter, so, onFatalError);
        LoadMaster(MasterAttackDataExtension.Converter, so, onFatalError);
        LoadMaster(SkillOptionExtension.Converter, so, onFatalError);
        LoadMaster(MasterVEKReinforcePriceExtension.Converter, so, onFatalError);
        LoadMaster(MasterVEKEvolutionPriceExtension.Converter, so, onFatalError);
        // Passes the root function directly, unlike the tables above it.
        LoadMaster(MasterVEKEvolutionMaterial.GetRootAsMasterVEKEvolutionMaterial, so, onFatalError);
    }

    public static void LoadVEKMasterData(Action onSuccess, Action<Exception> onFatalError) =>
        Started(onSuccess, so => LoadVEKMasterData(so, onFatalError));

    /// <summary>
    /// Daily and weekly missions have tables of their own beside the general one, and all are
    /// requested with the shared reward table.
    /// </summary>
    public static void LoadMissionMasterData(SynchronizingObject so, Action<Exception> onFatalError)
    {
        LoadMaster(MasterMissionExtension.Converter, so, onFatalError);
        LoadMaster(MasterDailyMissionExtension.Converter, so, onFatalError);
        LoadMaster(MasterWeeklyMissionExtension.Converter, so, onFatalError);
        LoadMaster(MasterMissionRewardExtension.Converter, so, onFatalError);
    }

    public static void LoadMissionMasterData(Action onSuccess, Action<Exception> onFatalError) =>
        Started(onSuccess, so => LoadMissionMasterData(so, onFatalError));

    /// <summary>
    /// Joins the quest structure, from season down to level, with what a battle in it needs:
    /// enemies, gimmicks, drops, rewards and supporters. Item, VEK and gear tables are not
    /// included, so a screen that shows the rewards in detail has to load those as well.
    /// </summary>
    public static void LoadQuestMasterData(SynchronizingObject so, Action<Exception> onFatalError)
    {
        LoadMaster(MasterQuestSeasonExtension.Converter, so, onFatalError);
        LoadMaster(MasterQuestChapterExtension.Converter, so, onFatalError);
        LoadMaster(MasterQuestExtension.Converter, so, onFatalError);
        LoadMaster(MasterQuestLevelExtension.Converter, so, onFatalError);
        LoadMaster(MasterQuestMissionExtension.Converter, so, onFatalError);
        LoadMaster(MasterQuestMissionRewardExtension.Converter, so, onFatalError);
        LoadMaster(MasterQuestAppearanceExtension.Converter, so, onFatalError);
        LoadMaster(MasterQuestConditionExtension.Converter, so, onFatalError);
        LoadMaster(MasterRewardExtension.Converter, so, onFatalError);
        LoadMaster(MasterDropRewardExtension.Converter, so, onFatalError);
        LoadMaster(MasterDropExtension.Converter, so, onFatalError);
        LoadMaster(MasterStageEnemyExtension.Converter, so, onFatalError);
        LoadMaster(MasterEnemyExtension.Converter, so, onFatalError);
        LoadMaster(MasterEnemyTribeExtension.Converter, so, onFatalError);
        LoadMaster(MasterStageGimmickExtension.Converter, so, onFatalError);
        LoadMaster(MasterQuestPartyInExtension.Converter, so, onFatalError);
        LoadMaster(MasterQuestPartyInRewardExtension.Converter, so, onFatalError);
        LoadMaster(MasterCommonRewardExtension.Converter, so, onFatalError);
        LoadMaster(MasterQuestSupporterExtension.Converter, so, onFatalError);
    }

    public static void LoadQuestMasterData(Action onSuccess, Action<Exception> onFatalError) =>
        Started(onSuccess, so => LoadQuestMasterData(so, onFatalError));

    /// <summary>
    /// A lottery can hand out VEKs, gear, items and characters, so their whole groups are loaded
    /// along with the lottery's own tables.
    /// </summary>
    public static void LoadLotteryMaster(SynchronizingObject so, Action<Exception> onFatalError)
    {
        LoadMaster(MasterLotteryExtension.Converter, so, onFatalError);
        LoadMaster(MasterLotteryItemExtension.Converter, so, onFatalError);
        LoadMaster(MasterLotteryPriceExtension.Converter, so, onFatalError);
        LoadMaster(MasterLotteryRarityExtension.Converter, so, onFatalError);
        LoadMaster(MasterLotteryStepExtension.Converter, so, onFatalError);
        // The nested groups receive the same so, which puts their tables under the one completion.
        // The VEK and gear groups both name SkillOptionExtension.Converter, so that table is
        // requested twice here.
        LoadVEKMasterData(so, onFatalError);
        LoadGearMasterData(so, onFatalError);
        LoadItemMasterData(so, onFatalError);
        LoadCharacterMasterData(so, onFatalError);
        LoadMaster(MasterCharacterBookExtension.Converter, so, onFatalError);
        LoadMaster(MasterRewardExtension.Converter, so, onFatalError);
        LoadMaster(MasterCommonRewardExtension.Converter, so, onFatalError);
    }

    public static void LoadLotteryMaster(Action onSuccess, Action<Exception> onFatalError) =>
        Started(onSuccess, so => LoadLotteryMaster(so, onFatalError));

    /// <summary>
    /// Requests the bonuses, their laps and lap details, and the rewards they give.
    /// </summary>
    public static void LoadLoginBonusMaster(SynchronizingObject so, Action<Exception> onFatalError)
    {
        LoadMaster(MasterLoginBonusExtension.Converter, so, onFatalError);
        LoadMaster(MasterLoginBonusLapExtension.Converter, so, onFatalError);
        // Passes the root function directly, as this table is not reached through a lookup class
        // here.
        LoadMaster(MasterLoginBonusLapDetail.GetRootAsMasterLoginBonusLapDetail, so, onFatalError);
        LoadMaster(MasterLoginBonusRewardExtension.Converter, so, onFatalError);
        LoadMaster(MasterRewardExtension.Converter, so, onFatalError);
    }

    public static void LoadLoginBonusMaster(Action onSuccess, Action<Exception> onFatalError) =>
        Started(onSuccess, so => LoadLoginBonusMaster(so, onFatalError));

    /// <summary>
    /// Covers event times and quests, points with their rewards and magnification, and ranking
    /// scores with their rewards. The plain quest tables come from LoadQuestMasterData, and the
    /// Reward table is not part of this group either.
    /// </summary>
    public static void LoadEventMasterData(SynchronizingObject so, Action<Exception> onFatalError)
    {
        LoadMaster(MasterEventExtension.Converter, so, onFatalError);
        LoadMaster(MasterEventTimeExtention.Converter, so, onFatalError);
        LoadMaster(MasterEventQuestExtenstion.Converter, so, onFatalError);
        LoadMaster(MasterEventPointExtension.Converter, so, onFatalError);
        LoadMaster(MasterEventPointRewardExtension.Converter, so, onFatalError);
        LoadMaster(MasterEventPointRewardSettingExtension.Converter, so, onFatalError);
        LoadMaster(MasterEventPointMagnificationExtension.Converter, so, onFatalError);
        LoadMaster(MasterEventRankingRewardExtension.Converter, so, onFatalError);
        LoadMaster(MasterEventRankingRewardSettingExtension.Converter, so, onFatalError);
        LoadMaster(MasterEventRankingScoreExtension.Converter, so, onFatalError);
    }

    public static void LoadEventMasterData(Action onSuccess, Action<Exception> onFatalError) =>
        Started(onSuccess, so => LoadEventMasterData(so, onFatalError));

    /// <summary>
    /// Holds only the main table of each kind of reward. It leaves out levels, rarities and skills,
    /// so code that needs, say, a gear's skill level cap must use LoadGearMasterData.
    /// </summary>
    public static void LoadRewardMasterData(SynchronizingObject so, Action<Exception> onFatalError)
    {
        LoadMaster(MasterRewardExtension.Converter, so, onFatalError);
        LoadMaster(VEKExtension.Converter, so, onFatalError);
        LoadMaster(MasterGearExtension.Converter, so, onFatalError);
        LoadMaster(MasterItemExtension.Converter, so, onFatalError);
        LoadMaster(MasterTitleExtension.Converter, so, onFatalError);
        LoadMaster(MasterEmblemExtension.Converter, so, onFatalError);
        LoadMaster(MasterCharacterVariationExtension.Converter, so, onFatalError);
    }

    public static void LoadRewardMasterData(Action onSuccess, Action<Exception> onFatalError) =>
        Started(onSuccess, so => LoadRewardMasterData(so, onFatalError));

    /// <summary>
    /// Shared path of the onSuccess overloads. It takes no error handler, since the lambda passed
    /// as addLoads already carries onFatalError into each load.
    /// </summary>
    private static void Started(Action onSuccess, Action<SynchronizingObject> addLoads)
    {
        var so = new SynchronizingObject(onSuccess);
        addLoads(so);
        // Start comes last, so the object already holds the whole group when it begins.
        so.Start();
    }
}
