// Per-character events that the character kinds listen to.
public partial class CombatComponent
{
    public delegate void OnDeadE(CombatComponent defeater, ref bool isBossDead);

    public delegate void OnDeadAfterE(bool isBossDead);

    public delegate void OnDamageE(int damage);

    public delegate void OnAttackE(int damage);

    /// <summary>Invokes the attack listeners; no caller uses it.</summary>
    public void StartAttackEvent(int damage) => OnAttackEvent?.Invoke(damage);

    /// <summary>Invokes the damage listeners; no caller uses it.</summary>
    public void RaiseOnDamageEvent(int damage) => OnDamageEvent?.Invoke(damage);
}
