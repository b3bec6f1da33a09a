using Corvel.BehaviourTree;

public partial class CombatComponent
{
    private const string AllyKey = "ally";

    private const string HealSmall = "ef_ge_heal001_params";
    private const string HealMedium = "ef_ge_heal002_params";
    private const string HealLarge = "ef_ge_heal003_params";
    private const string ForceCancelCheckKey = "forceability.cancel.check";
    private const string ForceDirectReservedKey = "forceability.direct.reserved";

    /// <summary>Stores the health; a character left without health is dropped by the players that target it.</summary>
    public void SetHealth(int value)
    {
        health = value;
        if (health >= 1)
        {
            return;
        }
        var state = Context;
        if (state == null)
        {
            return;
        }
        foreach (var player in state.partyManager.PlayerList)
        {
            var combat = player.Combat;
            if (combat != null && combat.CurrentTarget == this)
            {
                combat.ChangeCurrentTarget(ListTargetComponent.eChangeTargetType.NEAR, false, true);
            }
        }
    }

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
        if (attacker != null)
        {
            AddEnmity(attacker);
            attacker.OnAttackEvent?.Invoke(damage);
        }
        if (raise_event)
        {
            OnDamageEvent?.Invoke(damage);
        }
        if (health < 1 && !wasDead)
        {
            CountDefeat(attacker, isSkill);
            DropFromTargeting();
        }
    }

    /// <summary>The core decrease: slip damage and undead characters keep 1 health; some fall to any skill hit.</summary>
    public void DecreaseHealth(int damage, bool isSkill, bool isSlipDamage)
    {
        var next = health - damage;
        if (next < 1)
        {
            next = isSlipDamage || IsUndead ? 1 : 0;
            if (KeepsHealthForSpecialArt())
            {
                next = 1;
            }
        }
        if (isSkill && IsAlwaysDeadBySkill)
        {
            next = 0;
        }
        health = next;
        EventDispatcher.I?.RaiseEvent(new BattleUpdateHPEvent(this, false));
    }

    /// <summary>Heals up to the maximum; a character without health, dead or sick is not healed. Returns the health after.</summary>
    public int IncreaseHealth(int heal, bool executeEffect)
    {
        if (health < 1 || IsDead || IsSick)
        {
            return health;
        }
        var next = Math.Min(health + heal, max_health);
        var active = sceneObject.activeInHierarchy;
        if (active && executeEffect)
        {
            PlayHealEffect((float)heal / max_health * 100f, HealSmall, HealMedium, HealLarge);
        }
        health = next;
        if (active)
        {
            ShowHeal(heal);
        }
        EventDispatcher.I?.RaiseEvent(new BattleUpdateHPEvent(this, true));
        return health;
    }

    /// <summary>The revive's write: health becomes <paramref name="hp"/> and death is lifted. Returns the health before.</summary>
    public int HealHealth(int hp)
    {
        if (IsSick)
        {
            return health;
        }
        var before = health;
        health = hp;
        ClearDead();
        if (sceneObject.activeInHierarchy)
        {
            ShowHeal(hp);
        }
        return before;
    }

    /// <summary>Empties the health as a skill hit would.</summary>
    public void Kill() => DecreaseHealth(max_health, true, false);

    /// <summary>Damage from an online boss event, refused while invincible or without health.</summary>
    public void OnlineEventBossDamage(int damage)
    {
        if (Invincible || SystemInvincible || health < 1)
        {
            return;
        }
        DecreaseHealth(damage, false, false);
    }

    private void ShowHeal(int value)
    {
        if (Basic == null)
        {
            return;
        }
        BattleCalculator.DispDamage(
            new BattleCalculator.DispDamageContainer
            {
                target = Basic,
                value = value,
                isHeal = true,
                pos = transform.position,
            }
        );
    }

    // A special art that fires on empty health keeps the character at 1 and asks the tree to fire it.
    private bool KeepsHealthForSpecialArt()
    {
        var force = Force;
        if (force == null || !force.CheckActivate(ForceAbility.EAutoType.EmptyHP))
        {
            return false;
        }
        var board = GetComponent<BlackboardComponent>();
        if (board == null || !force.Check(board))
        {
            return false;
        }
        board.SetBool(ForceCancelCheckKey, true);
        if (Animation != null && Animation.IsIdle())
        {
            board.SetBool(ForceDirectReservedKey, true);
        }
        return true;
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
        attacker.BufferAddAttackUpKillEnemyRate(Basic, null);
        attacker.mKillCount += 1;
    }

    // Everyone who targets the fallen character looks elsewhere.
    private void DropFromTargeting()
    {
        var state = Context;
        if (state == null)
        {
            return;
        }
        foreach (var character in state.partyManager.CharacterList)
        {
            if (character != null && character.Combat != null)
            {
                ChangeTarget(character.Combat);
            }
        }
        foreach (var enemy in state.enemyManager.EnemyList)
        {
            if (enemy != null && enemy.Combat != null)
            {
                ChangeTarget(enemy.Combat);
            }
        }
    }

    private static bool IsAlly(Player player)
    {
        var board = player.GetComponent<BlackboardComponent>();
        return board != null && board.BlackBoard.Has(AllyKey) && board.GetBool(AllyKey);
    }
}
