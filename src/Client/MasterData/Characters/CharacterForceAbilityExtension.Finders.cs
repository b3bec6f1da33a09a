/*
 * Finds a character's row whose Level equals the limit break count exactly; count 3 needs Level 3.
 */
using Nemor;

public static partial class CharacterForceAbilityExtension
{
    public static MasterCharacterForceAbilityRow FindLevel(
        this MasterCharacterForceAbility instance,
        uint masterCharacterId,
        uint limitBreakCount
    ) => instance.Find(row => row.MasterCharacterId == masterCharacterId && row.Level == limitBreakCount);
}
