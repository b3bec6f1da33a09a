using Nemor;
using Nemor.ViewModel;

/// <summary>
/// Fills a party member for display: the character in rate mode, the weapons of its slots and its total and normal
/// stats. The party screens keep their own rules for special attacks; here only the event's multiplier counts.
/// </summary>
public static class PartyMemberViewModelExtension
{
    public static void Update(this PartyMember member, uint characterId, bool useSpecialAttack, uint masterEventId)
    {
        if (!GameData.instance.characters.TryGetValue(characterId, out var character))
        {
            member.character.id = ViewModel.INVALID_CHARACTER_ID;
            return;
        }
        member.character.InitializeWithoutEquip(character, true, false, false, false, useSpecialAttack);
        var veks = character.GetVEKStructs();
        for (var slot = 0; slot < member.veks.Length; slot++)
        {
            member.veks[slot] = new VEK();
            if (slot < veks.Count && veks[slot] is { } vek)
                member.veks[slot].Initialize(vek.id);
        }
        member.statusTotal.Update(character);
        member.statusNormal.UpdateWithoutCharacterStatus(character);
    }

    /// <summary>A character that a lottery just gave: shown as it came, without equipment.</summary>
    public static void UpdateForLotteryResult(this PartyMember member, Character character)
    {
        member.character = character;
        for (var slot = 0; slot < member.veks.Length; slot++)
            member.veks[slot] = new VEK();
    }
}
