using System.Globalization;
using Engine;
using Nemor;
using ValueType = Nemor.ValueType;

// The conditions of a personal-skill bag: whether its effect counts for the hit a fold asks about. Each check
// counts the sub-conditions that are set and passes when every set one is met.
public partial class BufferBag
{
    private const string NotPlayer = "Player以外がここにきているのはおかしい：name {0}";
    private const string ChargeKey = "charge";
    private const int PercentDivisor = 100;
    private const int LastTribe = 30;

    public void SetPersonalSkillExecuteCondition(PersonalSkillExecuteCondition condition) =>
        mPersonalSkillExecuteCondition = condition;

    public PersonalSkillExecuteCondition GetPersonalSkillExecuteCondition() => mPersonalSkillExecuteCondition;

    public void SetPersonalSkillTargetCondition(PersonalSkillTargetCondition condition) =>
        mPersonalSkillTargetCondition = condition;

    public PersonalSkillTargetCondition GetPersonalSkillTargetCondition() => mPersonalSkillTargetCondition;

    /// <summary>The owner's gender, character, status and ailment, without what depends on the action.</summary>
    public bool CheckPersonalSkillExecuteConditionBase()
    {
        var condition = mPersonalSkillExecuteCondition;
        if (condition == null)
        {
            return true;
        }
        if (!IsOwnerPlayer())
        {
            return false;
        }
        var set = 0;
        var met = 0;
        Count(condition.Gender != Gender.INVALID, mPlayer.Gender == condition.Gender, ref set, ref met);
        Count(
            condition.CharacterMasterId != 0,
            mPlayer.MasterCharacterId == condition.CharacterMasterId,
            ref set,
            ref met
        );
        Count(
            condition.CharacterGroupId != 0,
            mPlayer.MasterCharacterGroupId == condition.CharacterGroupId,
            ref set,
            ref met
        );
        Count(condition.ConditionStatus != ConditionStatus.INVALID, StatusMet(condition), ref set, ref met);
        Count(
            condition.AbnormalState != AbnormalState.INVALID,
            HoldsAilment(m_buffer, condition.AbnormalState),
            ref set,
            ref met
        );
        return set == met;
    }

    /// <summary>What the owner or the hit must be doing, then the base check; no record fails the action states.</summary>
    public bool CheckPersonalSkillExecuteCondition(PersonalSkillCheckParam checkParam)
    {
        var condition = mPersonalSkillExecuteCondition;
        if (condition == null)
        {
            return true;
        }
        if (!IsOwnerPlayer())
        {
            return false;
        }
        return ExcuterStateMet(condition.ExcuterState, checkParam) && CheckPersonalSkillExecuteConditionBase();
    }

    /// <summary>The target's tribe, kind, buffs or debuffs and ailment; a check without target passes.</summary>
    public bool CheckPersonalSkillTargetCondition(BasicCharacter target)
    {
        var condition = mPersonalSkillTargetCondition;
        if (condition == null || target == null)
        {
            return true;
        }
        if (!IsOwnerPlayer())
        {
            return false;
        }
        var set = 0;
        var met = 0;
        // A target without a combat state has no tribes, and one without a buffer component holds no effects: the
        // conditions on them are then not met.
        var combat = target.GetComponent<CombatComponent>();
        var targetBuffer = target.GetComponent<BufferComponent>();
        Count(
            condition.Tribe != Tribe.NONE,
            (int)condition.Tribe <= LastTribe && combat != null && CheckTribe(combat.GetTribeList(), condition.Tribe),
            ref set,
            ref met
        );
        Count(
            condition.TargetEnemyType != TargetEnemyType.INVALID,
            target is Enemy enemy
                && condition.TargetEnemyType switch
                {
                    TargetEnemyType.ENEMY_TYPE_BOSS => enemy.IsBoss,
                    TargetEnemyType.ENEMY_TYPE_SOLDIER => !enemy.IsBoss,
                    _ => false,
                },
            ref set,
            ref met
        );
        Count(
            condition.TargetSpecialCondition != TargetSpecialCondition.INVALID,
            targetBuffer != null
                && condition.TargetSpecialCondition switch
                {
                    TargetSpecialCondition.DEBUFF => targetBuffer.GetBadStatusCount() > 0,
                    TargetSpecialCondition.BUFF => targetBuffer.GetBuffCount() > 0,
                    _ => false,
                },
            ref set,
            ref met
        );
        Count(
            condition.AbnormalState != AbnormalState.INVALID,
            targetBuffer != null && HoldsAilment(targetBuffer, condition.AbnormalState),
            ref set,
            ref met
        );
        return set == met;
    }

