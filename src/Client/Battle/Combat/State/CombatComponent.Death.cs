// Death comes in two stages: health runs out (IsDeadReserve), then the dead-event handlers either revive the
// character or call Dead.
public partial class CombatComponent
{
    private bool mIsDead;
    private bool mIsDeadFrame;

    public event OnDeadE OnDeadEvent;

    public event OnDeadAfterE OnDeadAfterEvent;

    public bool IsDead => mIsDead;

    /// <summary>Set in the step of death; the enemy's after-death step reads and clears it.</summary>
    public bool IsDeadFrame
    {
        get => mIsDeadFrame;
        set => mIsDeadFrame = value;
    }

    /// <summary>A revive lifts the death.</summary>
    public void ClearDead() => mIsDead = false;

    public void Dead()
    {
        mIsDead = true;
        mIsDeadFrame = true;
    }

    public void RaiseOnDeadEvent(CombatComponent enemy, ref bool isBossDead) =>
        OnDeadEvent?.Invoke(enemy, ref isBossDead);

    public void RaiseOnDeadAfterEvent(bool isBossDead) => OnDeadAfterEvent?.Invoke(isBossDead);

    /// <summary>Asleep or paralysed: the character cannot act.</summary>
    public bool IsStiffDebuff() => IsSleep || IsParalyze;

    /// <summary>Asleep, paralysed or confused: the party refuses to change to this character.</summary>
    public bool IsNoChangeDebuff() => IsSleep || IsParalyze || IsConfusion;
}
