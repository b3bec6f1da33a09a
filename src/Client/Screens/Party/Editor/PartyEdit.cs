using System.Collections.Generic;
using System.Linq;
using Nemor;
using Nemor.ViewModel;

namespace Nemor.ViewModel
{
    /// <summary>
    /// The party editor's model: every stored character as a member, the listed ones in sort order, the party's three
    /// places as stored and as the player left them, and the editor's callbacks. Indices point into
    /// <see cref="allMembers"/>; -1 is an empty place or no focus.
    /// </summary>
    public class PartyEdit : ViewModel
    {
        public const int SlotCount = 3;

        public PartyMember[] allMembers;
        public int indexFocus = INVALID_ARRAY_INDEX;
        public int[] sortedIndexList;
        public int[] editMembersBefore;
        public int[] editMembersAfter;
        public string textSort;
        public bool isRefined;
        public CharacterSortModel characterSortModel = new();
        public System.Action actOnPreChange;
        public System.Action<int> actInfo;
        public System.Action actSort;
        public System.Action actReturn;
        public System.Action actOk;
        public System.Action<VekIconButton, int> actClickVek;
        public System.Action<VekIconButton> actLongPressVek;
        public System.Action<GearIconButton, int> actClickGear;
        public System.Action<GearIconButton> actLongPressGear;
        public System.Action<CharacterIconButton> actLongPressChara;
        public System.Action<int> actBlankVek;
        public System.Action<int> actBlankGear;
    }
}

/// <summary>Fills the party editor's model from the store.</summary>
public static class PartyEditViewModelExtension
{
    public static void Initialize(this PartyEdit model, int targetPartyIndex, int targetMemberIndex)
    {
        model.indexFocus = targetMemberIndex;
        model.Update(targetPartyIndex, targetMemberIndex);
    }

    /// <summary>Every character as a member, the filtered ones sorted, and the party as stored; the focus stays.</summary>
    public static void Update(this PartyEdit model, int targetPartyIndex, int targetMemberIndex)
    {
        var store = GameData.instance;
        var sort = model.characterSortModel.CreateSort();
        var filter = model.characterSortModel.CreateFilter();
        var characters = store.characters.Values.ToList();
        var sorted = characters.Where(character => filter(character)).ToList();
        sorted.Sort(sort);
        var members = new PartyMember[characters.Count];
        for (var i = 0; i < characters.Count; i++)
        {
            members[i] = new PartyMember();
            members[i].Update(characters[i].server.id, false, 0);
        }
        model.allMembers = members;
        model.sortedIndexList = EditIndices.Sorted(
            members,
            member => member.character.id,
            sorted.Select(c => c.server.id)
        );
        model.textSort = model.characterSortModel.PriorityString;
        model.isRefined = model.characterSortModel.IsFilter;
        var partyId = (uint)(targetPartyIndex + 1);
        model.editMembersBefore = EditIndices.FromSlots(
            members,
            member => member.character.id,
            // No party list stored yet leaves every place empty rather than failing the editor.
            (store.partySlots ?? [])
                .Where(slot => slot.party_id == partyId)
                .Select(slot => (slot.slot_id, slot.character_id))
        );
        model.editMembersAfter = new int[PartyEdit.SlotCount];
    }

    public static void SetVEKFavorite(this PartyEdit model, uint vekId, bool locked)
    {
        foreach (var member in model.allMembers ?? [])
            member.SetVEKFavorite(vekId, locked);
    }

    public static void SetGearFavorite(this PartyEdit model, uint gearId, bool locked)
    {
        foreach (var member in model.allMembers ?? [])
            member.SetGearFavorite(gearId, locked);
    }
}
