/*
 * Turns the stored weapons, gears and one character's slots into the arrays that an equipment edit
 * list draws from. The sorted list and the slots are positions in allMembers, so each Update
 * builds allMembers first and derives the rest from it, and positions from an earlier build must
 * not be mixed with a new one. The recommendation and favorite calls then work on whatever members
 * the last Update left. EditIndices does the mapping from item ids to positions for the weapon and
 * gear lists and for the party editor.
 */
using System.Collections.Generic;
using System.Linq;
using Nemor;
using Nemor.ViewModel;

/// <summary>Fills the weapon edit list's model for one character from the store.</summary>
public static class VekEditViewModelExtension
{
    public const string MissingCharacterLog = "targetCahracter not found.";

    /// <summary>Every owned weapon, the character's wearable ones sorted and filtered, and its three slots.</summary>
    public static void Update(this VekEdit model, uint targetCharacterId, int indexFocus)
    {
        // An unknown character leaves the model as it was. On a fresh model allMembers is then
        // still null, which the favorite and recommendation methods below have to tolerate.
        if (!GameData.instance.characters.TryGetValue(targetCharacterId, out var character))
        {
            Engine.Log.Error(MissingCharacterLog + targetCharacterId);
            return;
        }
        // Assigned before the index arrays, because both of them are computed as positions in this
        // very array.
        model.allMembers = CreateAllMembers(character);
        model.sortedIndexList = CreateSortedIndexList(model.allMembers, GetSortedVEKs(character, model.vekSortModel));
        model.textSort = model.vekSortModel.PriorityString;
        model.isRefined = model.vekSortModel.IsFilter;
        model.editMembersBefore = CreateEditMembersBefore(model.allMembers, character);
        // A new array is filled with zeros, and 0 is a valid position rather than the empty mark,
        // so its content means nothing until the edited slots are written to it.
        model.editMembersAfter = new int[IEquipmentEdit<VEK, VekIconButton>.SlotCount];
        model.indexFocus = indexFocus;
    }

    /// <summary>The recommended weapons become the slots, best first, with no focus.</summary>
    public static void SetRecommendVEK(this VekEdit model, IReadOnlyList<GameData.VEK> items)
    {
        model.indexFocus = ViewModel.INVALID_ARRAY_INDEX;
        // Only the slots are replaced. The members and the sorted list stay, so the new positions
        // refer to the same array the list already shows.
        model.editMembersBefore = CreateEditMembersBefore(model.allMembers, items);
    }

    /// <summary>
    /// Changes the flag on the list's own member and leaves the store alone. An id that is not in
    /// the list changes nothing.
    /// </summary>
    public static void SetVEKFavorite(this VekEdit model, uint vekId, bool flag)
    {
        foreach (var member in model.allMembers ?? [])
            if (member.id == vekId)
                member.isLocked = flag;
    }

    /// <summary>
    /// One member for each stored weapon, wearable or not, in the store's own order. That order
    /// fixes the positions used by the index arrays; wearability is applied later, in
    /// GetSortedVEKs.
    /// </summary>
    public static VEK[] CreateAllMembers(GameData.Character editedCharacter)
    {
        var editedName = editedCharacter.masterCharacter.ShortName;
        var members = new List<VEK>();
        foreach (var vek in GameData.instance.veks.Values)
        {
            var member = new VEK();
            member.Initialize(vek.server.id);
            var wearer = GameDataUtils.GetOwnerByVEKId(vek.server.id);
            // True only when someone else wears the weapon. While editing A, a weapon on B gives
            // true, and one on A or on nobody gives false. The name below is filled for A as well,
            // so a name alone does not mean that another character wears it.
            member.isEquipped = wearer is not null && !wearer.IsSelf(editedCharacter);
            member.equippedCharacterName = wearer?.masterCharacter.ShortName ?? "";
            member.editedCharacterName = editedName;
            members.Add(member);
        }
        return [.. members];
    }

    /// <summary>The weapons the character may wear that pass the filter, in the sort's order.</summary>
    public static List<GameData.VEK> GetSortedVEKs(GameData.Character character, VEKSortModel sortModel)
    {
        var filter = sortModel.CreateFilter();
        var sorted = GameData.instance.veks.Values.Where(vek => filter(vek) && character.CanEquipVEK(vek)).ToList();
        // ToList made a new list, so sorting in place does not disturb the store. List.Sort is not
        // stable: weapons that the comparison ranks equal may come out in either order.
        sorted.Sort(sortModel.CreateSort());
        return sorted;
    }

