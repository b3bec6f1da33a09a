/// <summary>The board keys that the input windows read and write, and the automatic-play test they share.</summary>
public static class InputWindows
{
    public const string Attacking = "attacking";
    public const string AttackReserved = "attack.reserved";
    public const string JustAttackReserved = "just.attack.reserved";
    public const string ChargeAttackReserved = "chargeattack.reserved";
    public const string EvasionAttackReserved = "evasionattack.reserved";
    public const string FlickReserved = "flick.reserved";
    public const string NextChargeAttack = "next.chargeattack";
    public const string NextComboName = "next.comboname";
    public const string NextComboNameJust = "next.comboname.just";
    public const string Comboable = "comboable";
    public const string EvasionCancelAttack = "evasion.cancel.attack";
    public const string ParrySuccess = "parry.success";
    public const string UnavailableParry = "unavailable.parry";
    public const string TouchPressed = "touch.pressed";
    public const string TouchFlick = "touch.flick";
    public const string TouchFlickCharge = "touch.flick.charge";

    /// <summary>Auto mode is on, no weapon-skill button is held and the player has not taken control back.</summary>
    public static bool IsAutomaticPlay()
    {
        // Sequences also play outside a battle, in the character viewers, where there is no auto mode to be in.
        var battle = Kernel.I?.GetControllerState<BasicControllerState>();
        return battle != null && battle.AutoMode && !battle.IsVekLongPress && !battle.IsPlayerControlContinue;
    }
}
