/*
 * Turns a view-side attack type into its master category by naming each pair, so the numbers of
 * the two enums need not agree. INVALID maps to INVALID, but a value without an arm throws, so a
 * new member needs one here.
 */
using Nemor;

namespace Nemor.ViewModel;

public static class AttackTypeExtensions
{
    /// <summary>The master category of a shown attack type; the reverse of the view mapping.</summary>
    public static AttackCategory ToAttackCategory(this ViewModel.AttackType value) =>
        value switch
        {
            ViewModel.AttackType.INVALID => AttackCategory.INVALID,
            ViewModel.AttackType.SLASHING => AttackCategory.SLASH,
            ViewModel.AttackType.BLOW => AttackCategory.BLOW,
            ViewModel.AttackType.SHOOTING => AttackCategory.SHOOT,
            ViewModel.AttackType.MAGIC => AttackCategory.MAGIC,
            ViewModel.AttackType.HEAL => AttackCategory.HEAL,
            _ => throw new ArgumentOutOfRangeException(nameof(value)),
        };
}
