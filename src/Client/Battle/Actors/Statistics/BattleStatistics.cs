/// <summary>
/// The counters of one battle that go to the server with the quest end request and to the result screens.
/// They only ever grow during a battle, across continues.
/// </summary>
public class BattleStatistics
{
    private readonly Dictionary<uint, int> m_forceAbilitiesCount = new();
    private readonly Dictionary<uint, int> m_skillCount = new();

    public int StatusAilmentsCount { get; set; }

    public int DeadCount { get; set; }

    public int SupporterDeadCount { get; set; }

    public int MaxComboCount { get; set; }

    /// <summary>Special arts used, by the master character id of the art's owner.</summary>
    public Dictionary<uint, int> ForceAbilitiesCount => m_forceAbilitiesCount;

    public int ChargeCounterCount { get; set; }

    /// <summary>Weapon skills used, by skill id.</summary>
    public Dictionary<uint, int> SkillCount => m_skillCount;

    public int MaxDamage { get; set; }

    public int CriticalCount { get; set; }

    public int AttackHitCount { get; set; }

    public int ChargeAttackHitCount { get; set; }

    public bool IsDefeatingBossUsingSkill { get; set; }

    public int JustEvasionCount { get; set; }

    public int MaxDefeatCountPerSkill { get; set; }

    public void incrementForceAbilityCount(uint masterId) => Increment(m_forceAbilitiesCount, masterId);

    public void incrementSkillCount(uint masterId) => Increment(m_skillCount, masterId);

    private static void Increment(Dictionary<uint, int> counts, uint id)
    {
        counts.TryGetValue(id, out var count);
        counts[id] = count + 1;
    }
}