    /// <summary>
    /// The sorted store weapons and the list's members are different objects, so the server id is
    /// what links them.
    /// </summary>
    public static int[] CreateSortedIndexList(VEK[] members, List<GameData.VEK> sorted) =>
        EditIndices.Sorted(members, member => member.id, sorted.Select(vek => vek.server.id));

    /// <summary>
    /// Takes the slots from the character's stored records, which name their slot, so the order of
    /// the records does not matter.
    /// </summary>
    public static int[] CreateEditMembersBefore(VEK[] members, GameData.Character character) =>
        EditIndices.FromSlots(
            members,
            member => member.id,
            character.vekSlotStructs.Select(s => (s.slot_id, s.vek_id))
        );

    /// <summary>
    /// Here the order of the items is the slot order: the first item goes to the first slot.
    /// </summary>
    public static int[] CreateEditMembersBefore(VEK[] members, IReadOnlyList<GameData.VEK> items) =>
        EditIndices.FromItems(members, member => member.id, items.Select(vek => vek.server.id).ToList());
}

/// <summary>Fills the gear edit list's model for one character from the store.</summary>
public static class GearEditViewModelExtension
{
    /// <summary>Every owned gear, the character's wearable ones sorted, and its three slots.</summary>
    public static void Update(this GearEdit model, uint targetCharacterId, int indexFocus)
    {
        // As with the weapons, an unknown character is logged and the model keeps its previous
        // content.
        if (!GameData.instance.characters.TryGetValue(targetCharacterId, out var character))
        {
            Engine.Log.Error(VekEditViewModelExtension.MissingCharacterLog + targetCharacterId);
            return;
        }
        // Comes first for the same reason as in the weapon list: the sorted list and the slots are
        // positions in this array.
        model.allMembers = CreateAllMembers(character);
        model.sortedIndexList = CreateSortedIndexList(model.allMembers, GetSortedGears(character, model.gearSortModel));
        model.textSort = model.gearSortModel.PriorityString;
        // The gear sort has no filter.
        model.isRefined = false;
        model.editMembersBefore = CreateEditMembersBefore(model.allMembers, character);
        model.editMembersAfter = new int[IEquipmentEdit<Gear, GearIconButton>.SlotCount];
        model.indexFocus = indexFocus;
    }

    public static void SetRecommendGear(this GearEdit model, IReadOnlyList<GameData.Gear> items)
    {
        model.indexFocus = ViewModel.INVALID_ARRAY_INDEX;
        // Maps the items onto the members already in the model, so the list needs no rebuild.
        model.editMembersBefore = CreateEditMembersBefore(model.allMembers, items);
    }

    /// <summary>
    /// Flags the list's member only; the stored gear is not changed here.
    /// </summary>
    public static void SetGearFavorite(this GearEdit model, uint gearId, bool flag)
    {
        foreach (var member in model.allMembers ?? [])
            if (member.id == gearId)
                member.isLocked = flag;
    }

    /// <summary>
    /// Holds gears the character cannot wear too. They keep a position but are absent from the
    /// sorted list.
    /// </summary>
    public static Gear[] CreateAllMembers(GameData.Character editedCharacter)
    {
        var editedName = editedCharacter.masterCharacter.ShortName;
        var members = new List<Gear>();
        foreach (var gear in GameData.instance.gears.Values)
        {
            var member = new Gear();
            member.Initialize(gear.server.id);
            var wearer = GameDataUtils.GetOwnerByGearId(gear.server.id);
            // Same rule as for weapons: gear on the edited character itself does not count as
            // equipped, gear on another character does.
            member.isEquipped = wearer is not null && !wearer.IsSelf(editedCharacter);
            member.equippedCharacterName = wearer?.masterCharacter.ShortName ?? "";
            member.editedCharacterName = editedName;
            members.Add(member);
        }
        return [.. members];
    }

