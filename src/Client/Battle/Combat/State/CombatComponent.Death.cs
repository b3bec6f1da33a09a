// Death comes in two stages: health runs out (IsDeadReserve), then the dead-event handlers either revive the
// character or call Dead.
public partial class CombatComponent
{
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
