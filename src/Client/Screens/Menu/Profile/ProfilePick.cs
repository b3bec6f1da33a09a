using System.Collections.Generic;

namespace Nemor.ViewModel;

/// <summary>A list to pick one of the player's emblems or titles from, "none" first, with its sort order.</summary>
public class ProfilePick : ViewModel
{
    public enum SortState
    {
        ById = 0,
        ByGet = 1,
    }

    /// <summary>One row: the owned id (0 for none), the master id, the name and whether it is new to the player.</summary>
    public class Entry
    {
        public uint id;
        public uint masterId;
        public string name = "";
        public bool isNew;
    }

    public List<Entry> entries = [];
    public uint selectedMasterId;
    public SortState sortState;
    public System.Action actChange;
    public System.Action actOk;
    public System.Action actReturn;
}
