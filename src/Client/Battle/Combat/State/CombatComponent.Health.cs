using Corvel.BehaviourTree;

public partial class CombatComponent
{
    private const string AllyKey = "ally";

    private int mKillCount;

    /// <summary>Defeats by skill hits since the skill action last reset it.</summary>
    public int MaxDefeatCountPerSkill;

    /// <summary>Characters this one defeated.</summary>
    public int KillCount => mKillCount;

    /// <summary>The attacker whose hit emptied this character's health.</summary>
    public CombatComponent KilledBy { get; private set; }

    /// <summary>A skill hit empties the health whatever is left.</summary>
    public bool IsAlwaysDeadBySkill { get; set; }

    public void SetHealth(int value) => health = value;

    public void SetMaxHealth(int value) => max_health = value;

    /// <summary>
    /// A hit from <paramref name="attacker"/> (may be absent). An ally player's hits leave health alone; both
    /// sides' totals and the score count the effective damage, at most the health that was left.
    /// </summary>
    public void DecreaseHealth(int damage, CombatComponent attacker, bool raise_event, bool isSkill, bool isSlipDamage)
    {
        var wasDead = IsDeadReserve;
        var attackingPlayer = attacker != null ? attacker.Basic as Player : null;
        var effective = damage > health ? health : damage;
        if (attackingPlayer == null)
        {
            DecreaseHealth(damage, isSkill, isSlipDamage);
        }
        else if (!IsAlly(attackingPlayer))
        {
            DecreaseHealth(damage, isSkill, isSlipDamage);
            EventDispatcher.I?.RaiseEvent(new BattleMaxDamageUpdateEvent(damage));
        }
        if (attacker != null)
        {
            attacker.TotalDamage += effective;
        }
        TotalReceiveDamage += effective;
        if (Basic is Player)
        {
            EventDispatcher.I?.RaiseEvent(new BattlePlayerReceiveScoreDamageEvent(effective));
        }
        else
        {
            EventDispatcher.I?.RaiseEvent(new BattlePlayerTakeScoreDamageEvent(effective));
        }
        attacker?.OnAttackEvent?.Invoke(damage);
        if (raise_event)
        {
            OnDamageEvent?.Invoke(damage);
        }
        if (health < 1 && !wasDead)
        {
            CountDefeat(attacker, isSkill);
        }
    }

    /// <summary>The core decrease: slip damage and undead characters keep 1 health; some fall to any skill hit.</summary>
    public void DecreaseHealth(int damage, bool isSkill, bool isSlipDamage)
    {
        var next = health - damage;
        if (next < 1)
        {
            next = isSlipDamage || IsUndead ? 1 : 0;
        }
        if (isSkill && IsAlwaysDeadBySkill)
        {
            next = 0;
        }
        health = next;
        EventDispatcher.I?.RaiseEvent(new BattleUpdateHPEvent(this, false));
    }

    /// <summary>Heals up to the maximum; a character without health, or sick, is not healed. Returns the health after.</summary>
    public int IncreaseHealth(int heal, bool executeEffect)
    {
        if (health < 1 || IsSick)
        {
            return health;
        }
        health = Math.Min(health + heal, max_health);
        if (sceneObject.activeInHierarchy && Basic != null)
        {
            BattleCalculator.DispDamage(
                new BattleCalculator.DispDamageContainer
                {
                    target = Basic,
                    value = heal,
                    isHeal = true,
                    pos = transform.position,
                }
            );
        }
        EventDispatcher.I?.RaiseEvent(new BattleUpdateHPEvent(this, true));
        return health;
    }

    private void CountDefeat(CombatComponent attacker, bool isSkill)
    {
        KilledBy = attacker;
        if (attacker == null)
        {
            return;
        }
        if (isSkill)
        {
            attacker.MaxDefeatCountPerSkill += 1;
        }
        attacker.mKillCount += 1;
        attacker.BufferAddAttackUpKillEnemyRate(Basic, null);
    }

    private static bool IsAlly(Player player)
    {
        var board = player.GetComponent<BlackboardComponent>();
        return board != null && board.BlackBoard.Has(AllyKey) && board.GetBool(AllyKey);
    }
}
