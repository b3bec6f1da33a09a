using Nemor;

public partial class GameData
{
    /// <summary>Adds the dresses that are not stored yet; a stored dress keeps its record.</summary>
    public System.Exception StoreCharacterVariationsStruct(CharacterVariationStruct[] variations)
    {
        foreach (var server in variations)
        {
            if (characterVariations.ContainsKey(server.id))
                continue;
            var variation = CharacterVariation.CreateInstance(server);
            if (variation == null)
                return Exception("failed to create character variation data.");
            characterVariations[server.id] = variation;
        }
        return null;
    }

    /// <summary>
    /// Stores characters with their slots. The dress is the one the character's dress slot names (none without a
    /// slot, or when that dress is not stored); the record's own dress id is not used.
    /// </summary>
    public System.Exception StoreCharacterStruct(
        CharacterStruct[] characterStructs,
        VEKSlotStruct[] vekSlots,
        GearSlotStruct[] gearSlots,
        CharacterVariationSlotStruct[] variationSlots
    )
    {
        var tables = CharacterTables.Take(out var missing);
        if (tables == null)
            return Exception(missing);
        var vekSlotsByCharacter = GroupSlots(vekSlots, s => s.character_id);
        var gearSlotsByCharacter = GroupSlots(gearSlots, s => s.character_id);
        var variationSlotByCharacter = new Dictionary<uint, CharacterVariationSlotStruct>();
        foreach (var slot in variationSlots ?? [])
            variationSlotByCharacter[slot.character_id] = slot;

        foreach (var server in characterStructs)
        {
            CharacterVariation variation = null;
            if (variationSlotByCharacter.TryGetValue(server.id, out var variationSlot))
                characterVariations.TryGetValue(variationSlot.variation_id, out variation);
            var character = tables.Create(
                variation,
                server,
                vekSlotsByCharacter.GetValueOrDefault(server.id) ?? [],
                gearSlotsByCharacter.GetValueOrDefault(server.id) ?? []
            );
            if (character == null)
                return Exception("failed to create character data.");
            characters[server.id] = character;
        }
        return null;
    }

    /// <summary>Stores weapons by id, replacing stored ones; weapons not in the list stay.</summary>
    public System.Exception StoreVEKStruct(VEKStruct[] vekStructs)
    {
        var tables = VEKTables.Take(out var missing);
        if (tables == null)
            return Exception(missing);
        foreach (var server in vekStructs)
        {
            var vek = tables.Create(server);
            if (vek == null)
                return Exception("failed to create VEK data.");
            veks[server.id] = vek;
        }
        return null;
    }

    /// <summary>Stores gear by id, replacing stored ones; gear not in the list stays.</summary>
    public System.Exception StoreGearStruct(GearStruct[] gearStructs)
    {
        var tables = GearTables.Take(out var missing);
        if (tables == null)
            return Exception(missing);
        foreach (var server in gearStructs)
        {
            var gear = tables.Create(server);
            if (gear == null)
                return Exception("failed to create gear data.");
            gears[server.id] = gear;
        }
        return null;
    }

    /// <summary>Updates the stored items named by the records; records of items not stored are ignored.</summary>
    public void StoreItemStructs(ItemStruct[] itemStructs)
    {
        foreach (var server in itemStructs ?? [])
        {
            if (items.TryGetValue(server.id, out var item))
                item.Update(server);
        }
    }

    private static Dictionary<uint, List<TSlot>> GroupSlots<TSlot>(TSlot[] slots, Func<TSlot, uint> characterId)
    {
        var groups = new Dictionary<uint, List<TSlot>>();
        foreach (var slot in slots)
        {
            var id = characterId(slot);
            if (!groups.TryGetValue(id, out var group))
                groups[id] = group = new List<TSlot>(SlotsPerCharacter);
            group.Add(slot);
        }
        return groups;
    }

    private const int SlotsPerCharacter = 3;
}
