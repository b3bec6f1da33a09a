/*
 * Holds the state behind the party screen and the operations that fill and change it. Initialize
 * loads the parties through Update and then picks the card to open on; the view draws from the
 * same Party objects and reports input through the model's callbacks. Main-party and favourite
 * changes edit those objects without redrawing anything, so the view refreshes itself after
 * calling them. CompareParty sets two models side by side to find changed members.
 */
using System.Collections.Generic;
using Nemor.ViewModel;

namespace Nemor.ViewModel
{
    /// <summary>The party top's model: the five parties, the card shown, the information frame and the view's callbacks.</summary>
    public class PartyTop : ViewModel
    {
        public const int PartyCount = 5;

        /// <summary>
        /// The view casts these values to int to pick a panel's frame and steps with (value + 1) %
        /// 3, so they must stay 0 to 2 without gaps; Status (2) wraps to Vek (0).
        /// </summary>
        public enum ParamsFrame
        {
            Vek = 0,
            Info = 1,
            Status = 2,
        }

        public ParamsFrame paramsFrame;
        /// <summary>
        /// Zero-based index into partyList; the view overwrites it whenever the carousel turns.
        /// </summary>
        public int numSelectedParty;
        public Party[] partyList = [new(), new(), new(), new(), new()];
        public System.Action<ParamsFrame> actChange;
        public System.Action actCharaList;
        public System.Action<int> actPartyEdit;
        public System.Action<int> actMainParty;
        public System.Action<int, int> actClickMember;
        public System.Action<int, int> actLongPressMember;
        public System.Action<int> actChangeParty;
        public System.Action<VekIconButton> actLongPressVek;
        public System.Action<GearIconButton> actLongPressGear;
        public System.Action<VekIconButton, int, int> actClickVek;
        public System.Action<GearIconButton, int, int> actClickGear;
        public System.Action<int, int> actBlankVek;
        public System.Action<int, int> actBlankGear;
        public System.Action actEquipRelease;
    }
}

/// <summary>Fills the party top's model from the store.</summary>
public static class PartyTopViewModelExtension
{
    /// <summary>All five parties, the weapon frame, and the main party's card selected.</summary>
    public static void Initialize(this PartyTop model)
    {
        model.paramsFrame = PartyTop.ParamsFrame.Vek;
        model.Update();
        // Must follow Update, which reloads the parties read here. If none is flagged as main, the
        // earlier selection stays.
        for (var i = 0; i < model.partyList.Length; i++)
            if (model.partyList[i].isMainParty)
            {
                model.numSelectedParty = i;
                break;
            }
    }

    /// <summary>All five parties again; the card shown and the frame stay.</summary>
    public static void Update(this PartyTop model)
    {
        // Party numbers start at 1, so index 0 loads party 1 and index 4 loads party 5.
        for (var i = 0; i < model.partyList.Length; i++)
            model.partyList[i].Update((uint)i + 1, false, 0);
    }

    public static void SetMainParty(this PartyTop model, int partyIndex)
    {
        // Writing every flag also clears the old main party; an index outside the list leaves none
        // marked.
        for (var i = 0; i < model.partyList.Length; i++)
            model.partyList[i].isMainParty = i == partyIndex;
    }

    public static void SetVEKFavorite(this PartyTop model, uint id, bool flag)
    {
        foreach (var party in model.partyList)
            party.SetVEKFavorite(id, flag);
    }

    public static void SetGearFavorite(this PartyTop model, uint id, bool flag)
    {
        foreach (var party in model.partyList)
            party.SetGearFavorite(id, flag);
    }

    /// <summary>For each party in both models, the member places (ascending) whose member differs.</summary>
    public static Dictionary<int, List<int>> CompareParty(this PartyTop model, PartyTop targetModel)
    {
        var changes = new Dictionary<int, List<int>>();
        var parties = System.Math.Min(model.partyList.Length, targetModel.partyList.Length);
        for (var p = 0; p < parties; p++)
        {
            var ours = model.partyList[p].partyMembers;
            var theirs = targetModel.partyList[p].partyMembers;
            var places = new List<int>();
            for (var m = 0; m < System.Math.Min(ours.Length, theirs.Length); m++)
                if (!ours[m].IsSameMember(theirs[m]))
                    places.Add(m);
            // Stored even when empty, so test the list's count, not the key: if only party index 1
            // differs, at its third member, changes[1] is [2] and the rest are empty.
            changes[p] = places;
        }
        return changes;
    }
}
