/// <summary>The board keys that the combo actions set around a combo.</summary>
public static class ComboKeys
{
    public const string Chargeable = "chargeable";
    public const string Charge = "charge";
    /// <summary>
    /// Not a board key but the name of the gate that LockTarget asks about.
    /// </summary>
    public const string LockTargetGate = "combo_lock_target";
    public const string AttackReserved = "attack.reserved";
    public const string JustAttackReserved = "just.attack.reserved";
    public const string ChargeAttackReserved = "chargeattack.reserved";

    /// <summary>
    /// Gives false while there is no gatekeeper, so combos hold no target until one exists and
    /// allows the gate.
    /// </summary>
    public static bool LockTarget() =>
        Corvel.Gatekeeper.Gatekeeper.I != null && Corvel.Gatekeeper.Gatekeeper.I.Allowed(LockTargetGate);
}
