using System.Globalization;
using Corvel.AssetLink;
using Engine;
using Nemor;

namespace Corvel.StageBuilder;

/// <summary>
/// Binds a trigger condition type of the masters to the kind of monitor watched, the once flag and a condition node.
/// Every condition is bound to the kind of monitor it reads, so no observer meets a monitor its condition cannot read.
/// </summary>
public static class TriggerConditions
{
    public const string NotImplementedSuffix = " does not implemented yet";
    public const string NoTargetWarning = "type is not specified. probably wrong implementation";

    private const TriggerConditionType LastOutGameType = TriggerConditionType.COND_OPEN_SUPPORTER_FOLLOW;

    /// <summary>Points <paramref name="obs"/> at the monitors the type watches, forces its once flag where the type
    /// asks, and makes the type's condition node; none for the types that bind nothing.</summary>
    internal static IConditionNode Bind(ILinker obs, TriggerConditionType type, string value)
    {
        switch (type)
        {
            case TriggerConditionType.COND_QUEST_START:
                return On(
                    obs,
                    ActorType.BasicControllerState,
                    new QuestStartConditionNode { value = IntOrZero(value) },
                    true
                );
            case TriggerConditionType.COND_STAGE_START:
                return On(obs, ActorType.BasicControllerState, new BattleMapChangedConditionNode(), false);
            case TriggerConditionType.COND_ENTER_GIMMICK:
                return On(obs, ActorType.BasicGimmick, new GimmickEnterConditionNode(), false);
            case TriggerConditionType.COND_ENEMY_GROUP_APPEAR:
                // The trigger tables give this type's text as an integer whenever it is not empty, so it is read as
                // one (a text that is no number stops the build); the condition reads no group, so the arrival of any
                // group counts all the same.
                return On(
                    obs,
                    ActorType.BasicControllerState,
                    new EnemyGroupAppearedConditionNode { value = IntIfSet(value) }
                );
            case TriggerConditionType.COND_BOSS_APPEAR:
                return On(obs, ActorType.BasicControllerState, new BossAppearedConditionNode(), false);
            case TriggerConditionType.COND_BOSS_HP_30:
                return On(
                    obs,
                    ActorType.Enemy,
                    new BossHealthLessThanEqualsConditionNode { value = ConditionValue.Float(0.3f) }
                );
            case TriggerConditionType.COND_TARGET_ENEMY_HP_99:
                return EnemyHealth(obs, 0.99f);
            case TriggerConditionType.COND_TARGET_ENEMY_HP_75:
                return EnemyHealth(obs, 0.75f);
            case TriggerConditionType.COND_TARGET_ENEMY_HP_50:
                return EnemyHealth(obs, 0.5f);
            case TriggerConditionType.COND_TARGET_ENEMY_HP_25:
                return EnemyHealth(obs, 0.25f);
            case TriggerConditionType.COND_TARGET_ENEMY_DEAD:
                return On(obs, ActorType.Enemy, new EnemyKilledByPlayerConditionNode());
            case TriggerConditionType.COND_TARGET_ENEMY_GROUP_DEAD:
                return On(
                    obs,
                    ActorType.BasicControllerState,
                    new TargetEnemyGroupDeadConditionNode { value = Int(value) }
                );
            case TriggerConditionType.COND_CHARACTER_HP_99:
                return PlayerHealth(obs, 0.99f);
            case TriggerConditionType.COND_CHARACTER_HP_75:
                return PlayerHealth(obs, 0.75f);
            case TriggerConditionType.COND_CHARACTER_HP_50:
                return PlayerHealth(obs, 0.5f);
            case TriggerConditionType.COND_CHARACTER_HP_25:
                return PlayerHealth(obs, 0.25f);
            case TriggerConditionType.COND_CHARACTER_DEAD:
                // The stage builder's rule for this type gives the node the fixed value 0, as the other fixed-threshold
                // types get theirs; the death test itself reads no value, so no battle sees it.
                return On(obs, ActorType.Player, new PlayerIsDeadConditionNode { value = ConditionValue.Float(0f) });
            case TriggerConditionType.COND_PARTY_DEAD:
                return On(obs, ActorType.BasicControllerState, new PartyIsDeadConditionNode());
            case TriggerConditionType.COND_GAME_OVER:
                return On(obs, ActorType.BasicControllerState, new IsGameOverConditionNode());
            case TriggerConditionType.COND_QUEST_WIN:
                return On(obs, ActorType.BasicControllerState, new QuestWinConditionNode());
            case TriggerConditionType.COND_QUEST_CLEAR:
                return On(obs, ActorType.BasicControllerState, new QuestClearConditionNode());
            case TriggerConditionType.COND_GIMMICK_CRASH:
                return On(obs, ActorType.BasicGimmick, new GimmickIsDeadConditionNode());
            case TriggerConditionType.COND_GIMMICK_TOUCH:
                return On(obs, ActorType.BasicGimmick, new GimmickEnterConditionNode());
            case TriggerConditionType.COND_GIMMICK_OPEN:
                return On(obs, ActorType.BasicGimmick, new TreasureCofferOpenedConditionNode());
            case TriggerConditionType.COND_GET_BAD_STATUS:
                return On(obs, ActorType.Player, new PlayerGetBadStatusConditionNode { value = Int(value) });
            case TriggerConditionType.COND_GIVE_BAD_STATUS:
                // The condition reads the player who gave the status, so it watches players.
                return On(obs, ActorType.Player, new PlayerGiveBadStatusConditionNode());
            case TriggerConditionType.COND_TIME_LEFT_HALF:
                return Time(obs, 0.5f, true);
            case TriggerConditionType.COND_TIME_LEFT_1_MIN:
                return Time(obs, 3f, false);
            case TriggerConditionType.COND_TIME_UP:
                return Time(obs, 0f, false);
            case TriggerConditionType.COND_DAMAGE_WEAK_ATTRIBUTE:
                return On(obs, ActorType.Player, new DamageWeakConditionNode());
            case TriggerConditionType.COND_DAMAGE_REGIST_ATTRIBUTE:
                return On(obs, ActorType.Player, new DamageRegistConditionNode());
            case TriggerConditionType.COND_JUST_EVASION_SUCCESS:
                return On(obs, ActorType.Player, new JustEvasionSucceededConditionNode());
            case TriggerConditionType.COND_BUFFERED_FROM_PLAYER:
                return On(obs, ActorType.Player, new BufferedFromPlayerConditionNode());
            case TriggerConditionType.COND_CHARACTER_CHANGED:
                return On(obs, ActorType.BasicControllerState, new CharacterChangedConditionNode());
            case TriggerConditionType.COND_USE_FORCE_ABILITY:
                return On(obs, ActorType.BasicControllerState, new ForceAbilityUsedConditionNode());
            case TriggerConditionType.COND_BEFORE_QUEST_START:
                return On(
                    obs,
                    ActorType.BasicControllerState,
                    new BeforeQuestStartConditionNode { value = IntOrZero(value) },
                    true
                );
            case TriggerConditionType.COND_GAME_OVER_COUNT:
                return On(
                    obs,
                    ActorType.BasicControllerState,
                    new GameOverCountConditionNode { value = IntIfSet(value) }
                );
            default:
                // COND_NONE, the counter type and the out-game screen types bind nothing.
                return null;
        }
    }

