using System.Globalization;
using Corvel.BehaviourTree;
using Engine;

/// <summary>
/// A character's skills by slot: counts their recasts down, tells the HUD when one is ready, and carries one skill
/// from its reservation (paid, recast begun) to its use (effects applied).
/// </summary>
public partial class SkillComponent : BasicComponent
{
    private const string UnreadySkillGate = "unready_skill";
    private const string InfinitySkillGate = "infinity_skill";
    private const string InfinitySkillFlag = "skill.infinity";
    private const string UnlimitedSkillGate = "skill_unlimited";
    private const string UnlimitedSkillFlag = "skill.unlimited";
    private const float NoRecastSeconds = 0.1f;

    public delegate void SkillUpdateDelegate(int slot_id, float amount);

    private readonly Dictionary<int, Skill> mSkillDic = new();
    private readonly Dictionary<int, int> mSkillIdDic = new();

    /// <summary>Declared and never called.</summary>
    public SkillUpdateDelegate SkillUpdate;

    private int mReserveSkillId = -1;
    private bool mLockReserveSkillId;
    private bool mLockReserveSkillCancelId;
    private Skill mReserveSkill;
    private BasicCharacter mBasic;
    private CombatComponent mCombat;

    public int ReserveSkillId
    {
        get => mReserveSkillId;
        set => mReserveSkillId = value;
    }

    public bool LockReserveSkillId
    {
        get => mLockReserveSkillId;
        set => mLockReserveSkillId = value;
    }

    /// <summary>A second lock that also blocks availability; nothing sets it.</summary>
    public bool LockReserveSkillCancelId
    {
        get => mLockReserveSkillCancelId;
        set => mLockReserveSkillCancelId = value;
    }

    public Skill CurrentSkill => mReserveSkill;

    public int SkillCount => mSkillDic.Count;

    // A reserve member's object starts inactive, so its component is not enabled yet when its recasts first run.
    private BasicCharacter Basic => mBasic ??= GetComponent<BasicCharacter>();

    private CombatComponent Combat => mCombat ??= GetComponent<CombatComponent>();

    protected override void OnEnable()
    {
        mBasic = GetComponent<BasicCharacter>();
        mCombat = GetComponent<CombatComponent>();
    }

    /// <summary>Puts a skill in a free slot; other slots than 0 may start recasting. A taken slot is refused with an
    /// error and keeps its skill.</summary>
    public void Register(int slot_id, Skill skill)
    {
        if (mSkillDic.ContainsKey(slot_id))
        {
            throw new InvalidOperationException(
                string.Format(CultureInfo.InvariantCulture, "slot id {0} alreday registered", slot_id)
            );
        }
        skill.buf = GetComponent<BufferComponent>();
        if (slot_id != 0 && Allowed(UnreadySkillGate))
        {
            skill.mRecastTimer = skill.mRecastTime;
        }
        mSkillDic[slot_id] = skill;
    }

    /// <summary>Counts every recast down by the character's step; frozen while skills are sealed.</summary>
    public void UpdateManual(bool update_ui, bool isSkillSealed, int changeCharacterId)
    {
        if (isSkillSealed)
        {
            return;
        }
        var deltaTime = Basic.GetDeltaTime();
        for (var slot = 0; slot < mSkillDic.Count; slot++)
        {
            if (mSkillDic.TryGetValue(slot, out var skill) && skill.UpdateRecastTime(deltaTime))
            {
                EventDispatcher.I.RaiseEvent(new BattleSkillReadyEvent(slot, changeCharacterId));
            }
        }
    }

    public bool CheckSkillAvailable(int id)
    {
        var combat = Combat;
        if (combat.IsSkillSealed || combat.Health < 1 || combat.IsDead)
        {
            return false;
        }
        // A character knocked down or still reeling from a hit takes no skill: a tap on the lit button in a trade of
        // blows is refused, and only a tap once she stands free again fires.
        if ((combat.Locomotor != null && combat.Locomotor.IsDown()) || combat.IsDamageStiff())
        {
            return false;
        }
        if (mLockReserveSkillId || mLockReserveSkillCancelId)
        {
            return false;
        }
        return mSkillDic.TryGetValue(id, out var skill) && skill.Check(combat);
    }

