/// <summary>
/// The counters of one battle that go to the server with the quest end request and to the result screens.
/// They only ever grow during a battle, across continues.
/// </summary>
public class BattleStatistics
{
    private int m_statusAilmentsCount;
    private int m_deadCount;
    private int m_supporterDeadCount;
    private int m_maxComboCount;
    /// <summary>
    /// Starts as an empty table so the first increment has something to write to; a null assigned
    /// through the property would make the next increment throw.
    /// </summary>
    private Dictionary<uint, int> m_forceAbilitiesCount = new();
    private int m_chargeCounterCount;
    /// <summary>
    /// Keys come from the reserved skill's Id, cast to uint by the skill component; for a skill
    /// made by SkillContainer that is the id of its VEK row.
    /// </summary>
    private Dictionary<uint, int> m_skillCount = new();
    private int m_maxDamage;
    private int m_criticalCount;
    private int m_attackHitCount;
    private int m_chargeAttackHitCount;
    private bool m_isDefeatingBossUsingSkill;
    private int m_justEvasionCount;
    private int m_maxDefeatCountPerSkill;

    public int StatusAilmentsCount
    {
        get => m_statusAilmentsCount;
        set => m_statusAilmentsCount = value;
    }

    public int DeadCount
    {
        get => m_deadCount;
        set => m_deadCount = value;
    }

    public int SupporterDeadCount
    {
        get => m_supporterDeadCount;
        set => m_supporterDeadCount = value;
    }

    /// <summary>
    /// The setter stores what it is given without comparing, so a caller keeping a maximum must
    /// compare first: assigning 3 after 8 leaves 3.
    /// </summary>
    public int MaxComboCount
    {
        get => m_maxComboCount;
        set => m_maxComboCount = value;
    }

    /// <summary>Special arts used, by the master character id of the art's owner.</summary>
    public Dictionary<uint, int> ForceAbilitiesCount
    {
        get => m_forceAbilitiesCount;
        // Swaps the whole table instead of merging into it; later increments write into the
        // assigned dictionary, which the caller still shares.
        set => m_forceAbilitiesCount = value;
    }

    public int ChargeCounterCount
    {
        get => m_chargeCounterCount;
        set => m_chargeCounterCount = value;
    }

    /// <summary>Weapon skills used, by skill id.</summary>
    public Dictionary<uint, int> SkillCount
    {
        get => m_skillCount;
        set => m_skillCount = value;
    }

    public int MaxDamage
    {
        get => m_maxDamage;
        set => m_maxDamage = value;
    }

    public int CriticalCount
    {
        get => m_criticalCount;
        set => m_criticalCount = value;
    }

    public int AttackHitCount
    {
        get => m_attackHitCount;
        set => m_attackHitCount = value;
    }

    public int ChargeAttackHitCount
    {
        get => m_chargeAttackHitCount;
        set => m_chargeAttackHitCount = value;
    }

    public bool IsDefeatingBossUsingSkill
    {
        get => m_isDefeatingBossUsingSkill;
        set => m_isDefeatingBossUsingSkill = value;
    }

    public int JustEvasionCount
    {
        get => m_justEvasionCount;
        set => m_justEvasionCount = value;
    }

    public int MaxDefeatCountPerSkill
    {
        get => m_maxDefeatCountPerSkill;
        set => m_maxDefeatCountPerSkill = value;
    }

    public void incrementForceAbilityCount(uint masterId) => Increment(m_forceAbilitiesCount, masterId);

    /// <summary>
    /// SkillComponent.IncrementStatForReserveSkill calls this while a skill is reserved; once the
    /// reservation is released, that method returns without counting.
    /// </summary>
    public void incrementSkillCount(uint masterId) => Increment(m_skillCount, masterId);

    /// <summary>
    /// Both tables follow one rule here: the first call for an id stores 1, the second stores 2.
    /// </summary>
    private static void Increment(Dictionary<uint, int> counts, uint id)
    {
        // The lookup's result can be ignored because a missing id leaves count at 0.
        counts.TryGetValue(id, out var count);
        counts[id] = count + 1;
    }
}
