using System.Collections.Generic;
using System.Linq;

namespace Nemor;

/// <summary>The characters of the player's current party that the home shows, by slot.</summary>
public static class HomeParty
{
    /// <summary>The current party's slots by slot id, mapped to their characters; slots of unknown ones are dropped.</summary>
    public static List<GameData.Character> Characters() =>
        [
            .. GameDataUtils
                .GetMainPartySlots()
                .OrderBy(slot => slot.slot_id)
                .Select(slot => GameData.instance.characters.GetValueOrDefault(slot.character_id))
                .Where(character => character is not null),
        ];

    /// <summary>The character in a slot (slot 1 is the leader), or none.</summary>
    public static GameData.Character InSlot(uint slotId)
    {
        var player = GameData.instance.player;
        return slotId == 0
            ? null
            : GameDataUtils.GetPartyCharacterByIndex(player.id, player.current_party_id, slotId - 1);
    }
}