    /// <summary>Accepts the asked-for skill: pays its mana, begins its recast and holds it for use.</summary>
    public void ReserveSkill()
    {
        if (!mSkillDic.TryGetValue(mReserveSkillId, out var skill))
        {
            // Reported rather than thrown, so the skill action ends without a skill instead of ending the battle.
            Log.Error(
                string.Format(CultureInfo.InvariantCulture, "{0} doesn't have skill id {1}", name, mReserveSkillId)
            );
            return;
        }
        var combat = Combat;
        if (!skill.Check(combat))
        {
            return;
        }
        if (!Allowed(InfinitySkillGate) && !DebugFlag(InfinitySkillFlag) && !combat.BufferNotUseMana)
        {
            combat.UseMana(skill.mCost);
        }
        skill.mRecastTimer = skill.mRecastTime;
        if (Allowed(UnlimitedSkillGate) || DebugFlag(UnlimitedSkillFlag) || combat.BufferNoRecastSkill)
        {
            skill.mRecastTimer = NoRecastSeconds;
        }
        mReserveSkill = skill;
    }

    /// <summary>Applies the reserved skill's effects.</summary>
    public void UseReserveSkill()
    {
        if (mReserveSkill == null)
        {
            return;
        }
        if (!mSkillDic.ContainsKey(mReserveSkillId))
        {
            WarnMissing();
            return;
        }
        mReserveSkill.Use(Combat);
    }

    public void ResetReserveSkill()
    {
        ReleaseReserveSkill();
        mLockReserveSkillCancelId = false;
    }

    /// <summary>Drops the reserved skill, its slot and the reservation lock; a held cancel lock stays.</summary>
    public void ReleaseReserveSkill()
    {
        mReserveSkill = null;
        mReserveSkillId = -1;
        mLockReserveSkillId = false;
    }

    public void ClearRecastTime()
    {
        foreach (var skill in mSkillDic.Values)
        {
            skill.ClearRecastTimer();
        }
    }

    public void IncrementStatForReserveSkill()
    {
        if (mReserveSkill == null)
        {
            return;
        }
        if (!mSkillDic.TryGetValue(mReserveSkillId, out var skill))
        {
            WarnMissing();
            return;
        }
        Kernel.I.GetControllerState<BasicControllerState>().battleStatistics.incrementSkillCount((uint)skill.Id);
    }

    /// <summary>The costliest skill the current mana pays for, raw cost, first of a tie; 0 when none.</summary>
    public int GetHighestManaSkillId()
    {
        var best = 0;
        // A skill that costs nothing is one the mana pays for, so it can be chosen: which skills qualify is the skill
        // set's rule, and the supporter's action only takes the slot this gives.
        var bestCost = -1;
        foreach (var (slot, skill) in mSkillDic)
        {
            if (skill.mCost <= Combat.Mana && skill.mCost > bestCost)
            {
                best = slot;
                bestCost = skill.mCost;
            }
        }
        return best;
    }

    public Skill GetSkill(int index) => mSkillDic.GetValueOrDefault(index);

    public Dictionary<int, Skill> getSkillDic() => mSkillDic;

    public void ClearDictionary() => mSkillDic.Clear();

    private void WarnMissing() =>
        Log.Warning(
            string.Format(CultureInfo.InvariantCulture, "given reserve skill id was not found [{0}]", mReserveSkillId)
        );

    private static bool Allowed(string gate) =>
        Corvel.Gatekeeper.Gatekeeper.I != null && Corvel.Gatekeeper.Gatekeeper.I.Allowed(gate);

    private static bool DebugFlag(string key) => Kernel.I.Container.SafeGet(key, false);
}
