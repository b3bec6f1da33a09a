/*
 * Enters the HUD's types in two registries. Register walks the private Types table and passes each
 * entry to ComponentRegistry, then enters the two sprite tables in DataAssets through separate
 * generic calls. The class keeps no state beyond that fixed table, so the work is a single pass in
 * array order. Register has to run before anything relies on these registrations.
 */
using Engine;

namespace Nemor;

/// <summary>The battle views' and cockpit widgets' classes, and the cockpit's sprite tables, that content names.</summary>
public static class HudComponents
{
    public static void Register()
    {
        foreach (var type in Types)
            ComponentRegistry.Register(type);
        // The sprite tables go to a different registry and are named by type argument, so they
        // cannot ride along in the loop above. A further table of this kind needs its own line
        // here; listing it in Types would send it to ComponentRegistry instead.
        DataAssets.Register<BattleCockpitSpriteTable>();
        DataAssets.Register<BattleCockpitBufferEffectSpiteTable>();
    }

    /// <summary>
    /// A class added here is registered with no change to Register. Because this class sits in the
    /// Nemor namespace, a simple name is looked up there before the global one: BattleLog below is
    /// Nemor.BattleLog, the sliding text line, and not the combat's global class of the same name.
    /// </summary>
    private static readonly System.Type[] Types =
    [
        typeof(BattleUIView),
        typeof(BattleBanner),
        typeof(BattleCockpitBufferEffect),
        typeof(BattleCockpitBufferEffectLayout),
        typeof(BattleCockpitVek),
        typeof(BattleCockpitVekAdapter),
        typeof(BattleCockpitEnemy),
        typeof(BattleCockpitEnemyThumb),
        typeof(BattleCockpitEnemySkill),
        typeof(BattleCockpitWeakPoint),
        typeof(BattleCockpitWeakPointLayout),
        typeof(BattleVekIcon),
        typeof(BattleAlignmentXIUIFrame),
        typeof(TribeComponent),
        typeof(BattleCockpitDamageDetail),
        typeof(BattleCockpitCombo),
        typeof(BattleCockpitPC),
        typeof(BattleCockpitReserveMember),
        typeof(BattleCockpitSupportMember),
        typeof(BattleCockpitLogWindow),
        typeof(BattleCockpitLogCell),
        typeof(BattleCockpitSupporterTalk),
        typeof(BattleCockpitForceAbility),
        typeof(ForceGaugeSteps),
        typeof(BattleCockpitGameTime),
        typeof(BattleCockpitScore),
        typeof(BattleCockpitTutoCharacterMove),
        typeof(BattleCockpitTutoTap),
        typeof(BattleMainUIView),
        typeof(BattleForceAbility),
        typeof(BattleLog),
        typeof(BattleLogManager),
        typeof(BattleMessage),
        typeof(BattlePlayerParts),
        typeof(TargetEnemyParts),
        typeof(TimeLimit),
        typeof(BattleEffectUIView),
        typeof(BattleDamage),
        typeof(BattleEmotion),
        typeof(DamageObjectPool),
        typeof(EmotionObjectPool),
        typeof(EnemyProgressGauge),
        typeof(BattlePlayerEffect),
        typeof(ImageChangerParts),
        typeof(HPGauge),
        typeof(HPBarParts),
        typeof(BattlePauseUIView),
        typeof(BattlePauseMissionInfo),
        typeof(BattleContinueUIView),
        typeof(BattleResignConfirmUIView),
        typeof(BattleModalFollowUIView),
        typeof(BattleModalFollowInfo),
        typeof(BattleResultUIView),
        typeof(BattleResultGroupMission),
        typeof(BattleResultGroupItem),
        typeof(BattleResultGroupCharacter),
        typeof(BattleResultRankingUIView),
        typeof(ModalRankListInfo),
        typeof(BattleResultRankingMember),
        typeof(BattleEventPointUIView),
        typeof(BattleEventPointReward),
        typeof(BattleOverlayClearRewardUIView),
        typeof(BattleEventRewardUIView),
        typeof(BattleOverlayDressGetUIView),
        typeof(BattleOverlayPartyInUIView),
        // Views the battle's view holder loads that other screens own.
        typeof(ModalQuestEmptyUIView),
        typeof(ModalQuestDetailUIView),
        typeof(TutorialUIView),
        typeof(ModalTipsUIView),
    ];
}