    /// <summary>The HUD's question whether the personal skill works now; the action states are not asked.</summary>
    public bool CheckPersonalSkillExecuteConditionForView()
    {
        if (
            mPersonalSkillExecuteCondition?.ExcuterState == ExcuterState.FORCE_ABILITY
            && !m_buffer.IsEnableForceAbility()
        )
        {
            return false;
        }
        return CheckPersonalSkillExecuteConditionBase();
    }

    /// <summary>Whether the HUD draws the personal skill's icon at all.</summary>
    public bool CheckExcuterStateDrawIcon()
    {
        var state = mPersonalSkillExecuteCondition?.ExcuterState ?? ExcuterState.INVALID;
        if (state == ExcuterState.FORCE_ABILITY)
        {
            return m_buffer.IsEnableForceAbility();
        }
        return state is ExcuterState.INVALID or >= ExcuterState.DAMAGE;
    }

    public bool CheckConditionStatus(int compareValue, uint checkValue, ValueCondition condition, ValueType type)
    {
        long threshold;
        switch (type)
        {
            case ValueType.PERCENTAGE:
                threshold = checkValue / PercentDivisor;
                break;
            case ValueType.NORMAL:
                threshold = checkValue;
                break;
            default:
                return false;
        }
        return condition switch
        {
            ValueCondition.SAME => compareValue == threshold,
            ValueCondition.MORE_THAN => compareValue >= threshold,
            ValueCondition.LESS_THAN => compareValue <= threshold,
            _ => false,
        };
    }

    public bool CheckTribe(List<Tribe> list, Tribe check) => list.Contains(check);

    private bool IsOwnerPlayer()
    {
        if (mPlayer != null)
        {
            return true;
        }
        Log.Error(string.Format(CultureInfo.InvariantCulture, NotPlayer, m_buffer.sceneObject.name));
        return false;
    }

    private static void Count(bool isSet, bool isMet, ref int set, ref int met)
    {
        if (!isSet)
        {
            return;
        }
        set++;
        if (isMet)
        {
            met++;
        }
    }

    private bool StatusMet(PersonalSkillExecuteCondition condition)
    {
        var current = StatusValue(condition.ConditionStatus, condition.ValueType);
        return current.HasValue
            && CheckConditionStatus(current.Value, condition.Value, condition.ValueCondition, condition.ValueType);
    }

    /// <summary>The owner's current value of a status in the asked form, or none where the form is not given.</summary>
    private int? StatusValue(ConditionStatus status, ValueType type)
    {
        // Before the actor has wired its combat state, the state is taken from the object itself.
        var combat = mPlayer.Combat ?? mPlayer.GetComponent<CombatComponent>();
        var percent = type == ValueType.PERCENTAGE;
        if (type is not (ValueType.NORMAL or ValueType.PERCENTAGE))
        {
            return null;
        }
        switch (status)
        {
            case ConditionStatus.HP:
                return percent ? Percent(combat.Health, combat.MaxHealth) : combat.Health;
            case ConditionStatus.MP:
                return percent ? Percent(combat.Mana, combat.MaxMana) : (int)MathF.Floor(combat.Mana);
            case ConditionStatus.ALIVE_COUNT:
                return percent ? null : AliveCount();
            case ConditionStatus.COMBO_COUNT:
                return percent ? null : combat.HitCount;
            case ConditionStatus.KILL_COUNT:
                return percent ? null : combat.KillCount;
            case ConditionStatus.FA:
                var force = mPlayer.GetComponent<ForceAbilityComponent>();
                // A player without special arts has no points to compare: the condition is not met.
                if (force == null)
                {
                    return null;
                }
                return percent ? Percent(force.GetPoint(), force.GetPointMax()) : (int)MathF.Floor(force.GetPoint());
            default:
                return null;
        }
    }

