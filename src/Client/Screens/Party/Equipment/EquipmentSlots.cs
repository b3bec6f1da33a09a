using System.Collections.Generic;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>The three slot records a save sends: the chosen items in slot order from slot 1, empty slots after.</summary>
public static class EquipmentSlots
{
    public const int SlotCount = 3;

    public static VEKSlotStruct[] VekSlots(uint characterId, VEK[] members, int[] chosen)
    {
        var player = GameData.instance.player.id;
        var slots = new VEKSlotStruct[SlotCount];
        for (var i = 0; i < SlotCount; i++)
            slots[i] = new VEKSlotStruct
            {
                player_id = player,
                character_id = characterId,
                slot_id = (uint)i + 1,
                vek_id = ChosenId(members, chosen, i, vek => vek.id),
            };
        return slots;
    }

    public static GearSlotStruct[] GearSlots(uint characterId, Gear[] members, int[] chosen)
    {
        var player = GameData.instance.player.id;
        var slots = new GearSlotStruct[SlotCount];
        for (var i = 0; i < SlotCount; i++)
            slots[i] = new GearSlotStruct
            {
                player_id = player,
                character_id = characterId,
                slot_id = (uint)i + 1,
                gear_id = ChosenId(members, chosen, i, gear => gear.id),
            };
        return slots;
    }

    /// <summary>Slot records for items the store holds, best first, the slots after them emptied.</summary>
    public static VEKSlotStruct[] VekSlots(uint characterId, IReadOnlyList<GameData.VEK> items)
    {
        var slots = VekSlots(characterId, [], []);
        for (var i = 0; i < SlotCount && i < items.Count; i++)
            slots[i].vek_id = items[i].server.id;
        return slots;
    }

    public static GearSlotStruct[] GearSlots(uint characterId, IReadOnlyList<GameData.Gear> items)
    {
        var slots = GearSlots(characterId, [], []);
        for (var i = 0; i < SlotCount && i < items.Count; i++)
            slots[i].gear_id = items[i].server.id;
        return slots;
    }

    // A chosen slot holds an index into the owned items; past the chosen ones, or at an emptied one, the slot is empty.
    private static uint ChosenId<T>(T[] members, int[] chosen, int slot, System.Func<T, uint> idOf) =>
        slot < chosen.Length && chosen[slot] != ViewModel.ViewModel.INVALID_ARRAY_INDEX
            ? idOf(members[chosen[slot]])
            : ViewModel.ViewModel.INVALID_ID;
}
