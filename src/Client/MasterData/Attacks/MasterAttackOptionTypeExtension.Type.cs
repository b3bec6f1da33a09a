/*
 * Finds an attack option type's row by enum value through the predicate Find.
 */
using Nemor;

public static partial class MasterAttackOptionTypeExtension
{
    public static MasterAttackOptionTypeRow Find(this MasterAttackOptionType instance, AttackOptionType type) =>
        instance.Find(row => row.AttackOptionType == type);
}