    // A maximum of 0 gives a share of 0 rather than a division by zero.
    private static int Percent(float value, float max) => max > 0f ? (int)MathF.Floor(value / max * 100f) : 0;

    // Outside a battle there is no party, and so no one alive.
    private static int AliveCount() =>
        Kernel.I?.GetControllerState<BasicControllerState>()?.partyManager.AliveCharacterCount ?? 0;

    private bool ExcuterStateMet(ExcuterState state, PersonalSkillCheckParam check)
    {
        switch (state)
        {
            case ExcuterState.INVALID:
                return true;
            case ExcuterState.CHARGE:
                var board = mPlayer.BlackboardComponent;
                // A player without a blackboard, or one that never wrote the key, is not charging.
                return board != null && board.BlackBoard.Has(ChargeKey) && board.GetBool(ChargeKey);
            case ExcuterState.COMBO:
                // Before the actor has wired its combat state it has made no hit.
                return (mPlayer.Combat?.HitCount ?? 0) >= 1;
            case ExcuterState.FORCE_ABILITY:
                return m_buffer.IsEnableForceAbility();
        }
        if (check == null)
        {
            return false;
        }
        var attack = check.AtkParam;
        return state switch
        {
            ExcuterState.CHARGE_ATTACK => attack != null && attack.isCharge,
            ExcuterState.CHARGE_COUNTER_ATTACK => check.IsCounterHit,
            ExcuterState.NORMAL_ATTACK => attack != null && !attack.isSkill && !attack.isCharge,
            ExcuterState.SKILL_ATTACK => attack != null && attack.isSkill,
            ExcuterState.CRITICAL => check.IsCritical,
            ExcuterState.BACK_ATTACK => check.IsBackAttack,
            ExcuterState.WEAK_POINT_ATTACK => check.IsWeakElement,
            ExcuterState.DAMAGE => attack != null,
            >= ExcuterState.NONE_ATTACK and <= ExcuterState.DARK_ATTACK => ElementIs(
                attack,
                state - ExcuterState.NONE_ATTACK
            ),
            >= ExcuterState.NONE_DAMAGE and <= ExcuterState.DARK_DAMAGE => ElementIs(
                attack,
                state - ExcuterState.NONE_DAMAGE
            ),
            ExcuterState.SLASH_ATTACK or ExcuterState.SLASH_DAMAGE => CategoryIs(attack, AttackCategory.SLASH),
            ExcuterState.BLOW_ATTACK or ExcuterState.BLOW_DAMAGE => CategoryIs(attack, AttackCategory.BLOW),
            ExcuterState.SHOOT_ATTACK or ExcuterState.SHOOT_DAMAGE => CategoryIs(attack, AttackCategory.SHOOT),
            ExcuterState.MAGIC_ATTACK or ExcuterState.MAGIC_DAMAGE => CategoryIs(attack, AttackCategory.MAGIC),
            _ => false,
        };
    }

    /// <summary>The element states run NONE, FIRE, WATER, EARTH, WIND, LIGHT, DARKNESS from their first.</summary>
    private static bool ElementIs(CreateImpactEventParameter attack, uint offset) =>
        attack != null && (uint)attack.attackElement == (uint)Attributes.NONE + offset;

    private static bool CategoryIs(CreateImpactEventParameter attack, AttackCategory category) =>
        attack != null && attack.attackCategory == category;

    private static bool HoldsAilment(BufferComponent buffer, AbnormalState state) =>
        state switch
        {
            AbnormalState.CONFUSION => buffer.GetEffect<ConfusionEffect>() != null,
            AbnormalState.DISCONSOLATE => buffer.GetEffect<DisconsolateEffect>() != null,
            AbnormalState.FLAMES => buffer.GetEffect<FlamesEffect>() != null,
            AbnormalState.PARALYZE => buffer.GetEffect<ParalyzeEffect>() != null,
            AbnormalState.POISON => buffer.GetEffect<PoisonEffect>() != null,
            AbnormalState.SICK => buffer.GetEffect<SickEffect>() != null,
            AbnormalState.SKILL_SEALED => buffer.GetEffect<SkillSealedEffect>() != null,
            AbnormalState.SLEEP => buffer.GetEffect<SleepEffect>() != null,
            AbnormalState.SLOW => buffer.GetEffect<SlowEffect>() != null,
            _ => false,
        };
}
