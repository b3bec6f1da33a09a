using Engine;

// Developer operations: kill at once, lose health or mana by hand.
public partial class CombatComponent
{
    private const int DebugKillDamage = 999999;

    /// <summary>A killing blow from the controlled player, raising the usual events.</summary>
    public void DebugKill() =>
        DecreaseHealth(
            DebugKillDamage,
            Kernel.I?.GetControllerState<BasicControllerState>()?.Player?.Combat,
            true,
            false,
            false
        );

    public void DebugDecreaseHealth(int value) => DecreaseHealth(value, false, false);

    public void DebugDecreaseMana(float value) => UseMana(value);
}