    private static ConditionNode On(ILinker obs, ActorType target, ConditionNode node, bool? once = null)
    {
        obs.TargetType = target;
        if (once is { } forced)
            obs.Once = forced;
        return node;
    }

    // The health of the monitored enemy: bound to enemy monitors, which the condition reads.
    private static ConditionNode EnemyHealth(ILinker obs, float threshold) =>
        On(
            obs,
            ActorType.Enemy,
            new EnemyHealthLessThanEqualsConditionNode { value = ConditionValue.Float(threshold) }
        );

    private static ConditionNode PlayerHealth(ILinker obs, float threshold) =>
        On(
            obs,
            ActorType.Player,
            new PlayerHealthLessThanEqualsConditionNode { value = ConditionValue.Float(threshold) }
        );

    private static ConditionNode Time(ILinker obs, float threshold, bool percentage) =>
        On(
            obs,
            ActorType.GameTimeController,
            new GameTimeLessThanEqualsConditionNode
            {
                value = ConditionValue.Float(threshold),
                IsPercentage = percentage,
            }
        );

    private static ConditionValue Int(string text) => ConditionValue.Int(ParseInt(text));

    private static ConditionValue IntOrZero(string text) =>
        ConditionValue.Int(string.IsNullOrEmpty(text) ? 0 : ParseInt(text));

    private static ConditionValue IntIfSet(string text) => string.IsNullOrEmpty(text) ? null : Int(text);

    private static int ParseInt(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"trigger condition value \"{text}\" is not a decimal integer");

    /// <summary>Whether the type is one of the out-game screen events that a battle never raises.</summary>
    public static bool IsOutGame(TriggerConditionType type) =>
        type >= TriggerConditionType.COND_TAP_VEK_GACHA_BUTTON && type <= LastOutGameType;
}
