/// <summary>The combat component a state decorator looks at: the owner's own, the controlled player's or the target's.</summary>
public static class ChosenCombat
{
    /// <summary>target: 0 self, 1 the controlled player, 2 the current target; none when that one is missing.</summary>
    public static CombatComponent Of(int target, CombatComponent own, BasicControllerState battle) =>
        target switch
        {
            0 => own,
            // The action viewer's battle context has a player only when one of its two characters is a party character.
            1 => battle?.Player ? battle.Player.Combat : null,
            2 => own && own.CurrentTarget ? own.CurrentTarget : null,
            _ => null,
        };
}
