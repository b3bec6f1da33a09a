/// <summary>The board keys that the combo actions set around a combo.</summary>
public static class ComboKeys
{
    public const string Chargeable = "chargeable";
    public const string Charge = "charge";
    public const string LockTargetGate = "combo_lock_target";

    public static bool LockTarget() =>
        Corvel.Gatekeeper.Gatekeeper.I != null && Corvel.Gatekeeper.Gatekeeper.I.Allowed(LockTargetGate);
}
