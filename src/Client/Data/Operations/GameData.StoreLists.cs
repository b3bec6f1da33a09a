using Nemor;

public partial class GameData
{
    // The answers of the full lists: each sets its completeness flag only when every record was stored. They
    // stand in the order of the store's operations, which is not the order their steps are told in.
    public System.Exception StorePartySuccessResponsePayload(PartySuccessResponsePayload response)
    {
        var data = response.data;
        partySlots = data.party_slots;
        var error = StoreCharacterVariationsStruct(data.variations)
            ?? StoreCharacterStruct(data.characters, data.vek_slots, data.gear_slots, data.variation_slots)
            ?? StoreVEKStruct(data.veks)
            ?? StoreGearStruct(data.gears);
        if (error != null)
            return error;
        isStoredAllParties = true;
        return null;
    }

    public System.Exception StoreVEKSuccessResponsePayload(VEKSuccessResponsePayload response)
    {
        var error = StoreVEKStruct(response.data.veks);
        if (error != null)
            return error;
        isStoredAllVeks = true;
        return null;
    }

    public System.Exception StoreGearSuccessResponsePayload(GearSuccessResponsePayload response)
    {
        var error = StoreGearStruct(response.data.gears);
        if (error != null)
            return error;
        isStoredAllGears = true;
        return null;
    }

    /// <summary>Stores the characters with their slots and equipment; the answer's dresses are not stored.</summary>
    public System.Exception StoreCharacterSuccessResponsePayload(CharacterSuccessResponsePayload response)
    {
        var data = response.data;
        var error = StoreCharacterStruct(data.characters, data.vek_slots, data.gear_slots, data.variation_slots)
            ?? StoreVEKStruct(data.veks)
            ?? StoreGearStruct(data.gears);
        if (error != null)
            return error;
        isStoredAllCharacters = true;
        return null;
    }

    public System.Exception StoreItemSuccessResponsePayload(ItemSuccessResponsePayload response)
    {
        var masterItems = MasterItemExtension.GetLoader().asset;
        if (masterItems == null)
            return Exception("MasterItemが読み込まれていません");
        items.Clear();
        foreach (var server in response.data.items)
        {
            var item = Item.CreateInstance(masterItems, server);
            if (item == null)
                return Exception("failed to create item data");
            items[server.id] = item;
        }
        isStoredAllItems = true;
        return null;
    }

    /// <summary>Refills the dresses; characters still wearing a dress no longer owned keep its object.</summary>
    public System.Exception StoreCharacterVariationGetSuccessResponsePayload(
        CharacterVariationGetSuccessResponsePayload response
    )
    {
        characterVariations.Clear();
        var error = StoreCharacterVariationsStruct(response.data.variations);
        if (error != null)
            return error;
        isStoredAllCharacterVariations = true;
        return null;
    }
}
