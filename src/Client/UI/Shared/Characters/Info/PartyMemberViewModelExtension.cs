using Nemor;
using Nemor.ViewModel;

/// <summary>
/// Fills a party member for display: the character in rate mode with its special-art mark, the weapons and gear of
/// its slots in slot order, and its total and normal stats.
/// </summary>
public static class PartyMemberViewModelExtension
{
    /// <summary>
    /// A character the store does not hold leaves the member empty (character id 0) and the rest as it was. The
    /// special-art mark stands when the equipment raises the event's points or, when asked, the character has a
    /// special art for the event now.
    /// </summary>
    public static void Update(this PartyMember member, uint characterId, bool useSpecialAttack, uint masterEventId)
    {
        if (!GameData.instance.characters.TryGetValue(characterId, out var character))
        {
            member.character.id = ViewModel.INVALID_CHARACTER_ID;
            return;
        }
        var skill = useSpecialAttack
            ? GameFlowUtils.GetCharacterSpAttackSkill(character.masterCharacter, ServerTime.serverTime, masterEventId)
            : null;
        var magnification = GameFlowUtils.CalcTotalEventPointMagnification(character, masterEventId);
        member.character.InitializeWithoutEquip(
            character,
            true,
            false,
            false,
            false,
            magnification != 0 || skill is not null
        );
        FillSlots(member.veks, character.vekSlotStructs, slot => slot.vek_id, (vek, id) => vek.Initialize(id));
        FillSlots(member.gears, character.gearSlotStructs, slot => slot.gear_id, (gear, id) => gear.Initialize(id));
        member.statusTotal.Update(character);
        member.statusNormal.UpdateWithoutCharacterStatus(character);
    }

    /// <summary>A character that a lottery just gave: a copy of it, nothing else of the member touched.</summary>
    public static void UpdateForLotteryResult(this PartyMember member, Character character) =>
        member.character = character.Clone();

    /// <summary>The same character wearing the same weapons and gear, slot by slot.</summary>
    public static bool IsSameMember(this PartyMember member, PartyMember target)
    {
        if (member.character.id != target.character.id)
            return false;
        for (var i = 0; i < member.veks.Length; i++)
            if (member.veks[i].id != target.veks[i].id)
                return false;
        for (var i = 0; i < member.gears.Length; i++)
            if (member.gears[i].id != target.gears[i].id)
                return false;
        return true;
    }

    public static void SetVEKFavorite(this PartyMember member, uint vekId, bool flag)
    {
        foreach (var vek in member.veks)
            if (vek.id == vekId)
                vek.isLocked = flag;
    }

    public static void SetGearFavorite(this PartyMember member, uint gearId, bool flag)
    {
        foreach (var gear in member.gears)
            if (gear.id == gearId)
                gear.isLocked = flag;
    }

    // Entries follow the slot records in their order; an empty slot (id 0) or a missing record is an empty entry,
    // and records past the member's entries are left out. Each entry starts afresh: a member filled again for another
    // character would otherwise still show the last one's weapon or gear in a slot that is now empty.
    private static void FillSlots<TEntry, TSlot>(
        TEntry[] entries,
        System.Collections.Generic.List<TSlot> slots,
        System.Func<TSlot, uint> idOf,
        System.Action<TEntry, uint> fill
    )
        where TEntry : new()
    {
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i] = new TEntry();
            if (slots is not null && i < slots.Count && idOf(slots[i]) is var id and not ViewModel.INVALID_ID)
                fill(entries[i], id);
        }
    }
}