    public static List<GameData.Gear> GetSortedGears(GameData.Character character, GearSortModel sortModel)
    {
        // CanEquipGear alone decides what is listed, and ToList gives a separate list that can be
        // sorted in place.
        var sorted = GameData.instance.gears.Values.Where(character.CanEquipGear).ToList();
        sorted.Sort(sortModel.CreateSort());
        return sorted;
    }

    public static int[] CreateSortedIndexList(Gear[] members, List<GameData.Gear> sorted) =>
        EditIndices.Sorted(members, member => member.id, sorted.Select(gear => gear.server.id));

    public static int[] CreateEditMembersBefore(Gear[] members, GameData.Character character) =>
        EditIndices.FromSlots(
            members,
            member => member.id,
            character.gearSlotStructs.Select(s => (s.slot_id, s.gear_id))
        );

    public static int[] CreateEditMembersBefore(Gear[] members, IReadOnlyList<GameData.Gear> items) =>
        EditIndices.FromItems(members, member => member.id, items.Select(gear => gear.server.id).ToList());
}

/// <summary>Positions of items among an edit list's members, shared by the weapon, gear and party lists.</summary>
public static class EditIndices
{
    /// <summary>
    /// FromSlots writes out its three empty entries by hand, so a change of this number has to be
    /// made there too.
    /// </summary>
    public const int SlotCount = 3;

    /// <summary>
    /// Keeps the order of the ids and drops those without a member. With member ids 30, 10, 20 and
    /// sorted ids 10, 99, 30 the result is 1, 0.
    /// </summary>
    public static int[] Sorted<T>(T[] members, System.Func<T, uint> idOf, IEnumerable<uint> sortedIds)
    {
        var positions = Positions(members, idOf);
        return [.. sortedIds.Where(positions.ContainsKey).Select(id => positions[id])];
    }

    /// <summary>
    /// The three slots from slot records (slot id 1 to 3, item id). A slot without a record, or with an item no member
    /// has (0 is an empty slot), stays empty: it must not show, and save, whatever member comes first.
    /// </summary>
    public static int[] FromSlots<T>(
        T[] members,
        System.Func<T, uint> idOf,
        IEnumerable<(uint slotId, uint itemId)> slots
    )
    {
        var positions = Positions(members, idOf);
        // Starts with each slot empty, so a slot without a record needs no handling. Member ids
        // 30, 10 with the records (1, 10) and (3, 0) give 1, -1, -1.
        int[] result = [ViewModel.INVALID_ARRAY_INDEX, ViewModel.INVALID_ARRAY_INDEX, ViewModel.INVALID_ARRAY_INDEX];
        foreach (var (slotId, itemId) in slots)
        {
            // Checked before the subtraction below: slotId is unsigned, so 0 - 1 would wrap to a
            // huge index. If two records name the same slot, the later one wins.
            if (slotId < 1 || slotId > SlotCount)
                continue;
            result[slotId - 1] = positions.TryGetValue(itemId, out var position)
                ? position
                : ViewModel.INVALID_ARRAY_INDEX;
        }
        return result;
    }

    /// <summary>
    /// Items fill the slots by their order, those after the third are ignored, and a missing or
    /// unknown one leaves its slot empty. Member ids 10, 20 with the single item 20 give 1, -1, -1.
    /// </summary>
    public static int[] FromItems<T>(T[] members, System.Func<T, uint> idOf, IReadOnlyList<uint> itemIds)
    {
        // A model whose character the store lacked has no members: every recommended slot stays empty.
        var positions = Positions(members ?? [], idOf);
        var result = new int[SlotCount];
        for (var i = 0; i < SlotCount; i++)
            result[i] =
                i < itemIds.Count && positions.TryGetValue(itemIds[i], out var position)
                    ? position
                    : ViewModel.INVALID_ARRAY_INDEX;
        return result;
    }

    // An item id maps to its first member; id 0 is never a member's.
    private static Dictionary<uint, int> Positions<T>(T[] members, System.Func<T, uint> idOf)
    {
        var positions = new Dictionary<uint, int>();
        for (var i = 0; i < members.Length; i++)
        {
            var id = idOf(members[i]);
            // Leaving out the invalid id makes a slot record with item 0 miss the lookup and come
            // out empty. TryAdd ignores a repeated id where Add would throw.
            if (id != ViewModel.INVALID_ID)
                positions.TryAdd(id, i);
        }
        return positions;
    }
}
